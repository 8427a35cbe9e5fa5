namespace Zorvik.Presentation.Sounds;

/// <summary>A strike line fires: a bright saw that shoots up three octaves, with a sine an octave below for weight.</summary>
internal static class ZapSound
{
    private const float Length = 0.24f;
    private const float SweepTime = 0.16f;

    public static SoundBuffer Render()
    {
        var sound = new SoundBuffer(Length);
        var saw = new Oscillator();
        var sub = new Oscillator();
        var tone = new Filter();
        for (int i = 0; i < sound.frames; i++)
        {
            float t = Dsp.Seconds(i);
            float pitch = Dsp.Glide(220f, 1760f, t / SweepTime);
            float bright = tone.LowPass(saw.Next(Waveform.Saw, pitch), 3f * pitch, 1.2f);
            float body = 0.5f * sub.Next(Wavetable.Sine, 0.5f * pitch);
            float level = Dsp.Strike(t, 0.003f, 0.07f) * Dsp.Window(t, Length, 0.03f);
            sound.Add(i, (bright + body) * level);
        }

        sound.Normalise(0.5f);
        return sound;
    }
}
