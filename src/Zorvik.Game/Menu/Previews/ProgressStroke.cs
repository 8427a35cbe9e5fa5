using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Menu.Previews;

/// <summary>A stroke whose finger pulls the drawing-progress line from the dot it last reached, as in play.</summary>
public sealed class ProgressStroke : StrokeAnimation
{
    /// <summary>The progress line, in the stage's units.</summary>
    public LineRenderer progress = null!;

    protected override void FingerMoved(Vector2 at)
    {
        progress.enabled = true;
        progress.SetPosition(0, LastDot.ToVector3());
        progress.SetPosition(1, at.ToVector3());
    }

    protected override void Lifted() => progress.enabled = false;

    protected override void Restarted() => progress.enabled = false;
}
