using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Level;
using Zorvik.Platform.Device;

namespace Zorvik.Menu;

/// <summary>
/// The menu scene's controller. It owns the back key: with no window open the back key quits; while windows are
/// open it closes the topmost one. Windows register through <see cref="OpenWindow"/> and <see cref="CloseWindow"/>,
/// which keep a stack, so the back key never runs the close of a window that has already gone.
/// </summary>
public sealed class MainManager : SceneSingleton<MainManager>
{
    /// <summary>The point-balance text; the shop rewrites it after a purchase.</summary>
    public TextCustom point = null!;

    /// <summary>Quits the application when the back key is pressed with no window open.</summary>
    public IDevice device = null!;

    /// <summary>The close actions of the open windows, the topmost last.</summary>
    private readonly List<Action> windows = [];

    public Page page { get; private set; } = Page.Play;

    public TextCustom Point => point;

    /// <summary>False while a window or popup is open: swipes are ignored and the back key closes the window.</summary>
    public bool CanSlidePage { get; set; } = true;

    /// <summary>What the back key does while <see cref="CanSlidePage"/> is false.</summary>
    public Action? BackButtonAction { get; set; }

    /// <summary>Raised each time the customisation page is shown.</summary>
    public event Action? CustomPageOpened;

    /// <summary>The number of windows open through <see cref="OpenWindow"/>.</summary>
    public int openWindowCount => windows.Count;

    /// <summary>A window opened: swipes stop, and the back key runs <paramref name="close"/> until another window opens on top.</summary>
    public void OpenWindow(Action close)
    {
        windows.Remove(close);
        windows.Add(close);
        CanSlidePage = false;
        BackButtonAction = close;
    }

    /// <summary>A window closed: the back key goes to the window below it, or, when none is left, swipes resume.</summary>
    public void CloseWindow(Action close)
    {
        windows.Remove(close);
        if (windows.Count > 0)
        {
            BackButtonAction = windows[^1];
            return;
        }

        CanSlidePage = true;
        BackButtonAction = null;
    }

    /// <summary>Makes the play page current without moving the strip.</summary>
    public void ResetPage() => page = Page.Play;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Back();
        }
    }

    private void Back()
    {
        if (CanSlidePage)
        {
            device.Quit();
        }
        else
        {
            BackButtonAction?.Invoke();
        }
    }

    /// <summary>Shows <paramref name="shown"/>'s content; the customisation page tells its listeners it opened.</summary>
    public void SetObjectEnable(Page shown)
    {
        if (shown == Page.Custom)
        {
            CustomPageOpened?.Invoke();
        }
    }
}
