using BenchmarkDotNet.Attributes;

namespace Zorvik.Benchmarks.Play;

/// <summary>
/// What the play-frame benchmarks share: a <see cref="PlayLoad"/> with the field of <see cref="field"/> (a fever
/// for <c>Peak</c>), refilled before each iteration of 16 frames. No full collection is forced between iterations,
/// so a frame runs with the caches a running game has.
/// </summary>
[MemoryDiagnoser]
[GcForce(false)]
// The frame's code settles in its final optimised tier (after the instrumented one) only some 300 rounds of 16
// frames in; fewer warm-up rounds measure the compiler, not the game.
[WarmupCount(400)]
public abstract class PlayFrameBenchmarkBase
{
    private PlayLoad load = null!;

    [Params(PlayLoad.Peak, PlayLoad.Steady)]
    public string field { get; set; } = PlayLoad.Peak;

    [GlobalSetup]
    public void Setup()
    {
        load = CreateLoad();
        if (field == PlayLoad.Peak)
        {
            load.StartFever();
        }
    }

    [IterationSetup]
    public void Refill() => load.Refill(field);

    [Benchmark]
    [InvocationCount(16, 1)]
    public void Frame() => load.runtime.RunFrame();

    protected abstract PlayLoad CreateLoad();
}
