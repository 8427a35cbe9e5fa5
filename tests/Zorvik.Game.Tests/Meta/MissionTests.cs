/*
 * Plays the mission panel from stored preferences to the next mission, mostly in the small
 * MissionScene and twice in the real menu. The preferences hold the state: the mission number, one
 * counter per kind of goal and the point balance. A test writes them, lets the panel start or
 * calls UpdateState, and then checks the panel against the shipped table. Changing a counter does
 * nothing visible until the panel compares it again, so a write must be followed by UpdateState, a
 * page change or a menu load. A tap on the reward button pays, starts the burst and draws the next
 * mission.
 */
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Meta;
using Zorvik.Persistence;
using Zorvik.Presentation;
using Zorvik.Scenes.Main;
using Zorvik.Testing;
using Zorvik.Tests.Menu;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Meta;

/// <summary>The mission panel played through its reward button: first start, clearing, paying and drawing the next.</summary>
public sealed class MissionTests
{
    /// <summary>
    /// The first-start test fills these with 99, so a counter that was reset by mistake shows up.
    /// </summary>
    private static readonly string[] Counters =
    [
        "M_ClassicMode_Score", "M_DecimalMode_Score", "M_FacedLine_PopCount", "M_SeveralPoint_PopCount",
        "M_SlowMotion_PopCount", "M_FeverCount", "M_ComboCount", "M_Line_FireCount",
    ];

    /// <summary>
    /// Looks the mission up by position, which works because a mission's number is its place in the
    /// list.
    /// </summary>
    private static Mission_Sheet.Param Row(int number) => Mission_Sheet.shipped.sheets[0].list[number];

    /// <summary>
    /// Row 0 is no mission, so the valid numbers run from 1 to this count.
    /// </summary>
    private static int MissionCount => Mission_Sheet.shipped.sheets[0].list.Count - 1;

    /// <summary>
    /// An unknown name throws instead of reading as 0, which could otherwise pass for a counter
    /// that was just reset.
    /// </summary>
    private static int Counter(string name) => MissionCounters.TryRead(name, out int value) ? value : throw new ArgumentException(name);

    private static string EnglishText(int row, int progress, int goal) =>
        string.Format(CultureInfo.InvariantCulture, TextTables.missionTexts.Row(row).EN_Text, progress, goal);

    [Fact]
    public void TheFirstStartDrawsAMissionAndStartsItsCounterFromZeroLeavingTheOthers()
    {
        // Language key 10 selects English, which the expected text below is built from.
        using var scene = new MissionScene([("isFirstMission", "1"), ("M_CurrentMission_Num", "0"), ("LanguageKey", "10"), .. Counters.Select(c => (c, "99"))]);
        Mission mission = scene.mission;

        Assert.False(Prefs.isFirstMission);
        Assert.InRange(Prefs.M_num, 1, MissionCount);
        Assert.Equal(Prefs.M_num, mission.missionNum);
        Assert.Equal(0, Counter(mission.targetVariableName));
        // Only the drawn mission's counter may be reset; the other counters keep what was played
        // before.
        Assert.All(Counters.Where(c => c != mission.targetVariableName), c => Assert.Equal(99, Counter(c)));
        Assert.Equal(EnglishText(mission.missionNum, 0, mission.goalValue), mission.missionText.text);
        Assert.Equal(Row(mission.missionNum).Reward_Value.ToString(CultureInfo.InvariantCulture), mission.RewardText.Text);
        Assert.False(scene.rewardButton.activeSelf);
        Assert.Equal(0f, mission.gauge.transform.localScale.X);
        Assert.Equal(0f, mission.colorInvertor.localScale.X);

        // The counter set back to 0 is the one cloud-saved write of the first start.
        Assert.Equal(1, GoogleSaveManager.SaveRequests - scene.requestsBeforeStart);
    }

    [Fact]
    public void ACountedGoalShowsOnlyWhenThePageIsShownAgainAndThenWaitsForItsReward()
    {
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", "2"), ("M_ClassicMode_Score", "20"), ("LanguageKey", "10"));
        Mission mission = scene.mission;
        int goal = (int)Row(2).Target_Value;
        Assert.Equal(EnglishText(2, 20, goal), mission.missionText.text);
        // The gauge is scaled along X by progress over goal, here 20 divided by the goal of
        // mission 2.
        Assert.Equal(20f / goal, mission.gauge.transform.localScale.X, 5);

        // Play counts; the panel notices only when the page is shown.
        Prefs.M_ClassicMode_Score = goal;
        scene.game.RunFrames(2);
        // Two frames pass with the goal met and the button stays hidden, as the panel does not
        // watch the counter.
        Assert.False(scene.rewardButton.activeSelf);

        mission.UpdateState();
        Assert.True(scene.rewardButton.activeSelf);
        // A cleared mission swaps its own text for the shared cleared row, filled with the same
        // two numbers.
        Assert.Equal(EnglishText(Mission.ClearedTextRow, goal, goal), mission.missionText.text);
        Assert.Equal(Mission.ClearedTrackColor, mission.gaugeBackGround.color);
        Assert.Equal(Color.black, mission.gauge.color);
        // The gradient is switched off along with the change to black; paying the reward has to
        // turn it on again.
        Assert.False(mission.gauge.gameObject.GetComponent<NewUIGradient>()!.enabled);
        // Clearing pays nothing by itself. The balance moves only when the button is tapped.
        Assert.Equal(1000, Prefs.Point);
    }

    [Fact]
    public void LinesFiredInARunClearTheMissionWhenTheMenuShowsAgain()
    {
        int goal = (int)Row(1).Target_Value;
        // The counter starts one short of the goal, so a single fired line is enough to clear
        // mission 1.
        using var game = new GameHarness(SceneNames.Main, prefs: [("TutorialFinished", "1"), ("isFirstMission", "0"), ("M_CurrentMission_Num", "1"), ("M_Line_FireCount", (goal - 1).ToString(CultureInfo.InvariantCulture)), ("LanguageKey", "10")]);
        game.runtime.scenes.Load(SceneNames.Game, LoadSceneMode.Single);
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Game]), 10, "in the play scene");

        game.Slide(0, 0, 1);
        game.Lift(0);
        // The run has to end by itself and lead back to the menu, which takes far longer than the
        // other waits, hence the large limit.
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Main]), 3600, "back on the menu");

        // The menu was loaded afresh, so its panel is looked up now; Single also fails if there
        // were two.
        Mission mission = game.objects.Select(o => o.GetComponent<Mission>()).OfType<Mission>().Single();
        // The run may carry the counter past the goal, so the text below is built from the stored
        // count, not from the goal.
        Assert.True(Prefs.M_Line_FireCount >= goal);
        // activeInHierarchy also requires the button's parents to be active, so the player can
        // really see it.
        Assert.True(mission.rewardBtn.activeInHierarchy);
        Assert.Equal(EnglishText(Mission.ClearedTextRow, Prefs.M_Line_FireCount, goal), mission.missionText.text);
    }

    [Fact]
    public void TheMenuComparesTheCounterWhenThePlayPageIsShownAgainAndItsBalanceCountsTheRewardIn()
    {
        int goal = (int)Row(1).Target_Value;
        using var game = MenuHarness.Open(("isFirstMission", "0"), ("M_CurrentMission_Num", "1"), ("M_Line_FireCount", "10"), ("Point", "1000"));
        game.RunFrames(2);
        Mission mission = MainManager.Instance.missionManager!;
        Assert.False(mission.rewardBtn.activeInHierarchy);

        // The goal is met while the play page is already showing. Flicking to the custom page and
        // back makes the menu compare the counter again.
        Prefs.M_Line_FireCount = goal;
        MenuHarness.Flick(game, -1);
        MenuHarness.Settle(game, Page.Custom);
        MenuHarness.Flick(game, 1);
        MenuHarness.Settle(game, Page.Play);
        Assert.True(mission.rewardBtn.activeInHierarchy);

        MenuHarness.Tap(game, MissionPanelBuilder.RewardButtonName);
        TextCustom balance = MainManager.Instance.Point;
        // The label still shows the old balance right after the tap, since no coin has landed yet.
        Assert.Equal("1000", balance.Text);
        game.RunUntil(() => balance.Text == (1000 + Row(1).Reward_Value).ToString(CultureInfo.InvariantCulture), 300, "the reward counted into the balance");
        // The label and the stored points must agree once the count is done.
        Assert.Equal(1000 + Row(1).Reward_Value, Prefs.Point);
    }

    [Fact]
    public void ProgressPastTheGoalKeepsTheGaugeAsItWasAndShowsTheMissionCleared()
    {
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", "2"), ("M_ClassicMode_Score", "10"));
        Mission mission = scene.mission;
        // Taken at a score of 10, so the gauge stands at 10 divided by the goal.
        float shown = mission.gauge.transform.localScale.X;

        Prefs.M_ClassicMode_Score = (int)Row(2).Target_Value * 3;
        mission.UpdateState();

        // At three times the goal, progress over goal would give a scale of 3 and stretch the
        // gauge out of its track. A cleared mission leaves the scale alone instead.
        Assert.Equal(shown, mission.gauge.transform.localScale.X);
        Assert.Equal(shown, mission.colorInvertor.localScale.X);
        Assert.True(scene.rewardButton.activeSelf);
    }

    [Fact]
    public void AClearedMissionIsStillClearedAfterTheMenuIsLoadedAgain()
    {
        // The count of 100 meets mission 5's goal before the panel starts, so the start alone has
        // to show the button, without drawing a new mission or resetting the counter.
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", "5"), ("M_SlowMotion_PopCount", "100"));

        Assert.True(scene.rewardButton.activeSelf);
        Assert.Equal(5, Prefs.M_num);
        Assert.Equal(100, Prefs.M_SlowMotion_PopCount);
    }

    [Fact]
    public void TheRewardButtonPaysOnceFliesTheRewardIntoTheBalanceAndDrawsAnotherMission()
    {
        int reward = Row(2).Reward_Value;
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", "2"), ("M_ClassicMode_Score", "999"), ("Point", "1000"), ("M_FeverCount", "7"));
        // Counted after the scene has started, so that only the requests caused by the tap are
        // measured.
        int requests = GoogleSaveManager.SaveRequests;
        // Remembered now because the tap hides the button, and the end of the test taps the same
        // place again.
        Vector2 button = StepHarness.ViewPositionOf((RectTransform)scene.rewardButton.transform);

        scene.TapReward();

        // Paid at once, and written with the new mission's counter: two cloud saves.
        Assert.Equal(1000 + reward, Prefs.Point);
        Assert.Equal(2, GoogleSaveManager.SaveRequests - requests);
        // The draw happens within the tap, so the new number and its zeroed counter are already
        // stored while the coins still fly.
        Assert.NotEqual(2, Prefs.M_num);
        Assert.Equal(0, Counter(scene.mission.targetVariableName));
        Assert.False(scene.rewardButton.activeSelf);
        // The cleared look is undone at once: track colour, gauge colour and gradient return to
        // those of a running mission.
        Assert.Equal(Mission.RunningTrackColor, scene.mission.gaugeBackGround.color);
        Assert.Equal(Color.white, scene.mission.gauge.color);
        Assert.True(scene.mission.gauge.gameObject.GetComponent<NewUIGradient>()!.enabled);

        // The balance counts up from where it was to the stored balance as the coins land.
        List<int> shown = scene.RunBurst();
        // The first value is taken before the burst runs a frame, so it is the old balance
        // although the points are already paid.
        Assert.Equal(1000, shown[0]);
        Assert.Equal(1000 + reward, shown[^1]);
        // Pairs each frame with the one after it: the balance may pause but must not drop.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair.First} then {pair.Second}"));
        // More than three values means at least two steps between the old balance and the new one.
        Assert.True(shown.Distinct().Count() > 3, "the balance should count up, not jump");

        // The full gauge drains to the new mission's empty one.
        Assert.InRange(scene.mission.gauge.transform.localScale.X, 0.01f, 0.99f);
        scene.game.RunFrames(200);
        Assert.Equal(0f, scene.mission.gauge.transform.localScale.X);

        // The button has gone: tapping where it was pays nothing more.
        scene.game.Tap(button);
        scene.game.RunFrames(60);
        Assert.Equal(1000 + reward, Prefs.Point);
        Assert.Equal(1000 + reward, scene.balanceShown);
    }

    [Fact]
    public void TurningThePageMidBurstShowsTheWholeBalanceAndKeepsEveryCoinForTheNext()
    {
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", "10"), ("M_ClassicMode_Score", "999"), ("Point", "1000"));
        scene.TapReward();
        scene.game.RunFrames(30);
        // Makes sure the page is turned in mid-flight; with no coin in the air the rest would
        // prove nothing.
        Assert.NotEmpty(scene.flyingCoins);

        // Hiding the page must end the burst: its coins are put away and the points they still
        // carried are shown.
        scene.page.SetActive(false);
        scene.game.RunFrames(1);
        scene.page.SetActive(true);
        scene.game.RunFrames(1);

        Assert.Empty(scene.flyingCoins);
        Assert.Equal(Prefs.Point, scene.balanceShown);

        // Brings the newly drawn mission straight to its goal, so that a second burst can start.
        MissionCounters.Write(scene.mission.targetVariableName, scene.mission.goalValue);
        scene.mission.UpdateState();
        scene.TapReward();

        // The last coin leaves before the first lands.
        scene.game.RunFrames(48);
        // The second burst has its full number of coins in the air together. A coin still held by
        // the interrupted burst would leave it short.
        Assert.Equal(MissionPanelBuilder.BurstMax, scene.flyingCoins.Count());
    }

    [Fact]
    public void ANewMissionIsNeverTheOneJustFinished()
    {
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", "1"));
        // Starts with mission 1, so the first draw is also compared with the mission it replaces.
        List<int> drawn = [Prefs.M_num];
        for (int i = 0; i < 40; i++)
        {
            // The goal is written directly to whichever counter the current mission uses, and
            // UpdateState then brings up the button to tap.
            MissionCounters.Write(scene.mission.targetVariableName, scene.mission.goalValue);
            scene.mission.UpdateState();
            scene.TapReward();
            drawn.Add(Prefs.M_num);
        }

        // Compares neighbours only: a mission may come back later, just not straight after itself.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.All(drawn, n => Assert.InRange(n, 1, MissionCount));
        // Guards against a draw that merely swaps between a few missions; at least half of them
        // must turn up in 41 numbers.
        Assert.True(drawn.Distinct().Count() >= MissionCount / 2, $"drawn: {string.Join(", ", drawn)}");
    }

    /// <summary>
    /// The second value is the index of the scene font and the third the text size. German and
    /// Japanese share font 2, but German has a size of its own.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, 0, Mission.TextSize)]
    [InlineData(Languages.Korean, 1, Mission.TextSize)]
    [InlineData(Languages.German, 2, Mission.GermanTextSize)]
    [InlineData(Languages.Japanese, 2, Mission.TextSize)]
    public void TheMissionTextIsInTheLanguageItsFontAndSize(int language, int font, int size)
    {
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", "3"), ("M_ComboCount", "4"), ("LanguageKey", language.ToString(CultureInfo.InvariantCulture)));
        Mission mission = scene.mission;

        string expected = string.Format(CultureInfo.InvariantCulture, Languages.Text(TextTables.missionTexts.Row(3), language)!, 4, mission.goalValue);
        Assert.Equal(expected, mission.missionText.text);
        // Compares the font object itself, so a different font that looks alike would fail.
        Assert.Same(SceneFonts.Font(font), mission.missionText.font);
        Assert.Equal(size, mission.missionText.fontSize);
    }

    [Fact]
    public void EveryMissionTextAndTheButtonsLabelFitThePanelInEveryLanguage()
    {
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", "1"));
        var tooLong = new List<string>();
        // Gathers the texts that are too wide instead of stopping at the first, so one run names
        // them all with their language and widths.
        void Check(Text text, int language)
        {
            if (text.preferredWidth > text.rectTransform.rect.width)
            {
                tooLong.Add($"{language}: {text.text} ({text.preferredWidth:F0} of {text.rectTransform.rect.width:F0})");
            }
        }

        foreach (int language in Languages.InColumnOrder)
        {
            Prefs.LanguageKey = language;

            // Each mission one step short of its goal, then the last one cleared, which shows the cleared message.
            for (int n = 1; n <= MissionCount; n++)
            {
                // The number is set directly, without a draw, so that the missions are visited in
                // order whatever chance would pick.
                Prefs.M_num = n;
                MissionCounters.Write(Row(n).Target_Variable, (int)Row(n).Target_Value - 1);
                scene.mission.UpdateState();
                Check(scene.mission.missionText, language);
            }

            // The last mission is one short of its goal, so this single step clears it and brings
            // up the cleared text.
            scene.mission.Test();
            Check(scene.mission.missionText, language);

            // This scene lacks the menu code that fills the label, so the test sets font and text
            // itself. Both depend on the language, and the width is measured with both in place.
            scene.claimLabel.font = UiText.font;
            scene.claimLabel.text = UiText.Of(UIRow.MissionClaim);
            Check(scene.claimLabel, language);
        }

        Assert.Empty(tooLong);
    }

    [Fact]
    public void AnUnknownLanguageShowsTheEnglishTextAndKeepsTheFont()
    {
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", "3"), ("LanguageKey", "10"));
        Mission mission = scene.mission;
        // Kept from the English start, to show that an unknown key leaves the font untouched.
        var font = mission.missionText.font;

        Prefs.LanguageKey = 44;
        mission.UpdateState();

        // Key 44 has no text column, so the English text stands in; the progress is 0 as no combo
        // count was stored.
        Assert.Equal(EnglishText(3, 0, mission.goalValue), mission.missionText.text);
        Assert.Same(font, mission.missionText.font);
        Assert.Equal(Mission.TextSize, mission.missionText.fontSize);
    }

    /// <summary>
    /// 0 is the row without a mission and 99 lies past the end of the table. The first-start flag
    /// is off, so the draw can only come from the number being out of range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    public void AStoredNumberThatNamesNoMissionDrawsOne(int stored)
    {
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", stored.ToString(CultureInfo.InvariantCulture)));

        Assert.InRange(Prefs.M_num, 1, MissionCount);
        // The mission drawn in its place must start uncleared.
        Assert.False(scene.rewardButton.activeSelf);
    }

    [Fact]
    public void TheDeveloperStepAddsOneToTheCurrentCounterAndClearsTheMissionAtItsGoal()
    {
        int goal = (int)Row(6).Target_Value;
        using var scene = new MissionScene(("isFirstMission", "0"), ("M_CurrentMission_Num", "6"), ("M_FeverCount", (goal - 1).ToString(CultureInfo.InvariantCulture)));

        // No UpdateState follows: Test both counts the step, goal - 1 to goal, and refreshes the
        // panel.
        scene.mission.Test();

        Assert.Equal(goal, Prefs.M_FeverCount);
        Assert.True(scene.rewardButton.activeSelf);
    }
}
