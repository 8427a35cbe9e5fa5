using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Level;
using Zorvik.Play;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Play;

/// <summary>
/// The <see cref="GameHarness"/> with <see cref="StrikeScene"/> as the play scene, the first-run tutorial done
/// unless a preference says otherwise, and helpers that launch points and lines, freeze points where a test puts
/// them, and slide fingers over dots.
/// </summary>
public sealed class StrikeHarness : IDisposable
{
    public StrikeHarness(params (string key, string value)[] prefs)
    {
        game = GameHarness.InPlayScene(StrikeScene.Build, frames: 2, prefs);
    }

    public GameHarness game { get; }

    public GameManager manager => GameManager.Instance;

    public EffectManager effects => EffectManager.Instance;

    public LevelManager level => LevelManager.Instance;

    /// <summary>Launches the next idle point from perimeter position <paramref name="position"/>.</summary>
    public Point Launch(float position, float speed = 300f, float scale = 25f, Color? color = null)
    {
        Point point = manager.GetPoint() ?? throw new InvalidOperationException("No idle point.");
        manager.ProducePoint(position, speed, color ?? new Color(1f, 0.3f, 0.43f), scale);
        return point;
    }

    /// <summary>Holds every point still (as the tutorials do) and puts a fresh one at <paramref name="place"/>, launched from <paramref name="position"/>.</summary>
    public Point Place(float position, Vector2 place)
    {
        level.TimeScale = 0f;
        Point point = Launch(position);
        point.transform.position = new Vector3(place, 0f);
        return point;
    }

    /// <summary>Launches the next idle strike line between two perimeter positions, outside any combo group.</summary>
    public Line Fire(float from, float to)
    {
        Line line = manager.GetLine() ?? throw new InvalidOperationException("No idle line.");
        line.Produce(from, to, -1);
        return line;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; returns how many it took.</summary>
    public int RunUntil(Func<bool> done, int limit = 600) => game.RunUntil(done, limit, "done");

    /// <summary>Puts a finger down next to the first dot, then moves it over each dot in turn, one frame each.</summary>
    public void Slide(int finger, params int[] dots) =>
        game.Slide(finger, [.. dots.Select(d => game.ViewPositionOf(manager.Dots[d].transform))]);

    /// <summary>Lifts the fingers together, in one frame.</summary>
    public void Lift(params int[] fingers) => game.Lift(fingers);

    public static bool Stopped(Line line) => !line.GetComponent<BoxCollider2D>()!.enabled;

    public void Dispose() => game.Dispose();
}
