using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;

namespace Zorvik.Menu;

/// <summary>
/// The show that opens a lock, the same for a mode and a grid: the filter fades in over the lock panel while the
/// panel shakes five times, harder then softer; then the panel goes and the one-shot effects play. The touch
/// blocker keeps the page from being used for the fade's length. It all runs on real time.
/// </summary>
public static class UnlockShow
{
    public const float FadeSeconds = 1.5f;

    public const float ShakeSeconds = 0.4f;

    public const int ShakeVibrato = 20;

    public const float ShakeRandomness = 90f;

    /// <summary>The strengths of the five shakes, one after another.</summary>
    public static readonly float[] ShakeStrengths = [20f, 60f, 80f, 60f, 20f];

    public static IEnumerator Play(GameObject lockUI, Image unlockFilter, GameObject touchBlocker, GameObject distortion, GameObject unlockEffect)
    {
        lockUI.SetActive(true);
        unlockFilter.DOFade(1f, FadeSeconds).SetUpdate(true);
        touchBlocker.SetActive(true);
        Tweener.DelayedCall(FadeSeconds, () => touchBlocker.SetActive(false), unscaledTime: true);
        foreach (float strength in ShakeStrengths)
        {
            yield return lockUI.transform.DOShakePosition(ShakeSeconds, strength, ShakeVibrato, ShakeRandomness, snapping: false, fadeOut: false)
                .SetUpdate(true).WaitForCompletion();
        }

        lockUI.SetActive(false);
        Replay(distortion);
        Replay(unlockEffect);
        unlockFilter.color = Color.white with { a = 0f };
    }

    private static void Replay(GameObject effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
