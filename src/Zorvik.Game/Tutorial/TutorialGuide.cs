using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Play;

namespace Zorvik.Tutorial;

/// <summary>
/// A hand that shows where to draw: when shown, each of its hands takes one of the points on the field and slides
/// along the border over the segment that strikes that point, leaving a bright stroke behind it, then lifts and
/// starts again.
/// </summary>
public sealed class TutorialGuide : Behaviour
{
    /// <summary>The hands, one per point the guide shows; their fingertips sit at their origin.</summary>
    public List<Transform> hands = [];

    /// <summary>The stroke behind each hand, a bar stretched from the segment's start to the fingertip.</summary>
    public List<SpriteRenderer> strokes = [];

    /// <summary>Seconds of one press, slide and lift.</summary>
    public float cycle;

    /// <summary>Width of the stroke bar.</summary>
    public float strokeWidth;

    private readonly List<(Vector2 from, Vector2 to)> segments = [];
    private float elapsed;

    protected override void OnEnable()
    {
        segments.Clear();
        elapsed = 0f;
        GameManager game = GameManager.Instance;
        foreach (Point point in game.Points)
        {
            if (point.gameObject.activeSelf && segments.Count < hands.Count)
            {
                segments.Add(TutorialPoints.SegmentAcross(point, game.LineWidth));
            }
        }

        for (int i = 0; i < hands.Count; i++)
        {
            hands[i].gameObject.SetActive(i < segments.Count);
            strokes[i].gameObject.SetActive(i < segments.Count);
            if (i < segments.Count)
            {
                hands[i].localEulerAngles = new Vector3(0f, 0f, PalmInward(segments[i]));
            }
        }

        Place();
    }

    /// <summary>Real time, so the hand keeps its pace whatever the game's speed.</summary>
    protected override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        Place();
    }

    /// <summary>The turn (degrees) that puts the hand's palm, drawn below its fingertip, toward the field's centre, off the border.</summary>
    private static float PalmInward((Vector2 from, Vector2 to) segment)
    {
        Vector2 middle = (segment.from + segment.to) * 0.5f;
        Vector2 inward = MathF.Abs(middle.X) > MathF.Abs(middle.Y) ? new Vector2(-MathF.Sign(middle.X), 0f) : new Vector2(0f, -MathF.Sign(middle.Y));
        return MathF.Atan2(inward.Y, inward.X) * (180f / MathF.PI) + 90f;
    }

    /// <summary>A fifth of the cycle to press, three fifths to slide, the rest lifted with the stroke fading.</summary>
    private void Place()
    {
        float phase = elapsed % cycle / cycle;
        float along = Mathf.Clamp01((phase - 0.2f) / 0.6f);
        float eased = along * along * (3f - 2f * along);
        float press = phase < 0.2f ? 1.25f - phase / 0.2f * 0.25f : phase < 0.8f ? 1f : 1f + (phase - 0.8f) / 0.2f * 0.25f;
        float fade = phase < 0.8f ? 1f : 1f - (phase - 0.8f) / 0.2f;
        for (int i = 0; i < segments.Count; i++)
        {
            (Vector2 from, Vector2 to) = segments[i];
            Vector2 tip = from + (to - from) * eased;
            hands[i].position = new Vector3(tip, 0f);
            hands[i].localScale = new Vector3(press, press, 1f);

            SpriteRenderer stroke = strokes[i];
            Vector2 middle = (from + tip) * 0.5f;
            float length = Vector2.Distance(from, tip);
            bool horizontal = MathF.Abs(to.X - from.X) > MathF.Abs(to.Y - from.Y);
            stroke.transform.position = new Vector3(middle, 0f);
            stroke.size = horizontal ? new Vector2(length, strokeWidth) : new Vector2(strokeWidth, length);
            stroke.color = stroke.color with { a = fade };
        }
    }
}
