using System.Collections;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Play;
using Zorvik.Presentation;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Level;

/// <summary>
/// Shows a strike's extra reward as small images that burst out, then home in on the score, each adding one point
/// when it arrives. Positions are anchored positions of the images: canvas units from the screen's centre.
/// </summary>
public sealed class ComboEffect : Behaviour
{
    private static readonly ILogger Log = GameLog.For("ComboEffect");

    /// <summary>Seconds between the arrivals of successive images of one reward.</summary>
    public float interval;

    /// <summary>Flight time of the first image, in seconds.</summary>
    public float duration;

    /// <summary>Range of the initial push, in canvas units per frame.</summary>
    public float forceMin;

    public float forceMax;

    /// <summary>Where the images start: the combo gauge above the field.</summary>
    public Vector2 startPosition = new(0f, 580f);

    /// <summary>Where the images land: the score in the middle of the field.</summary>
    public Vector2 targetPosition = Vector2.Zero;

    /// <summary>The pool of reward images, all hidden when idle; it bounds the images in flight.</summary>
    public List<Image> images = [];

    /// <summary>Shared by every image's fade: a wait's length is read when it is yielded.</summary>
    private readonly WaitForSeconds fadeWait = new(0f);

    /// <summary>Flies <paramref name="count"/> images from a strike that moved in <paramref name="direction"/>.</summary>
    public void CollectReward(int count, Vector2 direction)
    {
        if (count <= 0)
        {
            return;
        }

        float a = 1.3f / count;
        for (int i = 0; i < count; i++)
        {
            float spread;
            if (count == 1)
            {
                spread = Random.Range(-1f, 1f);
            }
            else
            {
                float centre = (a - 1f) + (2f - 2f * a) * i / (count - 1);
                spread = Random.Range(centre - a, centre + a);
            }

            Vector2 launch = MathF.Abs(direction.Y) > 0.5f
                ? VectorMath.Normalized(new Vector2(spread, 1f))
                : VectorMath.Normalized(direction + new Vector2(0f, spread));

            Image? image = images.Find(image => !image.gameObject.activeSelf);
            if (image is null)
            {
                Log.LogWarning("Inactive image could not be found.");
                return;
            }

            StartPooledCoroutine(CollectImage(image, launch, duration + interval * i));
        }
    }

    private IEnumerator CollectImage(Image image, Vector2 launch, float flightTime)
    {
        RectTransform rect = image.rectTransform;
        rect.anchoredPosition = startPosition;
        rect.localScale = Vector3.One;
        image.gameObject.SetActive(true);
        StartPooledCoroutine(FadeImage(rect, flightTime));
        float force = Random.Range(forceMin, forceMax);
        for (float elapsed = 0f; elapsed < flightTime; elapsed += Time.deltaTime)
        {
            float t = MathF.Pow(elapsed / flightTime, 4f);
            rect.anchoredPosition += (targetPosition - rect.anchoredPosition) * t + launch * (1f - t) * force;
            yield return null;
        }

        HapticManager.IfPresent?.DrawHaptic();
        image.gameObject.SetActive(false);
        GameManager.Instance.Score = GameManager.AddOnePoint;
    }

    /// <summary>Shrinks the image away over the last tenth of its flight.</summary>
    private IEnumerator FadeImage(RectTransform rect, float flightTime)
    {
        float fadeDuration = 0.1f * flightTime;
        fadeWait.seconds = flightTime - fadeDuration;
        yield return fadeWait;
        for (float elapsed = 0f; elapsed < fadeDuration; elapsed += Time.deltaTime)
        {
            rect.localScale = Vector3.One * Mathf.Lerp(1f, 0f, elapsed / fadeDuration);
            yield return null;
        }
    }
}
