using System.Diagnostics;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>Real time for the frame loop. The first frame counts as one nominal frame, not the time spent starting up.</summary>
public sealed class RaylibFrameClock : IFrameClock
{
    private const double FirstFrame = 1.0 / 60.0;

    private readonly Stopwatch watch = new();
    private double last;

    public double elapsed => watch.Elapsed.TotalSeconds;

    public double BeginFrame()
    {
        if (!watch.IsRunning)
        {
            watch.Start();
            last = 0;
            return FirstFrame;
        }

        double now = elapsed;
        double delta = now - last;
        last = now;
        return delta;
    }
}
