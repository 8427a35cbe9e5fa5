using Microsoft.Extensions.Time.Testing;
using Zorvik.Composition;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Platform.Storage;
using Zorvik.Scenes;

namespace Zorvik.Tests.Scenes;

/// <summary>
/// Starts the real scenes headless, with a temporary data folder, a seed and preset preferences, plays touches
/// through the engine's input path and shows what the player sees: the loaded scenes, the objects and where
/// they are on the screen (interface units, origin top left). Disposing shuts its runtime down, so the scene's
/// OnDisable and OnDestroy run against this harness's store, not the next one's.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("zorvik-game-").FullName;
    private readonly SqlitePreferenceStore store;

    public GameHarness(string scene, int seed = 1, params (string key, string value)[] prefs)
        : this(scene, seed, refreshRate: 60, prefs)
    {
    }

    /// <param name="refreshRate">The display's refresh rate in hertz, as a window would report it.</param>
    public GameHarness(string scene, int seed, int refreshRate, (string key, string value)[] prefs)
    {
        store = new SqlitePreferenceStore(dataFolder);
        runtime = GameComposition.Compose(new GameSetup
        {
            settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder),
            store = store,
            input = fingers,
            seed = seed,
            wallClock = wallClock,
            refreshRate = refreshRate,
        });
        foreach ((string key, string value) in prefs)
        {
            Prefs.SetFromText(key, value);
        }

        runtime.scenes.Load(scene, LoadSceneMode.Single);
        RunFrames(1);
    }

    public EngineRuntime runtime { get; }

    /// <summary>The wall clock the game reads dates from; tests move it on by hand.</summary>
    public FakeTimeProvider wallClock { get; } = new(new DateTimeOffset(2026, 3, 14, 9, 30, 0, TimeSpan.Zero));

    public VirtualInputSource fingers { get; } = new();

    public IEnumerable<string> loadedScenes => runtime.scenes.loadedScenes.Select(s => s.name);

    /// <summary>Every object of the loaded scenes, parents before their children.</summary>
    public IEnumerable<GameObject> objects => runtime.scenes.loadedScenes.SelectMany(Roots).SelectMany(Descendants);

    public void RunFrames(int frames) => runtime.RunFrames(frames);

    /// <summary>The objects the player can see or touch: those active in the hierarchy.</summary>
    public IEnumerable<GameObject> activeObjects => objects.Where(o => o.activeInHierarchy);

    public GameObject Find(string name) => Single(objects, name);

    /// <summary>The one active object of a name (the hidden rings of other grids and modes share the dots' names).</summary>
    public GameObject FindActive(string name) => Single(activeObjects, name);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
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
        fingers.Release(finger);
        RunFrames(1);
    }

    /// <summary>
    /// Puts a finger down beside the first dot of the grid in play, then moves it over each dot in turn, one frame
    /// each; the finger stays down.
    /// </summary>
    public void Slide(int finger, params int[] dots)
    {
        fingers.Press(finger, DotLocator.ViewPosition(dots[0]) + new Vector2(1f, 1f));
        RunFrames(1);
        foreach (int dot in dots)
        {
            fingers.Move(finger, DotLocator.ViewPosition(dot));
            RunFrames(1);
        }
    }

    public void Lift(int finger)
    {
        fingers.Release(finger);
        RunFrames(1);
    }

    /// <summary>Where a world object appears through the main camera.</summary>
    public Vector2 ViewPositionOf(Transform world) =>
        Vector2.Transform(world.position.XY(), (Camera.main ?? throw new InvalidOperationException("No main camera.")).worldToViewMatrix);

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
        runtime.Shutdown();
        store.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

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
