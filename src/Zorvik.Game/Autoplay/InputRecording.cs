using System.Globalization;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;

namespace Zorvik.Autoplay;

/// <summary>
/// What the player did, as input-script lines (<c>frame down finger x y</c>, <c>frame move ...</c>, <c>frame up
/// finger</c>, <c>frame back</c>) in interface units: positions are written so they read back to the same numbers, so the script
/// replays the same run.
/// </summary>
public sealed class InputRecording
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    /// <param name="view">Where, in view pixels.</param>
    public void Press(int finger, Vector2 view) => Add($"down {finger} {Place(view)}");

    /// <param name="view">Where, in view pixels.</param>
    public void Move(int finger, Vector2 view) => Add($"move {finger} {Place(view)}");

    public void Release(int finger) => Add($"up {finger}");

    public void Back() => Add("back");

    private void Add(string what) => lines.Add($"{Time.frameCount.ToString(CultureInfo.InvariantCulture)} {what}");

    /// <summary>Interface units, as scripts give them, each the shortest text that reads back to the same float.</summary>
    private static string Place(Vector2 view)
    {
        Vector2 units = view / Canvas.scaleFactor;
        return $"{units.X.ToString("R", CultureInfo.InvariantCulture)} {units.Y.ToString("R", CultureInfo.InvariantCulture)}";
    }
}
