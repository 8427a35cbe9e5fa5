using Zorvik.Common;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Play;
using Zorvik.Scenes.Play;
using Zorvik.Testing;

namespace Zorvik.Tests.Scenes.Play;

/// <summary>The play interface as the player sees it around a strike: nothing it shows covers another piece or the field.</summary>
public sealed class PlayHudTests
{
    private static Rect screenRect => new(0f, 0f, Screen.width, Screen.height);

    [Fact]
    public void TheComboCountSwellingAtAStrikeStaysClearOfTheGaugeCaption()
    {
        using var game = new GameHarness(SceneNames.Game, 3, ("TutorialFinished", "1"));
        var device = new RecordingGraphicsDevice();
        var pass = new InterfacePass();
        Strike(game);
        game.RunUntil(() => ComboManager.Instance.Combo == 1, 120, "struck");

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

    [Fact]
    public void TheNewBestBannerRestsClearOfTheFieldWhilePlayGoesOn()
    {
        using var game = new GameHarness(SceneNames.Game, 3, ("TutorialFinished", "1"), ("HighScore", "2"));
        Notification best = GameManager.Instance.highScoreNotification!;
        Strike(game);
        game.RunUntil(() => best.notified == 1, 120, "beating the best");
        RectTransform banner = best.notification!;

        // It slides in across the screen, holds and slides out, all while the run goes on.
        bool crossedTheMiddle = false;
        game.RunUntil(
            () =>
            {
                Rect band = ViewRect(banner);
                Rect field = FieldWithThorns();
                Assert.False(Overlaps(band, field), $"the banner {band} covers the field {field}");
                Assert.True(band.yMin >= 0f && band.yMax <= Screen.height, $"the banner {band} leaves the screen");
                crossedTheMiddle |= band.Contains(new Vector2(Screen.width * 0.5f, band.center.Y));
                return banner.anchoredPosition == Notification.ParkedPosition;
            },
            240,
            "the banner parked again");
        Assert.True(crossedTheMiddle);
        Assert.False(GameManager.Instance.IsGameOver);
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

    /// <summary>The border square in view units, grown by how far outside it the thorns appear.</summary>
    private static Rect FieldWithThorns()
    {
        int corner = GameManager.Instance.Dots.Count / 2;
        Vector2 topLeft = DotLocator.ViewPosition(0);
        Vector2 bottomRight = DotLocator.ViewPosition(corner);
        var margin = new Vector2(PlaySettings.Thorn.OuterDistance);
        return new Rect(topLeft.X - margin.X, topLeft.Y - margin.Y, bottomRight.X - topLeft.X + 2f * margin.X, bottomRight.Y - topLeft.Y + 2f * margin.Y);
    }

    private static Rect ViewRect(RectTransform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        return new Rect(corners[0].X, Screen.height - corners[2].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    private static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
