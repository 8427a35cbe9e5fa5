using System.Runtime.CompilerServices;
using Zorvik.Engine.Audio;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// A stereo sound being synthesised, interleaved left and right as the mixer plays it. A looping buffer is a
/// circle: whatever is written past its end (a note that rings over the seam, an echo's tail) continues at its
/// start, so the loop joins without a click. A buffer that does not loop drops what falls outside it.
/// A long sound can be made a window at a time: the buffer then holds only the frames of its window, takes every
/// write meant for the whole sound and keeps what lands inside, so the same recipe run once per window writes each
/// frame exactly as it would in one whole buffer. Its samples are native memory, freed when it is disposed.
/// </summary>
internal sealed class SoundBuffer : IDisposable
{
    private readonly NativeSamples samples;

    public SoundBuffer(float seconds, bool loops = false)
        : this(Dsp.Frames(seconds), loops, Dsp.Frames(seconds))
    {
    }

    /// <summary>A window of up to <paramref name="windowCapacity"/> frames over a sound of <paramref name="frames"/>; see <see cref="MoveWindow"/>.</summary>
    public SoundBuffer(int frames, bool loops, int windowCapacity)
    {
        this.frames = frames;
        this.loops = loops;
        samples = new NativeSamples(windowCapacity * AudioMixer.Channels);
        windowFrames = windowCapacity;
    }

    /// <summary>Length of the whole sound.</summary>
    public int frames { get; }

    public bool loops { get; }

    /// <summary>The first frame of the whole sound that this buffer holds.</summary>
    public int windowStart { get; private set; }

    public int windowFrames { get; private set; }

    private int windowEnd => windowStart + windowFrames;

    private Span<float> data => samples.span;

    /// <summary>Empties the buffer and makes it hold frames <paramref name="start"/> to <paramref name="start"/> + <paramref name="length"/>.</summary>
    public void MoveWindow(int start, int length)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, data.Length / AudioMixer.Channels);
        windowStart = start;
        windowFrames = length;
        data.Clear();
    }

    /// <summary>True when some of <paramref name="length"/> frames written from <paramref name="first"/> land in the window.</summary>
    public bool Touches(int first, int length)
    {
        if (!loops)
        {
            return first < windowEnd && first + length > windowStart;
        }

        int start = Wrap(first);
        return length >= frames
            || (start < windowEnd && start + length > windowStart)
            || (start + length > frames && start + length - frames > windowStart);
    }

    /// <summary>The left and right samples of the window, interleaved.</summary>
    public Span<float> window => data[..(windowFrames * AudioMixer.Channels)];

    /// <summary>The mean of left and right at frame <paramref name="frame"/> of the whole sound, which must lie in the window.</summary>
    public float MonoAt(int frame)
    {
        int local = frame - windowStart;
        Span<float> data = this.data;
        return 0.5f * (data[2 * local] + data[2 * local + 1]);
    }

    public void Add(int frame, float value) => Add(frame, value, value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int frame, float left, float right)
    {
        if ((uint)frame >= (uint)frames)
        {
            if (!loops)
            {
                return;
            }

            frame = Wrap(frame);
        }

        int local = frame - windowStart;
        if ((uint)local >= (uint)windowFrames)
        {
            return;
        }

        Span<float> data = this.data;
        data[2 * local] += left;
        data[2 * local + 1] += right;
    }

    /// <summary>Adds a mono sound from <paramref name="first"/> on, at a gain per side.</summary>
    public void Stamp(ReadOnlySpan<float> mono, int first, float leftGain, float rightGain)
    {
        // A long sound's score stamps every note into every window; most miss it.
        if (!Touches(first, mono.Length))
        {
            return;
        }

        foreach ((int from, int to, int count) in WindowRuns(first, mono.Length))
        {
            Span<float> target = data.Slice(2 * to, 2 * count);
            ReadOnlySpan<float> source = mono.Slice(from, count);
            for (int i = 0; i < source.Length; i++)
            {
                target[2 * i] += source[i] * leftGain;
                target[2 * i + 1] += source[i] * rightGain;
            }
        }
    }

    /// <summary>Brings the last <paramref name="seconds"/> down to silence along a raised cosine.</summary>
    public void FadeOut(float seconds)
    {
        int length = Math.Min(Dsp.Frames(seconds), frames);
        Span<float> data = this.data;
        for (int i = 0; i < length; i++)
        {
            float gain = Dsp.Rise(i / (float)length);
            data[2 * (frames - 1 - i)] *= gain;
            data[2 * (frames - 1 - i) + 1] *= gain;
        }
    }

    /// <summary>Scales the sound so its loudest sample reaches <paramref name="level"/>.</summary>
    public void Normalise(float level)
    {
        Span<float> data = this.data;
        float peak = 0f;
        foreach (float sample in data)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        if (peak == 0f)
        {
            return;
        }

        float gain = level / peak;
        for (int i = 0; i < data.Length; i++)
        {
            data[i] *= gain;
        }
    }

    /// <summary>The finished sound as a clip of its own 16-bit copy of the samples.</summary>
    public AudioClip ToClip(string name) => AudioClip.Create(name, data);

    public int Wrap(int frame) => (frame % frames + frames) % frames;

    public void Dispose() => samples.Dispose();

    /// <summary>
    /// Where <paramref name="length"/> frames written from <paramref name="first"/> land in the window, as straight
    /// runs: source offset, frame of the window and count.
    /// </summary>
    private IEnumerable<(int from, int to, int count)> WindowRuns(int first, int length)
    {
        foreach ((int from, int to, int count) in Runs(first, length))
        {
            int start = Math.Max(to, windowStart);
            int end = Math.Min(to + count, windowEnd);
            if (start < end)
            {
                yield return (from + start - to, start - windowStart, end - start);
            }
        }
    }

    /// <summary>
    /// Where <paramref name="length"/> frames written from <paramref name="first"/> land, as straight runs: source
    /// offset, buffer frame and count. A loop wraps them round; otherwise what falls outside is left out.
    /// </summary>
    private IEnumerable<(int from, int to, int count)> Runs(int first, int length)
    {
        int done = !loops && first < 0 ? Math.Min(-first, length) : 0;
        while (done < length)
        {
            int frame = loops ? Wrap(first + done) : first + done;
            if (frame >= frames)
            {
                yield break;
            }

            int count = Math.Min(length - done, frames - frame);
            yield return (done, frame, count);
            done += count;
        }
    }
}
