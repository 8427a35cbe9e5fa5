namespace Zorvik.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved stereo float samples at the mixer's rate. Clips are synthesised in code,
/// so they are made from a sample function or an array rather than loaded from files.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] data)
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

    /// <summary>Interleaved left/right samples, <see cref="samples"/> frames long.</summary>
    internal float[] data { get; }

    /// <summary>Makes a clip whose left and right channels both carry <paramref name="mono"/>(frame index).</summary>
    public static AudioClip Create(string name, int frames, Func<int, float> mono)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        ArgumentNullException.ThrowIfNull(mono);
        var data = new float[frames * AudioMixer.Channels];
        for (int i = 0; i < frames; i++)
        {
            float value = mono(i);
            data[2 * i] = value;
            data[2 * i + 1] = value;
        }

        return new AudioClip(name, data);
    }

    /// <summary>Makes a clip from interleaved left/right samples; the clip keeps the array.</summary>
    public static AudioClip Create(string name, float[] interleavedStereo)
    {
        ArgumentNullException.ThrowIfNull(interleavedStereo);
        if (interleavedStereo.Length == 0 || interleavedStereo.Length % AudioMixer.Channels != 0)
        {
            throw new ArgumentException("A stereo clip needs a non-empty, even number of samples.", nameof(interleavedStereo));
        }

        return new AudioClip(name, interleavedStereo);
    }

    public override string ToString() => name;
}
