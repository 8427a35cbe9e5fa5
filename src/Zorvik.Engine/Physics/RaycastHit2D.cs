using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>A hit of a ray or shape cast; the default value is "no hit" and converts to false.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, Vector2 centroid, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.centroid = centroid;
        this.distance = distance;
        this.fraction = fraction;
    }

    public Collider2D? collider { get; }

    /// <summary>Where the ray or the cast shape first touches the collider.</summary>
    public Vector2 point { get; }

    /// <summary>Surface normal at <see cref="point"/>; facing back along the cast when it started inside.</summary>
    public Vector2 normal { get; }

    /// <summary>Centre of the cast shape when it touches (the point itself for a ray).</summary>
    public Vector2 centroid { get; }

    /// <summary>Distance travelled along the cast before touching; 0 when it started inside.</summary>
    public float distance { get; }

    /// <summary><see cref="distance"/> as a fraction of the cast's length (0 for an unbounded or zero-length cast).</summary>
    public float fraction { get; }

    public Transform? transform => collider?.transform;

    public Rigidbody2D? rigidbody => collider?.body;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
