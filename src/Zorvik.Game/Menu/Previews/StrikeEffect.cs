using Zorvik.Engine.Core;

namespace Zorvik.Menu.Previews;

/// <summary>An effect of a preview that answers its point strike: when the point flies close, when it pops, when a run starts.</summary>
public abstract class StrikeEffect : Behaviour
{
    public PointStrike strike = null!;
}
