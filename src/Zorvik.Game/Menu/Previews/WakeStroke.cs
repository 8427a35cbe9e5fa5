using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Menu.Previews;

/// <summary>A stroke whose strike line drags the wake that bends the picture behind it, as it does in play.</summary>
public sealed class WakeStroke : StrokeAnimation
{
    public TrailRenderer wake = null!;

    /// <summary>The wake's holder space and its units per stage unit.</summary>
    public float scale = 1f;

    /// <summary>The wake's width in the holder's units and how far ahead of the line it rides.</summary>
    public float width = 1f;

    public Vector2 lead;

    protected override void Lifted()
    {
        MoveWake(strikeFrom);
        wake.Clear();
        wake.gameObject.SetActive(true);
    }

    protected override void StrikeMoved(Vector2 at) => MoveWake(at);

    protected override void Restarted() => wake.gameObject.SetActive(false);

    private void MoveWake(Vector2 at)
    {
        wake.transform.localPosition = (at / scale + lead).ToVector3();
        wake.widthMultiplier = width * wake.transform.lossyScale.X;
    }
}
