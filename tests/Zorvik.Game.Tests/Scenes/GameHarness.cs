using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Platform.Storage;
using Zorvik.Scenes;

namespace Zorvik.Tests.Scenes;

/// <summary>
/// Starts the real scenes headless, with a temporary data folder, a seed and preset preferences, plays touches
/// through the engine's input path and shows what the player sees: the loaded scenes, the objects and where
/// they are on the screen (interface units, origin top left).
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("zorvik-game-").FullName;
    private readonly SqlitePreferenceStore store;

    public GameHarness(string scene, int seed = 1, params (string key, string value)[] prefs)
    {
        store = new SqlitePreferenceStore(dataFolder);
        PlayerPrefs.Store = store;
        foreach ((string key, string value) in prefs)
        {
            Prefs.SetFromText(key, value);
        }

        runtime = new EngineRuntime(new EngineOptions { input = fingers, seed = seed });
        GameScenes.Configure(runtime, InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder));
        runtime.frameEnded += store.Commit;
        runtime.scenes.Load(scene, LoadSceneMode.Single);
        RunFrames(1);
    }

    public EngineRuntime runtime { get; }

    public VirtualInputSource fingers { get; } = new();

    public IEnumerable<string> loadedScenes => runtime.scenes.loadedScenes.Select(s => s.name);

    /// <summary>Every object of the loaded scenes, parents before their children.</summary>
    public IEnumerable<GameObject> objects => runtime.scenes.loadedScenes.SelectMany(Roots).SelectMany(Descendants);

    public void RunFrames(int frames) => runtime.RunFrames(frames);

    public GameObject Find(string name) => objects.SingleOrDefault(o => o.name == name)
        ?? throw new InvalidOperationException($"No object named \"{name}\" in {string.Join(", ", loadedScenes)}.");

    /// <summary>A finger pressed for one frame and lifted, as a quick tap.</summary>
    public void Tap(Vector2 viewPosition, int finger = 0)
    {
        fingers.Press(finger, viewPosition);
        RunFrames(1);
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
        store.Dispose();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        Directory.Delete(dataFolder, recursive: true);
    }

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
