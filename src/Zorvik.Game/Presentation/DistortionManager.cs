using Zorvik.Engine.Core;

namespace Zorvik.Presentation;

/// <summary>
/// Shows the ripple that bends the picture where a point pops; each ripple looks after its own life and switches
/// itself off at its end, to be shown again by a later pop.
/// </summary>
public sealed class DistortionManager : SceneSingleton<DistortionManager>
{
    /// <summary>The ripple template.</summary>
    public Prefab plane = null!;

    /// <summary>The latest ripple; earlier ones are left to finish.</summary>
    public GameObject? oldPlane;

    private readonly List<GameObject> ripples = [];

    public void Distortion(Vector3 position)
    {
        oldPlane = Idle() ?? Made();
        oldPlane.transform.position = position;
        oldPlane.SetActive(true);
    }

    private GameObject? Idle()
    {
        foreach (GameObject ripple in ripples)
        {
            if (!ripple.activeSelf)
            {
                return ripple;
            }
        }

        return null;
    }

    private GameObject Made()
    {
        GameObject ripple = plane.Instantiate();
        ripples.Add(ripple);
        return ripple;
    }
}
