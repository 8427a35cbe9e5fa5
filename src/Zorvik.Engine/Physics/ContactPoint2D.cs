namespace Zorvik.Engine.Physics;

/// <summary>One point of a contact, as the receiving collider sees it.</summary>
public readonly struct ContactPoint2D(Vector2 point, Vector2 normal, float separation)
{
    /// <summary>Where the shapes touch, in world units.</summary>
    public Vector2 point { get; } = point;

    /// <summary>Unit normal pointing from the other collider toward the receiving one.</summary>
    public Vector2 normal { get; } = normal;

    /// <summary>Distance between the surfaces along the normal: 0 when touching, negative when overlapping.</summary>
    public float separation { get; } = separation;
}
