/*
 * Keeps the scenes of a runtime and moves objects between their root lists. Load and Unload only
 * queue operations; ApplyPending carries them out in order, building new scenes through the
 * registered builders and destroying the roots of old ones through the lifecycle system. The
 * hierarchy callbacks keep two things in step: the scene stored on each object, and the root list
 * of that scene, which holds only parentless objects.
 */
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Logging;

namespace Zorvik.Engine.Scenes;

/// <summary>The loaded scenes of one runtime, their builders, and the loads and unloads waiting for the next frame.</summary>
public sealed class SceneSystem
{
    private static readonly ILogger Log = GameLog.For("Scenes");
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly List<Scene> loaded = [];
    private readonly List<SceneOperation> pending = [];
    private readonly List<SceneOperation> applying = [];
    private readonly List<GameObject> rootBuffer = [];
    private readonly LifecycleSystem lifecycle;
    /// <summary>
    /// Set only while a builder runs; it steers new objects into that scene even when another one
    /// is active.
    /// </summary>
    private Scene? building;

    internal SceneSystem(LifecycleSystem lifecycle)
    {
        this.lifecycle = lifecycle;
        // Not added to the loaded list, so single loads, Find and SetActive pass it by.
        keptScene = new Scene("DontDestroyOnLoad") { isLoaded = true };
        active = new Scene("Untitled") { isLoaded = true };
        loaded.Add(active);
    }

    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    public event Action<Scene>? sceneUnloaded;

    public Scene active { get; private set; }

    /// <summary>The scene that holds objects kept across loads.</summary>
    public Scene keptScene { get; }

    public IReadOnlyList<Scene> loadedScenes => loaded;

    /// <summary>Where a new object goes: the scene being built, else the active scene.</summary>
    internal Scene creationScene => building ?? active;

    /// <summary>
    /// A later registration replaces the earlier one, even for loads already queued, since the
    /// builder is looked up when the load is applied.
    /// </summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public SceneOperation Load(string name, LoadSceneMode mode)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        }

        var operation = new SceneOperation(name, mode, unload: false);
        pending.Add(operation);
        return operation;
    }

    public SceneOperation Unload(string name)
    {
        // The name is not checked until the operation is applied, so a scene whose load is queued
        // ahead of this can be unloaded too.
        var operation = new SceneOperation(name, LoadSceneMode.Additive, unload: true);
        pending.Add(operation);
        return operation;
    }

    /// <summary>
    /// Scenes may share a name; the one loaded first is returned.
    /// </summary>
    public Scene? Find(string name) => loaded.Find(s => s.name == name);

    public void SetActive(Scene scene)
    {
        // A scene still being built has isLoaded false, so a builder cannot make its own scene
        // active this way.
        if (scene.isLoaded && loaded.Contains(scene))
        {
            active = scene;
        }
    }

    internal void KeepAcrossLoads(GameObject obj)
    {
        // The whole hierarchy moves, not just the given object, because only roots are listed in a
        // scene.
        GameObject root = obj.transform.root.gameObject;
        if (root.scene == keptScene)
        {
            return;
        }

        root.scene.roots.Remove(root);
        keptScene.roots.Add(root);
        SetScene(root.transform, keptScene);
    }

    internal void OnRootChanged(GameObject obj, bool isRoot)
    {
        if (isRoot)
        {
            if (!obj.scene.roots.Contains(obj))
            {
                obj.scene.roots.Add(obj);
            }
        }
        else
        {
            // Must come before SetScene, which overwrites the scene whose list still holds the
            // object.
            obj.scene.roots.Remove(obj);
            SetScene(obj.transform, obj.transform.parent!.gameObject.scene);
        }
    }

    internal void OnDestroyed(GameObject obj)
    {
        if (obj.transform.parent is null)
        {
            obj.scene.roots.Remove(obj);
        }
    }

    /// <summary>Applies the loads and unloads queued before this frame, in order.</summary>
    internal void ApplyPending()
    {
        if (pending.Count == 0)
        {
            return;
        }

        // Working on a copy lets builders and callbacks queue further operations; those wait for
        // the next call.
        applying.AddRange(pending);
        pending.Clear();
        foreach (SceneOperation operation in applying)
        {
            if (operation.unload)
            {
                ApplyUnload(operation);
            }
            else
            {
                ApplyLoad(operation);
            }
        }

        applying.Clear();
    }

    private void ApplyLoad(SceneOperation operation)
    {
        if (operation.mode == LoadSceneMode.Single)
        {
            // Runs backwards because UnloadScene removes the scene from this list.
            for (int i = loaded.Count - 1; i >= 0; i--)
            {
                UnloadScene(loaded[i]);
            }
        }

        var scene = new Scene(operation.sceneName);
        loaded.Add(scene);
        if (operation.mode == LoadSceneMode.Single)
        {
            active = scene;
        }

        building = scene;
        try
        {
            lifecycle.Construct(() => builders[scene.name](scene));
        }
        catch (Exception e)
        {
            // A failed build is only logged: the scene stays loaded with whatever was created, and
            // the operation still completes.
            Log.LogError(e, "Building scene {Scene} failed.", scene.name);
        }
        finally
        {
            building = null;
        }

        scene.isLoaded = true;
        // Subscribers here run before the operation's own completed callbacks, and both see
        // isLoaded as true.
        sceneLoaded?.Invoke(scene, operation.mode);
        operation.Complete(scene);
    }

    private void ApplyUnload(SceneOperation operation)
    {
        Scene? scene = Find(operation.sceneName);
        if (scene is null)
        {
            Log.LogWarning("Cannot unload scene {Scene}: it is not loaded.", operation.sceneName);
            operation.Complete(null);
            return;
        }

        UnloadScene(scene);
        if (active == scene)
        {
            // The active scene must be a loaded one: the oldest remaining scene takes over, or a
            // new empty one if none is left.
            active = loaded.Count > 0 ? loaded[0] : AddEmptyScene();
        }

        operation.Complete(scene);
    }

    internal void DestroyAll()
    {
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            UnloadScene(loaded[i]);
        }

        UnloadScene(keptScene);
        // Operations still queued are dropped without completing.
        pending.Clear();
    }

    private Scene AddEmptyScene()
    {
        var scene = new Scene("Untitled") { isLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    private void UnloadScene(Scene scene)
    {
        rootBuffer.Clear();
        // OnDestroyed edits the root list, so the loop walks a copy of it.
        scene.GetRootGameObjects(rootBuffer);
        foreach (GameObject root in rootBuffer)
        {
            lifecycle.DestroyNow(root);
        }

        rootBuffer.Clear();
        scene.roots.Clear();
        scene.isLoaded = false;
        loaded.Remove(scene);
        sceneUnloaded?.Invoke(scene);
    }

    private static void SetScene(Transform t, Scene scene)
    {
        t.gameObject.scene = scene;
        for (int i = 0; i < t.childCount; i++)
        {
            SetScene(t.GetChild(i), scene);
        }
    }
}
