/*
 * Starts the program with a fixed seed and no input, then reads the JSON report it leaves behind.
 * RunForReport adds the common arguments, requires exit code 0 and returns the report's root; each
 * test supplies the frame count, scene and preferences and checks the fields it cares about. The
 * data and report paths lie in a temporary folder.
 */
using System.Text.Json;

namespace Zorvik.Desktop.Tests.Program;

/// <summary>Whole runs of the built program, headless, judged by its exit code and its report.</summary>
public sealed class PlayRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts without saved preferences and
    /// Dispose removes only its own folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-play-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private string ReportPath => Path.Combine(folder, "report.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AnUntouchedStartFromAFreshFolderWaitsInTheFirstRunForTheStrikeItTeaches()
    {
        JsonElement report = RunForReport("--frames", "3600");

        Assert.Equal(["Game"], report.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        JsonElement run = report.GetProperty("run");
        Assert.False(run.GetProperty("isGameOver").GetBoolean());
        // After 3600 frames one point is still waiting and the lesson is still unfinished.
        Assert.Equal(1, run.GetProperty("activePoints").GetInt32());
        Assert.Equal(0, report.GetProperty("prefs").GetProperty("TutorialFinished").GetInt32());
    }

    [Fact]
    public void AnUntouchedRunAfterTheLessonsPlaysToAThornAndItsScoreGoesIntoTheBalanceOnTheMenu()
    {
        // Both preferences are needed to get past the lessons, which would otherwise hold the run
        // as in the test above. The frame count leaves time for the run to end and the menu to
        // load.
        JsonElement report = RunForReport("--frames", "36000", "--scene", "Game", "--pref", "TutorialFinished=1", "--pref", "Grid3TutorialCount=4");

        Assert.Equal(36000, report.GetProperty("frame").GetInt32());
        Assert.Equal(["Main"], report.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        // With the menu loaded there is no run to describe, so the property is present but null.
        Assert.Equal(JsonValueKind.Null, report.GetProperty("run").ValueKind);
        JsonElement prefs = report.GetProperty("prefs");
        Assert.Equal(1, prefs.GetProperty("PlayCount").GetInt32());

        // Nothing was drawn, so the run ended with the score it started with; the menu has collected it.
        Assert.Equal(3, prefs.GetProperty("HighScore").GetInt32());
        // The balance starts at 1000 and the run's 3 is added: 1000 + 3 = 1003. LastScore is back
        // at 0 once collected.
        Assert.Equal(1003, prefs.GetProperty("Point").GetInt32());
        Assert.Equal(0, prefs.GetProperty("LastScore").GetInt32());
    }

    [Fact]
    public void TheReportShowsTheRunInProgressAsThePlayerSeesIt()
    {
        JsonElement report = RunForReport("--scene", "Game", "--frames", "120", "--pref", "TutorialFinished=1", "--pref", "SelectedGrid=3", "--pref", "GameMode=1");

        JsonElement run = report.GetProperty("run");
        Assert.Equal("3.00", run.GetProperty("score").GetString());
        Assert.False(run.GetProperty("isGameOver").GetBoolean());
        Assert.False(run.GetProperty("continued").GetBoolean());
        // The stored number is not the grid's size: SelectedGrid=3 is reported as Grid5.
        Assert.Equal("Grid5", run.GetProperty("grid").GetString());
        Assert.Equal("General", run.GetProperty("difficulty").GetString());
        Assert.Equal("Easy", run.GetProperty("detailedDifficulty").GetString());
        Assert.False(run.GetProperty("isFever").GetBoolean());
        Assert.Equal(0, run.GetProperty("combo").GetInt32());
        Assert.Equal(0f, run.GetProperty("gauge").GetSingle());
        Assert.Equal(0, run.GetProperty("activeLines").GetInt32());
        Assert.Equal(1f, run.GetProperty("timeScale").GetSingle());
        Assert.False(run.GetProperty("isPaused").GetBoolean());
        Assert.InRange(run.GetProperty("activePoints").GetInt32(), 0, 12);
    }

    private JsonElement RunForReport(params string[] args)
    {
        (int exitCode, _, string error) = DesktopProcess.Run(["--headless", "--seed", "1", "--data-dir", DataFolder, .. args, "--report", ReportPath]);
        Assert.True(exitCode == 0, $"zorvik exited with {exitCode}:\n{error}");
        using JsonDocument report = JsonDocument.Parse(File.ReadAllText(ReportPath));
        // The clone outlives the JsonDocument, which is disposed on return; an element still tied
        // to it would throw when read.
        return report.RootElement.Clone();
    }
}
