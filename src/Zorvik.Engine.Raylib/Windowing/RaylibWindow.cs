using Raylib_cs;
using Zorvik.Engine.Raylib.Graphics;
using Zorvik.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>
/// The game's window: resizable, portrait, showing the view in the window's own shape within the view's range
/// of shapes (<see cref="ViewTransform"/>) and barred beyond it, paced to the target frame rate, fitted to its
/// monitor unless given a size (a size larger than the monitor is scaled down to fit, keeping its shape).
/// Esc does not close it (it is the game's back key); F11 toggles borderless full screen. It owns the graphics
/// device, the input source and the frame clock that the engine runs on. One window at a time.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static bool open;
    private readonly int defaultFps;
    private readonly bool endsWithProcess;
    private bool closed;

    private RaylibWindow(RaylibWindowOptions options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);

        // Opened hidden: the monitor can only be read once raylib is up, and the window is sized before it shows.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        (int width, int height) = options.size ?? (540, 960);
        InitWindow(width, height, options.title);
        open = true;
        FitToMonitor(options.size);

        if (!options.hidden)
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
        }

        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(180, 320);

        // The clock paces the frames and polls input while it waits; raylib's own wait would lose short clicks.
        SetTargetFPS(0);
        input = new RaylibInputSource(this);
        clock = new RaylibFrameClock(input) { framesPerSecond = options.targetFps };
        defaultFps = options.targetFps;
        endsWithProcess = options.endsWithProcess;

        // Xvfb and some drivers report no rate.
        int monitorRate = GetMonitorRefreshRate(GetCurrentMonitor());
        refreshRate = monitorRate > 0 ? monitorRate : 60;

        if (options.fullscreen)
        {
            ToggleFullscreen();
        }

        graphics = new RaylibGraphicsDevice();
    }

    public RaylibGraphicsDevice graphics { get; }

    /// <summary>Refresh rate of the window's monitor in hertz, 60 where the driver reports none.</summary>
    public int refreshRate { get; }

    public RaylibInputSource input { get; }

    public RaylibFrameClock clock { get; }

    /// <summary>Paces the loop to <paramref name="framesPerSecond"/>; 0 or less goes back to the pace the window opened with.</summary>
    public void PaceTo(int framesPerSecond) => clock.framesPerSecond = framesPerSecond > 0 ? framesPerSecond : defaultFps;

    /// <summary>The window's close button was pressed (or the system asked it to close).</summary>
    public bool closeRequested => WindowShouldClose();

    /// <summary>The window's size now, in window units.</summary>
    public (int width, int height) size => (GetScreenWidth(), GetScreenHeight());

    /// <summary>Where the view sits in the window now, in window units.</summary>
    public ViewTransform view => ViewTransform.Fit(GetScreenWidth(), GetScreenHeight());

    /// <summary>The view's size now, in pixels: what a runtime's screen reads each frame (<see cref="ScreenView.source"/>).</summary>
    public (int width, int height) ViewSize()
    {
        ViewTransform now = view;
        return (now.width, now.height);
    }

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

        reason = "There is no X display to open the window on (DISPLAY is not set).";
        return false;
    }

    /// <summary>Sizes the window to fit its monitor (the size asked for, shrunk where it is too large) and centres it there.</summary>
    private static void FitToMonitor((int width, int height)? asked)
    {
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor);
        int monitorHeight = GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return;
        }

        (int width, int height) = asked is { } size
            ? MonitorFit.Shrink(size.width, size.height, monitorWidth, monitorHeight)
            : MonitorFit.Portrait(monitorWidth, monitorHeight);
        if (asked == (width, height))
        {
            return;
        }

        System.Numerics.Vector2 origin = GetMonitorPosition(monitor);
        SetWindowSize(width, height);
        SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
    }

    /// <summary>Shows a window opened <see cref="RaylibWindowOptions.hidden"/>.</summary>
    public void Show() => ClearWindowState(ConfigFlags.HiddenWindow);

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
        if (endsWithProcess)
        {
            return;
        }

        graphics.Dispose();
        CloseWindow();
        open = false;
    }
}
