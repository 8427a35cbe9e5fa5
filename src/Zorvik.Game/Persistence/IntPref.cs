using Zorvik.Engine.Storage;

namespace Zorvik.Persistence;

/// <summary>
/// An integer key; enumerations and catalogue indices are stored through it as integers. A key with a
/// <see cref="IntRange"/> refuses presets outside it; the game's own writes and every read are not checked.
/// </summary>
public sealed class IntPref(string key, int defaultValue, IntRange? range = null, bool cloudSaved = false)
    : PrefKey(key, PreferenceValue.Of(defaultValue), cloudSaved)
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

    public override void SetText(string text)
    {
        int value = ParseInt(text);
        if (range is not null && !range.Contains(value))
        {
            throw new FormatException($"Preference {Key} takes {range.Description}, not {value}.");
        }

        PlayerPrefs.SetInt(Key, value);
    }
}
