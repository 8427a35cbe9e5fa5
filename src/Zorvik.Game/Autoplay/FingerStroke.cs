using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Autoplay;

/// <summary>
/// One finger drawing along the border, a step a frame: down just off the first place, onto each place in turn,
/// then up. Each place (a perimeter position) is found on the screen when the finger reaches it, so a moving
/// camera is followed.
/// </summary>
internal sealed class FingerStroke(int finger, Grid grid, float[] path, int cost, Strike strike)
{
    private int step;

    public int Finger => finger;

    /// <summary>The strike this stroke draws (a pair's two strokes share it).</summary>
    public Strike Strike => strike;

    /// <summary>
    /// Score the stroke will still spend: what the places from the one just reached on cost (the frame's play has
    /// not charged the latest move yet).
    /// </summary>
    public int Remaining
    {
        get
        {
            int left = Math.Max(0, path.Length - Math.Max(step - 1, 1));
            return (int)MathF.Ceiling(cost * left / (float)Math.Max(1, path.Length - 1));
        }
    }

    public bool IsDone => step > path.Length + 1;

    /// <summary>Plays this frame's step.</summary>
    public void Advance(FingerActions fingers)
    {
        if (step == 0)
        {
            fingers.Press(finger, View(path[0]) + new Vector2(AutoplaySettings.PressOffset));
        }
        else if (step <= path.Length)
        {
            fingers.Move(finger, View(path[step - 1]));
        }
        else
        {
            fingers.Release(finger);
        }

        step++;
    }

    private Vector2 View(float position) => DotLocator.ViewPositionOf(GridGeometry.LinePosition(grid, position));
}
