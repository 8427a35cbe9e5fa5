using Zorvik.Play;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Play;

/// <summary>
/// The <see cref="GameHarness"/> with <see cref="PlayScene"/> as the play scene "Game", the first-run tutorial
/// already done unless a preference says otherwise, and fingers that slide over dots and perimeter positions.
/// </summary>
public sealed class PlayHarness : IDisposable
{
    public PlayHarness(params (string key, string value)[] prefs)
    {
        game = GameHarness.InPlayScene(PlayScene.Build, frames: 2, prefs);
    }

    public GameHarness game { get; }

    public GameManager manager => GameManager.Instance;

    /// <summary>Puts a finger down next to the first dot, then moves it over each dot in turn, one frame each.</summary>
    public void Slide(int finger, params int[] dots) =>
        game.Slide(finger, [.. dots.Select(d => ViewOfWorld(manager.Dots[d].transform.position))]);

    /// <summary>As <see cref="Slide"/>, over perimeter positions of the border.</summary>
    public void Sweep(int finger, params float[] positions) =>
        game.Slide(finger, [.. positions.Select(p => ViewOfWorld(manager.GetLinePosition(p)))]);

    public void Lift(int finger) => game.Lift(finger);

    public Vector2 ViewOfWorld(Vector3 world) => game.ViewPositionOf(world);

    public void Dispose() => game.Dispose();
}
