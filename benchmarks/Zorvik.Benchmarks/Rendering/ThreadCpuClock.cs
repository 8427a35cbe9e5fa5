using System.Runtime.InteropServices;

namespace Zorvik.Benchmarks.Rendering;

/// <summary>
/// CPU time the calling thread has used (Linux), so a measure of draw submission leaves out the rasteriser's own
/// threads and any time the thread waits.
/// </summary>
public static partial class ThreadCpuClock
{
    private const int ClockThreadCpuTime = 3;

    public static double NowMilliseconds()
    {
        if (ClockGetTime(ClockThreadCpuTime, out CpuTime now) != 0)
        {
            throw new InvalidOperationException("The thread's CPU clock cannot be read.");
        }

        return now.seconds * 1e3 + now.nanoseconds * 1e-6;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out CpuTime time);

    [StructLayout(LayoutKind.Sequential)]
    private struct CpuTime
    {
        public long seconds;
        public long nanoseconds;
    }
}
