using Zorvik.Engine.Core;

namespace Zorvik.Presentation;

/// <summary>Spawns the ripple that bends the picture where a point pops. The ripple is not built yet, so nothing appears.</summary>
public sealed class DistortionManager : Behaviour
{
    public static DistortionManager? Instance { get; private set; }

    public void Distortion(Vector3 position)
    {
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
