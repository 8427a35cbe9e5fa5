using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Queries and settings of the running world. Queries write into caller-supplied arrays (nothing is allocated),
/// hit triggers too, start inside colliders (a collider around the origin is hit at distance 0, the caster's own
/// included) and return casts nearest first. Overlaps come ordered by the distance of each collider's centre from
/// the centre of the queried area. A zero direction or distance tests the starting shape where it stands.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    private static PhysicsWorld World => EngineRuntime.Current.physics;

    public static Vector2 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.CastOne(origin, Vector2.Zero, 0f, direction, distance, layerMask);

    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Cast(origin, Vector2.Zero, 0f, direction, distance, results, layerMask);

    /// <summary>Casts an axis-aligned box; <paramref name="angle"/> must be a multiple of 90 degrees.</summary>
    public static RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.CastOne(origin, HalfExtents(size, angle), 0f, direction, distance, layerMask);

    /// <summary>Casts an axis-aligned box; <paramref name="angle"/> must be a multiple of 90 degrees.</summary>
    public static int BoxCastNonAlloc(Vector2 origin, Vector2 size, float angle, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Cast(origin, HalfExtents(size, angle), 0f, direction, distance, results, layerMask);

    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.CastOne(origin, Vector2.Zero, Radius(radius), direction, distance, layerMask);

    public static int CircleCastNonAlloc(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Cast(origin, Vector2.Zero, Radius(radius), direction, distance, results, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        World.OverlapOne(new Shape2D(point, Vector2.Zero, 0f), layerMask);

    public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = AllLayers) =>
        World.Overlap(new Shape2D(point, Vector2.Zero, 0f), results, layerMask);

    /// <summary>The axis-aligned rectangle with opposite corners <paramref name="pointA"/> and <paramref name="pointB"/>.</summary>
    public static Collider2D? OverlapArea(Vector2 pointA, Vector2 pointB, int layerMask = AllLayers) =>
        World.OverlapOne(Area(pointA, pointB), layerMask);

    /// <summary>The axis-aligned rectangle with opposite corners <paramref name="pointA"/> and <paramref name="pointB"/>.</summary>
    public static int OverlapAreaNonAlloc(Vector2 pointA, Vector2 pointB, Collider2D[] results, int layerMask = AllLayers) =>
        World.Overlap(Area(pointA, pointB), results, layerMask);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        World.OverlapOne(new Shape2D(point, Vector2.Zero, Radius(radius)), layerMask);

    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers) =>
        World.Overlap(new Shape2D(point, Vector2.Zero, Radius(radius)), results, layerMask);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.layers.IgnoreCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.layers.GetIgnoreCollision(layer1, layer2);

    /// <summary>The layers that <paramref name="layer"/> touches, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => World.layers.GetCollisionMask(layer);

    private static Shape2D Area(Vector2 pointA, Vector2 pointB) =>
        new((pointA + pointB) * 0.5f, Vector2.Abs(pointB - pointA) * 0.5f, 0f);

    private static float Radius(float radius) => radius > 0f ? radius : 0f;

    /// <summary>Half the box's size, turned by a multiple of 90 degrees (an odd number of quarter turns swaps the sides).</summary>
    private static Vector2 HalfExtents(Vector2 size, float angle)
    {
        float quarterTurns = angle / 90f;
        float nearest = MathF.Round(quarterTurns);
        if (MathF.Abs(quarterTurns - nearest) * 90f > 0.01f)
        {
            throw new ArgumentOutOfRangeException(nameof(angle), angle, "Boxes are axis-aligned: the angle must be a multiple of 90 degrees.");
        }

        Vector2 half = Vector2.Abs(size) * 0.5f;
        return (long)nearest % 2 == 0 ? half : new Vector2(half.Y, half.X);
    }
}
