using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The camera's lean, in miniature: a finger slides along the border from dot to dot, leaving segments behind and a
/// growing segment under it, and the field leans with the real lean's weights and rate (each segment half the one
/// before); when the finger lifts the segments fire across the field as strike lines and the field eases back.
/// </summary>
public sealed class StrokeLean : PreviewLoop
{
    /// <summary>The miniature's world, moved as the play camera's lean moves the picture.</summary>
    public RectTransform field = null!;

    public RectTransform? shakingUI;

    /// <summary>The dots the finger passes, in order, in the field's units.</summary>
    public Vector2[] path = [];

    /// <summary>The segment pictures between neighbouring dots of <see cref="path"/>.</summary>
    public RectTransform[] segments = [];

    public RectTransform finger = null!;

    /// <summary>Seconds the finger takes from one dot to the next.</summary>
    public float segmentTime = 0.3f;

    /// <summary>Seconds into the run at which the finger lifts.</summary>
    public float liftTime = 1f;

    /// <summary>The thickness of a segment picture, and how far outside the border it is drawn.</summary>
    public float thickness = 1f;

    public float segmentOffset;

    public CameraMovementValue value;

    /// <summary>The fired lines' speed and speed-up as they leave.</summary>
    public StrikeLineMotion launch;

    /// <summary>Canvas units per world unit of the miniature.</summary>
    public float scale = 1f;

    private StrikeLineMotion motion;

    protected override void Begin()
    {
        field.anchoredPosition = Vector2.Zero;
        if (shakingUI is not null)
        {
            shakingUI.anchoredPosition = Vector2.Zero;
        }

        Animate();
    }

    protected override void Animate()
    {
        bool drawing = elapsed < liftTime;
        finger.gameObject.SetActive(drawing);
        Vector3 offset = Vector3.Zero;
        if (drawing)
        {
            offset = Draw(Math.Min(elapsed / segmentTime, segments.Length));
            motion = launch;
        }
        else
        {
            Fire(motion.Step(deltaTime));
        }

        // The camera moves away from the offset, so the picture moves along it; the interface follows it further.
        float t = deltaTime * value.speed;
        field.anchoredPosition = VectorMath.Lerp(field.anchoredPosition, offset.XY() * scale, t);
        if (shakingUI is not null)
        {
            shakingUI.anchoredPosition = VectorMath.Lerp(shakingUI.anchoredPosition, offset.XY() * value.uiMultiplier * scale, t);
        }
    }

    /// <summary>Shows the stroke <paramref name="progress"/> segments along the path and returns its lean, in world units.</summary>
    private Vector3 Draw(float progress)
    {
        Vector3 offset = Vector3.Zero;
        float weight = 1f;
        finger.anchoredPosition = path[0];
        for (int i = 0; i < segments.Length; i++)
        {
            float share = Math.Clamp(progress - i, 0f, 1f);
            segments[i].gameObject.SetActive(share > 0f);
            if (share <= 0f)
            {
                continue;
            }

            Vector2 start = path[i];
            Vector2 end = Vector2.Lerp(path[i], path[i + 1], share);
            Place(segments[i], start, end);
            finger.anchoredPosition = end;
            offset += CameraMovement.Contribution((start / scale).ToVector3(), (end / scale).ToVector3(), weight, value.forceByPosition, value.forceByDirection);
            weight *= 0.5f;
        }

        return offset;
    }

    /// <summary>
    /// Moves the lifted segments <paramref name="distance"/> on across the field, each to the mirror place of its
    /// start on the far side (segments along a side of x = ±h cross along x, the others along y), where it goes.
    /// </summary>
    private void Fire(float distance)
    {
        for (int i = 0; i < segments.Length; i++)
        {
            RectTransform line = segments[i];
            Vector2 at = line.anchoredPosition;
            bool acrossX = path[i].X == path[i + 1].X;
            Vector2 target = acrossX ? new Vector2(-path[i].X, at.Y) : new Vector2(at.X, -path[i].Y);
            line.anchoredPosition = acrossX
                ? new Vector2(Mathf.MoveTowards(at.X, target.X, distance), at.Y)
                : new Vector2(at.X, Mathf.MoveTowards(at.Y, target.Y, distance));
            line.gameObject.SetActive(line.gameObject.activeSelf && line.anchoredPosition != target);
        }
    }

    /// <summary>Stretches a segment picture from <paramref name="start"/> to <paramref name="end"/> along the border.</summary>
    private void Place(RectTransform segment, Vector2 start, Vector2 end)
    {
        Vector2 extent = Vector2.Abs(end - start);
        Vector2 outward = start.X == end.X ? new Vector2(MathF.Sign(start.X), 0f) : new Vector2(0f, MathF.Sign(start.Y));
        segment.anchoredPosition = (start + end) / 2f + outward * segmentOffset;
        segment.sizeDelta = new Vector2(MathF.Max(extent.X, thickness), MathF.Max(extent.Y, thickness));
    }
}
