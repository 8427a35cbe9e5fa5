using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// A stroke played on a preview's field, again and again: a finger slides from dot to dot, each segment it draws
/// shows, the finger lifts and the segments become a strike line that crosses the field, striking the point in
/// its way. The effect a preview shows hangs on these moments: objects shown with each segment, and objects
/// shown when a segment is drawn, when the finger lifts, when the point is struck and when the strike arrives;
/// all of them go again when the next stroke starts. Everything moves in game time.
/// </summary>
public class StrokeAnimation : Behaviour
{
    /// <summary>The finger's mark, and the dots it passes, in stage units.</summary>
    public RectTransform finger = null!;

    public Vector2[] path = [];

    /// <summary>The drawn segments, one fewer than <see cref="path"/>'s dots, hidden until drawn.</summary>
    public List<GameObject> segments = [];

    /// <summary>The strike line, which travels from <see cref="strikeFrom"/> to <see cref="strikeTo"/>.</summary>
    public RectTransform strike = null!;

    public Vector2 strikeFrom;

    public Vector2 strikeTo;

    /// <summary>The point in the strike's way; none strikes nothing.</summary>
    public RectTransform? point;

    /// <summary>Shown with segment i, gone when the finger lifts.</summary>
    public List<GameObject> segmentLooks = [];

    /// <summary>Shown as segment i is drawn, and when the finger lifts, the point is struck and the strike arrives.</summary>
    public List<GameObject> segmentBursts = [];

    public List<GameObject> liftBursts = [];

    public List<GameObject> strikeBursts = [];

    public List<GameObject> arriveBursts = [];

    /// <summary>Seconds before the finger touches, per segment, and from one stroke to the next.</summary>
    public float startDelay = 0.3f;

    public float segmentTime = 0.35f;

    public float period = 2.6f;

    /// <summary>Stage units per second of the strike line.</summary>
    public float strikeSpeed = 600f;

    private float time;
    private int drawn;
    private bool lifted;
    private bool struck;
    private bool arrived;

    /// <summary>The dot the finger last reached, while it is down.</summary>
    protected Vector2 lastDot => path[drawn];

    protected override void OnEnable() => Restart();

    protected override void Update()
    {
        time += Time.deltaTime;
        if (time >= period)
        {
            Restart();
        }

        float drawing = time - startDelay;
        int last = path.Length - 1;
        if (drawing < 0f)
        {
            return;
        }

        if (!lifted)
        {
            float along = drawing / segmentTime;
            while (drawn < last && along >= drawn + 1)
            {
                SegmentDrawn(drawn++);
            }

            finger.gameObject.SetActive(true);
            finger.anchoredPosition = drawn < last ? VectorMath.Lerp(path[drawn], path[drawn + 1], along - drawn) : path[last];
            FingerMoved(finger.anchoredPosition);
            if (along >= last + 0.4f)
            {
                Lift();
            }

            return;
        }

        if (arrived)
        {
            return;
        }

        Vector2 way = strikeTo - strikeFrom;
        float travelled = (time - liftTime) * strikeSpeed;
        float length = way.Length();
        strike.anchoredPosition = strikeFrom + way * MathF.Min(1f, travelled / length);
        StrikeMoved(strike.anchoredPosition);
        if (point is not null && !struck && Vector2.Dot(point.anchoredPosition - strike.anchoredPosition, way) <= 0f)
        {
            struck = true;
            point.gameObject.SetActive(false);
            Show(strikeBursts);
            Struck(point.anchoredPosition);
        }

        if (travelled >= length)
        {
            arrived = true;
            strike.gameObject.SetActive(false);
            Show(arriveBursts);
        }
    }

    /// <summary>After the point is struck at <paramref name="at"/> (stage units).</summary>
    protected virtual void Struck(Vector2 at)
    {
    }

    /// <summary>Each frame the finger is down, at <paramref name="at"/>.</summary>
    protected virtual void FingerMoved(Vector2 at)
    {
    }

    /// <summary>Each frame the strike line travels, at <paramref name="at"/>.</summary>
    protected virtual void StrikeMoved(Vector2 at)
    {
    }

    /// <summary>When a stroke starts; everything is back in its place.</summary>
    protected virtual void Restarted()
    {
    }

    /// <summary>When the finger lifts.</summary>
    protected virtual void Lifted()
    {
    }

    private float liftTime => startDelay + segmentTime * (path.Length - 1 + 0.4f);

    private void SegmentDrawn(int index)
    {
        segments[index].SetActive(true);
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
        finger.gameObject.SetActive(false);
        Hide(segments);
        Hide(segmentLooks);
        Show(liftBursts);
        strike.anchoredPosition = strikeFrom;
        strike.gameObject.SetActive(true);
        Lifted();
    }

    private void Restart()
    {
        time = 0f;
        drawn = 0;
        lifted = struck = arrived = false;
        finger.gameObject.SetActive(false);
        strike.gameObject.SetActive(false);
        point?.gameObject.SetActive(true);
        Hide(segments);
        Hide(segmentLooks);
        Hide(segmentBursts);
        Hide(liftBursts);
        Hide(strikeBursts);
        Hide(arriveBursts);
        Restarted();
    }

    private static void Show(List<GameObject> objects)
    {
        foreach (GameObject shown in objects)
        {
            shown.SetActive(true);
        }
    }

    private static void Hide(List<GameObject> objects)
    {
        foreach (GameObject hidden in objects)
        {
            hidden.SetActive(false);
        }
    }
}
