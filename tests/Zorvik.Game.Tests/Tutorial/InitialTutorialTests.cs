using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Main;
using Zorvik.Scenes.Play;
using Zorvik.Tests.Menu;
using Zorvik.Tests.Scenes;
using Zorvik.Tutorial;

namespace Zorvik.Tests.Tutorial;

/// <summary>The first run, played from a fresh installation through the real input path.</summary>
public sealed class InitialTutorialTests
{
    /// <summary>The longest stretch of the tutorial between two strikes is well under half a minute.</summary>
    private const int HalfMinute = 1800;

    private static GameManager manager => GameManager.Instance;

    private static InitialTutorial Tutorial(GameHarness game) =>
        game.objects.Select(o => o.GetComponent<InitialTutorial>()).OfType<InitialTutorial>().Single();

    /// <summary>Waits until a guide shows and touches reach the field.</summary>
    private static void UntilAskedToStrike(GameHarness game, GameObject guide)
    {
        InitialTutorial tutorial = Tutorial(game);
        game.RunUntil(() => guide.activeSelf && !tutorial.frontCover.raycastTarget, HalfMinute, "asked to strike");
    }

    [Fact]
    public void AFreshInstallationPlaysTheWholeTutorialByStrikingThenTheRunGoesOnAndOffersNoContinue()
    {
        using var game = new GameHarness(SceneNames.Main);
        Assert.True(InitialTutorial.IsTutorial);
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Game]), 10, "in the play scene");
        InitialTutorial tutorial = Tutorial(game);
        Assert.Equal(Grid.Grid3, LevelManager.Instance.Grid);
        Assert.False(tutorial.backButton.activeSelf);

        // The combo gauge, the best score and the pause button wait until the tutorial is over.
        Assert.Equal(3, tutorial.toggleUIs.Count);
        Assert.All(tutorial.toggleUIs, o => Assert.False(o.activeSelf));

        // The basic lesson: one point held near where it set out, struck from the side it flies to.
        UntilAskedToStrike(game, tutorial.guide);
        Assert.True(TutorialPlayer.Frozen);
        Assert.Single(TutorialPlayer.ActivePoints());
        Assert.Equal(1f, tutorial.control.color.a);
        TutorialPlayer.StrikeAll(game);
        Assert.Equal(3m, manager.Score);
        game.RunUntil(() => tutorial.thumbsUp.localScale.X == 1f, HalfMinute, "praised");
        Assert.Equal(Languages.Text(TextTables.help.Row(11), Languages.English), tutorial.thumpsUpText.text);

        // The opposite lesson: two points flying apart, each struck from its own side.
        UntilAskedToStrike(game, tutorial.doubleGuide);
        Assert.Equal(2, TutorialPlayer.ActivePoints().Count);
        TutorialPlayer.StrikeAll(game);
        Assert.Equal(3m, manager.Score);

        game.RunUntil(() => Prefs.TutorialFinished, HalfMinute, "finished");
        Assert.False(InitialTutorial.ForceTutorial);
        Assert.False(tutorial.gameObject.activeSelf);
        Assert.All(tutorial.toggleUIs, o => Assert.True(o.activeSelf));
        Assert.Equal(1f, LevelManager.Instance.TimeScale);

        // The run goes on with the spawn patterns, on the same grid, and its game over offers no continue.
        game.RunUntilValue(() => manager.points.FirstOrDefault(p => p.gameObject.activeSelf && p.MoveDirection != default), HalfMinute, "a pattern's point");
        bool offered = false;
        game.RunUntil(() =>
        {
            offered |= GameUIManager.Instance.continueUI.gameObject.activeInHierarchy;
            return manager.IsGameOver;
        }, HalfMinute, "over");
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Main]), HalfMinute, "back on the menu");
        Assert.False(offered);
        Assert.True(Prefs.TutorialFinished);
    }

    [Fact]
    public void ThreeSegmentsThatStrikeNothingShowTheOutOfScoreMessageOnceTheLinesAreGoneAndReloadTwoSecondsLater()
    {
        using var game = new GameHarness(SceneNames.Main);
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Game]), 10, "in the play scene");
        InitialTutorial tutorial = Tutorial(game);
        UntilAskedToStrike(game, tutorial.guide);

        // Three segments on the point's own side: their lines fly away from it.
        game.Slide(0, 8, 9, 10, 11);
        game.Lift(0);
        Assert.Equal(0m, manager.Score);
        GameManager first = manager;

        game.RunUntil(() => tutorial.lineDimmed.enabled, HalfMinute, "out of score");
        Assert.False(manager.IsLineRemained());
        Assert.False(tutorial.gameObject.activeSelf);
        int frames = game.RunUntil(() => GameManager.IfPresent is { } next && next != first, 300, "reloaded");
        Assert.InRange(frames, 115, 125);
        Assert.Equal(1f, tutorial.line.color.a);

        Assert.False(Prefs.TutorialFinished);
        game.RunFrames(2);
        Assert.True(Tutorial(game).gameObject.activeSelf);
    }

    [Fact]
    public void RunningOutOfScoreInTheOppositeLessonAlsoStartsAgainWithTheTutorialDue()
    {
        using var game = new GameHarness(SceneNames.Main);
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Game]), 10, "in the play scene");
        InitialTutorial tutorial = Tutorial(game);
        UntilAskedToStrike(game, tutorial.guide);
        TutorialPlayer.StrikeAll(game);
        UntilAskedToStrike(game, tutorial.doubleGuide);

        // Segments whose lines land where neither held point waits.
        game.Slide(0, 12, 13, 14);
        game.Lift(0);
        game.Slide(0, 3, 4);
        game.Lift(0);
        Assert.Equal(0m, manager.Score);
        GameManager first = manager;

        // Nothing of the tutorial goes on meanwhile: no start text, no spawn pattern.
        bool wentOn = false;
        game.RunUntil(() =>
        {
            wentOn |= tutorial.gameStart.color.a > 0f || TutorialPlayer.ActivePoints().Count > 2;
            return GameManager.IfPresent is { } next && next != first;
        }, 600, "reloaded");
        Assert.False(wentOn);
        Assert.False(Prefs.TutorialFinished);
        Assert.True(InitialTutorial.IsTutorial);
    }

    [Fact]
    public void AStrikeThatLandsAfterTheScoreReachesNothingKeepsTheLessonGoing()
    {
        using var game = new GameHarness(SceneNames.Main);
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Game]), 10, "in the play scene");
        InitialTutorial tutorial = Tutorial(game);
        UntilAskedToStrike(game, tutorial.guide);

        // Two wasted segments, then the striking one spends the last point and wins it back when it lands.
        game.Slide(0, 8, 9, 10);
        game.Lift(0);
        (int from, int to) = TutorialPlayer.Segment(TutorialPlayer.ActivePoints().Single());
        game.Slide(1, from, to);
        game.Lift(1);
        Assert.Equal(0m, manager.Score);

        game.RunUntil(() => tutorial.thumbsUp.localScale.X == 1f, HalfMinute, "praised");
        Assert.Equal(1m, manager.Score);
        Assert.False(tutorial.lineDimmed.enabled);
    }

    [Fact]
    public void ReplayingFromTheOptionsShowsTheBackButtonAndQuittingLeavesTheFinishedTutorialAsItWas()
    {
        using var page = new OptionsPage();
        GameHarness game = page.game;
        page.Tap(OptionsPageBuilder.TutorialButtonName);
        Assert.True(InitialTutorial.ForceTutorial);
        Assert.True(InitialTutorial.IsTutorial);
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Game]), 10, "in the play scene");
        game.RunFrames(2);

        InitialTutorial tutorial = Tutorial(game);
        Assert.True(tutorial.backButton.activeInHierarchy);
        OptionsPage.TapButton(game, TutorialBuilder.BackButtonName);
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Main]), 10, "back on the menu");

        Assert.True(Prefs.TutorialFinished);
        Assert.False(InitialTutorial.ForceTutorial);
        Assert.False(InitialTutorial.IsTutorial);
    }
}
