using Zorvik.Engine.Storage;

namespace Zorvik.Persistence;

/// <summary>An integer key; enumerations are stored through it as their integer value.</summary>
public sealed class IntPref(string key, int defaultValue, bool cloudSaved = false) : PrefKey(key, PreferenceValue.Of(defaultValue), cloudSaved)
{
    public int Value
    {
        get => PlayerPrefs.GetInt(Key, defaultValue);
        set
        {
            PlayerPrefs.SetInt(Key, value);
            Written();
        }
    }

    public override void SetText(string text) => PlayerPrefs.SetInt(Key, ParseInt(text));
}
