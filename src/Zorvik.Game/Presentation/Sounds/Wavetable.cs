using System.Runtime.CompilerServices;

namespace Zorvik.Presentation.Sounds;

/// <summary>One cycle of a waveform, sampled finely and read back with linear interpolation.</summary>
internal sealed class Wavetable
{
    private const int Size = 4096;

    /// <summary>The cycle plus its first sample again at the end, so interpolation never wraps.</summary>
    private readonly float[] cycle = new float[Size + 1];

    /// <param name="shape">The waveform at each position of the cycle, 0 to 1.</param>
    public Wavetable(Func<float, float> shape)
    {
        for (int i = 0; i < Size; i++)
        {
            cycle[i] = shape(i / (float)Size);
        }

        cycle[Size] = cycle[0];
    }

    public static Wavetable Sine { get; } = new(x => MathF.Sin(2f * MathF.PI * x));

    /// <summary>The value at <paramref name="phase"/>, 0 (inclusive) to 1 (exclusive).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(double phase)
    {
        double position = phase * Size;
        int index = (int)position;
        float a = cycle[index];
        return a + (cycle[index + 1] - a) * (float)(position - index);
    }

    /// <summary>A sum of sine harmonics: (multiple of the fundamental, level) pairs.</summary>
    public static Wavetable Harmonics(params (int multiple, float level)[] harmonics) => new(x =>
    {
        float sum = 0f;
        foreach ((int multiple, float level) in harmonics)
        {
            sum += level * MathF.Sin(2f * MathF.PI * multiple * x);
        }

        return sum;
    });
}
