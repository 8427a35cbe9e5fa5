using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Play;
using Zorvik.Scenes;
using Zorvik.Testing;

namespace Zorvik.Tests.Scenes;

/// <summary>The play interface as the player sees it around a strike: nothing it shows covers another piece or the field.</summary>
public sealed class PlayHudTests
{
    private static Rect screenRect => new(0f, 0f, Screen.width, Screen.height);

    [Fact]
    public void TheComboCountSwellingAtAStrikeStaysClearOfTheGaugeCaption()
    {
        using var game = new GameHarness(GameScene.Name, 3, ("TutorialFinished", "1"));
        var device = new RecordingGraphicsDevice();
        var pass = new InterfacePass();
        Strike(game);
        game.RunUntil(() => ComboManager.Instance!.Combo == 1, 120, "struck");

        // The count blows up to three times its size at the strike and eases back within a second.
        var heights = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            device.Clear();
            pass.Draw(device, game.runtime);
            Rect combo = OnScreen(device, "1Combo");
            Rect caption = OnScreen(device, "FEVER");
            Assert.False(Overlaps(combo, caption), $"frame {frame} of the swell: the count {combo} covers the caption {caption}");
            heights.Add(combo.height);
            game.RunFrames(1);
        }

        Assert.True(heights[0] > 2.5f * heights[^1], $"the count swelled from {heights[^1]} to only {heights[0]}");
    }

    /// <summary>Strikes the first point with a line drawn through the real input path.</summary>
    private static void Strike(GameHarness game)
    {
        Point first = game.RunUntilValue(PlayLoopTests.FlyingPoint, 3600, "launched");
        (int from, int to) = PlayLoopTests.SegmentAcrossFromLaunch(first);
        game.Slide(0, from, to);
        game.Lift(0);
    }

    private static Rect OnScreen(RecordingGraphicsDevice device, string text) =>
        device.texts.Single(t => t.text == text && Overlaps(t.viewBounds, screenRect)).viewBounds;

    private static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
