using Zorvik.Engine.Core;
using Zorvik.Engine.Timing;

namespace Zorvik.Presentation;

/// <summary>Spins its object about the vertical axis in game time, keeping the other two angles it started with.</summary>
public sealed class Rotate : Behaviour
{
    public const float DegreesPerSecond = 100f;

    /// <summary>The Euler angles in degrees the object is set to each frame.</summary>
    public Vector3 angle;

    protected override void Start() => angle = transform.eulerAngles;

    protected override void Update()
    {
        angle.Y += Time.deltaTime * DegreesPerSecond;
        transform.eulerAngles = angle;
    }
}
