namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Renders notes with a symmetric envelope (<see cref="Dsp.Window"/>) and keeps them: a note that plays again is
/// the same samples, written again. The samples are native memory, freed by <see cref="Sweep"/> or when the notes
/// are disposed.
/// </summary>
internal sealed class Notes : IDisposable
{
    private const float VibratoRate = 5f;

    private readonly Dictionary<(Wavetable wave, float pitch, float length, float edge, float vibrato), NativeSamples> made = [];
    private readonly HashSet<(Wavetable wave, float pitch, float length, float edge, float vibrato)> used = [];

    /// <summary>
    /// Adds a note to <paramref name="target"/> from <paramref name="first"/> on, at a gain per side; one that
    /// misses the target's window is not even rendered.
    /// </summary>
    /// <param name="vibrato">How far the pitch swings, as a fraction of it.</param>
    public void Stamp(SoundBuffer target, int first, float leftGain, float rightGain, Wavetable wave, float pitch, float length, float edge, float vibrato = 0f)
    {
        if (!target.Touches(first, Dsp.Frames(length)))
        {
            return;
        }

        var key = (wave, pitch, length, edge, vibrato);
        if (!made.TryGetValue(key, out NativeSamples? samples))
        {
            samples = new NativeSamples(Dsp.Frames(length));
            Render(samples.span, wave, pitch, length, edge, vibrato);
            made.Add(key, samples);
        }

        used.Add(key);
        target.Stamp(samples.span, first, leftGain, rightGain);
    }

    /// <summary>Frees the notes not played since the last sweep.</summary>
    public void Sweep()
    {
        foreach ((var key, NativeSamples samples) in made)
        {
            if (!used.Contains(key))
            {
                samples.Dispose();
                made.Remove(key);
            }
        }

        used.Clear();
    }

    public void Dispose()
    {
        foreach (NativeSamples samples in made.Values)
        {
            samples.Dispose();
        }

        made.Clear();
    }

    private static void Render(Span<float> samples, Wavetable wave, float pitch, float length, float edge, float vibrato)
    {
        var tone = new Oscillator();
        var swing = new Oscillator();
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = tone.Next(wave, pitch * (1f + vibrato * swing.Next(Wavetable.Sine, VibratoRate)));
        }

        // Only the edges need shaping; the middle of the window is flat.
        int edgeFrames = Math.Min(Dsp.Frames(edge), samples.Length / 2);
        for (int i = 0; i < edgeFrames; i++)
        {
            float level = Dsp.Window(Dsp.Seconds(i), length, edge);
            samples[i] *= level;
            samples[^(i + 1)] *= level;
        }
    }
}
