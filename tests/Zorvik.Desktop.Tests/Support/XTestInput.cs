using System.Runtime.InteropServices;

namespace Zorvik.Desktop.Tests.Support;

/// <summary>
/// A mouse and keyboard driven through the X server's XTEST extension, as real ones would be: each call returns
/// once the server has taken its events in, so a click or a key can be held for a chosen time. Opens its own
/// connection to the display in <c>DISPLAY</c>.
/// </summary>
public sealed class XTestInput : IDisposable
{
    private const uint LeftButton = 1;
    private const uint WheelUp = 4;
    private const uint WheelDown = 5;
    private const int CurrentScreen = -1;

    private readonly IntPtr display;

    public XTestInput()
    {
        display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"Cannot open the X display \"{Environment.GetEnvironmentVariable("DISPLAY")}\".");
        }
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, CurrentScreen, x, y, 0);
        XSync(display, false);
    }

    /// <summary>Presses the left button, holds it for <paramref name="hold"/>, releases it.</summary>
    public void Click(TimeSpan hold)
    {
        SetButton(down: true);
        Thread.Sleep(hold);
        SetButton(down: false);
    }

    /// <summary>Presses or releases the left button.</summary>
    public void SetButton(bool down)
    {
        XTestFakeButtonEvent(display, LeftButton, down ? 1 : 0, 0);
        XSync(display, false);
    }

    /// <summary>
    /// Turns the wheel one notch (a press and release of its button): away from the player (up) or towards.
    /// raylib keeps one notch per poll of its input, so a caller sending several waits for each to arrive.
    /// </summary>
    public void Notch(bool up)
    {
        uint button = up ? WheelUp : WheelDown;
        XTestFakeButtonEvent(display, button, 1, 0);
        XTestFakeButtonEvent(display, button, 0, 0);
        XSync(display, false);
    }

    /// <summary>Presses the key of an X key symbol (such as <c>"space"</c>), holds it for <paramref name="hold"/>, releases it.</summary>
    public void Tap(string keySymbol, TimeSpan hold)
    {
        uint keycode = XKeysymToKeycode(display, XStringToKeysym(keySymbol));
        XTestFakeKeyEvent(display, keycode, 1, 0);
        XSync(display, false);
        Thread.Sleep(hold);
        XTestFakeKeyEvent(display, keycode, 0, 0);
        XSync(display, false);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern ulong XStringToKeysym([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
