using Zorvik.Autoplay;
using Zorvik.Desktop.Scripting;

namespace Zorvik.Desktop;

/// <summary>Everything the command line decides about one run of the program.</summary>
public sealed record LaunchOptions
{
    public required string DataDirectory { get; init; }

    /// <summary>The game service's cloud folder; null for the settings' choice or <c>cloud/</c> in the data folder.</summary>
    public string? CloudDirectory { get; init; }

    /// <summary>No window and no sound card: a fixed 1/60 s step, as fast as it goes.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public int Seed { get; init; }

    public InputScript? Script { get; init; }

    public string Scene { get; init; } = "Main";

    /// <summary>The built-in player plays through the input path.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: at exit, write what it played here as an input script.</summary>
    public string? AutoplayScriptPath { get; init; }

    /// <summary>With <see cref="Autoplay"/>: how long each run is played and whether the menu's choice is varied.</summary>
    public AutoplayPlan AutoplayPlan { get; init; } = new();

    /// <summary>With <see cref="Autoplay"/>: quit after this many runs with a soak summary; null plays on.</summary>
    public int? AutoplayRuns { get; init; }

    public IReadOnlyList<PreferenceAssignment> Preferences { get; init; } = [];

    public string? ReportPath { get; init; }

    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrame { get; init; } = 1;

    /// <summary>The window's size; null fits it to the monitor.</summary>
    public WindowSize? Window { get; init; }

    public bool Fullscreen { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Developer tools: F2 opens the camera tuning panel during a run.</summary>
    public bool Developer { get; init; }
}
