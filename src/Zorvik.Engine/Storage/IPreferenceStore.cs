namespace Zorvik.Engine.Storage;

/// <summary>
/// The persistent key/value store of integers, floats and strings. Reads and writes act on memory at once;
/// <see cref="Commit"/> makes the writes since the last commit durable, all together.
/// A getter returns its default when the key is missing or holds another kind of value.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Every written key with its value and kind.</summary>
    IReadOnlyDictionary<string, PreferenceValue> Entries { get; }

    /// <summary>
    /// True when changes will not outlast the process although the player expects them to (the database or its folder
    /// cannot be written), so the game can say so.
    /// </summary>
    bool LosesChanges { get; }

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    bool TryGet(string key, out PreferenceValue value);

    bool HasKey(string key);

    /// <summary>Writes a value of any kind; it replaces whatever kind the key held.</summary>
    void Set(string key, PreferenceValue value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    void Commit();
}
