using Zorvik.Engine.Mathematics;

namespace Zorvik.Presentation.Sounds;

/// <summary>Confirming a button: a short bright tick, a high tone with its octave over a tiny burst of hiss.</summary>
internal static class ClickSound
{
    public static SoundBuffer Render()
    {
        var sound = new SoundBuffer(0.09f);
        var tone = new Oscillator();
        var octave = new Oscillator();
        var hiss = new Filter();
        var noise = new RandomSource(11);
        float pitch = Dsp.Hz(88); // E6
        for (int i = 0; i < sound.frames; i++)
        {
            float t = Dsp.Seconds(i);
            // This envelope scales the octave alone; the body's envelope below multiplies it
            // again, so the octave dies before the fundamental.
            float body = tone.Next(Wavetable.Sine, pitch) + 0.3f * octave.Next(Wavetable.Sine, 2f * pitch) * Dsp.Strike(t, 0.001f, 0.008f);
            float tick = hiss.BandPass(noise.Range(-1f, 1f), 5000f, 1.5f) * Dsp.Strike(t, 0.0005f, 0.003f);
            sound.Add(i, body * Dsp.Strike(t, 0.0015f, 0.018f) + 0.6f * tick);
        }

        // The body's envelope is still near 0.7 % when the buffer ends at 0.09 s, which would
        // otherwise cut off abruptly.
        sound.FadeOut(0.02f);
        sound.Normalise(0.5f);
        return sound;
    }
}
