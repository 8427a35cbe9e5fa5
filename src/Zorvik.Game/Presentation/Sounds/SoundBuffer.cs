using System.Runtime.CompilerServices;
using Zorvik.Engine.Audio;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// A stereo sound being synthesised, interleaved left and right as the mixer plays it. A looping buffer is a
/// circle: whatever is written past its end (a note that rings over the seam, an echo's tail) continues at its
/// start, so the loop joins without a click. A buffer that does not loop drops what falls outside it.
/// </summary>
internal sealed class SoundBuffer
{
    /// <summary>How many repeats of an echo a loop's start is given from its end; later ones are below hearing.</summary>
    private const int EchoWarmUpRepeats = 10;

    private readonly float[] data;

    public SoundBuffer(float seconds, bool loops = false)
    {
        frames = Dsp.Frames(seconds);
        data = new float[frames * AudioMixer.Channels];
        this.loops = loops;
    }

    public int frames { get; }

    public bool loops { get; }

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

        data[2 * frame] += left;
        data[2 * frame + 1] += right;
    }

    /// <summary>Adds a mono sound from <paramref name="first"/> on, at a gain per side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Stamp(ReadOnlySpan<float> mono, int first, float leftGain, float rightGain)
    {
        foreach ((int from, int to, int count) in Runs(first, mono.Length))
        {
            Span<float> target = data.AsSpan(2 * to, 2 * count);
            ReadOnlySpan<float> source = mono.Slice(from, count);
            for (int i = 0; i < source.Length; i++)
            {
                target[2 * i] += source[i] * leftGain;
                target[2 * i + 1] += source[i] * rightGain;
            }
        }
    }

    /// <summary>Adds another buffer from <paramref name="first"/> on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(SoundBuffer other, int first)
    {
        foreach ((int from, int to, int count) in Runs(first, other.frames))
        {
            Span<float> target = data.AsSpan(2 * to, 2 * count);
            ReadOnlySpan<float> source = other.data.AsSpan(2 * from, 2 * count);
            for (int i = 0; i < source.Length; i++)
            {
                target[i] += source[i];
            }
        }
    }

    /// <summary>
    /// Adds <paramref name="source"/> (of the same length) and its echoes: repeats every <paramref name="delay"/>
    /// seconds, each <paramref name="feedback"/> times the last, alternating right and left, at
    /// <paramref name="wet"/> of the dry level.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MixWithEcho(SoundBuffer source, float delay, float feedback, float wet)
    {
        int d = Dsp.Frames(delay);

        // The echoes of the last d frames, by frame modulo d: all the feedback needs.
        var echoLeft = new float[d];
        var echoRight = new float[d];

        // A loop's first repeats come from its own end, so its end is run through the echo first.
        int warmUp = loops ? Math.Min(frames, d * EchoWarmUpRepeats) : 0;
        float[] dry = source.data;
        for (int step = -warmUp; step < frames; step++)
        {
            int i = step < 0 ? step + frames : step;
            int from = i - d;
            float input = 0f;
            if (from >= 0 || loops)
            {
                from = from < 0 ? from + frames : from;
                input = 0.5f * (dry[2 * from] + dry[2 * from + 1]);
            }

            int slot = (step + warmUp) % d;
            float right = input + feedback * echoLeft[slot];
            float left = feedback * echoRight[slot];
            echoLeft[slot] = left;
            echoRight[slot] = right;
            if (step >= 0)
            {
                data[2 * i] += dry[2 * i] + wet * left;
                data[2 * i + 1] += dry[2 * i + 1] + wet * right;
            }
        }
    }

    /// <summary>Brings the last <paramref name="seconds"/> down to silence along a raised cosine.</summary>
    public void FadeOut(float seconds)
    {
        int length = Math.Min(Dsp.Frames(seconds), frames);
        for (int i = 0; i < length; i++)
        {
            float gain = Dsp.Rise(i / (float)length);
            data[2 * (frames - 1 - i)] *= gain;
            data[2 * (frames - 1 - i) + 1] *= gain;
        }
    }

    /// <summary>Scales the sound so its loudest sample reaches <paramref name="level"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Normalise(float level)
    {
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

    /// <summary>The finished sound as a clip; the clip takes the samples, so the buffer must not change afterwards.</summary>
    public AudioClip ToClip(string name) => AudioClip.Create(name, data);

    private int Wrap(int frame) => (frame % frames + frames) % frames;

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
