using System.Runtime.InteropServices;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Zeroed float samples outside the managed heap, given back to the system when disposed. Synthesis temporaries
/// are large and live only while a sound is made; as arrays they would sit on the large-object heap until a full
/// collection, which steady play never runs.
/// </summary>
internal sealed unsafe class NativeSamples : IDisposable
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
}
