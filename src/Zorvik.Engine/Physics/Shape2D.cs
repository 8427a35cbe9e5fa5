namespace Zorvik.Engine.Physics;

/// <summary>
/// A collider's shape in world space as a rounded box: every point within <see cref="radius"/> of the box
/// <see cref="center"/> ± <see cref="halfExtents"/>. A box has radius 0, a circle zero half extents, a point both.
/// The sum of two such shapes is again one, which turns every overlap, sweep and cast into a point or a ray
/// against a single rounded box.
/// </summary>
internal readonly struct Shape2D(Vector2 center, Vector2 halfExtents, float radius)
{
    public readonly Vector2 center = center;
    public readonly Vector2 halfExtents = halfExtents;
    public readonly float radius = radius;

    public Vector2 min => center - halfExtents - new Vector2(radius);

    public Vector2 max => center + halfExtents + new Vector2(radius);

    public bool isRound => radius > 0f;

    public Shape2D Moved(Vector2 delta) => new(center + delta, halfExtents, radius);

    /// <summary>The shape swept out by the centre of <paramref name="mover"/> while it touches this one.</summary>
    public Shape2D Expanded(in Shape2D mover) => new(center, halfExtents + mover.halfExtents, radius + mover.radius);

    /// <summary>The point of the inner box (the shape without its rounding) closest to <paramref name="p"/>.</summary>
    public Vector2 ClosestCorePoint(Vector2 p) => Vector2.Clamp(p, center - halfExtents, center + halfExtents);

    /// <summary>True when <paramref name="p"/> is inside or on the outline.</summary>
    public bool Contains(Vector2 p) => Vector2.DistanceSquared(p, ClosestCorePoint(p)) <= radius * radius;

    public bool Overlaps(in Shape2D other) => other.Expanded(this).Contains(center);
}
