using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The little play scene most previews are built round: a point grows in and flies toward its thorn while a strike
/// line waits on the border; at the lift it leaves, speeds up across the field as play's lines do, and pops the
/// point as it sweeps over it. The effect the preview shows listens for <see cref="StrokeAnimation.Popped"/> and
/// starts again at <see cref="StrokeAnimation.Began"/>.
/// </summary>
public sealed class PointStrike : StrokeAnimation
{
    /// <summary>The point that flies: the strike's target.</summary>
    public RectTransform point => target!;

    /// <summary>The point's full width and height.</summary>
    public float pointSize;

    /// <summary>Seconds the point takes to grow from nothing to full size.</summary>
    public float growTime;

    public Vector2 pointStart;

    /// <summary>Where the point arrives, at its thorn; it flies there at <see cref="pointSpeed"/> once grown (0 keeps it still).</summary>
    public Vector2 pointTarget;

    public float pointSpeed;

    /// <summary>The point's thorn at the border, if it has one: it goes with its point.</summary>
    public RectTransform? thorn;

    /// <summary>The point is in its thorn's zone while it is this close to its arrival.</summary>
    public float closeDistance;

    /// <summary>The point flies in its thorn's zone, not yet struck: a close call.</summary>
    public bool IsClose => !IsPopped && point.gameObject.activeSelf && Vector2.Distance(point.anchoredPosition, pointTarget) <= closeDistance;

    protected override void Restarted()
    {
        point.anchoredPosition = pointStart;
        point.sizeDelta = Vector2.Zero;
        thorn?.gameObject.SetActive(true);
    }

    protected override void Animate()
    {
        MovePoint();
        base.Animate();
    }

    protected override void Struck(Vector2 at, Vector2 sweep) => thorn?.gameObject.SetActive(false);

    private void MovePoint()
    {
        if (IsPopped)
        {
            return;
        }

        if (elapsed < growTime)
        {
            point.sizeDelta = Vector2.Lerp(Vector2.Zero, new Vector2(pointSize), elapsed / growTime);
            return;
        }

        point.sizeDelta = new Vector2(pointSize);
        point.anchoredPosition = PreviewMotion.MoveTowards(point.anchoredPosition, pointTarget, pointSpeed * deltaTime);
    }
}
