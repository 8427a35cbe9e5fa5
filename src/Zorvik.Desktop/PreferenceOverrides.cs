using Zorvik.Engine.Hosting;
using Zorvik.Engine.Storage;
using Zorvik.Persistence;

namespace Zorvik.Desktop;

/// <summary>
/// The <c>--pref KEY=VALUE</c> presets. <see cref="Check"/> types every one by its declared key (an item key of the catalogue as the flag it is) on a scratch store
/// (in a runtime of its own) before the data folder is touched, so an undeclared key or a value the key cannot hold
/// stops the program with nothing created; <see cref="Write"/> then puts the checked values into the real store.
/// </summary>
public static class PreferenceOverrides
{
    public static IReadOnlyList<KeyValuePair<string, PreferenceValue>> Check(IReadOnlyList<PreferenceAssignment> assignments)
    {
        var scratch = new MemoryPreferenceStore();
        var checking = new EngineRuntime(new EngineOptions { preferences = scratch });
        try
        {
            foreach ((string key, string text) in assignments)
            {
                if (Prefs.Find(key) is null && !Prefs.IsItemKey(key))
                {
                    string closest = ClosestName.Find(key, Prefs.Declared.Select(declared => declared.Key));
                    throw new LaunchException($"--pref {key}={text}: the store has no key \"{key}\"; the closest is \"{closest}\".");
                }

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
            checking.Shutdown();
        }

        return [.. scratch.Entries];
    }

    public static void Write(IReadOnlyList<KeyValuePair<string, PreferenceValue>> presets, IPreferenceStore store)
    {
        foreach ((string key, PreferenceValue value) in presets)
        {
            store.Set(key, value);
        }
    }
}
