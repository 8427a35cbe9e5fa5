using System.Globalization;
using Zorvik.Engine.Timing;

namespace Zorvik.Autoplay;

/// <summary>
/// What the player did, as input-script lines (<c>frame down finger x y</c>, <c>frame move ...</c>, <c>frame up
/// finger</c>): positions are written so they read back to the same numbers, so the script replays the same run.
/// </summary>
public sealed class InputRecording
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Press(int finger, Vector2 view) => Add($"down {finger} {Number(view.X)} {Number(view.Y)}");

    public void Move(int finger, Vector2 view) => Add($"move {finger} {Number(view.X)} {Number(view.Y)}");

    public void Release(int finger) => Add($"up {finger}");

    private void Add(string what) => lines.Add($"{Time.frameCount.ToString(CultureInfo.InvariantCulture)} {what}");

    /// <summary>The shortest text that reads back to the same float.</summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
