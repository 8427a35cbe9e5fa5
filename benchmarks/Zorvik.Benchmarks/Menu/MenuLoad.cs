using Zorvik.Benchmarks.Play;
using Zorvik.Benchmarks.UI;
using Zorvik.Common;
using Zorvik.Composition;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Persistence;

namespace Zorvik.Benchmarks.Menu;

/// <summary>
/// The real menu in English past the first-run tutorial, drawn into a device that only counts, with fingers a
/// benchmark moves; it has settled after its first frames.
/// </summary>
public sealed class MenuLoad
{
    public MenuLoad()
    {
        runtime = GameComposition.Compose(new GameSetup { seed = 1, input = fingers, device = new SilentDevice() });
        Prefs.TutorialFinished = true;
        Prefs.firstExcuteGame = false;
        Prefs.LanguageKey = 10;
        runtime.renderer = new RenderPipeline(new NullGraphicsDevice(), new WorldPass(), new InterfacePass());
        runtime.scenes.Load(SceneNames.Main, LoadSceneMode.Single);
        runtime.RunFrames(30);
    }

    public VirtualInputSource fingers { get; } = new();

    public EngineRuntime runtime { get; }
}
