using Zorvik.Engine.Core;

namespace Zorvik.Presentation;

/// <summary>Spawns the ripple that bends the picture where a point pops.</summary>
public sealed class DistortionManager : Behaviour
{
    public static DistortionManager? Instance { get; private set; }

    public void Distortion(Vector3 position)
    {
    }
}
