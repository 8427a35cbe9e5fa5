using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Hosting;

/// <summary>What a host plugs into the engine. The defaults make a headless runtime with a fixed 1/60 s step.</summary>
public sealed class EngineOptions
{
    public IFrameClock clock { get; init; } = new FixedStepClock();

    public IInputSource? input { get; init; }

    public int seed { get; init; }

    /// <summary>The wall clock for dates and local time of day; a fixed instant unless the host gives the system's.</summary>
    public TimeProvider? wallClock { get; init; }

    /// <summary>The preference store; the host commits it. An in-memory store unless the host gives its own.</summary>
    public IPreferenceStore? preferences { get; init; }

    /// <summary>Refresh rate of the display, in hertz; 60 without one.</summary>
    public int refreshRate { get; init; } = 60;

    /// <summary>The view's size in pixels until the host reports another (<see cref="Rendering.ScreenView"/>).</summary>
    public (int width, int height) screenSize { get; init; } = (Rendering.ScreenView.defaultWidth, Rendering.ScreenView.defaultHeight);
}
