using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// A point breaking into fragments, in miniature: when the strike pops its point, play's shards burst out from
/// where it was, in its colour, spin, fall and fade away; every run breaks the same way.
/// </summary>
public sealed class StrikeFragments : Behaviour
{
    public PointStrike strike = null!;

    /// <summary>Play's shards, in a space of play units.</summary>
    public Debris shards = null!;

    /// <summary>Stage units per play unit.</summary>
    public float scale = 1f;

    protected override void Awake()
    {
        strike.Began += shards.Clear;
        strike.Popped += (position, _) => shards.Burst(position / scale, Vector2.UnitY, strike.point.GetComponent<Image>()!.color);
    }
}
