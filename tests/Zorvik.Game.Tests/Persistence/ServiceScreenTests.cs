/*
 * Opens the achievement and leaderboard windows the way a player does, by tapping the menu's
 * buttons and tabs, and checks the text of the rows that appear. A ServiceScreensGame supplies the
 * running menu and a service on a temporary cloud folder. The tests first prepare preferences,
 * rival scores and the clock, then call Navigate, which waits for a window, and read rows from the
 * active objects. MainManager shows afterwards whether the page can slide again. Each test
 * disposes its game, which also deletes the folder.
 */
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Menu;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Persistence;

public sealed class ServiceScreenTests
{
    private static readonly DateTimeOffset Evening = new(2026, 3, 14, 21, 0, 0, TimeSpan.Zero);

    [Fact]
    public void ButtonTwoListsEveryAchievementWithTheUnlockedOnesDatedByThePlayersDayAndTheBackKeyClosesIt()
    {
        using var online = new ServiceScreensGame(("HighScore", "120"));
        // 21:00 UTC is already the next day five hours east.
        online.game.wallClock.SetUtcNow(Evening);
        // At UTC+5 the clock reads 02:00 on the following day, so the dates expected below match
        // the local day and would fail if a row showed the UTC one.
        online.game.wallClock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+5", TimeSpan.FromHours(5), "UTC+5", "UTC+5"));
        online.game.RunUntil(() => online.service.UnlockedAchievements().Count == 3, 120, "three achievements unlocked");

        online.Navigate(2);

        GameObject window = online.game.FindActive(AchievementScreenBuilder.WindowName);
        AchievementRow[] rows = [.. Enumerable.Range(0, AchievementScreen.Count).Select(i => online.game.FindActive(AchievementScreenBuilder.RowName(i)).GetComponent<AchievementRow>()!)];
        Assert.Equal([true, true, true, false], rows.Take(4).Select(r => r.unlocked));
        Assert.Equal(3, rows.Count(r => r.unlocked));
        Assert.Equal(
            [("Hey, You're Finally Awake", "Unlocked 2026-03-15"), ("High Score I", "Unlocked 2026-03-15"), ("High Score II", "Unlocked 2026-03-15"), ("High Score III", "Locked")],
            rows.Take(4).Select(r => (r.title.text, r.status.text)));
        // As many distinct descriptions as rows means that no two rows share a text.
        Assert.Equal(AchievementScreen.Count, rows.Select(r => r.description.text).Distinct().Count());
        Assert.Equal("3 / 26", Tally(online));

        MenuHarness.Key(online.game, KeyCode.Escape);
        Assert.False(window.activeInHierarchy);
        Assert.True(MainManager.Instance.CanSlidePage);
        Assert.Equal(Page.Play, MainManager.Instance.page);
    }

    [Fact]
    public void ButtonThreeListsTodaysBoardNumberedWithThePlayersRowLitAndTheTabsSwitchBoardAndScope()
    {
        using var online = new ServiceScreensGame(("LastScore", "30"), ("DecimalLastScore", "12.99"));
        // The player's own scores reach the boards through the menu after sign-in, so this has to
        // come before anything is listed.
        online.SignIn();
        online.Report("olga", GPGSIds.leaderboard_highscore__classic, 90);
        // Puts olga's 90 on the day before, so it is missing from today's board but leads the
        // all-time one. The player's first report ages with it, which is why the menu is loaded
        // again below.
        online.game.wallClock.Advance(TimeSpan.FromDays(1));
        online.Report("ada", GPGSIds.leaderboard_highscore__classic, 50);
        online.Report("민지", GPGSIds.leaderboard_highscore__classic, 40);
        SceneManager.LoadScene(SceneNames.Main); // the menu reports the last scores again, today
        online.game.RunFrames(20);

        online.Navigate(3);
        Assert.Equal([("1", "ada", "50", false), ("2", "민지", "40", false), ("3", "player", "30", true)], Listed(online, 3));
        // A name in a script the language's font lacks is drawn in a font that has it.
        Assert.All(
            online.game.activeObjects.Select(o => o.GetComponent<LeaderboardRow>()).OfType<LeaderboardRow>(),
            row => Assert.All(row.playerName.text.EnumerateRunes(), rune => Assert.True(row.playerName.font!.HasGlyph(rune.Value), row.playerName.text)));

        MenuHarness.Tap(online.game, LeaderboardScreenBuilder.AllTimeName);
        Assert.Equal([("1", "olga", "90", false), ("2", "ada", "50", false), ("3", "민지", "40", false), ("4", "player", "30", true)], Listed(online, 4));

        MenuHarness.Tap(online.game, LeaderboardScreenBuilder.DecimalName);
        // The stored 12.99 is listed as 12.00: the board keeps whole points but still shows two
        // decimals.
        Assert.Equal([("1", "player", "12.00", true)], Listed(online, 1));

        MenuHarness.Tap(online.game, LeaderboardScreenBuilder.CloseName);
        Assert.False(online.game.Find(LeaderboardScreenBuilder.WindowName).activeInHierarchy);
        Assert.True(MainManager.Instance.CanSlidePage);
    }

    [Fact]
    public void APlayerBelowTheTopEntriesGetsTheirRowUnderThemAndDraggingTheListBringsItIntoView()
    {
        using var online = new ServiceScreensGame(("LastScore", "10"));
        online.SignIn();
        // Fills all the top places with scores from 100 up, so the player's 10 cannot be among
        // them. With 25 top rows the last rival has 124 and leads, and the player comes 26th.
        for (int i = 0; i < LeaderboardScreen.TopRows; i++)
        {
            online.Report($"rival{i}", GPGSIds.leaderboard_highscore__classic, 100 + i);
        }

        online.Navigate(3);
        List<(string rank, string name, string score, bool lit)> listed = Listed(online, LeaderboardScreen.TopRows + 1);
        Assert.Equal(("1", "rival24", "124", false), listed[0]);
        Assert.Equal(("26", "player", "10", true), listed[^1]);

        var list = (RectTransform)online.game.FindActive(LeaderboardScreenBuilder.ListName).transform;
        // Row names count from zero, so index TopRows is the extra row under the top entries.
        var own = (RectTransform)online.game.FindActive(LeaderboardScreenBuilder.RowName(LeaderboardScreen.TopRows)).transform;
        // Checked before dragging; otherwise the final check would also pass on a list that never
        // scrolled.
        Assert.False(InView(own, list));
        Vector2 centre = GameHarness.ViewPositionOf(list);
        // Each drag covers 800 view units, and two of them are made to get from the top of the
        // list to its last row.
        for (int i = 0; i < 2; i++)
        {
            MenuHarness.Drag(online.game, centre + new Vector2(0f, 400f), centre - new Vector2(0f, 400f), 8);
        }

        online.game.RunFrames(120);
        Assert.True(InView(own, list));
    }

    [Theory]
    [InlineData(2, AchievementScreenBuilder.WindowName)]
    [InlineData(3, LeaderboardScreenBuilder.WindowName)]
    public void SignedOutTheScreenSaysSoInsteadOfListingAndTheBackKeyClosesIt(int button, string windowName)
    {
        using var online = new ServiceScreensGame(signedIn: false);
        online.game.RunFrames(30);

        online.Navigate(button);

        GameObject window = online.game.FindActive(windowName);
        // Limited to the window's own descendants, and Single fails both when the message is
        // missing and when it appears twice.
        Text message = online.game.activeObjects.Where(o => o.transform.IsChildOf(window.transform)).Select(o => o.GetComponent<Text>()).OfType<Text>().Single(t => t.gameObject.name == "Signed Out");
        Assert.StartsWith("Not signed in", message.text, StringComparison.Ordinal);
        Assert.DoesNotContain(online.game.activeObjects, o => o.name == "Content" && o.transform.IsChildOf(window.transform));

        MenuHarness.Key(online.game, KeyCode.Escape);
        Assert.False(window.activeInHierarchy);
        Assert.True(MainManager.Instance.CanSlidePage);
    }

    /// <summary>Whether the centre of <paramref name="row"/> shows through the list's mask.</summary>
    private static bool InView(RectTransform row, RectTransform list)
    {
        // Both centres are in view coordinates but the list's height is in canvas units, so half
        // of it is scaled by screen height over canvas height. A list 1000 units high on a canvas
        // of 1920 shown on a screen of 960 gives 1000 * 0.5 * 960 / 1920 = 250.
        float y = GameHarness.ViewPositionOf(row).Y;
        float half = list.rect.height * 0.5f * Screen.height / Canvas.size.Y;
        float middle = GameHarness.ViewPositionOf(list).Y;
        return MathF.Abs(y - middle) < half;
    }

    private static string Tally(ServiceScreensGame online) => online.game.FindActive("Tally").GetComponent<Text>()!.text;

    /// <summary>Runs until the list shows <paramref name="count"/> rows, and returns them as rank, name, score and whether lit.</summary>
    private static List<(string, string, string, bool)> Listed(ServiceScreensGame online, int count)
    {
        LeaderboardRow[] Rows() => [.. online.game.activeObjects.Select(o => o.GetComponent<LeaderboardRow>()).OfType<LeaderboardRow>()];
        // Only the number of rows is awaited, not their content. The tabs test asks for 3, 4 and
        // then 1, so the rows of the previous board cannot satisfy the next wait; keep successive
        // counts different.
        online.game.RunUntil(() => Rows().Length == count, 60, $"{count} rows listed");
        return [.. Rows().Select(r => (r.rank.text, r.playerName.text, r.score.text, r.highlighted))];
    }
}
