using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Storage;

/// <summary>
/// The game's view of the current runtime's preference store (<see cref="EngineOptions.preferences"/>): the host
/// gives its durable store and commits it once per frame; without one an in-memory store stands in.
/// </summary>
public static class PlayerPrefs
{
    public static IPreferenceStore Store => EngineRuntime.Current.preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Makes every write so far durable now, instead of at the end of the frame.</summary>
    public static void Save() => Store.Commit();
}
