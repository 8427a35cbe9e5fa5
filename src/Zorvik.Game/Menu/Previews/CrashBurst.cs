using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>Throws a burst of <see cref="sparks"/> each time its object is shown: a stroke shows it where its line crashes.</summary>
public sealed class CrashBurst : Behaviour
{
    public Debris sparks = null!;

    /// <summary>Where the burst starts and the way it flies, in the sparks' space.</summary>
    public Vector2 position;

    public Vector2 direction;

    /// <summary>The stroke's strike line, whose colour the sparks take.</summary>
    public Image line = null!;

    protected override void OnEnable() => sparks.Burst(position, direction, line.color);
}
