/*
 * Checks the menu's daily ranking panel with three players who share one cloud folder. The
 * installed game reports its own last score at menu start, and two further services report theirs
 * through Report. The menu is then loaded again so that a new panel is built from all three
 * scores, and its rows and the time it stays up are checked.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Platform.Online;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Persistence;

public sealed class DailyRankingTests : IDisposable
{
    private readonly OnlineGame online = new();
    /// <summary>
    /// Services opened for the other players, kept so that Dispose can close them after the game's
    /// own.
    /// </summary>
    private readonly List<LocalGameService> others = [];

    public void Dispose()
    {
        online.Dispose();
        others.ForEach(s => s.Dispose());
    }

    [Fact]
    public void TodaysTopScoresOfTheModeShowNumberedWithTheirNamesForFiveSecondsOfRealTime()
    {
        GameHarness game = online.Install(("LastScore", "30"));
        online.Settle();
        Report(game, "ada", 50);
        Report(game, "grace", 40);

        SceneManager.LoadScene("Main");
        game.RunFrames(1); // the first menu, and its panel, are gone
        GameObject panel = game.RunUntilValue(() => game.objects.FirstOrDefault(o => o.name == DailyRankingBuilder.PanelName && o.activeInHierarchy), 60, "the daily panel");
        // With game time stopped, the panel can only disappear if it counts real time.
        Time.timeScale = 0f;

        Assert.True(game.FindActive(DailyRankingBuilder.TitleName).activeInHierarchy);
        GameObject[] rows = [.. Enumerable.Range(0, panel.transform.childCount).Select(i => panel.transform.GetChild(i).gameObject)];
        Assert.Equal(
            [("1. ada", "50"), ("2. grace", "40"), ("3. player", "30")],
            rows.Where(r => r.activeSelf).Select(r => (Text(r, 0), Text(r, 1))));
        // The panel has five rows, and the two without a score stay hidden.
        Assert.Equal(2, rows.Count(r => !r.activeSelf));

        // Five seconds at 60 frames each make 300, and two more frames let the hiding take effect.
        game.RunFrames((int)(IngameDailyRanking.ShownSeconds * 60) + 2);
        Assert.False(panel.activeInHierarchy);
        Assert.False(game.Find(DailyRankingBuilder.TitleName).activeInHierarchy);
    }

    private static string Text(GameObject row, int child) => row.transform.GetChild(child).gameObject.GetComponent<Text>()!.text;

    /// <summary>Another player on the same cloud reports a Classic score today.</summary>
    private void Report(GameHarness game, string profile, long score)
    {
        var service = new LocalGameService(online.cloudFolder, profile);
        others.Add(service);
        service.Configure(new GameServiceConfiguration());
        service.Activate(debugLog: false);
        // The score is sent from the sign-in callback because it needs a signed-in player; the
        // frames below give both calls time to finish.
        service.SignIn(_ => service.ReportScore(score, GPGSIds.leaderboard_highscore__classic, _ => { }));
        game.RunFrames(10);
    }
}
