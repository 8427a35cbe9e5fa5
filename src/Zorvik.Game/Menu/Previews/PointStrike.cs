using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The little play scene most previews are built round: a point grows in and flies toward its thorn, a strike line
/// leaves the border, speeds up across the field as play's lines do, and pops the point as it sweeps over it. The
/// effect the preview shows listens for <see cref="Popped"/> and starts again at <see cref="Began"/>.
/// </summary>
public sealed class PointStrike : PreviewLoop
{
    public RectTransform point = null!;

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

    /// <summary>The strike line, at its start on the border until <see cref="fireTime"/>.</summary>
    public RectTransform line = null!;

    public Vector2 lineStart;

    /// <summary>Where the line stops, on the far border.</summary>
    public Vector2 lineTarget;

    public float fireTime;

    /// <summary>The line's speed and speed-up as it leaves.</summary>
    public StrikeLineMotion launch;

    private StrikeLineMotion motion;

    /// <summary>A run starts: everything is back at its start.</summary>
    public event Action? Began;

    /// <summary>The line swept over the point: where the point was, and the way the line travels.</summary>
    public event Action<Vector2, Vector2>? Popped;

    public bool IsPopped { get; private set; }

    /// <summary>The point flies in its thorn's zone, not yet struck: a close call.</summary>
    public bool IsClose => !IsPopped && point.gameObject.activeSelf && Vector2.Distance(point.anchoredPosition, pointTarget) <= closeDistance;

    private Vector2 SweepDirection => Vector2.Normalize(lineTarget - lineStart);

    protected override void Begin()
    {
        IsPopped = false;
        motion = launch;
        point.gameObject.SetActive(true);
        point.anchoredPosition = pointStart;
        point.sizeDelta = Vector2.Zero;
        thorn?.gameObject.SetActive(true);
        line.gameObject.SetActive(true);
        line.anchoredPosition = lineStart;
        Began?.Invoke();
    }

    protected override void Animate()
    {
        MovePoint();
        if (elapsed >= fireTime && line.gameObject.activeSelf)
        {
            MoveLine();
        }
    }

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
        point.anchoredPosition = Toward(point.anchoredPosition, pointTarget, pointSpeed * deltaTime);
    }

    private void MoveLine()
    {
        line.anchoredPosition = Toward(line.anchoredPosition, lineTarget, motion.Step(deltaTime));
        Vector2 sweep = SweepDirection;
        if (!IsPopped && Vector2.Dot(line.anchoredPosition - point.anchoredPosition, sweep) >= 0f)
        {
            IsPopped = true;
            point.gameObject.SetActive(false);
            thorn?.gameObject.SetActive(false);
            Popped?.Invoke(point.anchoredPosition, sweep);
        }

        if (line.anchoredPosition == lineTarget)
        {
            line.gameObject.SetActive(false);
        }
    }

    /// <summary>A step of at most <paramref name="step"/> from <paramref name="from"/> toward <paramref name="to"/>, never past it.</summary>
    private static Vector2 Toward(Vector2 from, Vector2 to, float step)
    {
        Vector2 way = to - from;
        float length = way.Length();
        return length <= step ? to : from + way * (step / length);
    }
}
