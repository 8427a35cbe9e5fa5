namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Renders notes with a symmetric envelope (<see cref="Dsp.Window"/>), each once: a note that plays again is
/// the same samples, written again. The samples are native memory, freed when the notes are disposed.
/// </summary>
internal sealed class Notes : IDisposable
{
    private const float VibratoRate = 5f;

    private readonly Dictionary<(Wavetable wave, float pitch, float length, float edge, float vibrato), NativeSamples> made = [];

    /// <param name="vibrato">How far the pitch swings, as a fraction of it.</param>
    public ReadOnlySpan<float> Get(Wavetable wave, float pitch, float length, float edge, float vibrato = 0f)
    {
        var key = (wave, pitch, length, edge, vibrato);
        if (!made.TryGetValue(key, out NativeSamples? samples))
        {
            samples = new NativeSamples(Dsp.Frames(length));
            Render(samples.span, wave, pitch, length, edge, vibrato);
            made.Add(key, samples);
        }

        return samples.span;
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
