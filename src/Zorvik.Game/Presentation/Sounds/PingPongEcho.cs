namespace Zorvik.Presentation.Sounds;

/// <summary>
/// A ping-pong echo run through a sound in order: repeats every <c>delay</c> frames, each <c>feedback</c> times the
/// last, alternating right and left. It keeps only the echoes of the last <c>delay</c> frames (by frame modulo the
/// delay), all the feedback needs, so a long sound can pass through it a window at a time.
/// </summary>
internal sealed class PingPongEcho(int delay, float feedback)
{
    private readonly float[] left = new float[delay];
    private readonly float[] right = new float[delay];
    private int steps;

    public int delay { get; } = delay;

    /// <summary>Takes one frame of input (the dry sound <see cref="delay"/> frames before) and gives the echo's output there.</summary>
    public (float left, float right) Step(float input)
    {
        int slot = steps++ % delay;
        float r = input + feedback * left[slot];
        float l = feedback * right[slot];
        left[slot] = l;
        right[slot] = r;
        return (l, r);
    }
}
