/*
 * Reads and writes one float in PlayerPrefs, falling back to the default while the key is unset.
 */
using Zorvik.Engine.Storage;

namespace Zorvik.Persistence;

public sealed class FloatPref(string key, float defaultValue, bool cloudSaved = false)
    : PrefKey(key, PreferenceValue.Of(defaultValue), cloudSaved)
{
    public float Value
    {
        get => PlayerPrefs.GetFloat(Key, defaultValue);
        set
        {
            PlayerPrefs.SetFloat(Key, value);
            Written();
        }
    }

    /// <summary>
    /// Unlike the Value setter, this does not call Written.
    /// </summary>
    public override void SetText(string text) => PlayerPrefs.SetFloat(Key, ParseFloat(text));
}
