using Zorvik.Engine.Storage;
using Zorvik.Persistence;

namespace Zorvik.Desktop;

/// <summary>
/// Applies the <c>--pref KEY=VALUE</c> presets, typed by <see cref="Prefs.SetFromText"/>. Every preset is tried on a
/// scratch store first, so one that does not parse stops the program with the real store untouched.
/// </summary>
public static class PreferenceOverrides
{
    public static void Apply(IReadOnlyList<PreferenceAssignment> assignments, IPreferenceStore store)
    {
        var scratch = new MemoryPreferenceStore();
        PlayerPrefs.Store = scratch;
        try
        {
            foreach ((string key, string text) in assignments)
            {
                try
                {
                    Prefs.SetFromText(key, text);
                }
                catch (FormatException e)
                {
                    throw new LaunchException($"--pref {key}={text}: {e.Message}");
                }
            }
        }
        finally
        {
            PlayerPrefs.Store = store;
        }

        foreach ((string key, PreferenceValue value) in scratch.Entries)
        {
            store.Set(key, value);
        }
    }
}
