/*
 * Checks that a tap on the menu's start control loads the play scene with its 16 dots, and that
 * taps elsewhere leave the menu open.
 */
using Zorvik.Engine.UI;
using Zorvik.Scenes;

namespace Zorvik.Tests.Scenes;

public sealed class MainSceneTests
{
    [Fact]
    public void PressingTheStartControlLoadsTheGame()
    {
        using var game = new GameHarness("Main");
        var start = (RectTransform)game.Find(MainScene.StartButtonName).transform;

        game.Tap(GameHarness.ViewPositionOf(start));
        // The tap only requests the scene; a further frame is run before the result is read.
        game.RunFrames(1);

        Assert.Equal(["Game"], game.loadedScenes);
        Assert.Equal(16, game.objects.Count(o => o.layer == GameLayers.Dot));
    }

    [Fact]
    public void ATouchBesideTheStartControlStaysOnTheMenu()
    {
        using var game = new GameHarness("Main");

        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.Find("Title").transform));
        game.Tap(new Vector2(540f, 1800f));
        game.RunFrames(1);

        Assert.Equal(["Main"], game.loadedScenes);
    }
}
