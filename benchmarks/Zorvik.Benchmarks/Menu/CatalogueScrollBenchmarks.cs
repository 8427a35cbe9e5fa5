using BenchmarkDotNet.Attributes;
using Zorvik.Benchmarks.Play;
using Zorvik.Benchmarks.UI;
using Zorvik.Common;
using Zorvik.Composition;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Persistence;

namespace Zorvik.Benchmarks.Menu;

/// <summary>
/// Frames of the real menu on the customisation page, drawn into a device that only counts, while a finger drags
/// the colour catalogue (its slots masked by the scroll view) up and then down again, letting it glide after
/// each release. Reported per frame.
/// </summary>
[MemoryDiagnoser]
[GcForce(false)]
// Enough rounds for the menu's code to reach its optimised tier before measuring.
[WarmupCount(60)]
public class CatalogueScrollBenchmarks
{
    private const int DragFrames = 8;
    private const int GlideFrames = 16;
    private const int FramesPerDrag = DragFrames + 1 + GlideFrames;

    private readonly VirtualInputSource fingers = new();
    private EngineRuntime runtime = null!;
    private float direction = -1f;

    [GlobalSetup]
    public void Setup()
    {
        runtime = GameComposition.Compose(new GameSetup { seed = 1, input = fingers, device = new SilentDevice() });
        Prefs.TutorialFinished = true;
        Prefs.firstExcuteGame = false;
        Prefs.LanguageKey = 10;
        runtime.renderer = new RenderPipeline(new NullGraphicsDevice(), new WorldPass(), new InterfacePass());
        runtime.scenes.Load(SceneNames.Main, LoadSceneMode.Single);
        runtime.RunFrames(30);
        MainManager.Instance.Custom_Navigation();
        runtime.RunFrames(60);
        if (MainManager.Instance.page != Page.Custom)
        {
            throw new InvalidOperationException($"The menu stayed on {MainManager.Instance.page}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Shutdown();

    [Benchmark(OperationsPerInvoke = FramesPerDrag)]
    public void Frame()
    {
        // Up the list, then back down, so it never rests at an end.
        direction = -direction;
        Vector2 from = new(540f, direction > 0f ? 1500f : 900f);
        Vector2 step = new(0f, -direction * 75f);
        fingers.Press(0, from);
        runtime.RunFrame();
        for (int i = 1; i < DragFrames; i++)
        {
            fingers.Move(0, from + (step * i));
            runtime.RunFrame();
        }

        fingers.Release(0);
        runtime.RunFrame();
        runtime.RunFrames(GlideFrames);
    }
}
