using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;

namespace Zorvik.Testing;

/// <summary>
/// Steps one headless runtime the way a test reads: do this (press, slide, lift, tap), run until something holds,
/// assert. Touches go through the engine's input path, at view pixels (origin top left; on the default 1080 x 1920
/// screen these are interface units); the harness shows what the player sees: the loaded scenes, the objects and
/// where they are on the screen.
/// Disposing shuts the runtime down, so its scenes' OnDisable and OnDestroy run before the next test's.
/// </summary>
public class StepHarness : IDisposable
{
    /// <param name="start">Makes the runtime, reading its touches from the harness's fingers.</param>
    public StepHarness(Func<VirtualInputSource, EngineRuntime> start) => runtime = start(fingers);

    public EngineRuntime runtime { get; }

    public VirtualInputSource fingers { get; } = new();

    public IEnumerable<string> loadedScenes => runtime.scenes.loadedScenes.Select(s => s.name);

    /// <summary>Every object of the loaded scenes, parents before their children.</summary>
    public IEnumerable<GameObject> objects => runtime.scenes.loadedScenes.SelectMany(Roots).SelectMany(Descendants);

    /// <summary>The objects the player can see or touch: those active in the hierarchy.</summary>
    public IEnumerable<GameObject> activeObjects => objects.Where(o => o.activeInHierarchy);

    public GameObject Find(string name) => Single(objects, name);

    /// <summary>The one active object of a name, where inactive ones share it.</summary>
    public GameObject FindActive(string name) => Single(activeObjects, name);

    public void RunFrames(int frames) => runtime.RunFrames(frames);

    /// <summary>Runs frames until <paramref name="done"/> holds and returns how many it took; fails after <paramref name="limit"/> frames.</summary>
    public int RunUntil(Func<bool> done, int limit, string what)
    {
        for (int frames = 0; frames < limit; frames++)
        {
            if (done())
            {
                return frames;
            }

            RunFrames(1);
        }

        throw new TimeoutException($"Not {what} after {limit} frames.");
    }

    /// <summary>Runs frames until <paramref name="find"/> gives something, and returns it; fails after <paramref name="limit"/> frames.</summary>
    public T RunUntilValue<T>(Func<T?> find, int limit, string what) where T : class
    {
        T? found = null;
        RunUntil(() => (found = find()) is not null, limit, what);
        return found!;
    }

    /// <summary>A finger pressed for one frame and lifted, as a quick tap.</summary>
    public void Tap(Vector2 viewPosition, int finger = 0)
    {
        fingers.Press(finger, viewPosition);
        RunFrames(1);
        Lift(finger);
    }

    /// <summary>
    /// Puts a finger down a little off the first place, so arriving there is already a move, then moves it over
    /// each place in turn, one frame each; the finger stays down.
    /// </summary>
    public void Slide(int finger, params Vector2[] viewPositions)
    {
        fingers.Press(finger, viewPositions[0] + new Vector2(1f, 1f));
        RunFrames(1);
        foreach (Vector2 view in viewPositions)
        {
            fingers.Move(finger, view);
            RunFrames(1);
        }
    }

    /// <summary>Lifts the fingers together, in one frame.</summary>
    public void Lift(params int[] liftedFingers)
    {
        foreach (int finger in liftedFingers)
        {
            fingers.Release(finger);
        }

        RunFrames(1);
    }

    /// <summary>Where a world position appears through the main camera.</summary>
    public Vector2 ViewPositionOf(Vector3 world) =>
        Vector2.Transform(world.XY(), (Camera.main ?? throw new InvalidOperationException("No main camera.")).worldToViewMatrix);

    /// <summary>Where a world object appears through the main camera.</summary>
    public Vector2 ViewPositionOf(Transform world) => ViewPositionOf(world.position);

    /// <summary>The centre of an interface element on the screen.</summary>
    public static Vector2 ViewPositionOf(RectTransform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        Vector3 centre = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(centre.X, Screen.height - centre.Y);
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Shuts the runtime down; a harness that owns more lets go of it after calling this.</summary>
    protected virtual void Dispose(bool disposing) => runtime.Shutdown();

    private GameObject Single(IEnumerable<GameObject> among, string name) => among.SingleOrDefault(o => o.name == name)
        ?? throw new InvalidOperationException($"No object named \"{name}\" in {string.Join(", ", loadedScenes)}.");

    private static IEnumerable<GameObject> Roots(Scene scene)
    {
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        return roots;
    }

    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        yield return root;
        for (int i = 0; i < root.transform.childCount; i++)
        {
            foreach (GameObject child in Descendants(root.transform.GetChild(i).gameObject))
            {
                yield return child;
            }
        }
    }
}
