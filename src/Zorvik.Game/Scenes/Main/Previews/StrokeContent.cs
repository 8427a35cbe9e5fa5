using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>
/// A stroke on a preview's field: the finger's mark, two segments drawn along the bottom side (or, mirrored, the
/// top), the strike line they become and the point in its way; and the places of the play effects that go with
/// it, in play units.
/// </summary>
public static class StrokeContent
{
    /// <summary>The dots a stroke passes: two segments leftwards from the first dot after the bottom-right corner, or the mirror of that on top.</summary>
    public static int[] Dots(Grid grid, bool top)
    {
        int e = GridGeometry.SegmentsPerSide(grid);
        int first = top ? 1 : 2 * e + 1;
        return [first, first + 1, first + 2];
    }

    /// <summary>
    /// The content of <typeparamref name="TPreview"/> under <paramref name="frame"/> with a stroke of
    /// <typeparamref name="TStroke"/> on its field, as <see cref="Add"/> draws it.
    /// </summary>
    public static (TPreview preview, PreviewField field, TStroke stroke) Create<TPreview, TStroke>(RectTransform frame, bool withPoint = true, float pointHeight = PreviewSettings.StrokePointHeight)
        where TPreview : Preview, new()
        where TStroke : StrokeAnimation, new()
    {
        (TPreview preview, PreviewField field) = PreviewContent.Create<TPreview>(frame);
        return (preview, field, Add<TStroke>(field, preview.transform, withPoint: withPoint, pointHeight: pointHeight));
    }

    /// <summary>
    /// A stroke of <typeparamref name="T"/> on <paramref name="field"/>, its component on a new child of
    /// <paramref name="content"/>; its point waits <paramref name="pointHeight"/> past the middle, away from the drawn side.
    /// </summary>
    public static T Add<T>(PreviewField field, Transform content, bool top = false, bool withPoint = true, float pointHeight = PreviewSettings.StrokePointHeight) where T : StrokeAnimation, new()
    {
        int[] dots = Dots(field.grid, top);
        T stroke = new GameObject(top ? "Stroke Top" : "Stroke", content).AddComponent<T>();
        stroke.path = [.. dots.Select(field.DotPosition)];
        stroke.startDelay = PreviewAnimationSettings.StrokeStartDelay;
        stroke.segmentTime = PreviewAnimationSettings.StrokeSegmentTime;
        stroke.liftTime = stroke.startDelay + stroke.segmentTime * (dots.Length - 1 + PreviewAnimationSettings.StrokeHold);
        stroke.loopTime = PreviewAnimationSettings.StrokeLoopTime;
        stroke.launch = new StrikeLineMotion(PreviewAnimationSettings.StrokeStrikeSpeed, 0f, 0f);
        var outward = new Vector2(0f, top ? PreviewSettings.SegmentOffset : -PreviewSettings.SegmentOffset);
        for (int i = 0; i + 1 < dots.Length; i++)
        {
            Image segment = field.StrikeLine($"Segment {i}", dots[i], dots[i + 1]);
            segment.rectTransform.anchoredPosition += outward;
            stroke.segments.Add(segment.rectTransform);
        }

        Vector2 start = (stroke.path[0] + stroke.path[^1]) / 2f;
        float width = MathF.Abs(stroke.path[^1].X - stroke.path[0].X);
        Image strike = PlayInterface.Picture(field.stage, "Strike", start, new Vector2(width, PreviewSettings.StrikeLineThickness), ProceduralSprites.square, PreviewSettings.LineColor);
        stroke.strike = strike.rectTransform;
        stroke.strikeFrom = start;
        stroke.strikeTo = start with { Y = -start.Y };
        if (withPoint)
        {
            float x = (stroke.path[0].X + stroke.path[1].X) / 2f;
            stroke.target = field.Point("Point", new Vector2(x, top ? -pointHeight : pointHeight), PreviewSettings.PointSize).rectTransform;
        }

        stroke.finger = PlayInterface.Picture(field.stage, "Finger", stroke.path[0], new Vector2(PreviewSettings.FingerSize), ProceduralSprites.softCircle, PreviewSettings.FingerColor).rectTransform;
        return stroke;
    }

    /// <summary>The middle of segment <paramref name="index"/> on the border, in stage units.</summary>
    public static Vector2 SegmentMiddle(StrokeAnimation stroke, int index) => (stroke.path[index] + stroke.path[index + 1]) / 2f;

    /// <summary>The angle that turns an effect's local up out of the field at the stroke's side, as play turns it.</summary>
    public static float OutwardAngle(StrokeAnimation stroke) => stroke.path[0].Y > 0f ? 0f : 180f;

    /// <summary>A new, hidden <paramref name="prefab"/> in <paramref name="playSpace"/> at a stage position, turned by <paramref name="angle"/> degrees.</summary>
    public static GameObject Place(Prefab prefab, Transform playSpace, Vector2 stagePosition, float angle = 0f)
    {
        GameObject placed = prefab.Instantiate(playSpace);
        placed.transform.localPosition = new Vector3(PreviewField.ToPlay(stagePosition), 0f);
        placed.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        placed.SetActive(false);
        return placed;
    }

    /// <summary>New, hidden spark bursts of <paramref name="prefab"/> on the middle of each segment of <paramref name="stroke"/>, turned by <paramref name="angle"/>.</summary>
    public static IEnumerable<GameObject> SegmentSparks(Prefab prefab, PreviewField field, StrokeAnimation stroke, float angle = 0f)
    {
        Transform space = field.PlaySpace("Effects");
        return [.. Enumerable.Range(0, stroke.path.Length - 1).Select(i => PlaceSparks(prefab, space, SegmentMiddle(stroke, i), angle))];
    }

    /// <summary>
    /// A new, hidden spark burst of <paramref name="prefab"/>, as <see cref="Place"/> puts it, its sparks grown so
    /// the miniature shows them.
    /// </summary>
    private static GameObject PlaceSparks(Prefab prefab, Transform playSpace, Vector2 stagePosition, float angle = 0f)
    {
        GameObject placed = Place(prefab, playSpace, stagePosition, angle);
        ParticleSystem sparks = placed.GetComponent<ParticleSystem>()!;
        FloatRange size = sparks.startSize;
        sparks.startSize = new FloatRange(size.min * PreviewSettings.SparkMagnification, size.max * PreviewSettings.SparkMagnification);
        return placed;
    }
}
