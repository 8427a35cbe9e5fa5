/*
 * Checks how progress travels between the preferences and the cloud, using a local service whose
 * cloud is a folder. A save is one comma-separated record of 113 fields: 11 counters, 63 colour,
 * 15 trail and 20 point lock flags, then 4 further flags. Some tests call the record's writer and
 * reader directly, while others go through sign-in, where a missing cloud folder stands for being
 * signed out. The point balance has a separate saved game with its own save and load calls.
 * Several tests replace the log factory first, so that the messages can be checked.
 */
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Testing;
using Zorvik.Common;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Scenes;
using Zorvik.Persistence;
using Zorvik.Platform.Online;
using Zorvik.Testing;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Persistence;

public sealed class CloudSaveTests : IDisposable
{
    private readonly OnlineGame online = new();

    public void Dispose() => online.Dispose();

    [Fact]
    public void AFreshInstallationsRecordListsTheCountersThenEveryLockFlagWithTheFirstItemsOwned()
    {
        using var game = new GameHarness("Main", prefs: ("TutorialFinished", "1"));

        // A lock flag of False means owned, so each kind starts with one False followed by True
        // for the rest: 1 + 62, 1 + 14 and 1 + 19.
        string expected = "0,0,1000,0,0,0,0,0,0,0,0"
            + ",False" + string.Concat(Enumerable.Repeat(",True", 62))
            + ",False" + string.Concat(Enumerable.Repeat(",True", 14))
            + ",False" + string.Concat(Enumerable.Repeat(",True", 19))
            + ",False,False,False,True";
        Assert.Equal(expected, GoogleSaveManager.SaveData);
        Assert.Equal(CloudRecord.FieldCount, expected.Split(',').Length);
    }

    /// <summary>
    /// The comma separates fields, so a decimal comma would break the record: 12.5 written as
    /// "12,5" would put "12" in field 1 and shift each later field by one.
    /// </summary>
    [Theory]
    [InlineData("12.5", "12.5")]
    [InlineData("12", "12")]
    [InlineData("1234.57", "1234.57")]
    public void TheDecimalBestIsWrittenInGeneralFormatWithAPointWhateverTheCulture(string stored, string written)
    {
        using var game = new GameHarness("Main", prefs: [("TutorialFinished", "1"), ("DecimalHighScore", stored)]);
        CultureInfo before = CultureInfo.CurrentCulture;
        // A culture that writes a decimal comma, made by hand: the runtime carries no culture data.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // The invariant culture is read-only; only its clone can be changed.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal(written, GoogleSaveManager.SaveData.Split(',')[1]);
        }
        finally
        {
            // Put back even when the assertion fails, so the comma does not leak into code that
            // runs later on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void WritesWhileSignedOutWaitAndTheNextSignInCommitsTheStoreOnceAsItThenStands()
    {
        string unmounted = Path.Combine(online.cloudFolder, "later");
        GameHarness game = online.InstallIn(unmounted);
        game.RunFrames(10);
        Assert.False(online.service.IsSignedIn);
        // The menu start may already have queued saves, so the five writes are counted from here.
        int waitingBefore = GoogleSaveManager.WaitingSaves;

        for (int i = 1; i <= 5; i++)
        {
            Prefs.Point = 2000 + i;
            game.RunFrames(1);
        }

        Assert.Equal(waitingBefore + 5, GoogleSaveManager.WaitingSaves);
        // The folder must exist before the menu is loaded again, because that load starts the
        // sign-in that now succeeds.
        Directory.CreateDirectory(unmounted);
        SceneManager.LoadScene("Main");
        online.Settle();

        SavedGameSummary saved = Assert.Single(online.service.SavedGames());
        // Five waiting writes lead to one version, and it holds the last balance, 2005, not the
        // one from the first write.
        Assert.Equal(1, saved.versions);
        Assert.Equal(new TimeSpan(9, 30, 0), saved.playedTime); // the local time of day at the commit
        Assert.Equal("2005", CloudFields()[2]);
    }

    [Fact]
    public void AFreshInstallationOnTheSameCloudGetsTheProgressBackEvenOverAHigherLocalBest()
    {
        GameHarness first = online.Install();
        online.Settle();
        Prefs.HighScore = 120;
        Prefs.DecimalHighScore = 7.25f;
        Prefs.Point = 4321;
        Prefs.SetCustom("Color", 5, false);
        Prefs.isUnlockGrid4 = true;
        online.Settle();
        // Read after settling, so that the first installation's own commits are not counted
        // against the second.
        int versions = online.service.SavedGames().Single().versions;

        FakeLogCollector log = FakeLogs.Collector(LogLevel.Information);
        // Set before the second installation starts, so that the messages of its sign-in and
        // restore are caught.
        GameLog.Factory = FakeLogs.Factory(log);
        GameHarness second = online.Install(("TutorialFinished", "0"), ("HighScore", "500"));
        second.runtime.scenes.Register(SceneNames.Game, _ => { }); // the first run's tutorial stays under way meanwhile
        // A fresh store holds 1000 points, so 4321 can only have come from the cloud.
        online.game.RunUntil(() => Prefs.Point == 4321, 300, "the restore");
        online.Settle();

        // The cloud's 120 replaces the local 500: the restore takes the record as it is and does
        // not keep the higher score.
        Assert.Equal((120, 7.25f, false, true), (Prefs.HighScore, Prefs.DecimalHighScore, Prefs.GetCustom("Color", 5), Prefs.isUnlockGrid4));
        Assert.Contains("Game Loaded", log.Messages());
        // The restore is followed by exactly one new commit, which still carries 120.
        Assert.Equal(versions + 1, online.service.SavedGames().Single().versions);
        Assert.Equal("120", CloudFields()[0]);
        Assert.DoesNotContain(log.Messages(), m => m.Contains(online.service.LocalUserId, StringComparison.Ordinal));
    }

    /// <summary>
    /// The record is checked in full before anything is applied: the field count first, shown by
    /// "1,5" being reported as 114 fields, and the flags and numbers by their index counted from 0.
    /// </summary>
    [Theory]
    [InlineData(40, "maybe", "field 40 is neither True nor False")]
    [InlineData(1, "1,5", "it has 114 fields, not 113")]
    [InlineData(0, "12x", "field 0 is not a whole number")]
    [InlineData(1, "NaN", "field 1 is not a number")]
    public void ARecordThatDoesNotReadWellInFullChangesNothingAndSaysWhyOnce(int field, string text, string reason)
    {
        using var game = new GameHarness("Main", prefs: ("TutorialFinished", "1"));
        Prefs.HighScore = 77;
        // Gives the record a best score and a balance that differ from the store, so that even a
        // partly applied record would show in the snapshot.
        string[] fields = GoogleSaveManager.SaveData.Replace("77,", "300,", StringComparison.Ordinal).Replace("1000", "9999", StringComparison.Ordinal).Split(',');
        fields[field] = text;
        // Joined and split again so that a comma inside the replaced text makes an extra field, as
        // it would in a stored record.
        string[] record = string.Join(',', fields).Split(',');
        var before = Prefs.Snapshot();
        FakeLogCollector log = FakeLogs.Collector(LogLevel.Warning);
        GameLog.Factory = FakeLogs.Factory(log);

        Assert.False(GoogleSaveManager.LoadGame(record));

        Assert.Equal(before, Prefs.Snapshot());
        Assert.Equal([$"The cloud copy was not restored: {reason}"], log.Messages());
    }

    [Fact]
    public void ARecordThatReadsWellIsAppliedWithFlagsInAnyCaseAndNumbersWithSpaces()
    {
        using var game = new GameHarness("Main", prefs: ("TutorialFinished", "1"));
        string[] fields = GoogleSaveManager.SaveData.Split(',');
        fields[0] = " +300 ";
        fields[1] = "1.25e1";
        // The colour flags start at field 11, so this is colour 62, the last one. It is locked in
        // a fresh store, as the flag in field 112 is True, so both must change to pass.
        fields[11 + 62] = " false ";
        fields[112] = "FALSE";

        Assert.True(GoogleSaveManager.LoadGame(fields));

        Assert.Equal((300, 12.5f, false, false), (Prefs.HighScore, Prefs.DecimalHighScore, Prefs.GetCustom("Color", 62), Prefs.BannerAd));
    }

    [Fact]
    public void ASignInThatFailsIsLoggedAndTheGamePlaysOn()
    {
        FakeLogCollector log = FakeLogs.Collector(LogLevel.Information);
        GameLog.Factory = FakeLogs.Factory(log);
        GameHarness game = online.InstallIn(Path.Combine(online.cloudFolder, "missing"));
        game.RunFrames(10);

        Assert.Contains("구글 로그인 실패", log.Messages());
        Assert.False(BackendFederationAuth.isAuthed);
        // The failed sign-in leaves the player in the menu, with no other scene loaded.
        Assert.Equal(["Main"], game.loadedScenes);
    }

    [Fact]
    public void ThePointBalanceCopyIsStoredAndRestoredThroughItsOwnSavedGame()
    {
        GameHarness game = online.Install(("Point", "321"));
        online.Settle();
        FakeLogCollector log = FakeLogs.Collector(LogLevel.Information);
        GameLog.Factory = FakeLogs.Factory(log);

        BackendFederationAuth.instance!.SaveCloud();
        // Waits for the save to be confirmed; loading earlier could find no stored balance.
        game.RunUntil(() => log.Messages().Contains("저장성공"), 30, "the balance saved");
        // Moves the balance away from 321 so that its return proves the load.
        Prefs.Point = 5;
        BackendFederationAuth.instance.LoadCloud();
        game.RunUntil(() => Prefs.Point == 321, 30, "the balance restored");

        Assert.Contains(online.service.SavedGames(), s => s.name == BackendFederationAuth.BalanceSaveName);
    }

    /// <summary>The fields of the record in the cloud's current version.</summary>
    private string[] CloudFields()
    {
        string[]? fields = null;
        // Opening and reading both answer through callbacks, so the fields are set only while the
        // game runs on below. It needs a signed-in player, whose id begins the save's name.
        online.service.OpenWithAutomaticConflictResolution(online.service.LocalUserId + GoogleSaveManager.SaveSuffix, DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (_, game) =>
            online.service.ReadBinaryData(game!, (_, data) => fields = Encoding.UTF8.GetString(data).Split(',')));
        online.game.RunUntil(() => fields is not null, 30, "the cloud record");
        return fields!;
    }
}
