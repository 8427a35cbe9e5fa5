using BenchmarkDotNet.Attributes;

namespace Zorvik.Benchmarks.Play;

/// <summary>
/// One whole frame of the real play scene on Grid5 (input, physics, every component, routines, tweens, the mixer,
/// and with <see cref="drawn"/> the world and interface drawn into a device that only counts). Each iteration
/// first refills the field and then plays 16 frames, well inside the life of what it launched.
/// <list type="bullet">
/// <item><c>Peak</c>: every pool in use (the largest pattern's points with their thorns, every strike line, every
/// pop, a full reward flight) during a fever.</item>
/// <item><c>Steady</c>: ordinary play: a pattern of three points, two strokes' worth of strike lines, two pops and
/// a small reward.</item>
/// </list>
/// No full collection is forced between iterations, so a frame runs with the caches a running game has.
/// </summary>
[MemoryDiagnoser]
[GcForce(false)]
// The frame's code reaches its optimised tier only after some 50 rounds of 16 frames; fewer warm-up rounds
// measure the compiler, not the game.
[WarmupCount(60)]
public class PlayFrameBenchmarks
{
    private PlayLoad load = null!;

    [Params(PlayLoad.Peak, PlayLoad.Steady)]
    public string field { get; set; } = PlayLoad.Peak;

    [Params(false, true)]
    public bool drawn { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        load = new PlayLoad(drawn);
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
}
