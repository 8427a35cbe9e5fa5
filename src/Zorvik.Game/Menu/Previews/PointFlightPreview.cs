using System.Collections;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// A preview that fires a point across its frame: the point grows from nothing, then flies from
/// <see cref="pointPosition"/> through the middle to the mirrored place.
/// </summary>
public abstract class PointFlightPreview : Preview
{
    public RectTransform point = null!;

    /// <summary>Seconds the point takes to grow to its full size.</summary>
    public float produceTime = 1f;

    /// <summary>The point's full width and height.</summary>
    public float pointSize = 40f;

    /// <summary>Units per second of the flight.</summary>
    public float pointSpeed = 200f;

    /// <summary>Where the point starts; it flies to the mirrored position.</summary>
    public Vector2 pointPosition = new(0f, -176f);

    /// <summary>Grows the point, then flies it to the far side, calling <paramref name="moved"/> after each step.</summary>
    protected IEnumerator PointCoroutine(Action? moved = null)
    {
        float t = 0f;
        while (t < produceTime)
        {
            point.sizeDelta = VectorMath.Lerp(Vector2.Zero, new Vector2(pointSize), t / produceTime);
            yield return null;
            t += Time.deltaTime;
        }

        point.sizeDelta = new Vector2(pointSize);
        Vector2 target = -pointPosition;
        while (point.anchoredPosition != target)
        {
            point.anchoredPosition = PreviewMotion.MoveTowards(point.anchoredPosition, target, pointSpeed * Time.deltaTime);
            moved?.Invoke();
            yield return null;
        }
    }
}
