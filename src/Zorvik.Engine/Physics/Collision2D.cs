namespace Zorvik.Engine.Physics;

/// <summary>What a contact callback receives: the other collider and the contact points.</summary>
public sealed class Collision2D
{
    /// <summary>The collider of the other object.</summary>
    public Collider2D collider { get; internal set; } = null!;

    /// <summary>This object's own collider.</summary>
    public Collider2D otherCollider { get; internal set; } = null!;
}
