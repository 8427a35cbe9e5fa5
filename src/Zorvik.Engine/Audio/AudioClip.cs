namespace Zorvik.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved stereo 16-bit samples at the mixer's rate, half the size of floats and as
/// fine as the sound card's own format. Clips are synthesised in code, so they are made from a sample function or
/// an array rather than loaded from files; samples outside [-1, 1] are clipped.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale of a stored sample.</summary>
    internal const float FullScale = short.MaxValue;

    private AudioClip(string name, short[] data)
    {
        this.name = name;
        this.data = data;
    }

    public string name { get; }

    /// <summary>Frames per second of the stored samples; always the mixer's rate.</summary>
    public int frequency => AudioMixer.SampleRate;

    public int channels => AudioMixer.Channels;

    /// <summary>Length in frames (one sample per channel).</summary>
    public int samples => data.Length / AudioMixer.Channels;

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)AudioMixer.SampleRate;

    /// <summary>Interleaved left/right samples in units of 1 / <see cref="FullScale"/>, <see cref="samples"/> frames long.</summary>
    internal short[] data { get; }

    /// <summary>Makes a clip whose left and right channels both carry <paramref name="mono"/>(frame index).</summary>
    public static AudioClip Create(string name, int frames, Func<int, float> mono)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        ArgumentNullException.ThrowIfNull(mono);
        var data = new short[frames * AudioMixer.Channels];
        for (int i = 0; i < frames; i++)
        {
            short value = Quantise(mono(i));
            data[2 * i] = value;
            data[2 * i + 1] = value;
        }

        return new AudioClip(name, data);
    }

    /// <summary>Makes a clip from interleaved left/right samples; the clip keeps its own copy.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> interleavedStereo)
    {
        if (interleavedStereo.Length == 0 || interleavedStereo.Length % AudioMixer.Channels != 0)
        {
            throw new ArgumentException("A stereo clip needs a non-empty, even number of samples.", nameof(interleavedStereo));
        }

        var data = new short[interleavedStereo.Length];
        for (int i = 0; i < data.Length; i++)
        {
            data[i] = Quantise(interleavedStereo[i]);
        }

        return new AudioClip(name, data);
    }

    /// <summary>Makes a clip from interleaved left/right 16-bit samples; the clip keeps the array.</summary>
    public static AudioClip FromPcm16(string name, short[] interleavedStereo)
    {
        ArgumentNullException.ThrowIfNull(interleavedStereo);
        if (interleavedStereo.Length == 0 || interleavedStereo.Length % AudioMixer.Channels != 0)
        {
            throw new ArgumentException("A stereo clip needs a non-empty, even number of samples.", nameof(interleavedStereo));
        }

        return new AudioClip(name, interleavedStereo);
    }

    public override string ToString() => name;

    private static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);
}
