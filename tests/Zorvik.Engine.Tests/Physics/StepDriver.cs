using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

/// <summary>Moves its body by a fixed amount every fixed step through <see cref="Rigidbody2D.MovePosition"/>.</summary>
public sealed class StepDriver : Behaviour
{
    public Vector2 stepMove;

    protected override void FixedUpdate()
    {
        Rigidbody2D body = GetComponent<Rigidbody2D>()!;
        body.MovePosition(body.position + stepMove);
    }
}
