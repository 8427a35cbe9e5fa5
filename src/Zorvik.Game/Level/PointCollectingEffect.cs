using System.Collections;
using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Timing;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Level;

/// <summary>
/// On the menu after a run: the run's score flies as small images into the point balance, which counts up as they
/// arrive. It consumes the stored last score, so coming back to the menu again shows nothing. It runs on real
/// time, since the menu may open while the game is still slowed from the run's end.
/// </summary>
public sealed class PointCollectingEffect : Behaviour
{
    /// <summary>Where the dividing line ends up once the collected score has gone.</summary>
    public const float DivideLineRestY = -370f;

    /// <summary>Seconds between launches.</summary>
    private const float Wait = 0.038f;

    /// <summary>Most images per collection; the pool must hold at least this many.</summary>
    public int max;

    /// <summary>Flight time in seconds.</summary>
    public float duration;

    /// <summary>Range of the initial push, in canvas units per frame.</summary>
    public float forceMin;

    public float forceMax;

    /// <summary>Anchored positions of the images' start (the collected score) and end (the point balance).</summary>
    public Vector2 startPosition;

    public Vector2 endPosition;

    /// <summary>The score being collected and the point balance.</summary>
    public TextCustom? lastScore;

    public TextCustom? point;

    /// <summary>Moved away at the end, closing the gap the collected score leaves.</summary>
    public RectTransform? divideLine;

    /// <summary>The pool of flying images.</summary>
    public List<Image> imageArray = [];

    private readonly Queue<Image> images = new();
    private int pointValue;
    private int lastScoreValue;

    /// <summary>True once the collection has finished (or had nothing to collect).</summary>
    public bool isDone { get; private set; }

    protected override void Start()
    {
        foreach (Image image in imageArray)
        {
            images.Enqueue(image);
        }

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

        StartCoroutine(Collect());
    }

    private IEnumerator Collect()
    {
        yield return new WaitForSecondsRealtime(1f);
        pointValue = Prefs.LastScore;
        Show(point, Prefs.Point - pointValue);
        Prefs.LastScore = 0;

        int count = Math.Clamp(lastScoreValue, 0, max);
        int amount = lastScoreValue / count;
        for (int i = 0; i < count; i++)
        {
            Vector2 direction = VectorMath.Normalized(new Vector2(Random.Range(0f, 1f), Random.Range(-1f, 0f)));
            StartCoroutine(Fly(images.Dequeue(), direction, amount));
            lastScoreValue -= amount;
            Show(lastScore, lastScoreValue);
            yield return new WaitForSecondsRealtime(Wait);
        }

        // What the images could not carry in equal shares is in the balance at once.
        pointValue -= lastScoreValue;
        Show(lastScore, 0);
        Show(point, Prefs.Point - pointValue);
        Close(duration);
    }

    private IEnumerator Fly(Image image, Vector2 direction, int amount)
    {
        RectTransform rect = image.rectTransform;
        rect.anchoredPosition = startPosition;
        rect.localScale = Vector3.One;
        image.gameObject.SetActive(true);
        rect.DOScale(0f, duration).SetEase(Ease.InExpo).SetUpdate(true);
        float force = Random.Range(forceMin, forceMax);
        for (float elapsed = 0f; elapsed < duration; elapsed += Time.unscaledDeltaTime)
        {
            float t = MathF.Pow(elapsed / duration, 4f);
            rect.anchoredPosition += (endPosition - rect.anchoredPosition) * t + direction * (1f - t) * force;
            yield return null;
        }

        pointValue -= amount;
        Show(point, Prefs.Point - pointValue);
        image.gameObject.SetActive(false);
        images.Enqueue(image);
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

    private static void Show(TextCustom? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
