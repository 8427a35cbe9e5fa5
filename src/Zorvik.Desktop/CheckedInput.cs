using Zorvik.Engine.Storage;
using Zorvik.Scenes;

namespace Zorvik.Desktop;

/// <summary>The command line's values that need a look beyond their syntax, checked before anything is created.</summary>
public sealed class CheckedInput
{
    private CheckedInput(IReadOnlyList<KeyValuePair<string, PreferenceValue>> presets, RunReportWriter? report, string? screenshot)
    {
        this.presets = presets;
        this.report = report;
        this.screenshot = screenshot;
    }

    /// <summary>The <c>--pref</c> presets, typed by their keys.</summary>
    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> presets { get; }

    public RunReportWriter? report { get; }

    /// <summary>The screenshot's full path.</summary>
    public string? screenshot { get; }

    /// <exception cref="LaunchException">An input that cannot be used, with what is wrong with it.</exception>
    public static CheckedInput Check(LaunchOptions options)
    {
        IReadOnlyList<KeyValuePair<string, PreferenceValue>> presets = PreferenceOverrides.Check(options.Preferences);
        if (!GameScenes.Names.Contains(options.Scene))
        {
            throw new LaunchException($"--scene: there is no scene named \"{options.Scene}\" (there are {string.Join(", ", GameScenes.Names)}).");
        }

        var report = options.ReportPath is null ? null : new RunReportWriter(options.ReportPath);
        string? screenshot = options.ScreenshotPath is null ? null : PathProblem.CheckWritableFile("--screenshot", options.ScreenshotPath);
        AutoplayOptions.Check(options);
        return new CheckedInput(presets, report, screenshot);
    }
}
