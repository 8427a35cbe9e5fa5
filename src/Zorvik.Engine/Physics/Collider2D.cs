using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>A shape that takes part in contacts, triggers and queries.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>A trigger reports enter and exit instead of contacts.</summary>
    public bool isTrigger;
}
