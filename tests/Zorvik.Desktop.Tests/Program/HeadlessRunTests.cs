/*
 * Runs the built program without a window and checks what it reports, stores and refuses.
 * RunForReport adds a report path to the arguments, goes through Run, which adds the headless
 * switch, a fixed seed and the data folder, and then parses the JSON that the child wrote. The
 * child processes of one test share a data folder, so a second run shows what the first one left
 * in the store. Each test gets a new folder, which Dispose deletes.
 */
using System.Text.Json;
using Zorvik.Engine.Storage;
using Zorvik.Persistence;

namespace Zorvik.Desktop.Tests.Program;

/// <summary>The built program run headless as a child process, judged by its exit code, its messages and its report.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-run-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private string ReportPath => Path.Combine(folder, "report.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheReportListsTheFrameTheScenesTheRunAndEveryDeclaredKeyWithItsDefault()
    {
        JsonElement report = RunForReport("--scene", "Game", "--frames", "120");

        Assert.Equal(120, report.GetProperty("frame").GetInt32());
        Assert.Equal(["Game"], report.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        Assert.Equal("3", report.GetProperty("run").GetProperty("score").GetString());
        JsonElement prefs = report.GetProperty("prefs");
        Assert.Equal(1000, prefs.GetProperty("Point").GetInt32());
        Assert.Equal(1, prefs.GetProperty("SelectedGrid").GetInt32());
        Assert.Equal(1, prefs.GetProperty("SfxOn").GetInt32());
        // Together with the loop over the declared keys below, the equal count shows that the
        // report holds no undeclared key.
        Assert.Equal(Prefs.Declared.Count, prefs.EnumerateObject().Count());

        // The first run on a fresh store finishes the (still empty) first-run tutorial; nothing else is written in 2 s.
        Assert.Equal(1, prefs.GetProperty("TutorialFinished").GetInt32());
        // The default's kind decides how the JSON value is read, so a value reported with the
        // wrong type fails as well.
        Assert.All(Prefs.Declared.Where(key => key.Key != "TutorialFinished"), key =>
            Assert.Equal(key.Default, ValueOf(prefs.GetProperty(key.Key), key.Default.Kind)));
    }

    [Fact]
    public void PresetsAreTypedWrittenBeforeTheFirstFrameAndKept()
    {
        JsonElement first = RunForReport("--frames", "1", "--pref", "Point=5", "--pref", "GridSize=2", "--pref", "LineColor=FF0000FF",
            "--pref", "Note=hello", "--pref", "Ratio=0.5", "--pref", "Count=7");
        // Has no --pref arguments, so the values can only come from the data folder that the first
        // run wrote.
        JsonElement second = RunForReport("--frames", "1");

        foreach (JsonElement report in (ReadOnlySpan<JsonElement>)[first, second])
        {
            JsonElement prefs = report.GetProperty("prefs");
            Assert.Equal(5, prefs.GetProperty("Point").GetInt32());
            Assert.Equal(2f, prefs.GetProperty("GridSize").GetSingle());
            // The colour stays text although it is made of hex digits, while 5, 2 and 0.5 are read
            // as numbers.
            Assert.Equal("FF0000FF", prefs.GetProperty("LineColor").GetString());
            Assert.Equal("hello", prefs.GetProperty("Note").GetString());
            Assert.Equal(0.5f, prefs.GetProperty("Ratio").GetSingle());
            Assert.Equal(7, prefs.GetProperty("Count").GetInt32());
        }
    }

    [Fact]
    public void AScriptedTapOnTheStartControlLoadsTheGame()
    {
        // The start control sits at 36 % of the screen's height from the bottom: y = 1920 x 0.64 from the top.
        string script = Path.Combine(folder, "start.txt");
        // Finger 0 goes down in frame 2 and lifts in frame 4, at half the width of 1080 and at
        // 1920 x 0.64 = 1228.8, rounded to 1229. The run goes on to frame 10, which leaves time
        // for the scene to change.
        File.WriteAllLines(script, ["2 down 0 540 1229", "4 up 0"]);

        JsonElement report = RunForReport("--frames", "10", "--input", script);

        Assert.Equal(["Game"], report.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
    }

    /// <summary>
    /// Each case puts a valid SelectedGrid=2 before the bad argument, so a program that stored
    /// presets before checking everything would leave a 2 behind. Attribute arguments must be
    /// constants, so {folder} is replaced when the test runs.
    /// </summary>
    [Theory]
    [InlineData("Preference Point takes an integer", "--pref", "SelectedGrid=2", "--pref", "Point=abc")]
    [InlineData("--report: cannot write", "--pref", "SelectedGrid=2", "--report", "{folder}/missing/report.json")]
    [InlineData("no scene named \"Nope\"", "--pref", "SelectedGrid=2", "--scene", "Nope")]
    [InlineData("bad.txt:2: ", "--pref", "SelectedGrid=2", "--input", "{folder}/bad.txt")]
    [InlineData("Unrecognized command or argument '--bogus'", "--pref", "SelectedGrid=2", "--bogus")]
    public void BadInputStopsBeforeTheFirstFrameWithCodeTwoAndWritesNothing(string message, params string[] args)
    {
        // The first line is valid and the second uses the unknown action drag, hence the expected
        // position bad.txt:2.
        File.WriteAllLines(Path.Combine(folder, "bad.txt"), ["1 down 0 10 10", "2 drag 0 20 20"]);

        (int exitCode, _, string error) = Run(["--frames", "1", .. args.Select(a => a.Replace("{folder}", folder))]);
        // A clean run on the same data folder reads back what the refused run stored.
        JsonElement after = RunForReport("--frames", "1");

        Assert.Equal(2, exitCode);
        Assert.Contains(message, error);
        // 1 is the default; 2 would mean that the preset was written.
        Assert.Equal(1, after.GetProperty("prefs").GetProperty("SelectedGrid").GetInt32());
    }

    /// <summary>
    /// Calls DesktopProcess directly, because Run would add --headless and no window would be
    /// tried. The null value removes DISPLAY from the child's environment.
    /// </summary>
    [Fact]
    public void WithoutADisplayTheWindowRefusesClearlyWithCodeOne()
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // Only the X11 window needs a display variable.
        }

        (int exitCode, _, string error) = DesktopProcess.Run(["--frames", "1", "--data-dir", DataFolder], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(1, exitCode);
        Assert.Contains("--headless", error);
        // The user should get a message that names the way out, not an exception dump.
        Assert.DoesNotContain("Exception", error);
    }

    private (int exitCode, string output, string error) Run(IEnumerable<string> args) =>
        DesktopProcess.Run(["--headless", "--seed", "1", "--data-dir", DataFolder, .. args]);

    private JsonElement RunForReport(params string[] args)
    {
        (int exitCode, _, string error) = Run([.. args, "--report", ReportPath]);
        // Checked before the report is read, so a failed run shows its own error text and not a
        // missing file.
        Assert.True(exitCode == 0, $"zorvik exited with {exitCode}:\n{error}");
        using JsonDocument report = JsonDocument.Parse(File.ReadAllText(ReportPath));
        // The clone outlives the document, which is disposed on return.
        return report.RootElement.Clone();
    }

    /// <summary>
    /// The getters throw when the JSON type does not match, for example GetInt32 on a string.
    /// </summary>
    private static PreferenceValue ValueOf(JsonElement json, PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => PreferenceValue.Of(json.GetInt32()),
        PreferenceKind.Float => PreferenceValue.Of(json.GetSingle()),
        _ => PreferenceValue.Of(json.GetString()!),
    };
}
