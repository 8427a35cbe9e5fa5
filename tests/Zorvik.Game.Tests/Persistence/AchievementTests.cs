/*
 * Plays the menu against a local online service and checks which achievements and scores the game
 * reports. Three records are compared: the reports the game sent, the achievements the service
 * holds as unlocked, and the Ach_cnt markers in the preferences that note a confirmed unlock.
 * Tests install a game with chosen counters, usually let the sign-in settle, run some frames and
 * then read those records. The last test follows the scores to the leaderboards and the ranks
 * back.
 */
using Zorvik.Engine.Storage;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Persistence;

public sealed class AchievementTests : IDisposable
{
    private const string Tutorial = "achievement_hey_youre_finally_awake__tutorial";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// service and disposes of it.
    /// </summary>
    private readonly OnlineGame online = new();

    public void Dispose() => online.Dispose();

    /// <summary>
    /// The values sit on or beside a threshold: 10 plays reach the second tier while 9 reach only
    /// the first, and 49 points reach none. The tutorial achievement, marker 1, is expected in
    /// every case.
    /// </summary>
    [Theory]
    [InlineData("HighScore", 250, new[] { "achievement_high_score__iii", "achievement_high_score__ii", "achievement_high_score__i" }, new[] { 3, 4, 5 })]
    [InlineData("PlayCount", 10, new[] { "achievement_play__ii", "achievement_play__i" }, new[] { 8, 9 })]
    [InlineData("PlayCount", 9, new[] { "achievement_play__i" }, new[] { 9 })]
    [InlineData("LineCount", 400, new[] { "achievement_line__iv", "achievement_line__iii", "achievement_line__ii", "achievement_line__i" }, new[] { 14, 15, 16, 17 })]
    [InlineData("PointCount", 49, new string[0], new int[0])]
    public void TheMenuStartReportsEveryTierReachedFromTheHighestDownAndMarksThemOnceConfirmed(string counter, int value, string[] reported, int[] markers)
    {
        online.Install((counter, $"{value}"));
        online.Settle();
        online.game.RunFrames(10);

        Assert.Equal([Tutorial, .. reported], Reports());
        Assert.Equal([1, .. markers], Enumerable.Range(1, 21).Where(n => Marker(n) == 1));
        // Both sides are sorted because only the set of unlocked achievements matters here; the
        // order of reports is checked above.
        Assert.Equal([.. new[] { Tutorial }.Concat(reported).Order()], online.service.UnlockedAchievements().Select(a => GPGSIds.NameOf(a.id)).Order());
    }

    [Fact]
    public void AReportDeclinedWhileSignedOutLeavesItsMarkerSoTheNextCheckReportsAgain()
    {
        // The folder is never created, so the sign-in cannot succeed and reports are declined.
        GameHarness game = online.InstallIn(Path.Combine(online.cloudFolder, "unmounted"), ("HighScore", "60"));
        game.RunFrames(10);
        GPGSManager gpgs = MainManager.Instance.gpgsM!;

        gpgs.UnlockHighScore();
        game.RunFrames(5);
        gpgs.UnlockHighScore();
        game.RunFrames(5);

        // Two checks give two reports: with no marker set, the second check cannot tell that the
        // first one was made.
        Assert.Equal(["achievement_high_score__i", "achievement_high_score__i"], Reports());
        Assert.Equal(0, Marker(5));
    }

    /// <summary>
    /// The conditions test for equality: 11 trails report the achievement, 12 do not. A marker of 0
    /// in the data means that none is expected.
    /// </summary>
    [Theory]
    [InlineData("cntTrail", 11, "achievement_custom__iii", 11)]
    [InlineData("cntTrail", 12, null, 0)]
    [InlineData("cntColor", 16, "achievement_custom__ii", 12)]
    [InlineData("firstBuy", 1, "achievement_custom__i", 13)]
    [InlineData(GPGSManager.CustomAllKey, 1, "achievement_custom__iv", 10)]
    public void ThePurchaseCheckReportsEachConditionThatHoldsExactly(string key, int value, string? reported, int marker)
    {
        GameHarness game = online.Install();
        online.Settle();
        game.RunFrames(5);
        // Drops what the menu start reported, so only the purchase check's reports are compared.
        online.recording.achievementReports.Clear();

        PlayerPrefs.SetInt(key, value);
        MainManager.Instance.gpgsM!.UnlockCustom();
        game.RunFrames(5);

        Assert.Equal(reported is null ? [] : [reported], Reports());
        Assert.Equal(reported is not null, marker > 0 && Marker(marker) == 1);
    }

    [Fact]
    public void WithEveryChallengeDoneTheLastAchievementIsReportedEveryFrameButUnlockedOnce()
    {
        // Sets markers 2 to 25, as Range takes a start and a count.
        GameHarness game = online.Install([.. Enumerable.Range(2, 24).Select(n => ($"Ach_cnt{n}", "1"))]);
        online.Settle();
        DateTimeOffset first = game.wallClock.GetUtcNow();
        game.RunFrames(5);
        int before = Reports().Count(r => r == "achievement_ultra__all_contents");
        // Moves the clock so that an unlock time rewritten by a later report would be an hour off
        // the first one.
        game.wallClock.Advance(TimeSpan.FromHours(1));
        game.RunFrames(30);

        Assert.Equal(30, Reports().Count(r => r == "achievement_ultra__all_contents") - before);
        Assert.True(Reports().Count(r => r == "achievement_legned__iv") >= 30, "the challenge group reports each frame its condition holds");
        var ultra = online.service.UnlockedAchievements().Single(a => GPGSIds.NameOf(a.id) == "achievement_ultra__all_contents");
        Assert.Equal(first, ultra.unlocked);
    }

    [Fact]
    public void EveryMenuStartReportsBothLastScoresTheDecimalOneTruncatedAndFetchesTodaysRanks()
    {
        int rankChanges = 0;
        online.Install(("LastScore", "41"), ("DecimalLastScore", "12.99"));
        // Subscribed before the sign-in settles so that neither of the two rank changes is missed.
        Prefs.RankChanged += () => rankChanges++;
        online.Settle();
        online.game.RunUntil(() => rankChanges == 2, 30, "both ranks fetched");

        Assert.Equal(41, online.service.TodayEntry(GPGSIds.leaderboard_highscore__classic)!.value);
        // 12.99 becomes 12; rounding would have given 13.
        Assert.Equal(12, online.service.TodayEntry(GPGSIds.leaderboard_highscore__decimal)!.value);
        Assert.Equal((1, 1), (Prefs.ClassicRank, Prefs.DecimalRank));
        Assert.Equal((1, 1), (MainManager.Instance.gpgsM!.classic_rank, MainManager.Instance.gpgsM.decimal_rank));
    }

    private static int Marker(int n) => PlayerPrefs.GetInt($"Ach_cnt{n}");

    private List<string?> Reports() => [.. online.recording.achievementReports.Select(GPGSIds.NameOf)];
}
