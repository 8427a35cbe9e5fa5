/*
 * Stores one float under a key; text is parsed with invariant culture first, so unreadable input
 * throws before anything is written.
 */
using Zorvik.Engine.Storage;

namespace Zorvik.Persistence;

public sealed class FloatPref(string key, float defaultValue) : PrefKey(key, PreferenceValue.Of(defaultValue))
{
    public float Value
    {
        get => PlayerPrefs.GetFloat(Key, defaultValue);
        set => PlayerPrefs.SetFloat(Key, value);
    }

    public override void SetText(string text) => Value = ParseFloat(text);
}
