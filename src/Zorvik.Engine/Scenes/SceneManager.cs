/*
 * Gives static access to the scene system of the current runtime. The system is looked up on each
 * access and nothing is stored here, so event subscriptions belong to the runtime that was current
 * when they were made.
 */
using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Scenes;

/// <summary>Loads and unloads scenes by name; every operation completes on a later frame.</summary>
public static class SceneManager
{
    private static SceneSystem System => EngineRuntime.Current.scenes;

    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        add => System.sceneLoaded += value;
        remove => System.sceneLoaded -= value;
    }

    public static event Action<Scene> sceneUnloaded
    {
        add => System.sceneUnloaded += value;
        remove => System.sceneUnloaded -= value;
    }

    public static int sceneCount => System.loadedScenes.Count;

    public static Scene GetSceneAt(int index) => System.loadedScenes[index];

    public static Scene GetActiveScene() => System.active;

    public static void SetActiveScene(Scene scene) => System.SetActive(scene);

    public static Scene? GetSceneByName(string name) => System.Find(name);

    /// <summary>
    /// Only queues the load, exactly as LoadSceneAsync does; an unregistered name throws here, at
    /// the call.
    /// </summary>
    public static SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => System.Load(name, mode);

    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => System.Load(name, mode);

    /// <summary>
    /// An unknown name does not throw; the operation later completes with a null scene.
    /// </summary>
    public static SceneOperation UnloadSceneAsync(string name) => System.Unload(name);
}
