using System.Runtime.InteropServices;

namespace Zorvik.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved stereo 16-bit samples at the mixer's rate, half the size of floats and as
/// fine as the sound card's own format. Clips are synthesised in code, so they are made from a sample function or
/// an array rather than loaded from files; samples outside [-1, 1] are clipped.
/// <para>
/// The samples live in one native block per clip, outside the managed heap: a long clip as an array would land on
/// the large-object heap, whose budget it would spend at once, and the collections that follow leave the heap far
/// larger than the clip. Clips are read-only once made, so any thread may read them; the block is freed with the clip.
/// </para>
/// </summary>
public sealed unsafe class AudioClip
{
    /// <summary>Full scale of a stored sample.</summary>
    internal const float FullScale = short.MaxValue;

    private readonly short* block;
    private readonly int count;

    private AudioClip(string name, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        this.name = name;
        count = frames * AudioMixer.Channels;
        block = (short*)NativeMemory.AllocZeroed((nuint)count, sizeof(short));
    }

    ~AudioClip() => NativeMemory.Free(block);

    public string name { get; }

    /// <summary>Frames per second of the stored samples; always the mixer's rate.</summary>
    public int frequency => AudioMixer.SampleRate;

    public int channels => AudioMixer.Channels;

    /// <summary>Length in frames (one sample per channel).</summary>
    public int samples => count / AudioMixer.Channels;

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)AudioMixer.SampleRate;

    /// <summary>Interleaved left/right samples in units of 1 / <see cref="FullScale"/>, <see cref="samples"/> frames long.</summary>
    internal ReadOnlySpan<short> data => new(block, count);

    private Span<short> writable => new(block, count);

    /// <summary>Makes a clip whose left and right channels both carry <paramref name="mono"/>(frame index).</summary>
    public static AudioClip Create(string name, int frames, Func<int, float> mono)
    {
        ArgumentNullException.ThrowIfNull(mono);
        var clip = new AudioClip(name, frames);
        Span<short> data = clip.writable;
        for (int i = 0; i < frames; i++)
        {
            short value = Quantise(mono(i));
            data[2 * i] = value;
            data[2 * i + 1] = value;
        }

        return clip;
    }

    /// <summary>Makes a clip from interleaved left/right samples; the clip keeps its own copy.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> interleavedStereo)
    {
        if (interleavedStereo.Length == 0 || interleavedStereo.Length % AudioMixer.Channels != 0)
        {
            throw new ArgumentException("A stereo clip needs a non-empty, even number of samples.", nameof(interleavedStereo));
        }

        var clip = new AudioClip(name, interleavedStereo.Length / AudioMixer.Channels);
        Span<short> data = clip.writable;
        for (int i = 0; i < data.Length; i++)
        {
            data[i] = Quantise(interleavedStereo[i]);
        }

        return clip;
    }

    /// <summary>Makes a clip of <paramref name="frames"/> frames whose 16-bit samples <paramref name="write"/> puts in place.</summary>
    public static AudioClip FromPcm16(string name, int frames, Pcm16Writer write)
    {
        ArgumentNullException.ThrowIfNull(write);
        var clip = new AudioClip(name, frames);
        write(clip.writable);
        return clip;
    }

    public override string ToString() => name;

    private static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);
}
