using Zorvik.Engine.Mathematics;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The camera's lean, in miniature: while the finger draws, the field leans with the real lean's weights and rate
/// (each segment half the one before, the one under the finger in part); when the finger lifts and the strike
/// fires across the field, the field eases back.
/// </summary>
public sealed class StrokeLean : StrokeAnimation
{
    /// <summary>The miniature's world and interface, moved as the play camera's lean moves the picture.</summary>
    public PlayView view = null!;

    public CameraMovementValue value;

    /// <summary>Canvas units per world unit of the miniature.</summary>
    public float scale = 1f;

    private Vector3 offset;

    protected override void Restarted()
    {
        offset = Vector3.Zero;
        view.Rest();
    }

    protected override void FingerMoved(Vector2 at)
    {
        offset = Vector3.Zero;
        float weight = 1f;
        float progress = Progress;
        for (int i = 0; i < segments.Count && progress > i; i++)
        {
            Vector2 start = path[i];
            Vector2 end = Vector2.Lerp(path[i], path[i + 1], Math.Min(progress - i, 1f));
            offset += CameraMovement.Contribution((start / scale).ToVector3(), (end / scale).ToVector3(), weight, value.forceByPosition, value.forceByDirection);
            weight *= 0.5f;
        }
    }

    protected override void Lifted() => offset = Vector3.Zero;

    protected override void Animate()
    {
        base.Animate();

        // The camera moves away from the offset, so the picture moves along it; the interface follows it further.
        view.EaseTo(offset.XY(), offset.XY() * value.uiMultiplier, deltaTime * value.speed);
    }
}
