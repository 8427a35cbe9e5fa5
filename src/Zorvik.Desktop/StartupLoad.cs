using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Zorvik.Common;
using Zorvik.Composition;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Scenes;
using Zorvik.Installation;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Meta;
using Zorvik.Persistence;
using Zorvik.Platform.Online;
using Zorvik.Platform.Storage;
using Zorvik.Presentation.Sounds;

namespace Zorvik.Desktop;

/// <summary>
/// Everything the game makes before its first frame but the window: the log, the checked command line, the data
/// folder and its lock, the installation's settings, the preference store (with the presets written), the game
/// service, and the engine runtime composed over them with its first frame begun, the first scene built.
/// <see cref="Start"/> makes it on the thread pool while the main thread opens the window; none of it touches the
/// window. Every input is checked before anything is created, so bad input leaves no data folder and no store
/// behind. Failures come out of the task's awaiter unchanged, as if met on the main thread.
/// </summary>
public sealed class StartupLoad : IDisposable
{
    private readonly DataFolderLock folderLock;

    private StartupLoad(ILoggerFactory loggers, CheckedInput input, string dataFolder, DataFolderLock folderLock, (InstallationSettings, SqlitePreferenceStore, LocalGameService) stored)
    {
        this.loggers = loggers;
        this.input = input;
        this.dataFolder = dataFolder;
        this.folderLock = folderLock;
        (settings, store, gameService) = stored;
    }

    public ILoggerFactory loggers { get; }

    public CheckedInput input { get; }

    public string dataFolder { get; }

    public InstallationSettings settings { get; }

    public SqlitePreferenceStore store { get; }

    public LocalGameService gameService { get; }

    /// <summary>The runtime, its first frame begun ahead (<see cref="EngineRuntime.BeginFrameAhead"/>).</summary>
    public EngineRuntime runtime { get; private set; } = null!;

    /// <summary>
    /// Starts making what the shipped game always needs: the sound effects its first scenes can play (the music and
    /// the later sounds follow once start-up is over), the Latin font's metrics (the other fonts are
    /// read when a text in them first shows), the tables and the store's key table (which checking the command line's
    /// preferences reads first), and loads SQLite. Each is made once per process behind its own lazy value: one still
    /// in progress when the scene needs it is waited for there, and a table that fails to read fails there, as it
    /// would unread.
    /// </summary>
    public static void WarmShipped()
    {
        SoundBank.Prepare();
        Warm(() => _ = SceneFonts.latin.lineHeight);
        Warm(() => _ = TextTables.ui);
        Warm(() => _ = Mission_Sheet.shipped);
        Warm(() => _ = PatternTables.shipped);
        Warm(WarmSqlite);
        Warm(() => _ = Prefs.Find(""));
    }

    /// <summary>
    /// Loads SQLite and its provider with a connection to a database in memory, which creates no file: opening the
    /// store, which waits for the input to be checked, then finds them loaded.
    /// </summary>
    private static void WarmSqlite()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT 1";
        command.ExecuteScalar();
    }

    /// <summary>
    /// Sets up the log and checks the input, then reads the data folder, composes the runtime over it with
    /// <paramref name="compose"/>, begins its first frame and hands the built scene to <paramref name="built"/>.
    /// </summary>
    public static Task<StartupLoad> Start(LaunchOptions options, ILoggerProvider tally, Func<StartupLoad, EngineRuntime> compose, Action<EngineRuntime> built) =>
        Task.Run(() => Make(options, tally, compose, built));

    /// <summary>Waits for a start-up whose result will not be used (the window failed to open) and closes what it opened.</summary>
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
        folderLock.Dispose();
        loggers.Dispose();
    }

    private static StartupLoad Make(LaunchOptions options, ILoggerProvider tally, Func<StartupLoad, EngineRuntime> compose, Action<EngineRuntime> built)
    {
        ILoggerFactory loggers = ConsoleLog.Create(options.Verbose);
        loggers.AddProvider(tally);
        GameLog.Factory = loggers;
        DataFolderLock? folderLock = null;
        StartupLoad? made = null;
        try
        {
            // Reading the settings creates nothing, so it runs beside the checks.
            Task<InstallationSettings> reading = Task.Run(() => InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, Path.GetFullPath(options.DataDirectory)));
            CheckedInput input = CheckedInput.Check(options);
            string dataFolder = DataFolder.Prepare(options.DataDirectory);
            folderLock = DataFolderLock.Take(dataFolder);
            made = new StartupLoad(loggers, input, dataFolder, folderLock, Read(options, dataFolder, input, reading));
            made.runtime = compose(made);
            made.runtime.scenes.Load(options.Scene, LoadSceneMode.Single);
            made.runtime.BeginFrameAhead();
            built(made.runtime);
            return made;
        }
        catch
        {
            if (made is not null)
            {
                made.Dispose();
            }
            else
            {
                folderLock?.Dispose();
                loggers.Dispose();
            }

            throw;
        }
    }

    /// <summary>The store opens while the settings are read; the game service needs the settings.</summary>
    private static (InstallationSettings, SqlitePreferenceStore, LocalGameService) Read(LaunchOptions options, string dataFolder, CheckedInput input, Task<InstallationSettings> reading)
    {
        Task<SqlitePreferenceStore> opening = Task.Run(() => new SqlitePreferenceStore(dataFolder));
        InstallationSettings settings;
        try
        {
            settings = reading.GetAwaiter().GetResult() with { developerTools = options.Developer };
        }
        catch
        {
            try
            {
                opening.GetAwaiter().GetResult().Dispose();
            }
            catch (Exception)
            {
                // The settings' failure is the one reported.
            }

            throw;
        }

        SqlitePreferenceStore store = opening.GetAwaiter().GetResult();
        try
        {
            PreferenceOverrides.Write(input.presets, store);
            var gameService = new LocalGameService(CloudFolder.Resolve(options.CloudDirectory, settings.gameService, dataFolder), DesktopProfile());
            gameService.OpenAhead();
            return (settings, store, gameService);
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
