/*
 * Mixes two filtered square waves with band-passed noise, frame by frame; oscillators and filters
 * carry state between frames, so the loop must run in order.
 */
using Zorvik.Engine.Mathematics;

namespace Zorvik.Presentation.Sounds;

/// <summary>A run ends: a wobbling tone that sinks three octaves and darkens, over a low rumble.</summary>
internal static class FallSound
{
    private const float Length = 1.2f;
    private const float FallTime = 1f;

    public static SoundBuffer Render()
    {
        var sound = new SoundBuffer(Length);
        var lower = new Oscillator();
        var upper = new Oscillator();
        var wobble = new Oscillator();
        var tone = new Filter();
        var rumble = new Filter();
        var noise = new RandomSource(51);
        for (int i = 0; i < sound.frames; i++)
        {
            float t = Dsp.Seconds(i);
            // Glide clamps its position, so the pitch reaches 70 Hz at 1 s and holds there, still
            // wobbling, for the last 0.2 s.
            float pitch = Dsp.Glide(660f, 70f, t / FallTime) * (1f + 0.03f * wobble.Next(Wavetable.Sine, 6f));
            float voice = lower.Next(Waveform.Square, pitch) + upper.Next(Waveform.Square, pitch * 1.01f);
            // The cutoff follows the pitch, from about 2640 Hz down to 280 Hz, which darkens the
            // tone.
            float sinking = tone.LowPass(voice, 4f * pitch, 1.5f) * Dsp.Strike(t, 0.005f, 0.6f);
            float low = rumble.BandPass(noise.Range(-1f, 1f), 150f, 2f) * Dsp.Strike(t, 0.01f, 0.3f);
            // The window's 0.15 s edges outlast both attacks and bring the end to silence without
            // a click.
            sound.Add(i, (0.5f * sinking + 0.5f * low) * Dsp.Window(t, Length, 0.15f));
        }

        sound.Normalise(0.45f);
        return sound;
    }
}
