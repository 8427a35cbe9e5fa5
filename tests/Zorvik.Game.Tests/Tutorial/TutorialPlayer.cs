using Zorvik.Engine.Mathematics;
using Zorvik.Level;
using Zorvik.Play;
using Zorvik.Tests.Scenes;
using Zorvik.Tutorial;

namespace Zorvik.Tests.Tutorial;

/// <summary>A player who reads where the held points wait and strikes each with the segment the guide shows.</summary>
internal static class TutorialPlayer
{
    private static GameManager manager => GameManager.Instance;

    public static List<Point> ActivePoints() => [.. manager.points.Where(p => p.gameObject.activeSelf)];

    /// <summary>Strikes every active point, one stroke each, and waits until they are gone.</summary>
    public static void StrikeAll(GameHarness game)
    {
        foreach (Point point in ActivePoints())
        {
            (int from, int to) = Segment(point);
            game.Slide(0, from, to);
            game.Lift(0);
            game.RunFrames(2);
        }

        game.RunUntil(() => !manager.IsPointRemained(), 240, "every point struck");
    }

    /// <summary>The dots at the ends of the segment across the field from where <paramref name="point"/> set out.</summary>
    public static (int from, int to) Segment(Point point)
    {
        (Vector2 a, Vector2 b) = TutorialPoints.SegmentAcross(point, manager.LineWidth);
        return (NearestDot(a), NearestDot(b));
    }

    /// <summary>True while the points stand still.</summary>
    public static bool Frozen => LevelManager.Instance.TimeScale == 0f;

    private static int NearestDot(Vector2 place) =>
        Enumerable.Range(0, manager.Dots.Count).MinBy(k => Vector2.Distance(manager.Dots[k].transform.position.XY(), place));
}
