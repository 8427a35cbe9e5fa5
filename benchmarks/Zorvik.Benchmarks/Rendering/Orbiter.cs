using Zorvik.Engine.Core;
using Zorvik.Engine.Timing;

namespace Zorvik.Benchmarks.Rendering;

/// <summary>Circles round its starting point, so a trail on it keeps recording and forgetting positions.</summary>
public sealed class Orbiter : Behaviour
{
    public Vector3 centre;
    public float radius = 200f;
    public float speed = 3f;

    protected override void Update()
    {
        float angle = Time.time * speed;
        transform.position = centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * radius;
    }
}
