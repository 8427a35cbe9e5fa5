namespace Zorvik.Engine.Timing;

/// <summary>A clock for headless runs and tests: every frame lasts exactly <paramref name="step"/> seconds.</summary>
public sealed class FixedStepClock(double step = 1.0 / 60.0) : IFrameClock
{
    public double step { get; } = step;

    public double elapsed { get; private set; }

    public double BeginFrame()
    {
        elapsed += step;
        return step;
    }
}
