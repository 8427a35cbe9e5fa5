using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Persistence;

namespace Zorvik.Level;

/// <summary>A banner that slides in from the left, holds in the middle, slides out to the right and waits off screen.</summary>
public sealed class Notification : Behaviour
{
    /// <summary>Where the banner waits, off the left edge; it leaves past the right edge.</summary>
    public static readonly Vector2 ParkedPosition = new(-2000f, 0f);

    public static readonly Vector2 ExitPosition = new(2000f, 0f);

    /// <summary>Seconds of real time per phase (coming in, going out).</summary>
    public float notifyTime;

    /// <summary>Easing rate per second of game time.</summary>
    public float speed;

    /// <summary>The banner's rectangle; the one of this object when not set.</summary>
    public RectTransform? notification;

    /// <summary>An optional extra, shown when the effect strength is high.</summary>
    public GameObject? effect;

    private Coroutine? sliding;

    /// <summary>How many times the banner has been called in.</summary>
    public int notified { get; private set; }

    public void Notify()
    {
        notified++;
        StopCoroutine(sliding);
        sliding = StartCoroutine(NotifyCoroutine());
    }

    protected override void Awake() => notification ??= transform as RectTransform;

    /// <summary>
    /// Eases the banner toward the middle, then toward the exit, each for <see cref="notifyTime"/> seconds of real
    /// time, and parks it: one routine for the whole visit.
    /// </summary>
    private IEnumerator NotifyCoroutine()
    {
        if (effect is not null && Prefs.EffectStrength > 1)
        {
            effect.SetActive(true);
        }

        for (int phase = 0; phase < 2; phase++)
        {
            Vector2 goal = phase == 0 ? Vector2.Zero : ExitPosition;
            for (float start = Time.realtimeSinceStartup; Time.realtimeSinceStartup - start < notifyTime;)
            {
                if (notification is not null)
                {
                    notification.anchoredPosition = VectorMath.Lerp(notification.anchoredPosition, goal, Time.deltaTime * speed);
                }

                yield return null;
            }
        }

        if (notification is not null)
        {
            notification.anchoredPosition = ParkedPosition;
        }
    }
}
