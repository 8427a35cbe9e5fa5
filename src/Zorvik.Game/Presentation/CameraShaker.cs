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

        var vertical = new Vector3(direction.Y, direction.X, 0f);
        while (true)
        {
            if (direction.LengthSquared() <= StopSqrLength)
            {
                transform.localPosition = positionOrigin;
                yield break;
            }

            transform.localPosition = positionOrigin + direction * shakeForce + vertical * verticalShakeForce;
            if (shakingUI is not null)
            {
                Vector3 ui = positionOrigin - direction * uiShakeForce - vertical * uiVerticalShakeForce;
                shakingUI.anchoredPosition = new Vector2(ui.X, ui.Y);
            }

            direction *= multiplier;
            vertical *= multiplier;
            yield return null;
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
