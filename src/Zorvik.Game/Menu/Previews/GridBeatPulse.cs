using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The grid's beat, in miniature: every beat a faint frame the size of the border swells outward and fades away,
/// as the play field's beat does. A run is one beat.
/// </summary>
public sealed class GridBeatPulse : PreviewLoop
{
    public Image frame = null!;

    /// <summary>The frame's size against the border's at the end of a beat.</summary>
    public float endScale = 1f;

    /// <summary>The frame's colour as a beat starts; it fades to nothing.</summary>
    public Color color = Color.white;

    protected override void Begin() => Animate();

    protected override void Animate()
    {
        float t = elapsed / loopTime;
        float size = Mathf.LerpUnclamped(1f, endScale, t);
        frame.rectTransform.localScale = new Vector3(size, size, 1f);
        frame.color = color * Color.Lerp(Color.white, Color.white with { a = 0f }, t);
    }
}
