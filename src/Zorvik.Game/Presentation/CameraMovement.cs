using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Presentation;

/// <summary>
/// Leans the camera holder away from what the fingers are drawing, and the interface layer toward it. Each
/// segment counts half as much as the one before, so the first strokes lead the lean.
/// </summary>
public sealed class CameraMovement : Behaviour
{
    public RectTransform? shakingUI;
    public float uiMultiplier;
    public float forceByPosition;
    public float forceByDirection;
    public float speed;

    private readonly List<LineRenderer> segments = [];

    public void SetCameraMovementValue(CameraMovementValue value)
    {
        uiMultiplier = value.uiMultiplier;
        forceByPosition = value.forceByPosition;
        forceByDirection = value.forceByDirection;
        speed = value.speed;
    }

    /// <summary>
    /// The side the strike line of segment <paramref name="a"/>–<paramref name="b"/> sweeps to, scaled by the
    /// segment's length: a vertical segment sweeps outward along x, a horizontal one along y.
    /// </summary>
    public static Vector3 GetDirection(Vector3 a, Vector3 b)
    {
        if (a == b)
        {
            return Vector3.Zero;
        }

        Vector3 side = a.X == b.X
            ? (a.X > 0f ? Vector3.UnitX : -Vector3.UnitX)
            : (a.Y > 0f ? Vector3.UnitY : -Vector3.UnitY);
        return side * Vector3.Distance(a, b);
    }

    /// <summary>
    /// What the segment from <paramref name="start"/> to <paramref name="end"/> adds to the lean at
    /// <paramref name="weight"/>: its extent, and the side its strike line will sweep to.
    /// </summary>
    public static Vector3 Contribution(Vector3 start, Vector3 end, float weight, float forceByPosition, float forceByDirection) =>
        (end - start) * weight * forceByPosition + GetDirection(end, start) * weight * forceByDirection;

    protected override void Awake() => SetCameraMovementValue(Prefs.CameraMovementValue);

    protected override void LateUpdate()
    {
        if (!Prefs.CameraMovementOn || GameManager.IfPresent is not { } manager)
        {
            return;
        }

        segments.Clear();
        foreach (Queue<LineRenderer> queue in manager.LinePreviewQueues.Values)
        {
            foreach (LineRenderer segment in queue)
            {
                segments.Add(segment);
            }
        }

        Vector3 offset = Vector3.Zero;
        float weight = 1f;
        foreach (LineRenderer segment in segments)
        {
            offset += Contribution(segment, weight);
            weight *= 0.5f;
        }

        // A progress preview over a segment already drawn would count that stretch twice.
        foreach (LineRenderer progress in manager.LineDrawPreview.Values)
        {
            Vector3 middle = (progress.GetPosition(0) + progress.GetPosition(1)) * 0.5f;
            if (!AnySegmentHolds(middle))
            {
                offset += Contribution(progress, weight);
                weight *= 0.5f;
            }
        }

        float t = Time.deltaTime * speed;
        transform.localPosition = VectorMath.Lerp(transform.localPosition, -offset, t);
        if (shakingUI is not null)
        {
            shakingUI.anchoredPosition = VectorMath.Lerp(shakingUI.anchoredPosition, offset.XY() * uiMultiplier, t);
        }
    }

    private Vector3 Contribution(LineRenderer line, float weight) =>
        Contribution(line.GetPosition(0), line.GetPosition(1), weight, forceByPosition, forceByDirection);

    private bool AnySegmentHolds(Vector3 point)
    {
        foreach (LineRenderer segment in segments)
        {
            if (LiesInside(point, segment))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="point"/> lies on the segment strictly between its two ends.</summary>
    private static bool LiesInside(Vector3 point, LineRenderer segment)
    {
        Vector3 start = segment.GetPosition(0);
        Vector3 end = segment.GetPosition(1);
        if (start.X == end.X)
        {
            return start.X == point.X && IsStrictlyBetween(point.Y, start.Y, end.Y);
        }

        return start.Y == end.Y && start.Y == point.Y && IsStrictlyBetween(point.X, start.X, end.X);
    }

    private static bool IsStrictlyBetween(float value, float a, float b) => value > MathF.Min(a, b) && value < MathF.Max(a, b);
}
