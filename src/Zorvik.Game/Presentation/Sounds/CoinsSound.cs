using Zorvik.Engine.Mathematics;

namespace Zorvik.Presentation.Sounds;

/// <summary>A purchase or reward: two quick bell-like coin rings a fourth apart, the second glinting back from either side.</summary>
internal static class CoinsSound
{
    /// <summary>Partials of a small metal disc: frequency ratio, level and how much faster than the fundamental it fades.</summary>
    private static readonly (float ratio, float level, float fade)[] Partials = [(1f, 1f, 1f), (2f, 0.45f, 1.7f), (3f, 0.25f, 2.5f), (4.2f, 0.12f, 3.3f)];

    /// <summary>The glints: delay after the second ring, and level in the left and right ear.</summary>
    private static readonly (float delay, float left, float right)[] Glints = [(0f, 1f, 1f), (0.11f, 0.1f, 0.35f), (0.22f, 0.12f, 0.04f)];

    public static SoundBuffer Render()
    {
        var sound = new SoundBuffer(1f);
        using NativeSamples low = Ring(Dsp.Hz(83), 0.06f); // B5
        using NativeSamples high = Ring(Dsp.Hz(88), 0.15f); // E6
        sound.Stamp(low.span, 0, 1f, 1f);
        foreach ((float delay, float left, float right) in Glints)
        {
            sound.Stamp(high.span, Dsp.Frames(0.08f + delay), left, right);
        }

        sound.FadeOut(0.1f);
        sound.Normalise(0.5f);
        return sound;
    }

    private static NativeSamples Ring(float pitch, float decay)
    {
        var noise = new RandomSource(61);
        var chink = new Filter();
        var partials = new Oscillator[Partials.Length];
        var ring = new NativeSamples(Dsp.Frames(decay * 5f));
        Span<float> samples = ring.span;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = Dsp.Seconds(i);
            float value = 0.4f * chink.BandPass(noise.Range(-1f, 1f), 7000f, 2f) * Dsp.Strike(t, 0.0005f, 0.004f);
            for (int p = 0; p < Partials.Length; p++)
            {
                value += partials[p].Next(Wavetable.Sine, pitch * Partials[p].ratio) * Partials[p].level * Dsp.Strike(t, 0.001f, decay / Partials[p].fade);
            }

            samples[i] = value * Dsp.Window(t, samples.Length / (float)Dsp.SampleRate, 0.02f);
        }

        return ring;
    }
}
