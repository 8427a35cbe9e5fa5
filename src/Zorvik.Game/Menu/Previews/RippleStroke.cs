using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Menu.Previews;

/// <summary>A stroke whose struck point sends out the ripple that bends the picture, as a pop does in play.</summary>
public sealed class RippleStroke : StrokeAnimation
{
    /// <summary>The ripple, made afresh at each strike (it removes itself when it has spread).</summary>
    public Prefab ripple = null!;

    /// <summary>Where the ripple goes, and its units per stage unit.</summary>
    public Transform space = null!;

    public float scale = 1f;

    protected override void Struck(Vector2 at, Vector2 sweep) => ripple.Instantiate(space).transform.localPosition = (at / scale).ToVector3();
}
