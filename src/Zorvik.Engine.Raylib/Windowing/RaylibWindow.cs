using Raylib_cs;
using Zorvik.Engine.Raylib.Graphics;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>
/// The game's window: resizable, portrait, letterboxing the 1080 x 1920 view, paced to the target frame rate.
/// Esc does not close it (it is the game's back key); F11 toggles borderless full screen. It owns the graphics
/// device, the input source and the frame clock that the engine runs on. One window at a time.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static bool open;
    private readonly int defaultFps;
    private int pacedFps;
    private bool closed;

    private RaylibWindow(RaylibWindowOptions options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (options.hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        SetConfigFlags(flags);
        InitWindow(options.width, options.height, options.title);
        open = true;
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(180, 320);
        defaultFps = pacedFps = options.targetFps;
        if (defaultFps > 0)
        {
            SetTargetFPS(defaultFps);
        }

        // Xvfb and some drivers report no rate.
        int refreshRate = GetMonitorRefreshRate(GetCurrentMonitor());
        Engine.Rendering.Screen.currentRefreshRate = refreshRate > 0 ? refreshRate : 60;

        if (options.fullscreen)
        {
            ToggleFullscreen();
        }

        graphics = new RaylibGraphicsDevice();
        input = new RaylibInputSource(this);
    }

    public RaylibGraphicsDevice graphics { get; }

    public RaylibInputSource input { get; }

    public RaylibFrameClock clock { get; } = new();

    /// <summary>Paces the loop to <paramref name="framesPerSecond"/>; 0 or less goes back to the pace the window opened with.</summary>
    public void PaceTo(int framesPerSecond)
    {
        int fps = framesPerSecond > 0 ? framesPerSecond : defaultFps;
        if (fps != pacedFps)
        {
            pacedFps = fps;
            SetTargetFPS(fps);
        }
    }

    /// <summary>The window's close button was pressed (or the system asked it to close).</summary>
    public bool closeRequested => WindowShouldClose();

    /// <summary>Where the view sits in the window now, in window units.</summary>
    public ViewTransform view => ViewTransform.Fit(GetScreenWidth(), GetScreenHeight());

    /// <summary>
    /// Opens the window. Throws <see cref="NoDisplayException"/> where there is no display to open it on, and
    /// <see cref="InvalidOperationException"/> while another window is open.
    /// </summary>
    public static RaylibWindow Open(RaylibWindowOptions? options = null)
    {
        if (open)
        {
            throw new InvalidOperationException("A window is already open; raylib drives one window per process.");
        }

        if (!HasDisplay(out string reason))
        {
            throw new NoDisplayException(reason);
        }

        return new RaylibWindow(options ?? new RaylibWindowOptions());
    }

    /// <summary>False, with the reason, where no window can open: on Linux without an X display.</summary>
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return true;
        }

        reason = "There is no X display to open the window on (DISPLAY is not set). Run with --headless, or under an X server: xvfb-run -a zorvik ...";
        return false;
    }

    /// <summary>Switches between the window and borderless full screen on its monitor.</summary>
    public void ToggleFullscreen() => ToggleBorderlessWindowed();

    public void SetClipboardText(string text) => Raylib_cs.Raylib.SetClipboardText(text);

    /// <summary>Saves the next frame, as drawn, to a PNG file of the view (without the bars) just before it is shown.</summary>
    public void RequestScreenshot(string path) => graphics.RequestScreenshot(path);

    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        graphics.Dispose();
        CloseWindow();
        open = false;
    }
}
