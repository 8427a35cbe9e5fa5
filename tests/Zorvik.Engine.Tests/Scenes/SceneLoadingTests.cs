/*
 * Checks loading, unloading and runtime replacement through the static SceneManager. Constructing
 * an EngineRuntime makes it the one SceneManager works on. Tests register each scene as a callback
 * that creates its objects, request a load or unload, and run a frame, because the request only
 * takes effect there. They then look at the loaded scene names, the destroyed flags of captured
 * objects, or the calls logged by a Recorder component.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Tests.Support;

namespace Zorvik.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    [Fact]
    public void Loads_complete_on_a_later_frame_and_replace_everything_but_kept_objects()
    {
        var runtime = new EngineRuntime();
        GameObject? kept = null, menuObject = null;
        runtime.scenes.Register("Main", _ =>
        {
            menuObject = new GameObject("menu");
            kept ??= new GameObject("audio");
            EngineObject.DontDestroyOnLoad(kept);
        });
        runtime.scenes.Register("Game", _ => new GameObject("board"));

        SceneOperation load = SceneManager.LoadScene("Main");
        Assert.False(load.isDone);
        runtime.RunFrame();
        Assert.True(load.isDone);

        var loaded = new List<string>();
        // Subscribed after Main has loaded, so the list should hold Game alone.
        SceneManager.sceneLoaded += (scene, _) => loaded.Add(scene.name);
        SceneManager.LoadScene("Game");
        runtime.RunFrame();

        Assert.Equal(["Game"], loaded);
        Assert.True(menuObject!.isDestroyed);
        // The object was made while Main loaded, yet it outlives that scene because
        // DontDestroyOnLoad took it out.
        Assert.False(kept!.isDestroyed);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        // The kept object still exists, but whatever holds it is not listed among the loaded
        // scenes.
        Assert.Equal(["Game"], Names(runtime));
    }

    [Fact]
    public void Additive_load_then_unload_keeps_the_other_scenes_and_kept_objects()
    {
        var runtime = new EngineRuntime();
        GameObject? kept = null, gameObject = null, menuObject = null;
        runtime.scenes.Register("Game", _ =>
        {
            gameObject = new GameObject("board");
            kept = new GameObject("background");
            EngineObject.DontDestroyOnLoad(kept);
        });
        runtime.scenes.Register("Main", _ => menuObject = new GameObject("menu"));
        SceneManager.LoadScene("Game");
        runtime.RunFrame();

        var completed = new List<string>();
        // The handler can be added after the call because the operation does not complete before
        // the next frame.
        SceneManager.LoadSceneAsync("Main", LoadSceneMode.Additive).completed += op => completed.Add(op.sceneName);
        runtime.RunFrame();
        Assert.Equal(["Game", "Main"], Names(runtime));

        // The minus sign tells unloads from loads in the shared list.
        SceneManager.UnloadSceneAsync("Game").completed += op => completed.Add("-" + op.sceneName);
        runtime.RunFrame();

        Assert.Equal(["Main", "-Game"], completed);
        Assert.Equal(["Main"], Names(runtime));
        Assert.True(gameObject!.isDestroyed);
        Assert.False(menuObject!.isDestroyed);
        Assert.False(kept!.isDestroyed);
    }

    [Fact]
    public void Unloading_a_scene_runs_disable_and_destroy_of_its_objects()
    {
        var runtime = new EngineRuntime();
        var log = new List<string>();
        runtime.scenes.Register("Game", _ =>
        {
            var r = new GameObject("r").AddComponent<Recorder>();
            r.log = log;
            r.label = "r";
        });
        SceneManager.LoadScene("Game");
        runtime.RunFrame();
        // Drops what loading recorded, leaving only the calls made by the unload.
        log.Clear();

        SceneManager.UnloadSceneAsync("Game");
        runtime.RunFrame();

        Assert.Equal(["r.OnDisable", "r.OnDestroy"], log);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_a_clear_error()
    {
        _ = new EngineRuntime();
        // The error must come from the call itself, with no frame run, so it points at the code
        // that asked for the scene.
        var error = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nope"));
        Assert.Contains("\"Nope\"", error.Message);
    }

    [Fact]
    public void A_new_runtime_shuts_the_previous_one_down_kept_objects_included()
    {
        _ = new EngineRuntime();
        var log = new List<string>();
        var kept = new GameObject("kept").AddComponent<Recorder>();
        kept.log = log;
        kept.label = "kept";
        EngineObject.DontDestroyOnLoad(kept.gameObject);

        // Construction alone tears down the earlier runtime, and not even DontDestroyOnLoad
        // protects an object from that. This is also why tests can simply create a runtime without
        // ending the last one.
        _ = new EngineRuntime();

        Assert.Equal(["kept.OnDisable", "kept.OnDestroy"], log);
        Assert.True(kept.isDestroyed);
    }

    /// <summary>
    /// Keeps the order of loadedScenes, which the additive test compares in load order.
    /// </summary>
    private static List<string> Names(EngineRuntime runtime) => runtime.scenes.loadedScenes.Select(s => s.name).ToList();
}
