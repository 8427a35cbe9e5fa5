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
/// Points flying into the point balance as small images: an amount is split into equal shares, one per image, and
/// the balance text counts up as each image arrives. The balance itself is already paid; the text shows the stored
/// balance less what has not arrived yet. It runs on real time, since the menu may open while the game is still
/// slowed from a run's end.
/// </summary>
public abstract class PointFlightEffect : Behaviour
{
    /// <summary>Seconds between launches.</summary>
    public const float Wait = 0.038f;

    /// <summary>Most images per flight; the amount is split into this many shares at most.</summary>
    public int max;

    /// <summary>Flight time of one image in seconds.</summary>
    public float duration;

    /// <summary>Range of the initial push, in canvas units per frame.</summary>
    public float forceMin;

    public float forceMax;

    /// <summary>Anchored positions where the images start and where they land (the balance).</summary>
    public Vector2 startPosition;

    public Vector2 endPosition;

    /// <summary>The point balance the images count up.</summary>
    public TextCustom? point;

    /// <summary>The pooled images, all hidden when idle.</summary>
    public List<Image> imageArray = [];

    private readonly Queue<Image> images = new();

    /// <summary>What the images have not delivered yet.</summary>
    private int pointValue;

    protected override void Awake()
    {
        foreach (Image image in imageArray)
        {
            images.Enqueue(image);
        }
    }

    /// <summary>
    /// Flies <paramref name="amount"/>, already in the stored balance, into the balance text: at most
    /// <see cref="max"/> images of an equal share each, launched <see cref="Wait"/> seconds apart.
    /// <paramref name="launched"/> hears what is left to launch after each image. What the images cannot carry (the
    /// remainder of the shares, or the shares of images an empty pool could not supply) shows at once after the
    /// last launch, so the text ends on the stored balance.
    /// </summary>
    protected IEnumerator Fly(int amount, Action<int>? launched = null)
    {
        pointValue = amount;
        ShowBalance();
        int count = Math.Clamp(amount, 0, max);
        int share = count > 0 ? amount / count : 0;
        int left = amount;
        for (int i = 0; i < count && images.TryDequeue(out Image? image); i++)
        {
            Vector2 direction = VectorMath.Normalized(new Vector2(Random.Range(0f, 1f), Random.Range(-1f, 0f)));
            StartPooledCoroutine(FlyImage(image, direction, share));
            left -= share;
            launched?.Invoke(left);
            yield return new WaitForSecondsRealtime(Wait);
        }

        pointValue -= left;
        ShowBalance();
    }

    /// <summary>
    /// Hidden mid-flight (its page turned away): the flights have stopped with it, so the images go back to the
    /// pool and the text shows the whole balance at once.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (Image image in imageArray.Where(image => image.gameObject.activeSelf))
        {
            image.gameObject.SetActive(false);
            images.Enqueue(image);
        }

        pointValue = 0;
        ShowBalance();
    }

    private IEnumerator FlyImage(Image image, Vector2 direction, int share)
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

        pointValue -= share;
        ShowBalance();
        image.gameObject.SetActive(false);
        images.Enqueue(image);
    }

    private void ShowBalance() => Show(point, Prefs.Point - pointValue);

    protected static void Show(TextCustom? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
