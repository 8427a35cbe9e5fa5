using BenchmarkDotNet.Attributes;
using Zorvik.Menu;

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

    private MenuLoad menu = null!;
    private float direction = -1f;

    [GlobalSetup]
    public void Setup()
    {
        menu = new MenuLoad();
        MainManager.Instance.Custom_Navigation();
        menu.runtime.RunFrames(60);
        if (MainManager.Instance.page != Page.Custom)
        {
            throw new InvalidOperationException($"The menu stayed on {MainManager.Instance.page}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => menu.runtime.Shutdown();

    [Benchmark(OperationsPerInvoke = FramesPerDrag)]
    public void Frame()
    {
        // Up the list, then back down, so it never rests at an end.
        direction = -direction;
        Vector2 from = new(540f, direction > 0f ? 1500f : 900f);
        Vector2 step = new(0f, -direction * 75f);
        menu.fingers.Press(0, from);
        menu.runtime.RunFrame();
        for (int i = 1; i < DragFrames; i++)
        {
            menu.fingers.Move(0, from + (step * i));
            menu.runtime.RunFrame();
        }

        menu.fingers.Release(0);
        menu.runtime.RunFrame();
        menu.runtime.RunFrames(GlideFrames);
    }
}
