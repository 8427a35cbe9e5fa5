using System.Globalization;
using Zorvik.Engine.Scenes;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Menu;

public sealed class TipTextTests
{
    private const string Header = "ID,KR_Text,EN_Text,DE_Text,FR_Text,JP_Text,RU_Text,CN_Text\n";

    private static readonly string LongTip = string.Join(' ', Enumerable.Repeat("Draw where the thorn points, not where the point flies.", 4));

    [Theory]
    [InlineData(2, Languages.English, "If the balloon touches the thorn, Game Over!")]
    [InlineData(2, Languages.German, "Wenn der Ballon den Dorn berührt, ist Game Over!")]
    [InlineData(3, Languages.English, "EN 0")]
    [InlineData(3, Languages.German, "DE 0")]
    public void TheFirstPlaysShowTheWarningAndLaterOnesATip(int plays, int key, string shown)
    {
        using GameHarness game = Menu(plays, key);

        TipText tip = Build(game, Table(1));

        Assert.Equal(shown, tip.tipT.text);
    }

    [Fact]
    public void MenuVisitsWalkTheWholeShuffledTableBeforeAnyTipRepeats()
    {
        using GameHarness game = Menu(3, Languages.English);
        MainTip_Sheet table = Table(10);

        List<string> first = Walk(game, table, 10);
        List<string> second = Walk(game, table, 10);

        string[] all = [.. Enumerable.Range(0, 10).Select(i => $"EN {i}")];
        Assert.Equal(all.Order(), first.Order());
        Assert.Equal(all.Order(), second.Order());
        Assert.NotEqual(all, first);
        Assert.NotEqual(first, second);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTipsRectangleEndsTheTextTwentyUnitsBeforeItsAnchorUpTo850Wide(bool longTip)
    {
        using GameHarness game = Menu(3, Languages.English);
        string text = longTip ? LongTip : "Short tip";

        TipText tip = Build(game, MainTip_Sheet.Read(new StringReader(Header + $"0,k,\"{text}\",d,f,j,r,c\n"), "MainTip_Sheet.csv"));

        float width = tip.tipT.preferredWidth;
        Assert.Equal(longTip, width > TipText.MaxWidth);
        Assert.Equal(longTip ? -445f : -width * 0.5f - 20f, tip.tipRect.anchoredPosition.X, 3);
        Assert.Equal(TipBuilder.Height, tip.tipRect.sizeDelta.Y);
    }

    private static GameHarness Menu(int plays, int language) => new(
        "Main",
        prefs: [("TutorialFinished", "1"), ("PlayCount", plays.ToString(CultureInfo.InvariantCulture)), ("LanguageKey", language.ToString(CultureInfo.InvariantCulture))]);

    /// <summary><paramref name="rows"/> tips, each naming its language and position.</summary>
    private static MainTip_Sheet Table(int rows) => MainTip_Sheet.Read(
        new StringReader(Header + string.Concat(Enumerable.Range(0, rows).Select(i => $"{i},KR {i},EN {i},DE {i},FR {i},JP {i},RU {i},CN {i}\n"))),
        "MainTip_Sheet.csv");

    /// <summary>A tip on the menu, started.</summary>
    private static TipText Build(GameHarness game, MainTip_Sheet table)
    {
        TipText tip = TipBuilder.Build(game.Find("Canvas").transform, table, 0f);
        game.RunFrames(1);
        return tip;
    }

    /// <summary>The tips shown by <paramref name="visits"/> loads of the menu.</summary>
    private static List<string> Walk(GameHarness game, MainTip_Sheet table, int visits)
    {
        var shown = new List<string>();
        for (int i = 0; i < visits; i++)
        {
            game.runtime.scenes.Load("Main", LoadSceneMode.Single);
            game.RunFrames(1);
            shown.Add(Build(game, table).tipT.text);
        }

        return shown;
    }
}
