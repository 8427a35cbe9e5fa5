/*
 * Exercises the continue panel through whole frames, button taps and stored preferences. EndedRun
 * plays until a run really ends and suits the tests of timing, while Offered opens the panel at
 * once for tests of its contents. The count-down depends on the static Continue.Value, where 0
 * holds it and 1 lets it run. When the panel closes by itself or by skipping at one, the menu
 * scene is loaded a little later, so the tests wait for that separately.
 */
using Zorvik.Common;
using Zorvik.Engine.Mathematics;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Scenes.Play;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Level;

/// <summary>The continue panel on the real play scene: its count-down, skip, the video hold, and its texts by language.</summary>
public sealed class ContinueTests
{
    /// <summary>About a minute at 60 frames a second: the first point has long reached its thorn by then.</summary>
    private const int Minute = 3600;

    /// <summary>One real second, at 60 frames a second.</summary>
    private const int Second = 60;

    /// <summary>
    /// Looked up on each access, so it belongs to the play scene now running; it can be used only
    /// after a harness has built one.
    /// </summary>
    private static Continue panel => GameUIManager.Instance.continueUI;

    [Fact]
    public void AfterARunTheCountDownShowsFiveToOneASecondEachThenReturnsToTheMenu()
    {
        using GameHarness game = EndedRun();
        var shown = new List<(string number, int frame)>();
        int frame = 0;
        // Notes a number only when it differs from the last one, with the frame it was first seen
        // in. The limit of ten seconds ends the loop if the panel does not close.
        for (; panel.gameObject.activeSelf && frame < 10 * Second; frame++)
        {
            if (shown.Count == 0 || shown[^1].number != panel.TimeCount.text)
            {
                shown.Add((panel.TimeCount.text, frame));
            }

            game.RunFrames(1);
        }

        Assert.Equal(["5", "4", "3", "2", "1"], shown.Select(s => s.number));
        // The first of each pair is the later entry, so the difference is how long the earlier
        // number stayed up: 59 to 61 frames.
        Assert.All(shown.Skip(1).Zip(shown), pair => Assert.InRange(pair.First.frame - pair.Second.frame, Second - 1, Second + 1));
        // The "1" has no successor to measure against, so its time runs to the frame in which the
        // panel closed.
        Assert.InRange(frame - shown[^1].frame, Second - 1, Second + 1);
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Main]), Second, "back on the menu");
    }

    [Fact]
    public void AnOpenVideoHoldsTheCountDownUntilItCloses()
    {
        using GameHarness game = EndedRun();
        game.RunUntil(() => panel.TimeCount.text == "3", 3 * Second, "at 3");
        Continue.Value = 0;
        // At 3 there are at most three seconds left, so four seconds without the hold would have
        // closed the panel.
        game.RunFrames(4 * Second);
        Assert.Equal("3", panel.TimeCount.text);

        Continue.Value = 1;
        game.RunUntil(() => panel.TimeCount.text == "2", Second + 1, "at 2");
        Assert.True(panel.gameObject.activeSelf);
    }

    [Fact]
    public void SkipShowsTheNextNumberAtOnceAndAtOneClosesThePanelForTheMenu()
    {
        using GameHarness game = EndedRun();
        // The five still has half a second to go, so the "4" after the first tap comes from the
        // button and not from the clock.
        game.RunFrames(Second / 2);
        foreach (string next in new[] { "4", "3", "2", "1" })
        {
            PauseTests.TapButton(game, "Skip Button");
            Assert.Equal(next, panel.TimeCount.text);
        }

        PauseTests.TapButton(game, "Skip Button");
        Assert.False(panel.gameObject.activeSelf);
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Main]), Second, "back on the menu");
    }

    /// <summary>
    /// A null reward or font stands for the built state: the English reward text, the built label
    /// and font 0.
    /// </summary>
    [Theory]
    [InlineData(Languages.Chinese, "Fever 充电量 ×1.5", 2)]
    [InlineData(Languages.English, "Fever Gauge ×1.5", 0)]
    [InlineData(Languages.French, "Jauge de fièvre ×1.5", 2)]
    [InlineData(Languages.German, "Fieberanzeige ×1.5", 2)]
    [InlineData(Languages.Japanese, "フィーバーゲージ ×1.5", 2)]
    [InlineData(Languages.Korean, "피버 충전량 ×1.5", 1)]
    [InlineData(Languages.Russian, "Датчик температуры ×1.5", 2)]
    [InlineData(0, null, null)] // no language: the texts and fonts stay as built
    public void TheRewardTextTipAndFontsFollowTheLanguage(int key, string? reward, int? font)
    {
        using GameHarness game = Offered(("LanguageKey", key.ToString()), ("firstExcuteGame", "0"));

        // Which tip is shown is not fixed, so the test asks only that it is one of the list,
        // wrapped in white. The query is lazy and is not run for key 0, where the built label is
        // expected.
        IEnumerable<string> tips = TextTables.gameOverTips.sheets[0].list.Select(t => $"<color=#ffffff>{Languages.Text(t, key)}</color>");
        Assert.Equal(reward ?? "Fever Gauge ×1.5", panel.rewardText.text);
        Assert.Contains(panel.gameOverText.text, reward is null ? [PlayPanels.GameOverLabel] : tips);
        Assert.Same(SceneFonts.Font(font ?? 0), panel.gameOverText.font);
        Assert.Same(SceneFonts.Font(font ?? 0), panel.rewardText.font);
        Assert.Equal(Continue.TipFontSize, panel.gameOverText.fontSize);
        Assert.False(panel.flare.activeSelf);
        Assert.Equal(Color.white, panel.lastScore.Color);
    }

    /// <summary>
    /// A new best needs a starting best above 0 and a stored best above that: 10 to 12 counts,
    /// while 10 to 10 and 0 to 5 do not.
    /// </summary>
    [Theory]
    [InlineData("0", "10", "12", "12", true)] // beat the best the run started with
    [InlineData("0", "10", "10", "10", false)] // equalled it
    [InlineData("0", "0", "5", "5", false)] // the first score is no new best, as in play
    [InlineData("1", "8.5", "9.25", "9.25", true)]
    [InlineData("1", "8.5", "8.5", "7.75", false)]
    public void ARunThatBeatsTheBestItStartedWithShowsTheNewBestHeading(string mode, string bestBefore, string best, string last, bool newBest)
    {
        bool isDecimal = mode == "1";
        string bestKey = isDecimal ? "DecimalHighScore" : "HighScore";
        string lastKey = isDecimal ? "DecimalLastScore" : "LastScore";
        using GameHarness game = PauseTests.Play(("GameMode", mode), (bestKey, bestBefore), ("LanguageKey", "10"));
        // Written after the scene has started, so the run keeps bestBefore as its starting best.
        // Handed to Play instead, the new value would be the starting best and merely be equalled.
        Prefs.SetFromText(bestKey, best);
        Prefs.SetFromText(lastKey, last);
        GameUIManager.Instance.ShowContinue(() => { });
        game.RunFrames(1);

        // Decimal scores are shown with two places, whole ones just as they are stored.
        Assert.Equal(isDecimal ? decimal.Parse(last).ToString("F2") : last, panel.lastScore.Text);
        Assert.Equal(newBest, panel.gameOverText.text == Continue.NewBestText);
        Assert.Equal(newBest ? Continue.NewBestFontSize : Continue.TipFontSize, panel.gameOverText.fontSize);
        Assert.Equal(newBest, panel.flare.activeSelf);
        Assert.Equal(newBest ? Continue.NewBestColor : Color.white, panel.lastScore.Color);
    }

    /// <summary>A play scene whose first run has just ended at a thorn, with the continue panel up.</summary>
    private static GameHarness EndedRun()
    {
        GameHarness game = PauseTests.Play();
        game.RunUntil(() => GameUIManager.Instance.continueUI.gameObject.activeSelf, Minute, "offering a continue");
        // Tests start counting a frame after the panel was first seen, so the five may appear one
        // frame short; the tolerance of one frame covers that.
        game.RunFrames(1);
        return game;
    }

    /// <summary>A play scene with the continue panel shown at once, before any run has ended.</summary>
    private static GameHarness Offered(params (string key, string value)[] prefs)
    {
        // The preferences go in before the scene is built, so the panel finds them when it is
        // shown.
        GameHarness game = PauseTests.Play(prefs);
        GameUIManager.Instance.ShowContinue(() => { });
        game.RunFrames(1);
        return game;
    }
}
