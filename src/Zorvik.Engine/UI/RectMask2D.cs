using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.UI;

/// <summary>
/// Clips everything below its object to its rectangle: what lies outside is neither drawn nor hit by touches.
/// Masks inside masks clip to the overlap of all their rectangles. The mask's own graphic is not clipped. The clip
/// is the axis-aligned bounds of the rectangle on the screen, so a rotated mask clips to its bounding box.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"The mask on {gameObject.name} needs a RectTransform.");

    /// <summary>True when <paramref name="obj"/> carries an enabled mask that a point in interface world units lies outside of.</summary>
    internal static bool ClipsAway(GameObject obj, Vector2 point) =>
        obj.GetComponent<RectMask2D>() is { enabled: true } mask && !mask.rectTransform.ContainsSyncedWorldPoint(point);

    /// <summary>The rectangle's bounds in view units (origin top left, y down), for a walk that has synced the rectangles above.</summary>
    internal Rect ViewRect()
    {
        RectTransform r = rectTransform;
        Rect local = r.rect;
        Matrix3x2 toView = r.localToWorldMatrix * InterfaceDrawContext.canvasToView;
        Vector2 min = new(float.PositiveInfinity);
        Vector2 max = new(float.NegativeInfinity);
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[new(local.xMin, local.yMin), new(local.xMin, local.yMax), new(local.xMax, local.yMax), new(local.xMax, local.yMin)])
        {
            Vector2 view = Vector2.Transform(corner, toView);
            min = Vector2.Min(min, view);
            max = Vector2.Max(max, view);
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A mask on an object without a rectangle is reported here.</summary>
    protected override void Awake() => _ = rectTransform;
}
