namespace Zorvik.Engine.Physics;

/// <summary>Sort key of a query result: nearer first, then the older collider.</summary>
internal readonly record struct HitOrder(float distance, int id)
{
    public bool IsBefore(HitOrder other) => distance < other.distance || (distance == other.distance && id < other.id);
}
