using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Zorvik.Autoplay;
using Zorvik.Composition;
using Zorvik.Desktop.Scripting;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Raylib.Audio;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Installation;
using Zorvik.Platform.Device;
using Zorvik.Platform.Online;
using Zorvik.Platform.Storage;
using Zorvik.Presentation.Sounds;
using Zorvik.Scenes;
using Zorvik.Scenes.Play;

namespace Zorvik.Desktop;

/// <summary>
/// Runs the game for one set of <see cref="LaunchOptions"/>: checks every input, opens the data folder and the
/// preference store, builds the engine and plays frames until <c>--frames</c> or the window closes.
/// Exit codes: 0 after a run (also one ended by SIGTERM or Ctrl-C), 1 when the window cannot open, 2 for bad input
/// or a store that cannot be used (found before the first frame), <see cref="SoakReport.FaultExitCode"/> after a soak
/// that logged errors; a crash is <see cref="DesktopCommand.CrashExitCode"/>.
/// </summary>
public sealed class GameHost(LaunchOptions options)
{
    public const int NoDisplayExitCode = 1;

    /// <summary>What to run instead, in the command the README gives for playing.</summary>
    public const string NoDisplayHint =
        "Run without a window: dotnet run --project src/Zorvik.Desktop -- --headless, or in a window on a virtual X server: xvfb-run -a dotnet run --project src/Zorvik.Desktop";

    private readonly LogTally tally = new();

    public int Run()
    {
        using ILoggerFactory loggers = LoggerFactory.Create(builder => builder
            .SetMinimumLevel(options.Verbose ? LogLevel.Debug : LogLevel.Information)
            .AddSimpleConsole(console =>
            {
                console.SingleLine = true;
                console.IncludeScopes = false;
            })
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace)
            .AddProvider(tally));
        GameLog.Factory = loggers;
        try
        {
            return RunLogged(loggers.CreateLogger("Host"));
        }
        catch (Exception e) when (e is LaunchException or PreferenceStoreUnavailableException)
        {
            Console.Error.WriteLine($"zorvik: {e.Message}");
            return LaunchException.ExitCode;
        }
        finally
        {
            GameLog.Factory = NullLoggerFactory.Instance;
        }
    }

    private int RunLogged(ILogger log)
    {
        // Every input is checked before anything is created: bad input leaves no data folder and no store behind.
        IReadOnlyList<KeyValuePair<string, PreferenceValue>> presets = PreferenceOverrides.Check(options.Preferences);
        if (!GameScenes.Names.Contains(options.Scene))
        {
            throw new LaunchException($"--scene: there is no scene named \"{options.Scene}\" (there are {string.Join(", ", GameScenes.Names)}).");
        }

        var report = options.ReportPath is null ? null : new RunReportWriter(options.ReportPath);
        string? screenshot = options.ScreenshotPath is null ? null : PathProblem.CheckWritableFile("--screenshot", options.ScreenshotPath);
        AutoplayOptions.Check(options);
        if (!options.Headless && !RaylibWindow.HasDisplay(out string why))
        {
            Console.Error.WriteLine($"zorvik: {why} {NoDisplayHint}");
            return NoDisplayExitCode;
        }

        SoundBank.Prepare();
        string dataFolder = DataFolder.Prepare(options.DataDirectory);
        using DataFolderLock folderLock = DataFolderLock.Take(dataFolder);
        Task<StartupLoad> loading = StartupLoad.Start(options, dataFolder, presets);
        using RaylibWindow? window = OpenWindow(loading);
        double windowOpened = StartupMilliseconds(log);
        using StartupLoad loaded = loading.GetAwaiter().GetResult();
        double dataRead = StartupMilliseconds(log);
        (InstallationSettings settings, SqlitePreferenceStore store, LocalGameService gameService) = (loaded.settings, loaded.store, loaded.gameService);

        ScriptedInputSource? script = options.Script is null ? null : new ScriptedInputSource(options.Script, DotLocator.ViewPosition);
        InputRecording? played = options.AutoplayScriptPath is null ? null : new InputRecording();
        AutoplayInput? autoplay = options.Autoplay ? new AutoplayInput(played, options.AutoplayPlan) : null;
        bool quitRequested = false;
        EngineRuntime runtime = GameComposition.Compose(new GameSetup
        {
            settings = settings,
            store = store,
            clock = window?.clock,
            wallClock = TimeProvider.System,
            gameService = gameService,
            input = (IInputSource?)autoplay ?? (IInputSource?)script ?? window?.input,
            seed = options.Seed,
            refreshRate = window?.refreshRate ?? 60,
            device = window is null
                ? null
                : new DesktopDevice(window.SetClipboardText, notice => log.LogInformation("{Notice}", notice), () => quitRequested = true),
        });
        SoakReport? soak = autoplay is not null && options.AutoplayRuns is { } runs
            ? new SoakReport(runs, options.AutoplayPlan.runSeconds, autoplay, tally, log, runtime)
            : null;
        if (window is not null)
        {
            Texture2D.rasteriseAhead = true;
            runtime.screen.source = window.ViewSize;
            runtime.renderer = new RenderPipeline(window.graphics, new WorldPass(), new InterfacePass());
            runtime.audio.AttachOutput(new RaylibAudioOutput());
        }

        runtime.scenes.Load(options.Scene, LoadSceneMode.Single);
        using var signals = new StopSignals();
        log.LogInformation("Zorvik: scene {Scene}, seed {Seed}, data folder {Folder}, cloud folder {Cloud}, {Mode}", options.Scene, options.Seed, dataFolder, gameService.CloudFolder, options.Headless ? "headless" : $"window {window!.size.width}x{window.size.height}");

        var watch = Stopwatch.StartNew();
        try
        {
            while (runtime.time.frameCount != options.Frames && window?.closeRequested != true && !quitRequested && signals.Received is null && soak?.Done != true)
            {
                if (screenshot is { } shot && runtime.time.frameCount + 1 == options.ScreenshotFrame)
                {
                    window!.RequestScreenshot(shot);
                }

                window?.PaceTo(Application.targetFrameRate);
                runtime.RunFrame();
                if (runtime.time.frameCount == 1 && log.IsEnabled(LogLevel.Debug))
                {
                    log.LogDebug("Start-up: window open at {Window:F0} ms, data read at {Data:F0} ms, first frame shown at {Frame:F0} ms after the process started", windowOpened, dataRead, StartupMilliseconds(log));
                }
            }
        }
        finally
        {
            runtime.audio.DetachOutput();
        }

        watch.Stop();
        if (signals.Received is { } signal)
        {
            log.LogInformation("{Signal} received: stopping", signal);
        }

        int frames = runtime.time.frameCount;
        log.LogInformation("{Frames} frames in {Seconds:F2} s ({Rate:F0} frames per second)", frames, watch.Elapsed.TotalSeconds, frames / Math.Max(watch.Elapsed.TotalSeconds, 1e-9));
        report?.Write(runtime);
        if (played is not null)
        {
            AutoplayOptions.Write(options.AutoplayScriptPath!, played, options.Seed);
        }

        return soak?.Finish() ?? 0;
    }

    /// <summary>Time since the process started, read only when the start-up line will be logged (the Debug level).</summary>
    private static double StartupMilliseconds(ILogger log) =>
        log.IsEnabled(LogLevel.Debug) ? (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds : 0;

    /// <summary>Opens the window (none when headless) on this thread, which then owns its GL context, while the data loads.</summary>
    private RaylibWindow? OpenWindow(Task<StartupLoad> loading)
    {
        try
        {
            return options.Headless ? null : RaylibWindow.Open(new RaylibWindowOptions
            {
                size = options.Window is { } size ? (size.Width, size.Height) : null,
                fullscreen = options.Fullscreen,
            });
        }
        catch
        {
            StartupLoad.Abandon(loading);
            throw;
        }
    }
}
