/*
 * Drives the review prompt in the menu's popup container and checks when the pages may slide
 * again. Menu starts the game with a finished tutorial and a language, Review finds the window,
 * and Tap presses a visible control and runs one frame. Tests open the prompt through OpenPopUp or
 * directly through the container's Open. Closing takes time, so they wait for CanSlidePage before
 * judging the end state, except where reopening during the close is the point.
 */
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Platform.Device;
using Zorvik.Scenes;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Menu;

/// <summary>The review prompt in the popup container, and the container's own opening and closing.</summary>
public sealed class ReviewWindowTests
{
    [Fact]
    public void YesThenRateOpensTheStorePageAndTheMenuSlidesAgainShortlyAfter()
    {
        using GameHarness game = Menu(Languages.English);
        ReviewWindow review = Review(game);

        review.OpenPopUp();
        game.RunFrames(1);
        Assert.Equal("Enjoying Zorvik?", Text(game, "Review Question"));
        Tap(game, ReviewWindowBuilder.YesName);
        Assert.False(review.PageOne.activeSelf);
        Tap(game, ReviewWindowBuilder.RateName);

        // The headless device records the addresses it is asked to open, so the whole list is
        // compared: one request, for the configured store page.
        Assert.Equal([GameScenes.settings.links.storePage], ((HeadlessDevice)GameScenes.device).openedAddresses);
        Assert.False(review.ReviewObj.activeSelf);
        // The prompt disappears at once but the pages are released later, within the 30 frames
        // allowed below.
        Assert.False(MainManager.Instance.CanSlidePage);
        game.RunUntil(() => MainManager.Instance.CanSlidePage, 30, "sliding again");
        Assert.False(game.Find(PopupBuilder.ContainerName).activeSelf);
        Assert.Null(MainManager.Instance.BackButtonAction);
    }

    /// <summary>
    /// Both ways of leaving page two, the back key and its close button, must reset the prompt to
    /// page one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosedOnPageTwoThePromptReopensOnPageOne(bool byBackKey)
    {
        using GameHarness game = Menu(Languages.English);
        ReviewWindow review = Review(game);
        review.popup.Open(review.ReviewObj);
        game.RunFrames(1);
        Tap(game, ReviewWindowBuilder.YesName);

        if (byBackKey)
        {
            game.fingers.PressKey(KeyCode.Escape);
            game.RunFrames(1);
        }
        else
        {
            Tap(game, ReviewWindowBuilder.CloseTwoName);
        }

        // Waits until the pages, the prompt and the container have all finished closing. Reopening
        // earlier would test an interrupted close, which has its own test below.
        game.RunUntil(() => MainManager.Instance.CanSlidePage && !review.ReviewObj.activeSelf && review.popup.activeContent is null, 60, "closed");
        review.OpenPopUp();
        game.RunFrames(1);

        Assert.True(review.PageOne.activeSelf);
        Assert.False(review.PageTwo.activeSelf);
    }

    [Fact]
    public void TheBackKeyClosesTheContainerWhichLetsTheMenuSlideHalfASecondLater()
    {
        using GameHarness game = Menu(Languages.English);
        ReviewWindow review = Review(game);
        review.popup.Open(review.ReviewObj);
        game.RunFrames(1);
        Assert.Same(review.ReviewObj, review.popup.activeContent);

        game.fingers.PressKey(KeyCode.Escape);
        int frames = game.RunUntil(() => MainManager.Instance.CanSlidePage, 60, "sliding again");

        // Half a second is 30 frames, with one frame of tolerance on either side.
        Assert.InRange(frames, 29, 31);
        Assert.Null(review.popup.activeContent);
        Assert.False(review.ReviewObj.activeSelf);
        Assert.False(game.Find(PopupBuilder.ContainerName).activeSelf);
        // The key press must be used up by the popup and not reach the menu as a request to quit.
        Assert.Equal(0, ((HeadlessDevice)GameScenes.device).quitRequests);
    }

    [Fact]
    public void ReopenedWhileClosingTheContainerStaysOpenAndThePagesStayStill()
    {
        using GameHarness game = Menu(Languages.English);
        ReviewWindow review = Review(game);
        review.popup.Open(review.ReviewObj);
        game.RunFrames(1);

        review.popup.Close();
        // Five frames are well inside the half second a close takes, so the container is reopened
        // with its closing still under way.
        game.RunFrames(5);
        review.popup.Open(review.ReviewObj);
        // Sixty frames outlast that half second: a close that was not cancelled would by now have
        // hidden the prompt or released the pages.
        game.RunFrames(60);

        Assert.True(review.ReviewObj.activeInHierarchy);
        Assert.Same(review.ReviewObj, review.popup.activeContent);
        Assert.False(MainManager.Instance.CanSlidePage);
        Assert.Equal(1f, game.Find(PopupBuilder.ContainerName).GetComponent<CanvasGroup>()!.alpha);
    }

    /// <summary>
    /// The second number is the index of the font the language must be drawn with; German and
    /// Chinese share one.
    /// </summary>
    [Theory]
    [InlineData(Languages.German, 2)]
    [InlineData(Languages.Korean, 1)]
    [InlineData(Languages.Chinese, 2)]
    public void ThePromptSpeaksThePlayersLanguageWithItsFont(int key, int font)
    {
        using GameHarness game = Menu(key);
        ReviewWindow review = Review(game);

        review.OpenPopUp();
        game.RunFrames(1);

        ILanguageRow question = TextTables.ui.Row(UIRow.ReviewQuestion);
        Assert.Equal(Languages.Text(question, key), Text(game, "Review Question"));
        Assert.Same(SceneFonts.Font(font), game.Find("Review Question").GetComponent<Text>()!.font);
    }

    /// <summary>
    /// The numbers are written with the invariant culture, so the stored text does not depend on
    /// the machine's settings.
    /// </summary>
    private static GameHarness Menu(int language) => new("Main", prefs: [("TutorialFinished", "1"), ("LanguageKey", language.ToString(CultureInfo.InvariantCulture))]);

    private static ReviewWindow Review(GameHarness game) => game.Find("Popup").GetComponent<ReviewWindow>()!;

    private static string Text(GameHarness game, string name) => game.Find(name).GetComponent<Text>()!.text;

    /// <summary>
    /// Looks the control up among active objects, so a hidden button fails the test instead of
    /// being pressed. The extra frame lets the press take effect.
    /// </summary>
    private static void Tap(GameHarness game, string name)
    {
        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.FindActive(name).transform));
        game.RunFrames(1);
    }
}
