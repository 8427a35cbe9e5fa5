/*
 * Checks the menu scene on the headless game: where a fresh store leads, what taps do, how the
 * last score is paid into the balance, and which objects outlive a scene change. The preferences
 * given to GameHarness decide the starting state, and with "TutorialFinished" set the menu stays
 * open. Input and scene loads take effect as frames run, so tests run frames before they check
 * loadedScenes.
 */
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Platform.Ads;
using Zorvik.Platform.Storage;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes;
using Zorvik.Scenes.Main;

namespace Zorvik.Tests.Scenes.Main;

public sealed class MainSceneTests
{
    [Fact]
    public void AFreshStoreGoesStraightIntoThePlaySceneForTheFirstRun()
    {
        // No preferences are given, so the tutorial counts as not done and the menu passes
        // straight on to the play scene.
        using var game = new GameHarness("Main");

        game.RunFrames(2);

        Assert.Equal(["Game"], game.loadedScenes);
    }

    [Fact]
    public void PressingTheStartControlLoadsTheGame()
    {
        using var game = new GameHarness("Main", prefs: ("TutorialFinished", "1"));
        var start = (RectTransform)game.Find(PlayPageBuilder.StartButtonName).transform;

        game.Tap(GameHarness.ViewPositionOf(start));
        game.RunFrames(1);

        Assert.Equal(["Game"], game.loadedScenes);
        // The default grid has four segments a side, so 4 * 4 = 16 dots. Only active objects are
        // counted, because the scene also holds the rings that are not in play.
        Assert.Equal(16, game.activeObjects.Count(o => o.layer == GameLayers.Dot));
    }

    [Fact]
    public void ATouchBesideTheStartControlStaysOnTheMenu()
    {
        using var game = new GameHarness("Main", prefs: ("TutorialFinished", "1"));

        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.Find("Grid").transform));
        game.Tap(new Vector2(540f, 1000f));
        game.RunFrames(1);

        Assert.Equal(["Main"], game.loadedScenes);
    }

    [Fact]
    public void TheMenuShowsTheClassicBestAndFliesTheLastScoreIntoTheBalanceOnce()
    {
        // The stored balance already includes the last score, so the menu starts its display at
        // 1045 - 45 = 1000 and lets the images bring the rest.
        using var game = new GameHarness("Main", prefs: [("TutorialFinished", "1"), ("HighScore", "40"), ("LastScore", "45"), ("Point", "1045")]);
        PointCollectingEffect collection = Collection(game);

        Assert.Equal("40", game.Find("Mode High Score").GetComponent<TextCustom>()!.Text);
        Assert.Equal("45", collection.lastScore!.Text);
        Assert.Equal("1000", collection.point!.Text);

        // 20 images of 2 points each; the 5 they cannot carry are in the balance at once.
        game.RunUntil(() => collection.isDone, 600, "collected");
        Assert.Equal("1045", collection.point.Text);
        // Clearing the last score is what keeps it from being collected again on the next visit.
        // The stored balance stays at 1045, since only the displayed number was behind.
        Assert.Equal(0, Prefs.LastScore);
        Assert.Equal(1045, Prefs.Point);
        Assert.All(collection.imageArray, image => Assert.False(image.gameObject.activeSelf));
    }

    [Fact]
    public void TheKeptHoldersAreBuiltByWhicheverSceneOpensFirstAndKeptOnce()
    {
        using var game = new GameHarness("Game", prefs: ("TutorialFinished", "1"));
        // These references are taken before the scene change, so that the checks below can tell a
        // kept object from a rebuilt one.
        AudioManager audio = AudioManager.Instance;
        BackgroundImage background = BackgroundImage.Instance;

        GameManager.Instance.LoadScene(SceneNames.Main);
        game.RunFrames(2);

        Assert.Equal(["Main"], game.loadedScenes);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Same(background, BackgroundImage.Instance);
        var kept = new List<GameObject>();
        game.runtime.scenes.keptScene.GetRootGameObjects(kept);
        // The comparison covers order and count, so a holder built a second time by the menu would
        // fail it.
        Assert.Equal([StoreNotice.Name, ProcessHolders.LanguageName, audio.gameObject.name, background.gameObject.name, ProcessHolders.CatalogueName, HouseAdDriver.Name], kept.Select(r => r.name));
    }

    /// <summary>
    /// OfType drops the nulls from objects without the component, and Single throws unless exactly
    /// one is left.
    /// </summary>
    private static PointCollectingEffect Collection(GameHarness game) =>
        game.objects.Select(o => o.GetComponent<PointCollectingEffect>()).OfType<PointCollectingEffect>().Single();
}
