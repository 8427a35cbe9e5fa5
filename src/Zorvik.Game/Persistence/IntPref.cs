using Zorvik.Engine.Storage;

namespace Zorvik.Persistence;

/// <summary>An integer key; enumerations are stored through it as their integer value.</summary>
public sealed class IntPref(string key, int defaultValue) : PrefKey(key, PreferenceValue.Of(defaultValue))
{
    public int Value
    {
        get => PlayerPrefs.GetInt(Key, defaultValue);
        set => PlayerPrefs.SetInt(Key, value);
    }

    public override void SetText(string text) => Value = ParseInt(text);
}
