namespace Zorvik.Engine.Storage;

/// <summary>
/// A preference store held in memory only. Durable stores derive from it, keep it as their read copy
/// and journal the changes through the protected hooks.
/// </summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PreferenceValue> Entries => entries;

    /// <summary>False: a store meant to live in memory loses nothing the player expects to keep.</summary>
    public virtual bool LosesChanges => false;

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out PreferenceValue value) && value.Kind == PreferenceKind.Int ? value.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out PreferenceValue value) && value.Kind == PreferenceKind.Float ? value.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out PreferenceValue value) && value.Kind == PreferenceKind.String ? value.StringValue : defaultValue;

    public bool TryGet(string key, out PreferenceValue value) => entries.TryGetValue(key, out value);

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries[key] = value;
        OnWritten(key, value);
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
        {
            OnDeleted(key);
        }
    }

    public void DeleteAll()
    {
        entries.Clear();
        OnCleared();
    }

    public virtual void Commit()
    {
    }

    /// <summary>Puts a value that is already durable into the read copy, without journaling it.</summary>
    protected void Restore(string key, PreferenceValue value) => entries[key] = value;

    protected virtual void OnWritten(string key, PreferenceValue value)
    {
    }

    protected virtual void OnDeleted(string key)
    {
    }

    protected virtual void OnCleared()
    {
    }
}
