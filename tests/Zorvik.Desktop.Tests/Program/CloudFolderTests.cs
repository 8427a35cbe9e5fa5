/*
 * Runs the program as separate installations, each with its own data folder, and reads the outcome
 * from their JSON reports. The tests cover two installations sharing one cloud folder, the default
 * cloud location, and a cloud folder that does not exist. Whether the shared folder exists is up
 * to each test: the Cloud property only names the path, and the missing-folder test relies on
 * nothing having created it.
 */
using System.Text.Json;
using Zorvik.Composition;
using Zorvik.Platform.Online;

namespace Zorvik.Desktop.Tests.Program;

/// <summary>Installations of the built program sharing, or missing, a cloud folder, judged by their reports.</summary>
public sealed class CloudFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-cloud-run-").FullName;

    private string Cloud => Path.Combine(folder, "cloud");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFreshInstallationOnTheSameCloudFolderGetsTheBestBalanceAndOwnedItemsBack()
    {
        // Must exist before the first run, since the program does not create a folder named by
        // --cloud-dir.
        Directory.CreateDirectory(Cloud);
        JsonElement first = RunForReport("A", "--cloud-dir", Cloud, "--pref", "TutorialFinished=1", "--pref", "HighScore=77", "--pref", "Point=5000", "--pref", "isUnlockGrid4=1");
        // B has an empty data folder and no presets, so the values checked below can only have
        // come through the cloud folder A wrote to.
        JsonElement second = RunForReport("B", "--cloud-dir", Cloud);

        JsonElement prefs = second.GetProperty("prefs");
        Assert.Equal((77, 5000, 1), (prefs.GetProperty("HighScore").GetInt32(), prefs.GetProperty("Point").GetInt32(), prefs.GetProperty("isUnlockGrid4").GetInt32()));
        JsonElement online = second.GetProperty("online");
        Assert.True(online.GetProperty("signedIn").GetBoolean());
        // Both runs belong to the same operating system user, so they must sign in as the same
        // player.
        Assert.Equal(first.GetProperty("online").GetProperty("userHash").GetString(), online.GetProperty("userHash").GetString());
        JsonElement saved = Assert.Single(online.GetProperty("savedGames").EnumerateArray());
        // B adds to A's saved game instead of starting another: one entry, now with two versions.
        Assert.Equal(("{user}_data", 2), (saved.GetProperty("name").GetString(), saved.GetProperty("versions").GetInt32()));
        Assert.Equal(0, online.GetProperty("waitingSaves").GetInt32());
        Assert.Contains("achievement_high_score__i", online.GetProperty("achievements").EnumerateArray().Select(a => a.GetString()));
        // The report may identify the player by hash only; the profile id made from the user name
        // must not appear anywhere in its text.
        string id = LocalGameService.ProfileId(Environment.UserName);
        Assert.DoesNotContain(id, File.ReadAllText(ReportPath("B")));
    }

    [Fact]
    public void WithoutAnOptionTheCloudIsAFolderOfTheDataFolder()
    {
        JsonElement report = RunForReport("A", "--pref", "TutorialFinished=1");

        Assert.True(report.GetProperty("online").GetProperty("signedIn").GetBoolean());
        // Looks for the database file, not just the folder, to show that the default cloud was
        // really used.
        Assert.True(File.Exists(Path.Combine(DataFolder("A"), CloudFolder.DefaultName, "cloud.db")));
    }

    [Fact]
    public void AMissingCloudFolderLeavesThePlayerSignedOutAndTheGamePlaying()
    {
        JsonElement report = RunForReport("A", "--cloud-dir", Cloud, "--pref", "TutorialFinished=1", "--pref", "Point=5");

        JsonElement online = report.GetProperty("online");
        Assert.False(online.GetProperty("signedIn").GetBoolean());
        Assert.Equal(JsonValueKind.Null, online.GetProperty("userHash").ValueKind);
        // Saves made while signed out are kept waiting, not dropped.
        Assert.True(online.GetProperty("waitingSaves").GetInt32() > 0);
        // The run still reaches its last frame in the main scene, so a missing cloud does not stop
        // the game.
        Assert.Equal(["Main"], report.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        // The program must not create the missing folder itself.
        Assert.False(Directory.Exists(Cloud));
    }

    private string DataFolder(string installation) => Path.Combine(folder, installation);

    private string ReportPath(string installation) => Path.Combine(folder, installation + ".json");

    /// <summary>
    /// Runs 120 headless frames for the named installation. Calling it again with the same name
    /// would reuse that data folder and overwrite its report.
    /// </summary>
    private JsonElement RunForReport(string installation, params string[] args)
    {
        (int exitCode, _, string error) = DesktopProcess.Run(["--headless", "--frames", "120", "--data-dir", DataFolder(installation), .. args, "--report", ReportPath(installation)]);
        Assert.True(exitCode == 0, $"zorvik exited with {exitCode}:\n{error}");
        using JsonDocument report = JsonDocument.Parse(File.ReadAllText(ReportPath(installation)));
        // The clone stays readable after the document is disposed.
        return report.RootElement.Clone();
    }
}
