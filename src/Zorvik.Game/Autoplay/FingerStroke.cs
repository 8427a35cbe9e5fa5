using Zorvik.Scenes.Play;

namespace Zorvik.Autoplay;

/// <summary>
/// One finger drawing over a row of dots, a step a frame: down just off the first dot, onto each dot in turn,
/// then up. Each dot is found on the screen when the finger reaches it, so a moving camera is followed.
/// </summary>
internal sealed class FingerStroke(int finger, int[] dots)
{
    private int step;

    public int Finger => finger;

    /// <summary>Segments not yet drawn: the score they will cost is promised already.</summary>
    public int Remaining => Math.Max(0, dots.Length + 1 - Math.Max(step, 2));

    public bool IsDone => step > dots.Length + 1;

    /// <summary>Plays this frame's step.</summary>
    public void Advance(FingerActions fingers)
    {
        if (step == 0)
        {
            fingers.Press(finger, DotLocator.ViewPosition(dots[0]) + new Vector2(AutoplaySettings.PressOffset));
        }
        else if (step <= dots.Length)
        {
            fingers.Move(finger, DotLocator.ViewPosition(dots[step - 1]));
        }
        else
        {
            fingers.Release(finger);
        }

        step++;
    }
}
