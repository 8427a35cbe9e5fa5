/*
 * Sums two square oscillators sample by sample, passes them through one low-pass filter and shapes
 * the result with a window that restarts for the second pulse.
 */
namespace Zorvik.Presentation.Sounds;

/// <summary>Not enough points: two short low buzzes of two squares that beat against each other.</summary>
internal static class BuzzSound
{
    private const float PulseLength = 0.15f;
    /// <summary>
    /// Counted from start to start, so 0.2 against a length of 0.15 leaves 0.05 s between the
    /// pulses.
    /// </summary>
    private const float PulseGap = 0.2f;

    public static SoundBuffer Render()
    {
        var sound = new SoundBuffer(PulseGap + PulseLength);
        var lower = new Oscillator();
        var upper = new Oscillator();
        var tone = new Filter();
        for (int i = 0; i < sound.frames; i++)
        {
            float t = Dsp.Seconds(i);
            // Time within the current pulse: t = 0.25 gives 0.05.
            float pulse = t < PulseGap ? t : t - PulseGap;
            // The pitches lie 6 Hz apart, which sets the beat rate.
            float buzz = lower.Next(Waveform.Square, 98f) + upper.Next(Waveform.Square, 104f);
            sound.Add(i, tone.LowPass(buzz, 1400f) * Dsp.Window(pulse, PulseLength, 0.012f));
        }

        sound.Normalise(0.22f);
        return sound;
    }
}
