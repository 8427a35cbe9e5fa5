/*
 * Starts the built program headless in a child process and checks what a user would see: exit
 * code, error text and JSON report. RunForReport is the path for runs that must succeed, Run
 * returns the raw result for one that must fail, and the refusal tests call DesktopProcess
 * directly because they need other options or no display. Runs within one test share a data
 * folder, so a second run sees what the first one stored. Scripted input is written to a file in
 * the test's temporary folder, where each line starts with the frame it acts on.
 */
using System.Text.Json;
using Zorvik.Engine.Storage;
using Zorvik.Localisation;
using Zorvik.Persistence;

namespace Zorvik.Desktop.Tests.Program;

/// <summary>The built program run headless as a child process, judged by its exit code, its messages and its report.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-run-").FullName;

    /// <summary>
    /// Only a path: the program creates the folder, which lets a test assert that a refused run did
    /// not.
    /// </summary>
    private string DataFolder => Path.Combine(folder, "data");

    private string ReportPath => Path.Combine(folder, "report.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheReportListsTheFrameTheScenesTheRunAndEveryDeclaredKeyWithItsDefault()
    {
        JsonElement report = RunForReport("--scene", "Game", "--frames", "120");

        Assert.Equal(120, report.GetProperty("frame").GetInt32());
        Assert.Equal(["Game"], report.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        // The score is text in the report. It is repeatable because Run fixes the seed at 1.
        Assert.Equal("3", report.GetProperty("run").GetProperty("score").GetString());
        JsonElement prefs = report.GetProperty("prefs");
        Assert.Equal(1000, prefs.GetProperty("Point").GetInt32());
        Assert.Equal(1, prefs.GetProperty("SelectedGrid").GetInt32());
        Assert.Equal(1, prefs.GetProperty("SfxOn").GetInt32());
        // With the loop below, which looks up the declared keys by name, an equal count means no
        // key is missing and none is extra.
        Assert.Equal(Prefs.Declared.Count, prefs.EnumerateObject().Count());

        // The first run on a fresh store takes the desktop's language; its tutorial is still explaining after 2 s
        // and nothing else is written.
        Assert.Equal(0, prefs.GetProperty("firstExcuteGame").GetInt32());
        // The value depends on the machine's language, so the test asks only that it is a language
        // the game has a font for.
        Assert.NotNull(Languages.FontIndex(prefs.GetProperty("LanguageKey").GetInt32()));
        string[] firstStart = ["firstExcuteGame", "LanguageKey"];
        // Compares typed values, so a key stored with the wrong kind fails even if its text looks
        // right.
        Assert.All(Prefs.Declared.Where(key => !firstStart.Contains(key.Key)), key =>
            Assert.Equal(key.Default, ValueOf(prefs.GetProperty(key.Key), key.Default.Kind)));
    }

    /// <summary>
    /// The presets cover integer, float and colour text, and include numbered keys such as
    /// ColorCustom5.
    /// </summary>
    [Fact]
    public void PresetsAreTypedWrittenBeforeTheFirstFrameAndKept()
    {
        JsonElement first = RunForReport("--frames", "1", "--pref", "Point=5", "--pref", "GridSize=2", "--pref", "LineColor=FF0000FF",
            "--pref", "ColorCustom5=0", "--pref", "Trail3Locked=0");
        // Has no presets but uses the same data folder, so it can show the values only if the
        // first run saved them.
        JsonElement second = RunForReport("--frames", "1");

        foreach (JsonElement report in (ReadOnlySpan<JsonElement>)[first, second])
        {
            JsonElement prefs = report.GetProperty("prefs");
            Assert.Equal(5, prefs.GetProperty("Point").GetInt32());
            Assert.Equal(2f, prefs.GetProperty("GridSize").GetSingle());
            Assert.Equal("FF0000FF", prefs.GetProperty("LineColor").GetString());
            Assert.Equal(0, prefs.GetProperty("ColorCustom5").GetInt32());
            Assert.Equal(0, prefs.GetProperty("Trail3Locked").GetInt32());
        }
    }

    [Fact]
    public void AScriptedTapOnTheStartControlLoadsTheGame()
    {
        string script = Path.Combine(folder, "start.txt");
        File.WriteAllLines(script, ["2 tap GameStart"]);

        JsonElement report = RunForReport("--frames", "10", "--input", script, "--pref", "TutorialFinished=1");

        Assert.Equal(["Game"], report.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        // The menu section belongs to the menu scene, so it must be gone once the game scene has
        // replaced it.
        Assert.False(report.TryGetProperty("menu", out _));
    }

    [Fact]
    public void ATapOnTheCustomisationTabOnTheFirstFrameThatTakesInputOpensThatPage()
    {
        string script = Path.Combine(folder, "custom.txt");
        // Frame 2 is the earliest frame on which the menu takes input; a tap lost there would
        // leave the page unchanged.
        File.WriteAllLines(script, ["2 tap Custom_Navigation"]);

        JsonElement menu = RunForReport("--frames", "30", "--input", script, "--pref", "TutorialFinished=1").GetProperty("menu");

        Assert.Equal("Custom", menu.GetProperty("page").GetString());
    }

    [Fact]
    public void TheMenuReportFollowsScriptedTapsAndDrags()
    {
        string script = Path.Combine(folder, "menu.txt");
        // The tap opens the Custom page at frame 2, then the drag from x 300 to x 700 at frame 10
        // slides back to Play. The run lasts 40 frames so that the slide has ended before the
        // report is written.
        File.WriteAllLines(script, ["2 tap Custom_Navigation", "10 drag 300 500 700 500 5"]);

        JsonElement menu = RunForReport("--frames", "40", "--input", script, "--pref", "TutorialFinished=1", "--pref", "LanguageKey=15").GetProperty("menu");

        Assert.Equal("Play", menu.GetProperty("page").GetString());
        // True only when the menu is ready for another slide, so the page change is not still
        // under way.
        Assert.True(menu.GetProperty("canSlidePage").GetBoolean());
        Assert.Equal(JsonValueKind.Null, menu.GetProperty("window").ValueKind);
        Assert.Equal(15, menu.GetProperty("languageKey").GetInt32());
        JsonElement mission = menu.GetProperty("mission");
        Assert.True(mission.GetProperty("number").GetInt32() >= 1);
        Assert.Equal(0, mission.GetProperty("progress").GetInt32());
        // The mission's number and goal are only bounded, while its progress must be 0 because no
        // game has been played.
        Assert.True(mission.GetProperty("goal").GetInt32() > 0);
    }

    [Fact]
    public void ATapOnNothingVisibleStopsTheRunNamingTheNameAndTheFrame()
    {
        string script = Path.Combine(folder, "tap.txt");
        File.WriteAllLines(script, ["3 tap NoSuchHandler"]);

        (int exitCode, _, string error) = Run(["--frames", "10", "--input", script, "--pref", "TutorialFinished=1"]);

        Assert.Equal(2, exitCode);
        // The message must give the script's frame and the name as typed, so that the author can
        // find the line.
        Assert.Contains("frame 3: tap NoSuchHandler:", error);
    }

    /// <summary>
    /// Each case runs the real program with a valid preset before the bad input: it exits with 2 and one <c>zorvik:</c>
    /// line in plain words, no stack trace, and neither the data folder nor the store is created.
    /// </summary>
    [Theory]
    [InlineData("Preference Point takes an integer", "--headless --pref Point=abc")]
    [InlineData("--pref NoSuchKey=1: the store has no key \"NoSuchKey\"; the closest is", "--headless --pref NoSuchKey=1")]
    [InlineData("the closest is \"TutorialFinished\"", "--headless --pref tutorialfinished=1")]
    [InlineData("the store has no key \"ColorCustom\"", "--headless --pref ColorCustom=0")]
    [InlineData("--pref GameMode=7: Preference GameMode takes one of 0 (Classic), 1 (Decimal), not 7.", "--headless --pref GameMode=7")]
    [InlineData("--pref SelectedGrid=9: Preference SelectedGrid takes one of 0 (Grid2)", "--headless --pref SelectedGrid=9")]
    [InlineData("--pref SelectedGrid=-3: Preference SelectedGrid takes one of", "--headless --pref SelectedGrid=-3")]
    [InlineData("--pref PointMaterial=-1: Preference PointMaterial takes a point skin index from 0", "--headless --pref PointMaterial=-1")]
    [InlineData("--seed expects a whole number such as 42, not \"abc\"", "--headless --seed abc")]
    [InlineData("no scene named \"Nope\"", "--headless --scene Nope")]
    [InlineData("Unrecognized command or argument '--bogus'", "--headless --bogus")]
    [InlineData("{folder}/bad.txt:2: ", "--headless --input {folder}/bad.txt")]
    [InlineData("Cannot read the input script {folder}: it is a folder, not a file.", "--headless --input {folder}")]
    [InlineData("--report: cannot write {folder}/missing/report.json: the folder {folder}/missing does not exist.", "--headless --report {folder}/missing/report.json")]
    [InlineData("--report: cannot write {folder}: it is a folder, not a file.", "--headless --report {folder}")]
    [InlineData("--report: cannot write {folder}/bad.txt/report.json: {folder}/bad.txt is a file, not a folder.", "--headless --report {folder}/bad.txt/report.json")]
    [InlineData("--screenshot: cannot write {folder}/bad.txt/shot.png: {folder}/bad.txt is a file, not a folder.", "--screenshot {folder}/bad.txt/shot.png")]
    [InlineData("--render-audio: cannot write the sounds into {folder}/bad.txt/sounds: {folder}/bad.txt is a file, not a folder.", "--render-audio {folder}/bad.txt/sounds")]
    public void BadInputStopsBeforeTheFirstFrameWithCodeTwoAndCreatesNothing(string message, string args)
    {
        File.WriteAllLines(Path.Combine(folder, "bad.txt"), ["1 down 0 10 10", "2 drag 0 20 20"]);

        // Without a display a windowed case that got past its checks would exit with 1, not 2.
        (int exitCode, _, string error) = DesktopProcess.Run(
            ["--data-dir", DataFolder, "--frames", "1", "--pref", "SelectedGrid=2", .. args.Replace("{folder}", folder).Split(' ')],
            new Dictionary<string, string?> { ["DISPLAY"] = null });

        // Code 2 marks bad input, as opposed to 1 for a missing display.
        Assert.Equal(2, exitCode);
        Assert.Contains(message.Replace("{folder}", folder), error);
        string[] lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => Assert.StartsWith("zorvik: ", line));
        // Apart from an optional hint to see --help, the user gets exactly one line of
        // explanation.
        Assert.Single(lines, line => !line.Contains("see --help"));
        // The valid SelectedGrid preset comes first on the command line, so this also shows that
        // presets are not written before the later arguments have been checked.
        Assert.False(Directory.Exists(DataFolder), "The data folder was created.");
    }

    [Fact]
    public void WithoutADisplayTheWindowRefusesClearlyWithCodeOne()
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // Only the X11 window needs a display variable.
        }

        (int exitCode, _, string error) = DesktopProcess.Run(["--frames", "1", "--data-dir", DataFolder], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(1, exitCode);
        // The refusal must offer both ways forward: running headless, or running under a virtual
        // display.
        Assert.Contains("dotnet run --project src/Zorvik.Desktop -- --headless", error);
        Assert.Contains("xvfb-run -a dotnet run --project src/Zorvik.Desktop", error);
        // A missing display is an expected condition, so no exception name or trace may reach the
        // user.
        Assert.DoesNotContain("Exception", error);
    }

    /// <summary>
    /// Fixes the seed so that results repeat, and puts the test's own arguments last. It does not
    /// judge the exit code.
    /// </summary>
    private (int exitCode, string output, string error) Run(IEnumerable<string> args) =>
        DesktopProcess.Run(["--headless", "--seed", "1", "--data-dir", DataFolder, .. args]);

    /// <summary>
    /// Runs the program, fails with its error text unless it exits with 0, and returns the report.
    /// A second call overwrites the report file, but elements already returned stay valid.
    /// </summary>
    private JsonElement RunForReport(params string[] args)
    {
        (int exitCode, _, string error) = Run([.. args, "--report", ReportPath]);
        Assert.True(exitCode == 0, $"zorvik exited with {exitCode}:\n{error}");
        using JsonDocument report = JsonDocument.Parse(File.ReadAllText(ReportPath));
        // Cloning detaches the element from the document that is about to be disposed.
        return report.RootElement.Clone();
    }

    /// <summary>
    /// Reads a report value as the kind its key declares, so that it can be compared with the
    /// declared default. Kinds other than Int and Float are read as text; JSON of another type
    /// makes the getter throw, which fails the test.
    /// </summary>
    private static PreferenceValue ValueOf(JsonElement json, PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => PreferenceValue.Of(json.GetInt32()),
        PreferenceKind.Float => PreferenceValue.Of(json.GetSingle()),
        _ => PreferenceValue.Of(json.GetString()!),
    };
}
