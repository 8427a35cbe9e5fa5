using Zorvik.Engine.Core;
using Zorvik.Engine.Routines;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Presentation;

/// <summary>
/// Shakes the camera, and the interface layer against it, when a strike pops a point: the push flips side every
/// frame and shrinks until it is too small to see.
/// </summary>
public sealed class CameraShaker : Behaviour
{
    /// <summary>A shake ends once the push's squared length is at most this (its length at most 0.1).</summary>
    private const float StopSqrLength = 0.01f;

    public RectTransform? shakingUI;
    public float shakeForce;
    public float verticalShakeForce;
    public float uiShakeForce;
    public float uiVerticalShakeForce;
    public float multiplier;

    /// <summary>Where the camera rests in its holder; every shake returns it there.</summary>
    public Vector3 positionOrigin;

    /// <summary>Shakes, each kept once it has ended for a later pop to start again.</summary>
    private readonly List<Shake> shakes = [];

    /// <summary>
    /// A shake along <paramref name="direction"/>, and across it by the direction's swapped axes, to be started as a
    /// routine; shakes started one after another overlap, the latest moving the camera last.
    /// </summary>
    public ReusableRoutine ShakeCoroutine(Vector3 direction)
    {
        foreach (Shake shake in shakes)
        {
            if (!shake.isBusy)
            {
                return shake.Begin(direction);
            }
        }

        var made = new Shake(this);
        shakes.Add(made);
        return made.Begin(direction);
    }

    /// <summary>
    /// One shake frame by frame: how far the camera is pushed from its rest and how far the interface layer against
    /// it. The push runs along <paramref name="direction"/> and across it, flips side and shrinks by
    /// <paramref name="multiplier"/> every frame, and ends once its squared length is too small to see.
    /// </summary>
    public static IEnumerable<(Vector3 camera, Vector3 ui)> Pushes(
        Vector3 direction, float shakeForce, float verticalShakeForce, float uiShakeForce, float uiVerticalShakeForce, float multiplier)
    {
        var vertical = new Vector3(direction.Y, direction.X, 0f);
        while (direction.LengthSquared() > StopSqrLength)
        {
            yield return Push(direction, vertical, shakeForce, verticalShakeForce, uiShakeForce, uiVerticalShakeForce);
            direction *= multiplier;
            vertical *= multiplier;
        }
    }

    /// <summary>One frame's push of the camera along <paramref name="direction"/> and across it by <paramref name="vertical"/>, and of the interface layer against it.</summary>
    private static (Vector3 camera, Vector3 ui) Push(
        Vector3 direction, Vector3 vertical, float shakeForce, float verticalShakeForce, float uiShakeForce, float uiVerticalShakeForce) =>
        (direction * shakeForce + vertical * verticalShakeForce, direction * uiShakeForce + vertical * uiVerticalShakeForce);

    protected override void Awake()
    {
        CameraShakingValue value = Prefs.CameraShakingValue;
        shakeForce = value.shakeForce;
        verticalShakeForce = value.verticalShakeForce;
        uiShakeForce = value.uiShakeForce;
        uiVerticalShakeForce = value.uiVerticalShakeForce;
        multiplier = value.multiplier;
        positionOrigin = transform.localPosition;
    }

    private sealed class Shake(CameraShaker shaker) : ReusableRoutine
    {
        private Vector3 direction;
        private Vector3 vertical;

        public Shake Begin(Vector3 direction)
        {
            Restart();
            this.direction = direction;
            return this;
        }

        protected override bool Step()
        {
            if (resumes == 0)
            {
                if (GameManager.IfPresent is { IsGameOver: true })
                {
                    return false;
                }

                vertical = new Vector3(direction.Y, direction.X, 0f);
            }

            Transform transform = shaker.transform;
            if (direction.LengthSquared() <= StopSqrLength)
            {
                transform.localPosition = shaker.positionOrigin;
                return false;
            }

            (Vector3 camera, Vector3 ui) = Push(direction, vertical, shaker.shakeForce, shaker.verticalShakeForce, shaker.uiShakeForce, shaker.uiVerticalShakeForce);
            transform.localPosition = shaker.positionOrigin + camera;
            if (shaker.shakingUI is not null)
            {
                Vector3 against = shaker.positionOrigin - ui;
                shaker.shakingUI.anchoredPosition = new Vector2(against.X, against.Y);
            }

            direction *= shaker.multiplier;
            vertical *= shaker.multiplier;
            return true;
        }
    }
}
