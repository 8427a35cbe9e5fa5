using Zorvik.Engine.Mathematics;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Fever: a five-second build. A wide chord of saws climbs an octave while its filter opens, air sweeps up over it
/// and a throb speeds up, all growing louder to the end. The fever plays it slower or faster to fit its length.
/// </summary>
internal static class RiserSound
{
    public const float Length = 5f;

    /// <summary>A minor spread over two octaves (A3, E4, A4).</summary>
    private static readonly float[] Chord = [57f, 64f, 69f];

    /// <summary>How far the left and right copies of each saw are tuned apart, in semitones.</summary>
    private const float Spread = 0.12f;

    public static SoundBuffer Render()
    {
        var sound = new SoundBuffer(Length);
        var saws = new Oscillator[Chord.Length * 2];
        var leftTone = new Filter();
        var rightTone = new Filter();
        var leftAir = new Filter();
        var rightAir = new Filter();
        var throb = new Oscillator();
        var noise = new RandomSource(41);
        float[] pitches = [.. Chord.Select(Dsp.Hz)];
        float apart = MathF.Pow(2f, Spread / 12f);
        for (int i = 0; i < sound.frames; i++)
        {
            float t = Dsp.Seconds(i);
            float x = t / Length;
            float climb = Dsp.Glide(1f, 2f, x);
            float left = 0f;
            float right = 0f;
            for (int n = 0; n < pitches.Length; n++)
            {
                left += saws[2 * n].Next(Waveform.Saw, pitches[n] * climb / apart);
                right += saws[2 * n + 1].Next(Waveform.Saw, pitches[n] * climb * apart);
            }

            float cutoff = Dsp.Glide(400f, 7000f, x);
            float air = Dsp.Glide(400f, 9000f, x);
            float throbLevel = 0.75f + 0.25f * throb.Next(Wavetable.Sine, Dsp.Glide(2f, 16f, x));
            float level = (0.12f + 0.88f * x * x) * throbLevel * Dsp.Rise(t / 0.3f) * Dsp.Rise((Length - t) / 0.12f);
            sound.Add(
                i,
                (0.3f * leftTone.LowPass(left, cutoff) + 0.5f * leftAir.BandPass(noise.Range(-1f, 1f), air, 1.5f)) * level,
                (0.3f * rightTone.LowPass(right, cutoff) + 0.5f * rightAir.BandPass(noise.Range(-1f, 1f), air * 1.05f, 1.5f)) * level);
        }

        sound.Normalise(0.55f);
        return sound;
    }
}
