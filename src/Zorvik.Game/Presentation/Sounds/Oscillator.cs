using System.Runtime.CompilerServices;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// A running oscillator whose frequency may change every sample. Saw and square are band-limited with
/// polynomial steps, so sweeps to high pitches do not alias into whistles.
/// </summary>
internal struct Oscillator(float startPhase = 0f)
{
    /// <summary>Position in the cycle, 0 to 1.</summary>
    private double phase = startPhase;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(Waveform waveform, float frequency)
    {
        float step = frequency / Dsp.SampleRate;
        float p = (float)phase;
        float value = waveform switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Waveform.Saw => 2f * p - 1f - Step(p, step),
            Waveform.Square => (p < 0.5f ? 1f : -1f) + Step(p, step) - Step((p + 0.5f) % 1f, step),
            _ => throw new ArgumentOutOfRangeException(nameof(waveform)),
        };

        phase += step;
        phase -= Math.Floor(phase);
        return value;
    }

    /// <summary>The next sample of a stored cycle: much cheaper than computing a waveform, for the many notes of the music.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(Wavetable wavetable, float frequency)
    {
        float value = wavetable.At(phase);
        phase += frequency / Dsp.SampleRate;
        if (phase >= 1.0)
        {
            phase -= 1.0;
        }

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
}
