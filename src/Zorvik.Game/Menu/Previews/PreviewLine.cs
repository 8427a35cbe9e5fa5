using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// A line drawn in a preview's interface: its width in canvas units whatever the screen's scale, and its last
/// position kept on a picture of the same stage, as a point's tracer follows it.
/// </summary>
public sealed class PreviewLine : Behaviour
{
    public LineRenderer line = null!;

    /// <summary>The picture the line's last position stays on; none leaves the positions as set.</summary>
    public RectTransform? end;

    /// <summary>The line's width multiplier in canvas units.</summary>
    public float width = 1f;

    protected override void LateUpdate()
    {
        line.widthMultiplier = width * line.transform.lossyScale.X;
        if (end is not null)
        {
            line.SetPosition(line.positionCount - 1, end.anchoredPosition.ToVector3());
        }
    }
}
