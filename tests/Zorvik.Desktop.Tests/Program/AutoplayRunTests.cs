/*
 * Runs the program headless with its built-in player and judges it by exit code, error stream and
 * JSON report. One test records a played game as a script and replays it, one checks that
 * conflicting options are refused, and one lets a soak of two runs finish with and without a
 * damaged settings file. Each test has its own temporary folder, deleted afterwards, and the
 * replay test gives each of its runs a separate data folder inside it.
 */
using System.Text.Json;

namespace Zorvik.Desktop.Tests.Program;

/// <summary>The built-in player run by the program headless: its recorded script and its options.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-autoplay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void WhatItPlayedReplaysAsAScriptToTheSameReport()
    {
        string script = Path.Combine(folder, "played.txt");
        // Seed, frame count and presets must match in both runs, or the replay would diverge from
        // the recording.
        string[] common = ["--headless", "--seed", "9", "--frames", "6000", "--pref", "TutorialFinished=1"];

        JsonElement played = Run("played", [.. common, "--autoplay", "--autoplay-script", script]);
        // Run gives this a data folder of its own, so it cannot start from what the first run
        // saved.
        JsonElement replayed = Run("replayed", [.. common, "--input", script]);

        // Without a press in the script, two idle runs could match and prove nothing.
        Assert.Contains(File.ReadLines(script), line => line.Contains(" down "));
        JsonElement run = played.GetProperty("run");
        Assert.True(int.Parse(run.GetProperty("score").GetString()!) > 20, $"score {run.GetProperty("score")}");
        // Compares the raw JSON text, so even a difference in number format or property order
        // fails.
        Assert.Equal(played.GetProperty("run").GetRawText(), replayed.GetProperty("run").GetRawText());
        Assert.Equal(played.GetProperty("prefs").GetRawText(), replayed.GetProperty("prefs").GetRawText());
    }

    [Theory]
    [InlineData("--autoplay-script needs --autoplay", "--autoplay-script", "x.txt")]
    [InlineData("give one of them", "--autoplay", "--input", "script.txt")]
    [InlineData("--autoplay-runs needs --autoplay", "--autoplay-runs", "3")]
    public void ConflictingOptionsStopBeforeTheFirstFrame(string message, params string[] args)
    {
        // Makes script.txt a real file, so the case that passes it fails for the conflict and not
        // for a missing file. Arguments ending in .txt are moved into the test folder below.
        File.WriteAllText(Path.Combine(folder, "script.txt"), "1 back\n");
        (int exitCode, _, string error) = DesktopProcess.Run(["--headless", "--frames", "5", "--data-dir", Path.Combine(folder, "data"), .. args.Select(a => a.EndsWith(".txt") ? Path.Combine(folder, a) : a)]);

        Assert.Equal(2, exitCode);
        Assert.Contains(message, error);
        // The refusal must come before the program creates its data folder.
        Assert.False(Directory.Exists(Path.Combine(folder, "data")));
    }

    [Theory]
    [InlineData(false, 0, "errors logged 0, exceptions logged 0")]
    [InlineData(true, SoakReport.FaultExitCode, "errors logged 1")]
    public void ASoakQuitsAfterItsRunsWithASummaryAndFailsWhenAnErrorWasLogged(bool damagedSettings, int exitCode, string tally)
    {
        string data = Path.Combine(folder, "soak");
        Directory.CreateDirectory(data);
        if (damagedSettings)
        {
            // A lone brace is invalid JSON. The soak is still expected to finish both runs, but to
            // count one logged error and exit with the fault code.
            File.WriteAllText(Path.Combine(data, "settings.json"), "{");
        }

        // The log goes to the error stream.
        (int code, _, string log) = DesktopProcess.Run(
            ["--headless", "--seed", "4", "--data-dir", data, "--pref", "TutorialFinished=1", "--pref", "isUnlockDecimal=1", "--autoplay", "--autoplay-runs", "2", "--autoplay-run-seconds", "10", "--autoplay-mix"]);

        Assert.True(code == exitCode, $"zorvik exited with {code}:\n{log}");
        Assert.Contains("Soak: run 1 ended at frame", log);
        Assert.Contains("Soak: run 2 ended at frame", log);
        Assert.Contains("Soak: 2 of 2 runs", log);
        Assert.Contains("Soak: memory at the end: resident", log);
        Assert.Contains(tally, log);
    }

    /// <summary>
    /// Runs the program with a data folder and report named after the run, and returns the report's
    /// root. A non-zero exit fails the test with the program's error text.
    /// </summary>
    private JsonElement Run(string name, string[] args)
    {
        string report = Path.Combine(folder, name + ".json");
        (int exitCode, _, string error) = DesktopProcess.Run([.. args, "--data-dir", Path.Combine(folder, name), "--report", report]);
        Assert.True(exitCode == 0, $"zorvik exited with {exitCode}:\n{error}");
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(report));
        // The clone outlives the document, which is disposed on return.
        return document.RootElement.Clone();
    }
}
