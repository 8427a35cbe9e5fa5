using Zorvik.Engine.Core;
using Zorvik.Play;

namespace Zorvik.Level;

/// <summary>The marker at a flying point's destination on the border, with the zone that drives the close call.</summary>
public sealed class ThornEffect : Behaviour
{
    public bool IsMoving { get; private set; }

    public void Create(float outlineIndex, float innerDistance, float outerDistance, float growTime, float moveSpeed, Point linkedPoint)
    {
    }
}
