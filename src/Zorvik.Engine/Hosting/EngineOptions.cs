using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Hosting;

/// <summary>What a host plugs into the engine. The defaults make a headless runtime with a fixed 1/60 s step.</summary>
public sealed class EngineOptions
{
    public IFrameClock clock { get; init; } = new FixedStepClock();

    public IInputSource? input { get; init; }

    public int seed { get; init; }
}
