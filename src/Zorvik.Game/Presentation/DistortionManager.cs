using Zorvik.Engine.Core;

namespace Zorvik.Presentation;

/// <summary>Spawns the ripple that bends the picture where a point pops; each ripple looks after its own life.</summary>
public sealed class DistortionManager : SceneSingleton<DistortionManager>
{
    /// <summary>The ripple template.</summary>
    public Prefab plane = null!;

    /// <summary>The latest ripple; earlier ones are left to finish.</summary>
    public GameObject? oldPlane;

    public void Distortion(Vector3 position)
    {
        oldPlane = plane.Instantiate();
        oldPlane.transform.position = position;
    }
}
