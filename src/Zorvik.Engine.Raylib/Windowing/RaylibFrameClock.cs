using System.Diagnostics;
using Zorvik.Engine.Timing;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>
/// Real time for the frame loop, and its pace: a frame begins once its period has passed since the previous one
/// began. The wait goes in 1 ms steps that each poll the window's input, because raylib compares button states
/// between polls: in its own frame wait, which polls once, a click shorter than the wait is lost. The first frame
/// counts as one nominal frame, not the time spent starting up.
/// </summary>
public sealed class RaylibFrameClock : IFrameClock
{
    private const double FirstFrame = 1.0 / 60.0;
    private const double PollStep = 0.001;

    private readonly Stopwatch watch = new();
    private readonly RaylibInputSource input;
    private double last;
    private double due;

    internal RaylibFrameClock(RaylibInputSource input) => this.input = input;

    /// <summary>Frames per second the loop is paced to; 0 or less runs unpaced.</summary>
    public int framesPerSecond { get; set; }

    public double elapsed => watch.Elapsed.TotalSeconds;

    public double BeginFrame()
    {
        if (!watch.IsRunning)
        {
            watch.Start();
            last = due = 0;
            return FirstFrame;
        }

        WaitForFrame();
        double now = elapsed;
        double delta = now - last;
        last = now;
        return delta;
    }

    private void WaitForFrame()
    {
        // The poll at the end of the last frame's drawing.
        input.Sample();
        double next = due + (framesPerSecond > 0 ? 1.0 / framesPerSecond : 0);
        if (elapsed >= next)
        {
            // Late or unpaced: the next frame gets its whole period from now, with no rush to catch up.
            due = elapsed;
            return;
        }

        // Frames are due a period apart whatever each wait overshoots, so the rate holds.
        due = next;
        for (double left = next - elapsed; left > 0; left = next - elapsed)
        {
            // raylib's wait sleeps most of the step and spins the rest, so the last step ends on time.
            WaitTime(Math.Min(left, PollStep));
            PollInputEvents();
            input.Sample();
        }
    }
}
