using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// A stroke played on a preview's field, one run after another: a finger slides from dot to dot and the segments it
/// draws show (whole as each dot is reached, or growing under the finger); the finger lifts, the segments go and
/// the strike line leaves the border, crossing the field at its launch speed and popping the point in its way. The
/// effect a preview shows hangs on these moments: objects shown with each segment, and objects shown when a
/// segment is drawn, when the finger lifts, when the point is struck and when the strike arrives; all of them go
/// again when the next run starts.
/// </summary>
public class StrokeAnimation : PreviewLoop
{
    /// <summary>The finger's mark, if the stroke is drawn before the preview's eyes, and the dots it passes, in stage units.</summary>
    public RectTransform? finger;

    public Vector2[] path = [];

    /// <summary>The drawn segments, one fewer than <see cref="path"/>'s dots, hidden until drawn.</summary>
    public List<RectTransform> segments = [];

    /// <summary>Segments grow under the finger, this thick and this far outside the border; otherwise each shows whole once drawn.</summary>
    public bool growSegments;

    public float thickness = 1f;

    public float segmentOffset;

    /// <summary>The strike line, which travels from <see cref="strikeFrom"/> to <see cref="strikeTo"/>.</summary>
    public RectTransform strike = null!;

    public Vector2 strikeFrom;

    public Vector2 strikeTo;

    /// <summary>The strike line waits on the border from the run's start, already drawn, until it fires at the lift.</summary>
    public bool strikeWaits;

    /// <summary>The strike line's speed and speed-up as it leaves.</summary>
    public StrikeLineMotion launch;

    /// <summary>The point in the strike's way; none strikes nothing.</summary>
    public RectTransform? target;

    /// <summary>Shown with segment i, gone when the finger lifts.</summary>
    public List<GameObject> segmentLooks = [];

    /// <summary>Shown as segment i is drawn, and when the finger lifts, the point is struck and the strike arrives.</summary>
    public List<GameObject> segmentBursts = [];

    public List<GameObject> liftBursts = [];

    public List<GameObject> strikeBursts = [];

    public List<GameObject> arriveBursts = [];

    /// <summary>Seconds into the run at which the finger touches, the time it takes per segment, and when it lifts.</summary>
    public float startDelay;

    public float segmentTime = 1f;

    public float liftTime = 1f;

    private StrikeLineMotion motion;
    private int drawn;
    private bool lifted;
    private bool arrived;

    /// <summary>A run starts: everything is back at its start.</summary>
    public event Action? Began;

    /// <summary>The strike swept over the point: where the point was, and the way the strike travels.</summary>
    public event Action<Vector2, Vector2>? Popped;

    public bool IsPopped { get; private set; }

    /// <summary>How many segments the finger has drawn so far, the last one in part; 0 before it touches.</summary>
    protected float Progress => Math.Clamp((elapsed - startDelay) / segmentTime, 0f, segments.Count);

    /// <summary>The dot the finger last reached, while it is down.</summary>
    protected Vector2 LastDot => path[drawn];

    /// <summary>The way the strike travels.</summary>
    private Vector2 Sweep => Vector2.Normalize(strikeTo - strikeFrom);

    protected override void Begin()
    {
        drawn = 0;
        lifted = arrived = IsPopped = false;
        motion = launch;
        finger?.gameObject.SetActive(false);
        strike.anchoredPosition = strikeFrom;
        strike.gameObject.SetActive(strikeWaits);
        target?.gameObject.SetActive(true);
        segments.ForEach(segment => segment.gameObject.SetActive(false));
        Hide(segmentLooks);
        Hide(segmentBursts);
        Hide(liftBursts);
        Hide(strikeBursts);
        Hide(arriveBursts);
        Restarted();
        Began?.Invoke();
    }

    protected override void Animate()
    {
        if (!lifted && elapsed >= liftTime)
        {
            Lift();
        }
        else if (!lifted && elapsed >= startDelay && path.Length > 0)
        {
            Draw();
        }
        else if (lifted && !arrived)
        {
            MoveStrike();
        }
    }

    /// <summary>When a run starts; everything is back in its place.</summary>
    protected virtual void Restarted()
    {
    }

    /// <summary>Each frame the finger is down, at <paramref name="at"/>.</summary>
    protected virtual void FingerMoved(Vector2 at)
    {
    }

    /// <summary>When the finger lifts.</summary>
    protected virtual void Lifted()
    {
    }

    /// <summary>Each frame the strike line travels, at <paramref name="at"/>.</summary>
    protected virtual void StrikeMoved(Vector2 at)
    {
    }

    /// <summary>After the point is struck at <paramref name="at"/> by a strike travelling along <paramref name="sweep"/>.</summary>
    protected virtual void Struck(Vector2 at, Vector2 sweep)
    {
    }

    private void Draw()
    {
        float progress = Progress;
        while (drawn < segments.Count && progress >= drawn + 1)
        {
            SegmentDrawn(drawn++);
        }

        Vector2 at = drawn < segments.Count ? VectorMath.Lerp(path[drawn], path[drawn + 1], progress - drawn) : path[drawn];
        if (growSegments && drawn < segments.Count && progress > drawn)
        {
            segments[drawn].gameObject.SetActive(true);
            Place(segments[drawn], path[drawn], at);
        }

        if (finger is not null)
        {
            finger.gameObject.SetActive(true);
            finger.anchoredPosition = at;
        }

        FingerMoved(at);
    }

    private void SegmentDrawn(int index)
    {
        segments[index].gameObject.SetActive(true);
        if (growSegments)
        {
            Place(segments[index], path[index], path[index + 1]);
        }

        if (index < segmentLooks.Count)
        {
            segmentLooks[index].SetActive(true);
        }

        if (index < segmentBursts.Count)
        {
            segmentBursts[index].SetActive(true);
        }
    }

    private void Lift()
    {
        lifted = true;
        finger?.gameObject.SetActive(false);
        segments.ForEach(segment => segment.gameObject.SetActive(false));
        Hide(segmentLooks);
        Show(liftBursts);
        strike.anchoredPosition = strikeFrom;
        strike.gameObject.SetActive(true);
        Lifted();
    }

    private void MoveStrike()
    {
        strike.anchoredPosition = PreviewMotion.MoveTowards(strike.anchoredPosition, strikeTo, motion.Step(deltaTime));
        StrikeMoved(strike.anchoredPosition);
        Vector2 sweep = Sweep;
        if (target is not null && !IsPopped && Vector2.Dot(strike.anchoredPosition - target.anchoredPosition, sweep) >= 0f)
        {
            IsPopped = true;
            target.gameObject.SetActive(false);
            Show(strikeBursts);
            Struck(target.anchoredPosition, sweep);
            Popped?.Invoke(target.anchoredPosition, sweep);
        }

        if (strike.anchoredPosition == strikeTo)
        {
            arrived = true;
            strike.gameObject.SetActive(false);
            Show(arriveBursts);
        }
    }

    /// <summary>Stretches a segment picture from <paramref name="start"/> to <paramref name="end"/> along the border, just outside it.</summary>
    private void Place(RectTransform segment, Vector2 start, Vector2 end)
    {
        Vector2 extent = Vector2.Abs(end - start);
        Vector2 outward = start.X == end.X ? new Vector2(MathF.Sign(start.X), 0f) : new Vector2(0f, MathF.Sign(start.Y));
        segment.anchoredPosition = (start + end) / 2f + outward * segmentOffset;
        segment.sizeDelta = new Vector2(MathF.Max(extent.X, thickness), MathF.Max(extent.Y, thickness));
    }

    private static void Show(List<GameObject> objects) => objects.ForEach(shown => shown.SetActive(true));

    private static void Hide(List<GameObject> objects) => objects.ForEach(hidden => hidden.SetActive(false));
}
