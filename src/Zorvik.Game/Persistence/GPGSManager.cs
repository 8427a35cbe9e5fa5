using System.Collections;
using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Storage;
using Zorvik.Platform.Online;

namespace Zorvik.Persistence;

/// <summary>
/// The menu's link to the game service's achievements and leaderboards. Once the player is signed in it checks the
/// achievement groups against the play counters, reports the last scores and fetches today's ranks into the store;
/// every frame it checks the challenge group. A marker "Ach_cntN" is set when the service confirms its report, so a
/// report made while signed out is made again at the next check; a report waiting for its answer is not repeated.
/// </summary>
public sealed class GPGSManager : Behaviour
{
    /// <summary>The stored integer that, once 1, earns the fourth purchase achievement; nothing in the game writes it.</summary>
    public const string CustomAllKey = "cntAll";

    // Rows of today's Classic board fetched with the rank: the top ten.
    private const int RankRows = 10;

    public IGameService gameService = null!;

    public int classic_rank;
    public int decimal_rank;

    /// <summary>The challenges, from the hardest: each is done when the same tier of the five threshold groups is (markers 4 apart).</summary>
    private static readonly (Func<string> id, int marker, int firstTier)[] Challenges =
    [
        (() => GPGSIds.achievement_legned__iv, 22, 2),
        (() => GPGSIds.achievement_legned__iii, 23, 3),
        (() => GPGSIds.achievement_legned__ii, 24, 4),
        (() => GPGSIds.achievement_legned__i, 25, 5),
    ];

    // "Ach_cnt1" to "Ach_cnt25" by number, made once: the checks read them every frame.
    private static readonly string[] MarkerKeys = [.. Enumerable.Range(0, 26).Select(n => string.Create(CultureInfo.InvariantCulture, $"Ach_cnt{n}"))];

    private readonly HashSet<int> awaiting = [];

    /// <summary>The four threshold tiers of a group, highest first, with their markers.</summary>
    private static (Func<string> id, int marker, int threshold)[] Tiers(Func<string> iv, Func<string> iii, Func<string> ii, Func<string> i, int firstMarker, int[] thresholds) =>
        [(iv, firstMarker, thresholds[0]), (iii, firstMarker + 1, thresholds[1]), (ii, firstMarker + 2, thresholds[2]), (i, firstMarker + 3, thresholds[3])];

    public void UnlockFirstPlay()
    {
        if (Prefs.TutorialFinished)
        {
            Unlock(() => GPGSIds.achievement_hey_youre_finally_awake__tutorial, 1);
        }
    }

    public void UnlockHighScore() => UnlockTiers(Prefs.HighScore, Tiers(
        () => GPGSIds.achievement_high_score__iv, () => GPGSIds.achievement_high_score__iii, () => GPGSIds.achievement_high_score__ii, () => GPGSIds.achievement_high_score__i,
        2, [400, 200, 100, 50]));

    public void UnlockPlay() => UnlockTiers(PlayerPrefs.GetInt("PlayCount"), Tiers(
        () => GPGSIds.achievement_play__iv, () => GPGSIds.achievement_play__iii, () => GPGSIds.achievement_play__ii, () => GPGSIds.achievement_play__i,
        6, [100, 30, 10, 5]));

    public void UnlockLine() => UnlockTiers(Prefs.LineCount, Tiers(
        () => GPGSIds.achievement_line__iv, () => GPGSIds.achievement_line__iii, () => GPGSIds.achievement_line__ii, () => GPGSIds.achievement_line__i,
        14, [400, 200, 100, 50]));

    public void UnlockPoint() => UnlockTiers(Prefs.PointCount, Tiers(
        () => GPGSIds.achievement_point__iv, () => GPGSIds.achievement_point__iii, () => GPGSIds.achievement_point__ii, () => GPGSIds.achievement_point__i,
        18, [400, 200, 100, 50]));

    /// <summary>The purchase group, checked by the buy window after each purchase and each change of the bought counts.</summary>
    public void UnlockCustom()
    {
        if (PlayerPrefs.GetInt(CustomAllKey) == 1)
        {
            Unlock(() => GPGSIds.achievement_custom__iv, 10);
        }

        if (PlayerPrefs.GetInt("cntTrail") == 11)
        {
            Unlock(() => GPGSIds.achievement_custom__iii, 11);
        }

        if (PlayerPrefs.GetInt("cntColor") == 16)
        {
            Unlock(() => GPGSIds.achievement_custom__ii, 12);
        }

        if (PlayerPrefs.GetInt("firstBuy") == 1)
        {
            Unlock(() => GPGSIds.achievement_custom__i, 13);
        }
    }

    /// <summary>Reports each challenge whose five tier markers are set, every time it runs.</summary>
    public void UnlockChallenge()
    {
        foreach ((Func<string> id, int marker, int firstTier) in Challenges)
        {
            if (AllSet(firstTier, 5, 4))
            {
                Report(id(), marker, repeat: true);
            }
        }
    }

    /// <summary>Reports the Classic last score.</summary>
    public void AddLeaderboard1() => StartCoroutine(WhenSignedIn(() => gameService.ReportScore(Prefs.LastScore, GPGSIds.leaderboard_highscore__classic, static _ => { })));

    /// <summary>Reports the Decimal last score, truncated toward zero.</summary>
    public void AddLeaderboard2() => StartCoroutine(WhenSignedIn(() => gameService.ReportScore((long)Prefs.DecimalLastScore, GPGSIds.leaderboard_highscore__decimal, static _ => { })));

    /// <summary>Fetches the player's rank on today's Classic board (the top ten rows) into the store.</summary>
    public void ClassicLeaderBoardInfo()
    {
        var query = new LeaderboardQuery(GPGSIds.leaderboard_highscore__classic, LeaderboardUserScope.Global, LeaderboardTimeScope.Today) { range = (1, RankRows) };
        gameService.LoadScores(query, loaded =>
        {
            if (RankOf(query, loaded) is { } rank)
            {
                classic_rank = rank;
                Prefs.ClassicRank = rank;
            }
        });
    }

    /// <summary>Fetches the player's rank on today's Decimal board into the store.</summary>
    public void DecimalLeaderBoardInfo()
    {
        var query = new LeaderboardQuery(GPGSIds.leaderboard_highscore__decimal, LeaderboardUserScope.Global, LeaderboardTimeScope.Today);
        gameService.LoadScores(query, loaded =>
        {
            if (RankOf(query, loaded) is { } rank)
            {
                decimal_rank = rank;
                Prefs.DecimalRank = rank;
            }
        });
    }

    public void ShowAchievementUI() => gameService.ShowAchievementsUI();

    public void ShowLeaderboardUI() => gameService.ShowLeaderboardUI();

    protected override void Start() => StartCoroutine(WhenSignedIn(() =>
    {
        UnlockFirstPlay();
        UnlockHighScore();
        UnlockPlay();
        UnlockLine();
        UnlockPoint();
        UnlockChallenge();
        ClassicLeaderBoardInfo();
        DecimalLeaderBoardInfo();
    }));

    protected override void Update()
    {
        if (AllSet(22, 4, 1))
        {
            gameService.ReportProgress(GPGSIds.achievement_ultra__all_contents, 100.0, static _ => { });
        }

        UnlockChallenge();
    }

    /// <summary>The rank the player holds in a loaded query; 0 when the load worked but they have no entry today, null (keep the last) when it failed.</summary>
    private static int? RankOf(LeaderboardQuery query, bool loaded) =>
        query.localUserScore is { } entry ? entry.rank : loaded ? 0 : null;

    private static int Marker(int n) => PlayerPrefs.GetInt(MarkerKey(n));

    /// <summary>Whether the <paramref name="count"/> markers from <paramref name="first"/>, <paramref name="step"/> apart, are all set.</summary>
    private static bool AllSet(int first, int count, int step)
    {
        for (int i = 0; i < count; i++)
        {
            if (Marker(first + (i * step)) != 1)
            {
                return false;
            }
        }

        return true;
    }

    private static string MarkerKey(int n) => MarkerKeys[n];

    /// <summary>Runs <paramref name="work"/> once the player is signed in: reports made before would only be declined.</summary>
    private IEnumerator WhenSignedIn(Action work)
    {
        yield return new WaitUntil(() => gameService.IsSignedIn);
        work();
    }

    private void UnlockTiers(int value, (Func<string> id, int marker, int threshold)[] tiers)
    {
        foreach ((Func<string> id, int marker, int threshold) in tiers)
        {
            if (value >= threshold)
            {
                Unlock(id, marker);
            }
        }
    }

    /// <summary>Reports an achievement whose marker is not set yet.</summary>
    private void Unlock(Func<string> id, int marker)
    {
        if (Marker(marker) == 0)
        {
            Report(id(), marker, repeat: false);
        }
    }

    /// <summary>
    /// Reports an achievement at full progress and sets its marker when the service confirms it. Unless
    /// <paramref name="repeat"/>, a report still waiting for its answer is not sent again.
    /// </summary>
    private void Report(string id, int marker, bool repeat)
    {
        if (!awaiting.Add(marker) && !repeat)
        {
            return;
        }

        gameService.ReportProgress(id, 100.0, accepted =>
        {
            awaiting.Remove(marker);
            if (accepted)
            {
                PlayerPrefs.SetInt(MarkerKey(marker), 1);
            }
        });
    }
}
