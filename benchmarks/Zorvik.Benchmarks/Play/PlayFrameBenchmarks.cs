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
/// </summary>
public class PlayFrameBenchmarks : PlayFrameBenchmarkBase
{
    [Params(false, true)]
    public bool drawn { get; set; }

    protected override PlayLoad CreateLoad() => new(drawn);
}
