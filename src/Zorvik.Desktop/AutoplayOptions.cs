using Zorvik.Autoplay;

namespace Zorvik.Desktop;

/// <summary>The built-in player's options: checked before the first frame, and its script written at exit.</summary>
public static class AutoplayOptions
{
    public static void Check(LaunchOptions options)
    {
        if (!options.Autoplay && Without(options) is { } option)
        {
            throw new LaunchException($"{option} needs --autoplay.");
        }

        if (options.Autoplay && options.Script is not null)
        {
            throw new LaunchException("--autoplay and --input both play the game; give one of them.");
        }

        if (options.AutoplayScriptPath is { } path)
        {
            PathProblem.CheckWritableFile("--autoplay-script", path);
        }
    }

    /// <summary>The first option given that only the built-in player uses, or null.</summary>
    private static string? Without(LaunchOptions options) =>
        options.AutoplayScriptPath is not null ? "--autoplay-script"
        : options.AutoplayPlan.runSeconds is not null ? "--autoplay-run-seconds"
        : options.AutoplayPlan.mix ? "--autoplay-mix"
        : options.AutoplayRuns is not null ? "--autoplay-runs"
        : null;

    /// <summary>Writes the recording as an input script, headed by the seed it was played with.</summary>
    public static void Write(string path, InputRecording recording, int seed)
    {
        try
        {
            File.WriteAllLines(path, [$"# played by --autoplay with --seed {seed}", .. recording.Lines]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot write the autoplay script {path}: {PathProblem.Reason(path, e)}.");
        }
    }
}
