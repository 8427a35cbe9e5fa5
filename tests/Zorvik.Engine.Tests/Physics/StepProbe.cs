using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

/// <summary>Notes its body's position at every fixed step, before the step moves it.</summary>
public sealed class StepProbe : Behaviour
{
    public readonly List<Vector2> positions = [];

    protected override void FixedUpdate() => positions.Add(GetComponent<Rigidbody2D>()!.position);
}
