/*
 * Checks which tip the menu shows, in which language and font, and where its rectangle is placed.
 * The play count decides between the fixed warning and the tip table, so Menu takes it along with
 * the language. Column supplies the table's texts for one language, which tests compare with
 * because the order is shuffled. Tip has to be called again after a scene load, since the load
 * replaces the menu's objects.
 */
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Scenes;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Menu;

/// <summary>The menu's tip, over the shipped tip table.</summary>
public sealed class TipTextTests
{
    /// <summary>
    /// Four sentences in a row make a text wider than MaxWidth; the test that uses it asserts this
    /// too.
    /// </summary>
    private static readonly string LongTip = string.Join(' ', Enumerable.Repeat("Draw where the thorn points, not where the point flies.", 4));

    /// <summary>
    /// A play count of 2 still gets the fixed warning, whereas the tests that pass 3 get tips from
    /// the table.
    /// </summary>
    [Theory]
    [InlineData(2, Languages.English, "If the balloon touches the thorn, Game Over!")]
    [InlineData(2, Languages.German, "Wenn der Ballon den Dorn berührt, ist Game Over!")]
    [InlineData(2, Languages.Korean, "포인트가 연결된 가시와 닿으면 게임 오버!")]
    public void TheFirstPlaysShowTheWarningInTheLanguage(int plays, int key, string warning)
    {
        using GameHarness game = Menu(plays, key);
        TipText tip = Tip(game);

        Assert.Equal(warning, tip.tipT.text);
        Assert.Equal(-tip.tipT.preferredWidth * 0.5f - TipText.EndGap, tip.tipRect.anchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(Languages.English, 0)]
    [InlineData(Languages.Korean, 1)]
    [InlineData(Languages.Japanese, 2)]
    public void LaterPlaysShowATipInTheLanguageAndItsFont(int key, int font)
    {
        using GameHarness game = Menu(3, key);
        TipText tip = Tip(game);

        // The table is shuffled, so the test can ask only that the text belongs to the language's
        // column.
        Assert.Contains(tip.tipT.text, Column(key));
        Assert.Same(SceneFonts.Font(font), tip.tipT.font);
    }

    [Fact]
    public void MenuVisitsWalkTheWholeShuffledTableBeforeAnyTipRepeats()
    {
        using GameHarness game = Menu(3, Languages.English);
        string[] all = Column(Languages.English);

        // The first visit is the harness's own load of the menu.
        List<string> first = [Tip(game).tipT.text, .. Visits(game, all.Length - 1)];
        // The first pass is one tip from the harness's load plus Length - 1 visits. This second
        // pass therefore begins exactly where the table has been used up.
        List<string> second = Visits(game, all.Length);

        // Sorting both sides ignores the order but keeps duplicates, so a repeated or missing tip
        // fails. The unsorted comparisons below require a shuffle, and a different one for each
        // pass.
        Assert.Equal(all.Order(), first.Order());
        Assert.Equal(all.Order(), second.Order());
        Assert.NotEqual(all, first);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void ANewLanguageAppliedShowsTheNextTipInIt()
    {
        using GameHarness game = Menu(3, Languages.English);
        string before = Tip(game).tipT.text;
        LangaugeWindow window = game.Find(LanguageWindowBuilder.WindowName).GetComponent<LangaugeWindow>()!;

        window.LagaugePageButton();
        window.FR_Lan();
        window.LangaugeApply();

        Assert.Contains(Tip(game).tipT.text, Column(Languages.French));
        // Makes sure the English tip is not also a French text; otherwise the check above could
        // pass with nothing changed.
        Assert.DoesNotContain(before, Column(Languages.French));
        Assert.Same(SceneFonts.Font(2), Tip(game).tipT.font);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTipsRectangleEndsTheTextTwentyUnitsBeforeItsAnchorUpTo850Wide(bool longTip)
    {
        using GameHarness game = Menu(3, Languages.English);
        TipText tip = Tip(game);
        tip.tipT.text = longTip ? LongTip : "Short tip";

        tip.TipLength(tip.tipT, TipText.MaxWidth);

        float width = tip.tipT.preferredWidth;
        // Confirms that each case really lies on its side of the limit before the position is
        // judged.
        Assert.Equal(longTip, width > TipText.MaxWidth);
        // The offset is half the width plus the gap of 20, with the width capped at 850. A text
        // 200 wide gives -100 - 20 = -120, and a long one -425 - 20 = -445.
        Assert.Equal(longTip ? -445f : -width * 0.5f - 20f, tip.tipRect.anchoredPosition.X, 3);
    }

    [Fact]
    public void EveryShippedTipFitsTheTipsThreeLines()
    {
        using GameHarness game = Menu(3, Languages.English);
        TipText tip = Tip(game);

        foreach (int key in new[] { Languages.English, Languages.Korean, Languages.German, Languages.French, Languages.Japanese, Languages.Russian, Languages.Chinese })
        {
            // The font is set before measuring, because the height of the same text depends on it.
            tip.tipT.font = SceneFonts.Font(Languages.FontIndex(key)!.Value);
            foreach (string text in Column(key))
            {
                tip.tipT.text = text;
                Assert.True(tip.tipT.preferredHeight <= TipBuilder.Height, $"\"{text}\" is {tip.tipT.preferredHeight} high");
            }
        }
    }

    private static GameHarness Menu(int plays, int language) => new(
        SceneNames.Main,
        prefs: [("TutorialFinished", "1"), ("PlayCount", plays.ToString(CultureInfo.InvariantCulture)), ("LanguageKey", language.ToString(CultureInfo.InvariantCulture))]);

    private static TipText Tip(GameHarness game) => game.Find(TipBuilder.TipName).GetComponent<TipText>()!;

    private static string[] Column(int key) => [.. TextTables.mainTips.sheets[0].list.Select(row => Languages.Text(row, key)!)];

    /// <summary>The tips shown by <paramref name="count"/> fresh loads of the menu.</summary>
    private static List<string> Visits(GameHarness game, int count)
    {
        var shown = new List<string>();
        for (int i = 0; i < count; i++)
        {
            // A single-mode load replaces the scene, and the two frames let the new menu start
            // before its tip is read.
            game.runtime.scenes.Load(SceneNames.Main, LoadSceneMode.Single);
            game.RunFrames(2);
            shown.Add(Tip(game).tipT.text);
        }

        return shown;
    }
}
