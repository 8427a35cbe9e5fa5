using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Timing;
using Zorvik.Installation;
using Zorvik.Platform.Ads;
using Zorvik.Platform.Device;
using Zorvik.Platform.Online;

namespace Zorvik.Composition;

/// <summary>
/// What one host of the game gives it. Every part has a headless default, so the tests and benchmarks name only
/// what they change: a fixed 1/60 s step, a standing wall clock, an in-memory store, the shipped settings, a
/// device that only records, the house ads.
/// </summary>
public sealed class GameSetup
{
    /// <summary>The installation's settings; the shipped ones when null.</summary>
    public InstallationSettings? settings { get; init; }

    /// <summary>The preference store, committed at the end of every frame; an in-memory one when null.</summary>
    public IPreferenceStore? store { get; init; }

    public IFrameClock? clock { get; init; }

    /// <summary>Dates and local time of day; a standing clock when null, the system's in the desktop game.</summary>
    public TimeProvider? wallClock { get; init; }

    public IInputSource? input { get; init; }

    public int seed { get; init; }

    /// <summary>Refresh rate of the display, in hertz.</summary>
    public int refreshRate { get; init; } = 60;

    public IDevice? device { get; init; }

    /// <summary>The online game service; one that is never reachable when null.</summary>
    public IGameService? gameService { get; init; }

    /// <summary>The advertising service; the house ads of <see cref="settings"/> when null.</summary>
    public IAdService? ads { get; init; }
}
