using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Persistence;
using Zorvik.Platform.Device;

namespace Zorvik.Level;

/// <summary>Tilting the device tilts the world: the physics gravity follows the accelerometer, so falling fragments fall "down".</summary>
public sealed class FragEffect : Behaviour
{
    private const float StandardGravity = 9.81f;

    /// <summary>The device whose accelerometer is read.</summary>
    public IDevice device = null!;

    protected override void Update()
    {
        if (Prefs.Gyro)
        {
            Vector3 g = device.acceleration;
            Physics2D.gravity = new Vector2(g.X * StandardGravity, g.Y * StandardGravity);
        }
    }
}
