using Zorvik.Engine.Mathematics;

namespace Zorvik.Presentation.Sounds;

/// <summary>A point bursts: a bubble-like blip that drops in pitch, a snap of noise and a soft low thump.</summary>
internal static class PopSound
{
    public static SoundBuffer Render()
    {
        var sound = new SoundBuffer(0.16f);
        var bubble = new Oscillator();
        var thump = new Oscillator();
        var snap = new Filter();
        var noise = new RandomSource(31);
        for (int i = 0; i < sound.frames; i++)
        {
            float t = Dsp.Seconds(i);
            float blip = bubble.Next(Wavetable.Sine, Dsp.Glide(1100f, 180f, t / 0.06f)) * Dsp.Strike(t, 0.001f, 0.035f);
            float crack = snap.LowPass(noise.Range(-1f, 1f), 3000f) * Dsp.Strike(t, 0.0005f, 0.012f);
            float low = thump.Next(Wavetable.Sine, 90f) * Dsp.Strike(t, 0.002f, 0.04f);
            // The window spans the buffer's own 0.16 s, so its closing 0.01 s edge silences
            // whatever the strikes leave ringing; change both lengths together.
            sound.Add(i, (blip + 0.8f * crack + 0.6f * low) * Dsp.Window(t, 0.16f, 0.01f));
        }

        sound.Normalise(0.6f);
        return sound;
    }
}
