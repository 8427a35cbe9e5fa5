using Zorvik.Engine.Storage;
using Zorvik.Presentation;

namespace Zorvik.Persistence;

/// <summary>An effect level record, stored as its level alone and rebuilt from it on every read.</summary>
public sealed class LevelPref<T>(string key, int defaultLevel) : PrefKey(key, PreferenceValue.Of(defaultLevel))
    where T : struct, ILevelRecord<T>
{
    public T Value
    {
        get => T.FromLevel(PlayerPrefs.GetInt(Key, defaultLevel));
        set => PlayerPrefs.SetInt(Key, value.level);
    }

    public override void SetText(string text)
    {
        int level = ParseInt(text);
        try
        {
            Value = T.FromLevel(level);
        }
        catch (ArgumentException e)
        {
            throw new FormatException($"Preference {Key} takes an effect level: {e.Message}", e);
        }
    }
}
