using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Timing;

/// <summary>Frame time of the running engine: scaled, unscaled and fixed.</summary>
public static class Time
{
    private static FrameTime State => EngineRuntime.Current.time;

    /// <summary>Scaled seconds of this frame (the fixed step inside physics callbacks); 0 while the scale is 0.</summary>
    public static float deltaTime => State.deltaTime;

    public static float unscaledDeltaTime => State.unscaledDeltaTime;

    public static float time => (float)State.time;

    public static float unscaledTime => (float)State.unscaledTime;

    public static float realtimeSinceStartup => (float)State.realtimeSinceStartup;

    public static int frameCount => State.frameCount;

    /// <summary>The runtime's wall clock, for dates and the local time of day.</summary>
    public static TimeProvider wallClock => EngineRuntime.Current.wallClock;

    /// <summary>One global value that survives scene loads.</summary>
    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = value;
    }

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = value;
    }
}
