using Zorvik.Common;
using Zorvik.Composition;
using Zorvik.Engine.Storage;
using Zorvik.Installation;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Meta;
using Zorvik.Platform.Online;
using Zorvik.Platform.Storage;

namespace Zorvik.Desktop;

/// <summary>
/// What the game reads from disk before its first frame: the installation's settings, the preference store (with the
/// presets written) and the game service. <see cref="Start"/> reads them on the thread pool, with the shipped tables
/// and the Latin font's metrics beside them, so all of it overlaps the opening of the window; none of it touches the
/// engine. Failures come out of <see cref="Task{T}.Result"/>'s awaiter unchanged, as if read on the main thread.
/// </summary>
public sealed class StartupLoad : IDisposable
{
    private StartupLoad(InstallationSettings settings, SqlitePreferenceStore store, LocalGameService gameService)
    {
        this.settings = settings;
        this.store = store;
        this.gameService = gameService;
    }

    public InstallationSettings settings { get; }

    public SqlitePreferenceStore store { get; }

    public LocalGameService gameService { get; }

    public static Task<StartupLoad> Start(LaunchOptions options, string dataFolder, IReadOnlyList<KeyValuePair<string, PreferenceValue>> presets)
    {
        // Each table and font is read once per process behind its own lazy value: a read still in progress when the
        // scene needs it is waited for there, and a table that fails to read fails there, as it would unread.
        Warm(() => _ = SceneFonts.latin);
        Warm(() => _ = TextTables.ui);
        Warm(() => _ = Mission_Sheet.shipped);
        Warm(() => _ = PatternTables.shipped);
        return Task.Run(() => Read(options, dataFolder, presets));
    }

    /// <summary>Waits for a load whose result will not be used (the window failed to open) and closes what it opened.</summary>
    public static void Abandon(Task<StartupLoad> loading)
    {
        try
        {
            loading.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception)
        {
            // The window's failure is the one reported.
        }
    }

    public void Dispose()
    {
        gameService.Dispose();
        store.Dispose();
    }

    private static StartupLoad Read(LaunchOptions options, string dataFolder, IReadOnlyList<KeyValuePair<string, PreferenceValue>> presets)
    {
        InstallationSettings settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder) with { developerTools = options.Developer };
        var store = new SqlitePreferenceStore(dataFolder);
        try
        {
            PreferenceOverrides.Write(presets, store);
            return new StartupLoad(settings, store, new LocalGameService(CloudFolder.Resolve(options.CloudDirectory, settings.gameService, dataFolder), DesktopProfile()));
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    private static void Warm(Action read) => Task.Run(() =>
    {
        try
        {
            read();
        }
        catch (Exception)
        {
            // Reported where the game reads it.
        }
    });

    /// <summary>The player's profile on the game service: the desktop user's name.</summary>
    private static string DesktopProfile() => Environment.UserName is { Length: > 0 } name ? name : "player";
}
