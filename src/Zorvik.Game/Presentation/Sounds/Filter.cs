namespace Zorvik.Presentation.Sounds;

/// <summary>
/// A state-variable filter (trapezoidal, so it stays stable while its cutoff moves every sample) with low-pass
/// and band-pass outputs. Resonance is the filter's Q: 0.7 is flat, higher rings at the cutoff.
/// </summary>
internal struct Filter
{
    private float lowState;
    private float bandState;

    public float LowPass(float input, float cutoff, float resonance = 0.7f) => Run(input, cutoff, resonance).low;

    /// <summary>Band-pass with unit gain at the centre frequency.</summary>
    public float BandPass(float input, float cutoff, float resonance) => Run(input, cutoff, resonance).band / resonance;

    private (float low, float band) Run(float input, float cutoff, float resonance)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, 0.45f * Dsp.SampleRate) / Dsp.SampleRate);
        float k = 1f / resonance;
        float a1 = 1f / (1f + g * (g + k));
        float a2 = g * a1;
        float a3 = g * a2;
        float v3 = input - lowState;
        float band = a1 * bandState + a2 * v3;
        float low = lowState + a2 * bandState + a3 * v3;
        bandState = 2f * band - bandState;
        lowState = 2f * low - lowState;
        return (low, band);
    }
}
