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

    /// <summary>Each image's flight, kept with it and started again once the image is back in the pool.</summary>
    private ImageFlight?[] flights = [];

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

            int idle = images.FindIndex(image => !image.gameObject.activeSelf);
            if (idle < 0)
            {
                Log.LogWarning("Inactive image could not be found.");
                return;
            }

            StartPooledCoroutine(FlightOf(idle).Begin(launch, duration + interval * i));
        }
    }

    /// <summary>The flight of image <paramref name="index"/>; a new one while the last is still under way.</summary>
    private ImageFlight FlightOf(int index)
    {
        if (flights.Length != images.Count)
        {
            Array.Resize(ref flights, images.Count);
        }

        if (flights[index] is not { isBusy: false } flight)
        {
            flights[index] = flight = new ImageFlight(this, images[index]);
        }

        return flight;
    }

    /// <summary>
    /// An image bursts out from the start position, then homes in on the score ever faster; on arrival it hides and
    /// adds a point. It shrinks away over the last tenth of its flight.
    /// </summary>
    private sealed class ImageFlight(ComboEffect owner, Image image) : ReusableRoutine
    {
        /// <summary>The image's fades: the last one may run a frame past its flight, into the next.</summary>
        private readonly List<ImageFade> fades = [];
        private Vector2 launch;
        private float flightTime;
        private float force;
        private float elapsed;

        private ImageFade IdleFade(RectTransform rect)
        {
            foreach (ImageFade idle in fades)
            {
                if (!idle.isBusy)
                {
                    return idle;
                }
            }

            var fade = new ImageFade(rect);
            fades.Add(fade);
            return fade;
        }

        public ImageFlight Begin(Vector2 launch, float flightTime)
        {
            Restart();
            this.launch = launch;
            this.flightTime = flightTime;
            return this;
        }

        protected override bool Step()
        {
            RectTransform rect = image.rectTransform;
            if (resumes == 0)
            {
                rect.anchoredPosition = owner.startPosition;
                rect.localScale = Vector3.One;
                image.gameObject.SetActive(true);
                owner.StartPooledCoroutine(IdleFade(rect).Begin(flightTime));
                force = Random.Range(owner.forceMin, owner.forceMax);
                elapsed = 0f;
            }
            else
            {
                elapsed += Time.deltaTime;
            }

            if (elapsed < flightTime)
            {
                float t = MathF.Pow(elapsed / flightTime, 4f);
                rect.anchoredPosition += (owner.targetPosition - rect.anchoredPosition) * t + launch * (1f - t) * force;
                return true;
            }

            HapticManager.IfPresent?.DrawHaptic();
            image.gameObject.SetActive(false);
            GameManager.Instance.Score = GameManager.AddOnePoint;
            return false;
        }
    }

    /// <summary>Shrinks an image away over the last tenth of its flight.</summary>
    private sealed class ImageFade(RectTransform rect) : ReusableRoutine
    {
        private readonly WaitForSeconds wait = new(0f);
        private float fadeDuration;
        private float elapsed;

        public ImageFade Begin(float flightTime)
        {
            Restart();
            fadeDuration = 0.1f * flightTime;
            wait.seconds = flightTime - fadeDuration;
            return this;
        }

        protected override bool Step()
        {
            if (resumes == 0)
            {
                Current = wait;
                return true;
            }

            Current = null;
            elapsed = resumes == 1 ? 0f : elapsed + Time.deltaTime;
            if (elapsed < fadeDuration)
            {
                rect.localScale = Vector3.One * Mathf.Lerp(1f, 0f, elapsed / fadeDuration);
                return true;
            }

            return false;
        }
    }
}
