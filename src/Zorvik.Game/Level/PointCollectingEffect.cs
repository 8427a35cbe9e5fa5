using System.Collections;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;
using Zorvik.Persistence;

namespace Zorvik.Level;

/// <summary>
/// On the menu after a run: the run's score flies as small images into the point balance, which counts up as they
/// arrive. It consumes the stored last score, so coming back to the menu again shows nothing.
/// </summary>
public sealed class PointCollectingEffect : PointFlightEffect
{
    /// <summary>Where the dividing line ends up once the collected score has gone.</summary>
    public const float DivideLineRestY = -370f;

    /// <summary>The score being collected.</summary>
    public TextCustom? lastScore;

    /// <summary>Moved away at the end, closing the gap the collected score leaves.</summary>
    public RectTransform? divideLine;

    private int lastScoreValue;

    /// <summary>True once the collection has finished (or had nothing to collect).</summary>
    public bool isDone { get; private set; }

    protected override void Start()
    {
        lastScoreValue = Prefs.LastScore;

        // Until the score flies, the balance is the one before this run.
        Show(lastScore, Math.Max(lastScoreValue, 0));
        Show(point, Prefs.Point - Math.Max(lastScoreValue, 0));
        if (lastScoreValue <= 0)
        {
            // A negative last score has nothing to collect either; it is cleared so it cannot come back.
            if (lastScoreValue < 0)
            {
                Prefs.LastScore = 0;
            }

            Close(0f);
            return;
        }

        StartPooledCoroutine(Collect());
    }

    private IEnumerator Collect()
    {
        yield return new WaitForSecondsRealtime(1f);
        int collected = Prefs.LastScore;
        Prefs.LastScore = 0;
        yield return Fly(collected, left => Show(lastScore, left));
        Show(lastScore, 0);
        Close(duration);
    }

    /// <summary>Fades the collected score out over <paramref name="d"/>, then moves the dividing line up over <paramref name="d"/>.</summary>
    private void Close(float d)
    {
        if (lastScore is { } label)
        {
            Tweener.To(() => label.Color, c => label.Color = c, label.Color with { a = 0f }, d).SetTarget(label).SetUpdate(true)
                .OnComplete(() => MoveDivideLine(d));
        }
        else
        {
            MoveDivideLine(d);
        }
    }

    private void MoveDivideLine(float d)
    {
        if (divideLine is null)
        {
            isDone = true;
            return;
        }

        divideLine.DOAnchorPosY(DivideLineRestY, d).SetUpdate(true).OnComplete(() => isDone = true);
    }
}
