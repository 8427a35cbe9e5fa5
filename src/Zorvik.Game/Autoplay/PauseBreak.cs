using Zorvik.Engine.Timing;
using Zorvik.Level;

namespace Zorvik.Autoplay;

/// <summary>
/// The mixing player's pause in a run: halfway through the run length it taps the pause button, stays a moment on
/// the pause panel, then resumes, or leaves for the menu from there when the run is one to leave.
/// </summary>
internal sealed class PauseBreak
{
    private bool taken;
    private int lastTap;

    /// <summary>A fresh play scene: its break is still to come.</summary>
    public void Reset() => taken = false;

    /// <summary>Taps what the break needs now; true while it holds the run, when nothing may be drawn.</summary>
    /// <param name="seconds">Seconds since the play scene began.</param>
    /// <param name="length">The plan's run length.</param>
    public bool Holds(float seconds, float length, bool leave, Action<Vector2> tap)
    {
        GameUIManager ui = GameUIManager.Instance;
        if (!taken)
        {
            if (seconds < length / 2 || BoundControl.Find(nameof(GameUIManager.TogglePause)) is not { } pause)
            {
                return false;
            }

            tap(pause);
            taken = true;
            lastTap = Time.frameCount;
            return true;
        }

        // A tap lands a frame after it is pressed.
        if (Time.frameCount - lastTap < 2)
        {
            return true;
        }

        if (!ui.isPause)
        {
            return false;
        }

        if (Time.frameCount - lastTap >= AutoplaySettings.MenuWaitFrames
            && BoundControl.Find(leave ? nameof(GameUIManager.LeaveForMenu) : nameof(GameUIManager.TogglePause), ui.pauseUI.transform) is { } next)
        {
            tap(next);
            lastTap = Time.frameCount;
        }

        return true;
    }
}
