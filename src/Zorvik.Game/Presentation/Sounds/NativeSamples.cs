using System.Runtime.InteropServices;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Zeroed float samples outside the managed heap, given back to the system when disposed. Synthesis temporaries
/// are large and live only while a sound is made; as arrays they would sit on the large-object heap until a full
/// collection, which steady play never runs.
/// </summary>
internal sealed unsafe partial class NativeSamples : IDisposable
{
    private float* samples;

    public NativeSamples(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        this.length = length;
        samples = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(length, 1), sizeof(float));
    }

    public int length { get; }

    public Span<float> span => samples is null ? throw new ObjectDisposedException(nameof(NativeSamples)) : new(samples, length);

    public void Dispose()
    {
        NativeMemory.Free(samples);
        samples = null;
    }

    /// <summary>
    /// Hands the pages of freed blocks back to the system. The GNU C library keeps what a thread frees in that
    /// thread's arena for reuse, so the buffers of a finished sound would otherwise stay resident in the
    /// thread-pool threads that made it. Elsewhere this does nothing.
    /// </summary>
    public static void ReleaseFreed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without malloc_trim (musl) returns freed blocks by itself.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
