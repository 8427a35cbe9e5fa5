using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts, triggers and queries while it is active and enabled. It moves with the
/// <see cref="Rigidbody2D"/> on its object or a parent; without one it is static, and two static colliders never
/// report contacts. Boxes stay axis-aligned: rotations are taken in steps of 90 degrees. The body is looked up when
/// the collider is enabled and whenever a body is enabled or disabled, not when objects are reparented.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static int lastId;

    /// <summary>Creation order: a stable tie-break for results at equal distance.</summary>
    internal readonly int id = Interlocked.Increment(ref lastId);

    /// <summary>A trigger reports enter, stay and exit instead of contacts.</summary>
    public bool isTrigger;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 offset;

    internal PhysicsWorld? world;
    internal Rigidbody2D? body;

    /// <summary>Position in the world's list of registered colliders, -1 while unregistered.</summary>
    internal int registryIndex = -1;

    /// <summary>Counts unregistrations, so a contact from before a deactivation is never mistaken for a current one.</summary>
    internal int generation;

    internal bool inBroadPhase;

    /// <summary>The layer the world files this collider under, and its place in that layer's list; -1 while unfiled.</summary>
    internal int filedLayer = -1;
    internal int layerIndex = -1;

    /// <summary>Where the shape is at the end of the current step.</summary>
    internal Shape2D shape;

    private long placedAt = -1;
    private Vector4 placedKey;

    /// <summary>How far the shape moved in the current step (its body's displacement).</summary>
    internal Vector2 stepDelta;

    private protected Collider2D()
    {
    }

    /// <summary>The body this collider moves with: the first <see cref="Rigidbody2D"/> on its object or a parent.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            if (registryIndex < 0)
            {
                return GetComponentInParent<Rigidbody2D>();
            }

            world!.ResolveAttachments();
            return body;
        }
    }

    /// <summary>The world-space bounding rectangle of the shape as its transform places it now.</summary>
    public Rect bounds
    {
        get
        {
            Shape2D s = ComputeShape();
            Vector2 min = s.min;
            Vector2 size = s.max - min;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>True while this collider is registered and its body (if any) is simulated.</summary>
    internal bool participating => registryIndex >= 0 && (body is null || body.isSimulating);

    /// <summary>True when <paramref name="point"/> lies inside or on the shape.</summary>
    public bool OverlapPoint(Vector2 point) => ComputeShape().Contains(point);

    internal Shape2D ComputeShape() => ComputeShape(transform.localToWorldMatrix);

    /// <summary>
    /// The shape as its transform places it now, for queries: placed again only when some transform or this
    /// collider's own dimensions changed since the last placement, so a frame's many casts place each shape once.
    /// </summary>
    internal Shape2D QueryShape()
    {
        Vector4 key = new(dimensions, offset.X, offset.Y);
        long changes = gameObject.runtime.transformChanges;
        if (placedAt != changes || key != placedKey)
        {
            shape = ComputeShape();
            placedAt = changes;
            placedKey = key;
        }

        return shape;
    }

    internal abstract Shape2D ComputeShape(in Matrix3x2 localToWorld);

    /// <summary>The collider's own size parameters, which a cached placement depends on.</summary>
    private protected abstract Vector2 dimensions { get; }

    internal void OnLayerChanged() => world?.Refile(this);

    protected sealed override void OnEnable() => EngineRuntime.Current.physics.Register(this);

    protected sealed override void OnDisable() => world?.Unregister(this);
}
