using System.Collections;
using Zorvik.Engine.Mathematics;
using Zorvik.Level;
using Zorvik.Play;

namespace Zorvik.Tutorial;

/// <summary>
/// The points the lessons launch. A lesson asks for a speed and size relative to an ordinary point (speed 1, size
/// 0.75); the pattern tables are in world units, so a lesson's point takes the speed and size of the first point of
/// the grid's first easy pattern in the run's mode and scales them by what the lesson asks. It then flies and looks
/// exactly like the first point a player meets in a run.
/// </summary>
public static class TutorialPoints
{
    /// <summary>The size a lesson asks for when it wants an ordinary point.</summary>
    public const float OrdinaryScale = 0.75f;

    public static void Produce(float position, float speed, Color color, float scale)
    {
        Level.Level.Param first = FirstEasyPoint(LevelManager.Instance);
        GameManager.Instance.ProducePoint(position, speed * first.speed, color, scale / OrdinaryScale * first.scale);
    }

    /// <summary>The first row of the grid's first General Easy pattern in the run's mode.</summary>
    public static Level.Level.Param FirstEasyPoint(LevelManager level)
    {
        string mode = level.gameMode.ToString();
        return level.patterns[(int)level.Grid].param.First(row =>
            row.mode == mode && row.difficulty == nameof(Difficulty.General) && row.detailedDifficulty == nameof(DetailedDifficulty.Easy) && row.patternIndex == 0);
    }

    /// <summary>
    /// Holds every point still as soon as one has flown <paramref name="reach"/> from the border it left: a strike line
    /// only sweeps a strip along the border where it lands, so a lesson's point must wait inside that strip for the
    /// player's stroke. Runs until stopped.
    /// </summary>
    public static IEnumerator HoldInReach(float reach)
    {
        GameManager game = GameManager.Instance;
        LevelManager level = LevelManager.Instance;
        float squaredReach = reach * reach;
        while (true)
        {
            if (level.TimeScale > 0f)
            {
                // An index loop: a foreach over the read-only list would box its enumerator every frame.
                IReadOnlyList<Point> points = game.Points;
                for (int i = 0; i < points.Count; i++)
                {
                    Point point = points[i];
                    if (point.gameObject.activeSelf && Vector2.DistanceSquared(point.transform.position.XY(), -point.Target) >= squaredReach)
                    {
                        level.TimeScale = 0f;
                        break;
                    }
                }
            }

            yield return null;
        }
    }

    /// <summary>
    /// The ends of the segment to draw to strike <paramref name="point"/> where it set out: the segment straight across
    /// the field from its launch place, on the side it flies toward.
    /// </summary>
    public static (Vector2 from, Vector2 to) SegmentAcross(Point point, float spacing)
    {
        Vector2 launch = -point.Target;
        bool horizontalSide = MathF.Abs(launch.Y) > MathF.Abs(launch.X);
        Vector2 across = horizontalSide ? new Vector2(launch.X, -launch.Y) : new Vector2(-launch.X, launch.Y);
        Vector2 half = (horizontalSide ? Vector2.UnitX : Vector2.UnitY) * (spacing * 0.5f);
        return (across - half, across + half);
    }
}
