using Zorvik.Engine.Storage;

namespace Zorvik.Persistence;

/// <summary>A true/false key stored as an integer and read by its <see cref="FlagRule"/>.</summary>
public sealed class FlagPref(string key, bool defaultValue, FlagRule rule, bool cloudSaved = false)
    : PrefKey(key, PreferenceValue.Of(ToInt(defaultValue)), cloudSaved)
{
    public bool Value
    {
        get => Read(Key, defaultValue, rule);
        set
        {
            Write(Key, value);
            Written();
        }
    }

    public static bool Read(string key, bool defaultValue, FlagRule rule)
    {
        int stored = PlayerPrefs.GetInt(key, ToInt(defaultValue));
        return rule == FlagRule.ExactlyOne ? stored == 1 : stored != 0;
    }

    public static void Write(string key, bool value) => PlayerPrefs.SetInt(key, ToInt(value));

    /// <summary>Stores the integer as typed, so any value can be preset, not just 0 and 1.</summary>
    public override void SetText(string text) => PlayerPrefs.SetInt(Key, ParseInt(text));

    private static int ToInt(bool value) => value ? 1 : 0;
}
