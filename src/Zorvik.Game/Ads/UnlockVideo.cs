using System.Collections;
using Zorvik.Engine.Routines;
using Zorvik.Menu;

namespace Zorvik.Ads;

/// <summary>
/// A rewarded video played over the menu. While it is open it counts as the menu's top window, so the back key
/// that closes the video does not also quit the game; the window goes at the end of the frame the video closed in.
/// </summary>
public abstract class UnlockVideo : RewardedVideo
{
    protected override void OnOpening() => MainManager.Instance.OpenWindow(KeepMenu);

    protected override void OnClosed()
    {
        if (!isDestroyed)
        {
            StartCoroutine(CloseWindowAtEndOfFrame());
        }
    }

    /// <summary>The window's back action: the video closes itself on the back key.</summary>
    private static void KeepMenu()
    {
    }

    private static IEnumerator CloseWindowAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        MainManager.Instance.CloseWindow(KeepMenu);
    }
}
