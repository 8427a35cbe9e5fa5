namespace Zorvik.Engine.Timing;

/// <summary>The time state of one runtime; read it through <see cref="Time"/>.</summary>
public sealed class FrameTime
{
    private float scale = 1f;

    internal FrameTime(IFrameClock clock) => this.clock = clock;

    internal IFrameClock clock { get; set; }

    public int frameCount { get; private set; }

    public float unscaledDeltaTime { get; private set; }

    public float deltaTime => inFixedStep ? fixedDeltaTime : unscaledDeltaTime * scale;

    /// <summary>Scaled seconds since start, at the start of this frame.</summary>
    public double time { get; private set; }

    public double unscaledTime { get; private set; }

    public double realtimeSinceStartup => clock.elapsed;

    public float timeScale
    {
        get => scale;
        set => scale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.") : value;
    }

    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the loop accounts for, so a stall does not become a leap.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    internal bool inFixedStep { get; set; }

    internal double fixedAccumulator { get; set; }

    internal void BeginFrame()
    {
        frameCount++;
        unscaledDeltaTime = (float)Math.Min(clock.BeginFrame(), maximumDeltaTime);
        unscaledTime += unscaledDeltaTime;
        time += unscaledDeltaTime * scale;
        fixedAccumulator += unscaledDeltaTime * scale;
    }
}
