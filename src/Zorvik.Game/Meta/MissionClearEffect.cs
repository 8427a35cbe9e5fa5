using Zorvik.Engine.UI;
using Zorvik.Level;

namespace Zorvik.Meta;

/// <summary>
/// The coin burst of a paid mission reward: coins fly from the reward into the point balance, which counts up from
/// the balance before the reward as they land.
/// </summary>
public sealed class MissionClearEffect : PointFlightEffect
{
    /// <summary>Flies <paramref name="pointAmount"/>, already paid into the balance, to the balance text.</summary>
    public void StartEffect(int pointAmount)
    {
        if (point is not null)
        {
            endPosition = AnchoredPositionOf((RectTransform)point.transform);
        }

        StartCoroutine(Fly(pointAmount));
    }

    /// <summary>
    /// Where an element's centre is, as the anchored position of a coin centred in this layer: the balance may sit
    /// anywhere on the menu, and the menu may have resized since it was built.
    /// </summary>
    private Vector2 AnchoredPositionOf(RectTransform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        var layer = (RectTransform)transform;
        Vector3 local = layer.InverseTransformPoint((corners[0] + corners[2]) * 0.5f);
        return new Vector2(local.X, local.Y) - layer.rect.center;
    }
}
