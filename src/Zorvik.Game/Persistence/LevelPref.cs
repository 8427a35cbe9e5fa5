/*
 * Typed writes store the level and then call Written, which may request a cloud save; text presets
 * are checked first and make no such request.
 */
using Zorvik.Engine.Storage;
using Zorvik.Presentation;

namespace Zorvik.Persistence;

/// <summary>An effect level record, stored as its level alone and rebuilt from it on every read.</summary>
public sealed class LevelPref<T>(string key, int defaultLevel, bool cloudSaved = false)
    : PrefKey(key, PreferenceValue.Of(defaultLevel), cloudSaved)
    where T : struct, ILevelRecord<T>
{
    public T Value
    {
        // Nothing is caught here, so an exception from FromLevel reaches the reader.
        get => T.FromLevel(PlayerPrefs.GetInt(Key, defaultLevel));
        set
        {
            PlayerPrefs.SetInt(Key, value.level);
            Written();
        }
    }

    public override void SetText(string text)
    {
        int level = ParseInt(text);
        try
        {
            // Built only to test the level, before SetInt, so a refused preset leaves the stored
            // one unchanged.
            _ = T.FromLevel(level);
        }
        catch (ArgumentException e)
        {
            throw new FormatException($"Preference {Key} takes an effect level: {e.Message}", e);
        }

        PlayerPrefs.SetInt(Key, level);
    }
}
