using Zorvik.Engine.Storage;

namespace Zorvik.Persistence;

/// <summary>A Decimal-mode score, stored as a float rounded to two places, ties to the even digit.</summary>
public sealed class ScorePref(string key, bool cloudSaved = false) : PrefKey(key, PreferenceValue.Of(0f), cloudSaved)
{
    public float Value
    {
        get => PlayerPrefs.GetFloat(Key);
        set
        {
            PlayerPrefs.SetFloat(Key, Round(value));
            Written();
        }
    }

    /// <summary>Rounds through decimal, which keeps the float's seven significant digits: 7.125 gives 7.12.</summary>
    public static float Round(float score) => (float)Math.Round((decimal)score, 2, MidpointRounding.ToEven);

    public override void SetText(string text) => PlayerPrefs.SetFloat(Key, Round(ParseFloat(text)));
}
