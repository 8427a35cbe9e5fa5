namespace Zorvik.Engine.Physics;

/// <summary>The kinematic physics of one runtime: steps bodies and reports contacts and triggers.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Moves every active body by its velocity over <paramref name="dt"/> and delivers contact callbacks.</summary>
    public void Step(float dt)
    {
    }
}
