using System.Collections;
using Zorvik.Engine.Core;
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

    /// <summary>Shakes along <paramref name="direction"/>, and across it by the direction's swapped axes.</summary>
    public IEnumerator ShakeCoroutine(Vector3 direction)
    {
        if (GameManager.IfPresent is { IsGameOver: true })
        {
            yield break;
        }

        foreach ((Vector3 camera, Vector3 ui) in Pushes(direction, shakeForce, verticalShakeForce, uiShakeForce, uiVerticalShakeForce, multiplier))
        {
            transform.localPosition = positionOrigin + camera;
            if (shakingUI is not null)
            {
                Vector3 against = positionOrigin - ui;
                shakingUI.anchoredPosition = new Vector2(against.X, against.Y);
            }

            yield return null;
        }

        transform.localPosition = positionOrigin;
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
            yield return (direction * shakeForce + vertical * verticalShakeForce, direction * uiShakeForce + vertical * uiVerticalShakeForce);
            direction *= multiplier;
            vertical *= multiplier;
        }
    }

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
}
