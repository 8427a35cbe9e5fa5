using System.Globalization;

namespace Zorvik.Desktop;

/// <summary>
/// The process's memory at one moment: resident now and at its peak (VmRSS and VmHWM of /proc/self/status, in KiB;
/// 0 where there is no such file), the managed heap after a full collection and the memory the collector keeps
/// committed for it, in bytes.
/// </summary>
public readonly record struct MemoryReading(long residentKiB, long peakResidentKiB, long heapBytes, long committedBytes)
{
    public static MemoryReading Take()
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        long committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        long resident = 0, peak = 0;
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (string line in File.ReadLines(status))
            {
                resident = line.StartsWith("VmRSS:", StringComparison.Ordinal) ? KiB(line) : resident;
                peak = line.StartsWith("VmHWM:", StringComparison.Ordinal) ? KiB(line) : peak;
            }
        }

        return new MemoryReading(resident, peak, heap, committed);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"resident {residentKiB / 1024.0:F1} MiB (peak {peakResidentKiB / 1024.0:F1} MiB), managed heap {heapBytes / 1048576.0:F2} MiB ({committedBytes / 1048576.0:F1} MiB committed)");

    /// <summary>The number of a line such as "VmRSS:     91234 kB".</summary>
    private static long KiB(string line) =>
        long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
