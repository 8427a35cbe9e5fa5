using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Physics;

/// <summary>
/// A kinematic body: each fixed step it moves its object by <see cref="velocity"/> (or to the place given to
/// <see cref="MovePosition"/>), sweeping its colliders so a fast body cannot pass through a thin one unnoticed.
/// Nothing pushes it back: contacts are reported, never resolved.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    /// <summary>World units per second.</summary>
    public Vector2 velocity;

    /// <summary>Kept for code written against dynamic bodies; kinematic bodies ignore gravity.</summary>
    public float gravityScale = 1f;

    /// <summary>When false the body stays put and its colliders take part in no contact and no query.</summary>
    public bool simulated = true;

    internal PhysicsWorld? world;
    internal int registryIndex = -1;

    /// <summary>How far the body moved in the current step.</summary>
    internal Vector2 stepDelta;

    private Vector2? pendingPosition;
    private float? pendingRotation;

    /// <summary>The object's world position in the plane; setting it teleports (no sweep, no contacts on the way).</summary>
    public Vector2 position
    {
        get => transform.parent is null ? transform.localPosition.XY() : transform.position.XY();
        set
        {
            Transform t = transform;
            if (t.parent is null)
            {
                t.localPosition = value.ToVector3(t.localPosition.Z);
            }
            else
            {
                t.position = value.ToVector3(t.position.Z);
            }
        }
    }

    /// <summary>The object's world rotation about the view axis, in degrees.</summary>
    public float rotation
    {
        get => transform.eulerAngles.Z;
        set => transform.eulerAngles = transform.eulerAngles with { Z = value };
    }

    internal bool isSimulating => simulated && registryIndex >= 0;

    /// <summary>Moves the body to <paramref name="target"/> during the next step, sweeping the way there; velocity is ignored for that step.</summary>
    public void MovePosition(Vector2 target) => pendingPosition = target;

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next step.</summary>
    public void MoveRotation(float angle) => pendingRotation = angle;

    /// <summary>Moves the object for one step and returns how far it went.</summary>
    internal Vector2 Advance(float dt)
    {
        if (pendingRotation is float angle)
        {
            rotation = angle;
            pendingRotation = null;
        }

        Vector2 start = position;
        Vector2 end = pendingPosition ?? start + velocity * dt;
        pendingPosition = null;
        if (end == start)
        {
            return Vector2.Zero;
        }

        position = end;
        return end - start;
    }

    protected override void OnEnable() => EngineRuntime.Current.physics.Register(this);

    protected override void OnDisable()
    {
        pendingPosition = null;
        pendingRotation = null;
        world?.Unregister(this);
    }
}
