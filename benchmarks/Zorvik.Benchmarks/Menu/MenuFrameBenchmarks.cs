using BenchmarkDotNet.Attributes;
using Zorvik.Engine.UI;
using Zorvik.Menu;

namespace Zorvik.Benchmarks.Menu;

/// <summary>
/// Frames of the real menu drawn into a device that only counts, while a finger keeps flicking to the next page:
/// each operation is one flick (a press, five frames of a quick move to the left, a release) and the settle that
/// follows, with the play page's mission panel and tip shown whenever the strip passes it. Reported per frame.
/// </summary>
[MemoryDiagnoser]
[GcForce(false)]
// Enough rounds for the menu's code to reach its optimised tier before measuring.
[WarmupCount(60)]
public class MenuFrameBenchmarks
{
    private const int FlickFrames = 6;
    private const int SettleFrames = 18;
    private const int FramesPerFlick = FlickFrames + SettleFrames;

    private MenuLoad menu = null!;

    [GlobalSetup]
    public void Setup()
    {
        menu = new MenuLoad();

        // A flick that turned no page would measure an idle menu.
        Frame();
        if (MainManager.Instance.page != Page.Custom)
        {
            throw new InvalidOperationException($"A flick left the menu on {MainManager.Instance.page}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => menu.runtime.Shutdown();

    [Benchmark(OperationsPerInvoke = FramesPerFlick)]
    public void Frame()
    {
        // High on the screen, above the customisation page's lists, which keep the drags that start on them.
        Vector2 from = new(Canvas.referenceWidth * 0.8f, Canvas.referenceHeight * 0.26f);
        Vector2 step = new(-Canvas.referenceWidth * 0.12f, 0f);
        menu.fingers.Press(0, from);
        menu.runtime.RunFrame();
        for (int i = 1; i < FlickFrames - 1; i++)
        {
            menu.fingers.Move(0, from + (step * i));
            menu.runtime.RunFrame();
        }

        menu.fingers.Release(0);
        menu.runtime.RunFrame();
        menu.runtime.RunFrames(SettleFrames);
    }
}
