using Zorvik.Common;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Main;

namespace Zorvik.Tests.Scenes.Play;

/// <summary>Whole runs on the real scenes, played through the engine's input path from the menu and back.</summary>
public sealed class PlayLoopTests
{
    /// <summary>About a minute of play at 60 frames a second: every wait below ends well within it.</summary>
    private const int Minute = 3600;

    private static GameManager manager => GameManager.Instance;

    [Fact]
    public void ARunFromTheMenuStrikesAPointEndsAtAThornStoresTheRunAndCollectsItOnTheMenu()
    {
        // A mission is already drawn: drawing the first would take from the seeded random source the run plays with.
        using var game = new GameHarness("Main", prefs: [("TutorialFinished", "1"), ("HighScore", "2"), ("Point", "1000"), ("isFirstMission", "0"), ("M_CurrentMission_Num", "1")]);
        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.Find(PlayPageBuilder.StartButtonName).transform));
        game.RunUntil(() => game.loadedScenes.SequenceEqual(["Game"]), 10, "in the play scene");

        // Strike the first point near where it came from, with the segment straight across from its launch.
        Point first = game.RunUntilValue(FlyingPoint, Minute, "launched");
        (int from, int to) = SegmentAcrossFromLaunch(first);
        game.Slide(0, from, to);
        Assert.Equal("2", Score());
        game.Lift(0);
        game.RunUntil(() => !first.gameObject.activeSelf, 120, "struck");
        Assert.Equal("3", Score());
        Assert.Equal(1, Prefs.PointCount);

        // Then let a point reach its thorn.
        game.RunUntil(() => manager.IsGameOver, Minute, "over");
        Assert.Equal(3, Prefs.LastScore);
        Assert.Equal(3, Prefs.HighScore);
        Assert.Equal(1, Prefs.PlayCount);
        Assert.Equal(1003, Prefs.Point);

        // The close-up, the menu loaded on top, then the play scene goes and the score flies into the balance.
        game.RunUntil(() => game.loadedScenes.SequenceEqual(["Main"]), Minute, "back on the menu");
        PointCollectingEffect collection = game.objects.Select(o => o.GetComponent<PointCollectingEffect>()).OfType<PointCollectingEffect>().Single();
        Assert.Equal("1000", collection.point!.Text);
        Assert.Equal("3", collection.lastScore!.Text);
        game.RunUntil(() => collection.isDone, Minute, "collected");
        Assert.Equal("1003", collection.point.Text);
        Assert.Equal(0, Prefs.LastScore);
        Assert.Equal(1003, Prefs.Point);

        // Nothing of the run is left running or drawn.
        Assert.DoesNotContain(game.runtime.lifecycle.behaviours, b => b.isActiveAndEnabled && b.gameObject.scene.name == SceneNames.Game);
    }

    private static string? Score() => GameUIManager.Instance.score!.text!.Text;

    /// <summary>A point that has grown in and is on its way, not yet claimed.</summary>
    internal static Point? FlyingPoint() =>
        manager.points.FirstOrDefault(p => p.gameObject.activeSelf && !p.IsScored && p.Thorn is not null && p.MoveDirection != Vector2.Zero);

    /// <summary>
    /// The dots at the ends of the segment that mirrors the point's launch place across the field: its strike line
    /// flies straight across and stops where the point set out (a point flies through the centre, to the place
    /// diametrically opposite its launch).
    /// </summary>
    internal static (int from, int to) SegmentAcrossFromLaunch(Point point)
    {
        Vector2 launch = -point.Target;
        Vector2 across = MathF.Abs(launch.Y) > MathF.Abs(launch.X) ? new Vector2(launch.X, -launch.Y) : new Vector2(-launch.X, launch.Y);
        int dots = manager.Dots.Count;
        int k = Enumerable.Range(0, dots).MinBy(k =>
            Vector2.Distance((manager.Dots[k].transform.position.XY() + manager.Dots[(k + 1) % dots].transform.position.XY()) / 2f, across));
        return (k, (k + 1) % dots);
    }
}
