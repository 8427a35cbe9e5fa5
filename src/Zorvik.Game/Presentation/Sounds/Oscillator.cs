using System.Runtime.CompilerServices;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// A running oscillator whose frequency may change every sample. It plays a stored cycle (<see cref="Wavetable"/>),
/// or computes a saw or square whose jumps are smoothed with polynomial steps, so that sweeps to high pitches do
/// not alias into whistles.
/// </summary>
internal struct Oscillator
{
    /// <summary>Position in the cycle, 0 to 1.</summary>
    private double phase;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(Wavetable wavetable, float frequency)
    {
        float value = wavetable.At(phase);
        Advance(frequency);
        return value;
    }

    public float Next(Waveform waveform, float frequency)
    {
        float step = frequency / Dsp.SampleRate;
        float p = (float)phase;
        float value = waveform switch
        {
            Waveform.Saw => 2f * p - 1f - Step(p, step),
            Waveform.Square => (p < 0.5f ? 1f : -1f) + Step(p, step) - Step((p + 0.5f) % 1f, step),
            _ => throw new ArgumentOutOfRangeException(nameof(waveform)),
        };

        Advance(frequency);
        return value;
    }

    /// <summary>The correction that rounds off a jump at phase 0 over one sample on each side.</summary>
    private static float Step(float p, float step)
    {
        if (p < step)
        {
            float x = p / step;
            return x + x - x * x - 1f;
        }

        if (p > 1f - step)
        {
            float x = (p - 1f) / step;
            return x * x + x + x + 1f;
        }

        return 0f;
    }

    /// <summary>Moves on one sample; every frequency used is far below the sample rate, so one wrap is enough.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Advance(float frequency)
    {
        phase += frequency / Dsp.SampleRate;
        if (phase >= 1.0)
        {
            phase -= 1.0;
        }
    }
}
