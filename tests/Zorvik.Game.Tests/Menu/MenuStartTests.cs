/*
 * Tests what the menu does as it starts, before any input: it may open the review prompt, and it
 * reports the last scores. Open seeds the store with string values and loads the scene, so most
 * assertions can follow at once.
 */
using Zorvik.Persistence;
using Zorvik.Platform.Online;
using Zorvik.Scenes;
using Zorvik.Scenes.Main;
using static Zorvik.Tests.Menu.MenuHarness;

namespace Zorvik.Tests.Menu;

public sealed class MenuStartTests
{
    /// <summary>
    /// With a stored value of 1 or 2, a classic score of 60 or a decimal score of 50 is enough; 59
    /// with 49.99 is not. Opening moves the stored value on, 1 to 2 and 2 to 0, and at 0 even 80
    /// opens nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "60", "0", true, 2)]
    [InlineData(2, "59", "50", true, 0)]
    [InlineData(1, "59", "49.99", false, 1)]
    [InlineData(0, "80", "80", false, 0)]
    public void ANewBestOpensTheReviewPromptOnlyWhenItIsHighEnough(int stored, string classicLast, string decimalLast, bool opens, int storedAfter)
    {
        using var game = Open(("isHighScore", "1"), ("OpenedReviewPopup", $"{stored}"), ("LastScore", classicLast), ("DecimalLastScore", decimalLast));

        Assert.Equal(opens, game.Find(ReviewWindowBuilder.ContentName).activeInHierarchy);
        Assert.Equal(!opens, menu.CanSlidePage);
        Assert.Equal(opens ? ReviewWindowBuilder.ContentName : null, menu.Report().window);
        Assert.Equal(storedAfter, Prefs.OpenedReviewPopup);
        // The new-best flag is used up whether or not the prompt opened.
        Assert.False(Prefs.isHighScore);
    }

    [Fact]
    public void WithoutANewBestTheReviewPromptStaysShut()
    {
        using var game = Open(("LastScore", "90"));

        Assert.False(game.Find(ReviewWindowBuilder.ContentName).activeInHierarchy);
        // Nothing was stored here, so 1 is the default.
        Assert.Equal(1, Prefs.OpenedReviewPopup);
    }

    [Fact]
    public void TheBackKeyClosesTheReviewPromptAndThenQuits()
    {
        using var game = Open(("isHighScore", "1"), ("LastScore", "70"));

        Key(game, Engine.InputSystem.KeyCode.Escape);
        // Sliding comes back once the prompt has closed, which may take some frames; a second
        // Escape sent earlier might not reach the bare menu.
        game.RunUntil(() => menu.CanSlidePage, 60, "the prompt closed");

        Assert.Equal(0, ((Platform.Device.HeadlessDevice)GameScenes.device).quitRequests);
        Key(game, Engine.InputSystem.KeyCode.Escape);
        Assert.Equal(1, ((Platform.Device.HeadlessDevice)GameScenes.device).quitRequests);
    }

    [Fact]
    public void EveryMenuStartReportsBothLastScoresTheDecimalOneTruncated()
    {
        // No new best is set, yet both scores are sent, classic first, and 12.75 becomes 12.
        using var game = Open(("LastScore", "41"), ("DecimalLastScore", "12.75"));

        Assert.Equal(
            [(GPGSIds.leaderboard_highscore__classic, 41L), (GPGSIds.leaderboard_highscore__decimal, 12L)],
            ((OfflineGameService)GameScenes.gameService).reportedScores);
    }
}
