/*
 * Tests the help window: turning pages, the ways to close it, its texts and fonts per language,
 * and its place in the menu. Some tests add a window of their own through Build, with the made-up
 * Pages sheet whose texts name their column and row; others use the Help object already in the
 * scene, with the shipped tables. Menu sets the stored language before the scene loads. ShownPage
 * and Tap then observe and operate whichever window is open.
 */
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Menu;

public sealed class HelpTests
{
    /// <summary>Five pages whose texts name their language and page.</summary>
    private static readonly HelpText_sheet Pages = HelpText_sheet.Read(
        new StringReader("TextNumber,KR_Text,EN_Text,DE_Text,FR_Text,JP_Text,RU_Text,CN_Text\n"
            + string.Concat(Enumerable.Range(0, 5).Select(i => $"{i},KR {i},EN {i},DE {i},FR {i},JP {i},RU {i},CN {i}\n"))),
        "HelpText_sheet.csv");

    [Fact]
    public void HelpOpensOnPageOneTurnsPagesBothWaysAndClosesWithTheCross()
    {
        using GameHarness game = Menu(Languages.English);
        Help help = Build(game);

        help.HelpWindow();
        game.RunFrames(1);
        Assert.Equal(1, ShownPage(help));
        Assert.False(MainManager.Instance.CanSlidePage);
        // Starting on page 1, four taps on the Next buttons of pages 1 to 4 lead to page 5; the
        // last page is left out of the loop because it is the end of the way forward.
        for (int page = 1; page < Help.PageCount; page++)
        {
            Tap(game, HelpWindowBuilder.NextName(page));
        }

        Assert.Equal(5, ShownPage(help));
        Tap(game, HelpWindowBuilder.PreviousName(5));
        Assert.Equal(4, ShownPage(help));
        Tap(game, HelpWindowBuilder.CloseName);

        Assert.False(help.helpCv.activeSelf);
        Assert.True(MainManager.Instance.CanSlidePage);
    }

    [Fact]
    public void TheBackKeyClosesHelpAndReopeningStartsAgainOnPageOne()
    {
        using GameHarness game = Menu(Languages.English);
        Help help = Build(game);
        help.HelpWindow();
        game.RunFrames(1);
        // Leaving page 1 first matters: otherwise the reopened window could show page 1 merely
        // because nothing had changed.
        Tap(game, HelpWindowBuilder.NextName(1));

        game.fingers.PressKey(KeyCode.Escape);
        game.RunFrames(1);
        Assert.False(help.helpCv.activeSelf);
        Assert.True(MainManager.Instance.CanSlidePage);
        help.HelpWindow();

        // No frame is run between HelpWindow and this check, so the return to page 1 must happen
        // within the call itself.
        Assert.Equal(1, ShownPage(help));
    }

    [Fact]
    public void TheLastPagesMainButtonLoadsTheMenuAfresh()
    {
        using GameHarness game = Menu(Languages.English);
        Help help = Build(game);
        // Kept so that the reload can be told by a new manager instance, not just by the scene's
        // name.
        MainManager before = MainManager.Instance;
        help.HelpWindow();
        // Jumps straight to the last page, which holds the button under test.
        help.ShowPage5();
        game.RunFrames(1);

        Tap(game, HelpWindowBuilder.DoneName);
        game.RunFrames(1);

        Assert.Equal(["Main"], game.loadedScenes);
        Assert.NotSame(before, MainManager.Instance);
        Assert.True(MainManager.Instance.CanSlidePage);
    }

    /// <summary>
    /// Each row gives the stored language key, the sheet column its texts must come from and the
    /// font index. Russian and Chinese share font 2.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, "EN", 0)]
    [InlineData(Languages.Korean, "KR", 1)]
    [InlineData(Languages.Russian, "RU", 2)]
    [InlineData(Languages.Chinese, "CN", 2)]
    public void PagesAndLabelsShowTheLanguagesRowsInItsFont(int key, string column, int font)
    {
        using GameHarness game = Menu(key);
        Help help = Build(game);

        // For English the five texts must read "EN 0" to "EN 4", which checks column and row order
        // together.
        Assert.Equal([.. Enumerable.Range(0, 5).Select(i => $"{column} {i}")], help.helpText.Select(t => t.text));
        Assert.All(help.helpText, t => Assert.Same(SceneFonts.Font(font), t.font));
        // Labels come from the shared interface table and not from the Pages sheet, so they are
        // compared with that table.
        ILanguageRow title = TextTables.ui.Row(UIRow.HelpTitle);
        Assert.Equal(Languages.Text(title, key), help.labels[0].text);
    }

    [Fact]
    public void TheOptionsPagesHelpButtonOpensHelpAndMakesThePlayPageCurrent()
    {
        using GameHarness game = Menu(Languages.English);
        MenuHarness.Tap(game, "Navigation 4");
        // The strip must come to rest first, because a tap is aimed at the button's current place
        // on the screen.
        MenuHarness.Settle(game, Page.Option);

        MenuHarness.Tap(game, OptionsPageBuilder.HelpButtonName);
        game.RunFrames(1);

        // This is the scene's own help window, so its first text is compared with the shipped
        // sheet.
        Help help = game.Find("Help").GetComponent<Help>()!;
        Assert.True(help.helpCv.activeInHierarchy);
        Assert.Equal(1, ShownPage(help));
        Assert.Equal(TextTables.help.Row(0).EN_Text, help.helpText[0].text);
        // Help was opened from the options page, yet the menu behind it has moved to the play
        // page.
        Assert.Equal(Page.Play, MainManager.Instance.page);
    }

    [Fact]
    public void ALanguageAppliedInTheLanguageWindowRelabelsHelpsCloseButton()
    {
        using GameHarness game = Menu(Languages.English);
        LangaugeWindow window = game.Find(LanguageWindowBuilder.WindowName).GetComponent<LangaugeWindow>()!;

        // The order is that of a player: open the window, pick German, then apply it.
        window.LagaugePageButton();
        window.DE_Lan();
        window.LangaugeApply();

        // The button's label is its first child. It must already have the new text here, as no
        // frame is run after the choice is applied.
        Text done = game.Find(HelpWindowBuilder.DoneName).transform.GetChild(0).gameObject.GetComponent<Text>()!;
        Assert.Equal(TextTables.ui.Row(UIRow.Close).DE_Text, done.text);
    }

    [Fact]
    public void EveryShippedHelpPageFitsItsTextBox()
    {
        using GameHarness game = Menu(Languages.English);
        Text text = game.Find("Help").GetComponent<Help>()!.helpText[0];

        // One text box is reused for the measurements. Its font is switched for each language
        // because the height a text needs depends on the font as well as the words.
        foreach (int key in new[] { Languages.English, Languages.Korean, Languages.German, Languages.French, Languages.Japanese, Languages.Russian, Languages.Chinese })
        {
            text.font = SceneFonts.Font(Languages.FontIndex(key)!.Value);
            for (int row = 0; row < Help.PageCount; row++)
            {
                text.text = Languages.Text(TextTables.help.Row(row), key)!;
                Assert.True(text.preferredHeight <= HelpWindowBuilder.TextSize.Y, $"Page {row + 1} in {key} is {text.preferredHeight} high");
            }
        }
    }

    private static GameHarness Menu(int language) =>
        new("Main", prefs: [("TutorialFinished", "1"), ("LanguageKey", language.ToString(CultureInfo.InvariantCulture))]);

    /// <summary>The help window on the menu, started.</summary>
    private static Help Build(GameHarness game)
    {
        // The window goes under the menu's canvas, and one frame is run so that it has started
        // before a test uses it.
        Help help = HelpWindowBuilder.Build(game.Find("Canvas").transform, Pages);
        game.RunFrames(1);
        return help;
    }

    private static int ShownPage(Help help)
    {
        GameObject[] pages = [help.page1, help.page2, help.page3, help.page4, help.page5];
        // Exactly one page may be visible. Being active in the hierarchy also requires active
        // parents, so this fails when the window is closed.
        Assert.Single(pages, p => p.activeInHierarchy);
        // Turns the array index into a page number: index 0 is page 1.
        return Array.FindIndex(pages, p => p.activeInHierarchy) + 1;
    }

    private static void Tap(GameHarness game, string name)
    {
        // The scene has a help window besides the one from Build, so the button is looked up among
        // the active objects.
        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.FindActive(name).transform));
        game.RunFrames(1);
    }
}
