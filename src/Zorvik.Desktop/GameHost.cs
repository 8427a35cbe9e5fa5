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
using Zorvik.Engine.Raylib.Graphics;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Platform.Device;
using Zorvik.Platform.Storage;
using Zorvik.Scenes.Play;

namespace Zorvik.Desktop;

/// <summary>
/// Runs the game for one set of <see cref="LaunchOptions"/>: checks every input, opens the data folder and the
/// preference store, builds the engine and plays frames until <c>--frames</c> or the window closes. All but the
/// window is made on the thread pool (<see cref="StartupLoad"/>) while this thread opens the window, hidden until
/// the first scene is built, so bad input found meanwhile shows nothing.
/// Exit codes: 0 after a run (also one ended by SIGTERM or Ctrl-C), 1 when the window cannot open, 2 for bad input
/// or a store that cannot be used (found before the first frame), <see cref="SoakReport.FaultExitCode"/> after a soak
/// that logged errors; a crash is <see cref="DesktopCommand.CrashExitCode"/>.
/// </summary>
public sealed class GameHost(LaunchOptions options)
{
    public const int NoDisplayExitCode = 1;

    /// <summary>The menu shows on its first frame and takes input from its second.</summary>
    private const int InteractiveFrame = 2;

    /// <summary>What to run instead, in the command the README gives for playing.</summary>
    public const string NoDisplayHint =
        "Run without a window: dotnet run --project src/Zorvik.Desktop -- --headless, or in a window on a virtual X server: xvfb-run -a dotnet run --project src/Zorvik.Desktop";

    private readonly LogTally tally = new();
    private readonly InputRecording? played = options.AutoplayScriptPath is null ? null : new InputRecording();
    private AutoplayInput? autoplay;
    private RaylibWindow? window;
    private bool quitRequested;

    /// <summary>Textures of the first scene its first frame does not draw, rasterised once the menu is interactive.</summary>
    private List<Texture2D> shownLater = [];

    public int Run()
    {
        try
        {
            if (!options.Headless && !RaylibWindow.HasDisplay(out string why))
            {
                // Bad input is still told first.
                CheckedInput.Check(options);
                Console.Error.WriteLine($"zorvik: {why} {NoDisplayHint}");
                return NoDisplayExitCode;
            }

            Task<StartupLoad> loading = StartupLoad.Start(options, tally, Compose, runtime =>
            {
                if (!options.Headless)
                {
                    shownLater = FirstFrameSurvey.StartAhead(runtime);
                }
            });
            using RaylibWindow? opened = OpenWindow(loading);
            window = opened;
            double windowOpened = StartupMilliseconds();
            using StartupLoad loaded = loading.GetAwaiter().GetResult();
            GameLog.Factory = loaded.loggers;
            return Play(loaded, loaded.loggers.CreateLogger("Host"), windowOpened);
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

    /// <summary>Composes the runtime on the thread pool, with its sound output; what comes from the window is plugged in by <see cref="Play"/>.</summary>
    private EngineRuntime Compose(StartupLoad loaded)
    {
        ScriptedInputSource? script = options.Script is null ? null : new ScriptedInputSource(options.Script, DotLocator.ViewPosition);
        ILogger log = loaded.loggers.CreateLogger("Host");

        // Pixels of every texture are rasterised on the thread pool, those of the first scene in the order it shows
        // them (FirstFrameSurvey) and with the mipmaps the window's device makes of them; headless runs draw nothing.
        Texture2D.rasteriseAhead = !options.Headless;
        Texture2D.prepareAhead = options.Headless ? null : RaylibGraphicsDevice.UploadPreparation;
        if (!options.Headless)
        {
            Texture2D.HoldAhead();
        }

        autoplay = options.Autoplay ? new AutoplayInput(played, options.AutoplayPlan) : null;
        EngineRuntime runtime = GameComposition.Compose(new GameSetup
        {
            settings = loaded.settings,
            store = loaded.store,
            wallClock = TimeProvider.System,
            gameService = loaded.gameService,
            input = (IInputSource?)autoplay ?? script,
            seed = options.Seed,
            device = options.Headless
                ? null
                : new DesktopDevice(text => window?.SetClipboardText(text), notice => log.LogInformation("{Notice}", notice), () => quitRequested = true),
        });

        // The sound card opens here too, before the scene is built, as it would on the main thread.
        if (!options.Headless)
        {
            runtime.audio.AttachOutput(new RaylibAudioOutput());
        }

        return runtime;
    }

    private int Play(StartupLoad loaded, ILogger log, double windowOpened)
    {
        double sceneBuilt = StartupMilliseconds();
        EngineRuntime runtime = loaded.runtime;
        if (window is not null)
        {
            runtime.AttachWindow(window.clock, window.refreshRate);
            runtime.input.source ??= window.input;
            runtime.screen.source = window.ViewSize;
            runtime.renderer = new RenderPipeline(window.graphics, new WorldPass(), new InterfacePass());
            window.Show();
            if (options.Fullscreen)
            {
                window.ToggleFullscreen();
            }
        }

        SoakReport? soak = autoplay is not null && options.AutoplayRuns is { } runs
            ? new SoakReport(runs, options.AutoplayPlan.runSeconds, autoplay, tally, log, runtime)
            : null;
        using var signals = new StopSignals();
        log.LogInformation("Zorvik: scene {Scene}, seed {Seed}, data folder {Folder}, cloud folder {Cloud}, {Mode}", options.Scene, options.Seed, loaded.dataFolder, loaded.gameService.CloudFolder, window is null ? "headless" : $"window {window.size.width}x{window.size.height}");

        // Counted here: the runtime's own count already includes the first frame, begun ahead.
        int frames = 0;
        var watch = Stopwatch.StartNew();
        try
        {
            while (frames != options.Frames && window?.closeRequested != true && !quitRequested && signals.Received is null && soak?.Done != true)
            {
                if (loaded.input.screenshot is { } shot && frames + 1 == options.ScreenshotFrame)
                {
                    window!.RequestScreenshot(shot);
                }

                window?.PaceTo(Application.targetFrameRate);
                runtime.RunFrame();
                frames++;
                // A run that ends here draws none of them.
                if (frames == InteractiveFrame && frames != options.Frames)
                {
                    // Mipmaps are made ahead for the first frame's textures only: the later ones go through the
                    // device's one reused buffer rather than each leaving a chain for a collection that seldom runs.
                    Texture2D.prepareAhead = null;
                    shownLater.ForEach(texture => texture.RasteriseAhead());
                    shownLater = [];
                }
                if (frames == 1 && log.IsEnabled(LogLevel.Debug))
                {
                    log.LogDebug("Start-up: window open at {Window:F0} ms, first scene built at {Scene:F0} ms, first frame shown at {Frame:F0} ms after the process started", windowOpened, sceneBuilt, StartupMilliseconds());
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

        log.LogInformation("{Frames} frames in {Seconds:F2} s ({Rate:F0} frames per second)", frames, watch.Elapsed.TotalSeconds, frames / Math.Max(watch.Elapsed.TotalSeconds, 1e-9));
        loaded.input.report?.Write(runtime);
        if (played is not null)
        {
            AutoplayOptions.Write(options.AutoplayScriptPath!, played, options.Seed);
        }

        return soak?.Finish() ?? 0;
    }

    /// <summary>Time since the process started, read only when the start-up line will be logged (<c>--verbose</c>).</summary>
    private double StartupMilliseconds() =>
        options.Verbose ? (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds : 0;

    /// <summary>Opens the window hidden (none when headless) on this thread, which then owns its GL context, while the rest is made.</summary>
    private RaylibWindow? OpenWindow(Task<StartupLoad> loading)
    {
        try
        {
            return options.Headless ? null : RaylibWindow.Open(new RaylibWindowOptions
            {
                size = options.Window is { } size ? (size.Width, size.Height) : null,
                hidden = true,
                endsWithProcess = true,
            });
        }
        catch
        {
            StartupLoad.Abandon(loading);
            throw;
        }
    }
}
