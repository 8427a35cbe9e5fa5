using System.Globalization;
using Zorvik.Engine.Storage;

namespace Zorvik.Persistence;

/// <summary>
/// A key the game declares in the preference store, with the kind and default it is stored as.
/// Typed subclasses read and write it; <see cref="Prefs.Declared"/> lists them all.
/// </summary>
public abstract class PrefKey(string key, PreferenceValue defaultValue, bool cloudSaved)
{
    public string Key { get; } = key;

    /// <summary>The default in its stored form (a flag as 0 or 1, a colour as text, a level record as its level).</summary>
    public PreferenceValue Default { get; } = defaultValue;

    /// <summary>Part of the cloud copy of the progress: every write through the typed value requests a cloud save.</summary>
    public bool CloudSaved { get; } = cloudSaved;

    /// <summary>The stored value, or the default where the key was never written.</summary>
    public PreferenceValue Current => PlayerPrefs.Store.TryGet(Key, out PreferenceValue stored) ? stored : Default;

    /// <summary>
    /// Writes a value typed as text (a command-line preset), parsed as this key's stored kind; throws
    /// <see cref="FormatException"/> for a value the key cannot hold. A preset is set before the game runs, so it
    /// requests no cloud save.
    /// </summary>
    public abstract void SetText(string text);

    /// <summary>Called by the typed setters after every write, changed or not.</summary>
    private protected void Written()
    {
        if (CloudSaved)
        {
            GoogleSaveManager.Save();
        }
    }

    private protected int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"Preference {Key} takes an integer, not \"{text}\".");

    private protected float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw new FormatException($"Preference {Key} takes a number, not \"{text}\".");
}
