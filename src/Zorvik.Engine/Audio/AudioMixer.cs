namespace Zorvik.Engine.Audio;

/// <summary>
/// Mixes every playing voice into interleaved stereo at 44.1 kHz: linear interpolation between samples, any
/// pitch including negative (backwards), per-voice gain ramped over each block, a master volume and a soft
/// clipper that keeps the sum inside [-1, 1].
/// <para>
/// Main loop only: voices are started and stopped by game code and the output pulls blocks from
/// <see cref="IAudioOutput.Pump"/>, both on the main loop, so nothing is locked. Mixing allocates nothing.
/// </para>
/// <para>
/// The output's consumption is the clock: a voice advances as its samples are mixed. Without an output (headless
/// runs, no sound card) <see cref="Update"/> advances the voices by the frame's real time instead, so
/// <see cref="AudioVoice.isPlaying"/> and <see cref="AudioVoice.time"/> behave the same either way. Positions are
/// fixed point, so skipping frames lands exactly where mixing them would have.
/// </para>
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>One frame in the fixed-point play positions of the voices.</summary>
    internal const long FrameOne = 1L << FractionBits;

    private const int FractionBits = 32;

    /// <summary>Above this level the master bends smoothly towards full scale instead of clipping.</summary>
    private const float SoftClipKnee = 0.8f;

    private readonly List<AudioVoice> voices = new(32);
    private float master = 1f;
    private double pendingFrames;

    /// <summary>Gain of the whole mix, 0 to 1.</summary>
    public float masterVolume
    {
        get => master;
        set => master = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The started output that pulls the mix, or null while the mixer keeps time itself.</summary>
    public IAudioOutput? output { get; private set; }

    /// <summary>Starts <paramref name="device"/> and lets it drive the mix; a device that fails to start is disposed.</summary>
    public bool AttachOutput(IAudioOutput device)
    {
        ArgumentNullException.ThrowIfNull(device);
        DetachOutput();
        if (!device.Start(this))
        {
            device.Dispose();
            return false;
        }

        output = device;
        return true;
    }

    /// <summary>Disposes the output; the mixer keeps time itself from then on.</summary>
    public void DetachOutput()
    {
        output?.Dispose();
        output = null;
    }

    /// <summary>
    /// Called once per frame by the runtime with the frame's real (unscaled) time: pumps the output, or without
    /// one advances every voice by that time.
    /// </summary>
    public void Update(float realDeltaSeconds)
    {
        if (output is not null)
        {
            output.Pump();
            return;
        }

        pendingFrames += realDeltaSeconds * (double)SampleRate;
        int frames = (int)pendingFrames;
        pendingFrames -= frames;
        if (frames > 0)
        {
            Advance(frames);
        }
    }

    /// <summary>Plays the voice's clip from its start (from its end at a negative pitch); nothing without a clip.</summary>
    public void Play(AudioVoice voice)
    {
        if (voice.clip is null)
        {
            return;
        }

        voice.cursor = voice.pitch < 0f ? (voice.clip.samples - 1L) << FractionBits : 0;
        voice.lastGain = -1f;
        voice.state = AudioVoiceState.Playing;
        Hold(voice);
    }

    public void Stop(AudioVoice voice)
    {
        voice.state = AudioVoiceState.Stopped;
        voice.cursor = 0;
        Release(voice);
    }

    /// <summary>Holds a playing voice where it is.</summary>
    public void Pause(AudioVoice voice)
    {
        if (voice.state == AudioVoiceState.Playing)
        {
            voice.state = AudioVoiceState.Paused;
            Release(voice);
        }
    }

    /// <summary>Resumes a paused voice where it was held.</summary>
    public void UnPause(AudioVoice voice)
    {
        if (voice.state == AudioVoiceState.Paused)
        {
            voice.lastGain = -1f;
            voice.state = AudioVoiceState.Playing;
            Hold(voice);
        }
    }

    /// <summary>Mixes the next <c>destination.Length / 2</c> frames into <paramref name="destination"/> (left, right, ...).</summary>
    public void Mix(Span<float> destination)
    {
        if (destination.Length % Channels != 0)
        {
            throw new ArgumentException("An interleaved stereo block needs an even number of samples.", nameof(destination));
        }

        destination.Clear();
        int frames = destination.Length / Channels;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            AudioVoice voice = voices[i];
            if (voice.state != AudioVoiceState.Playing || !MixVoice(voice, destination, frames))
            {
                Finish(voice);
            }
        }

        for (int i = 0; i < destination.Length; i++)
        {
            destination[i] = SoftClip(destination[i] * master);
        }
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> without producing sound.</summary>
    private void Advance(int frames)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            AudioVoice voice = voices[i];
            if (voice.state != AudioVoiceState.Playing || !Move(voice, frames))
            {
                Finish(voice);
            }
        }
    }

    /// <summary>Adds one voice to the block; false once it has run off the end of a clip that does not loop.</summary>
    private static bool MixVoice(AudioVoice voice, Span<float> destination, int frames)
    {
        float target = voice.mute || voice.pitch == 0f ? 0f : voice.volume;
        float gain = voice.lastGain < 0f ? target : voice.lastGain;
        voice.lastGain = target;
        if (gain == 0f && target == 0f)
        {
            return Move(voice, frames);
        }

        // Gains are applied in units of stored samples, so the samples are read as they are.
        gain /= AudioClip.FullScale;
        float gainStep = (target / AudioClip.FullScale - gain) / frames;
        ReadOnlySpan<short> data = voice.clip!.data;
        int length = data.Length / Channels;
        int last = length - 1;
        ulong lastCursor = (ulong)last << FractionBits;
        long step = Step(voice.pitch);
        long cursor = voice.cursor;
        bool loop = voice.loop;

        for (int f = 0; f < frames; f++)
        {
            int index = (int)(cursor >> FractionBits);
            float t = (uint)cursor * (1f / FrameOne);
            int next = index < last ? index + 1 : loop ? 0 : index;
            int a = index * Channels;
            int b = next * Channels;
            float left = data[a] + (data[b] - data[a]) * t;
            float right = data[a + 1] + (data[b + 1] - data[a + 1]) * t;
            destination[f * Channels] += left * gain;
            destination[f * Channels + 1] += right * gain;
            gain += gainStep;

            cursor += step;

            // One unsigned compare catches both ends: a negative cursor wraps to a huge value.
            if ((ulong)cursor > lastCursor && !Settle(ref cursor, length, loop))
            {
                return false;
            }
        }

        voice.cursor = cursor;
        return true;
    }

    /// <summary>Advances a voice without mixing it; false once it has run off the end of a clip that does not loop.</summary>
    private static bool Move(AudioVoice voice, int frames)
    {
        long cursor = voice.cursor + Step(voice.pitch) * frames;
        if (!Settle(ref cursor, voice.clip!.samples, voice.loop))
        {
            return false;
        }

        voice.cursor = cursor;
        return true;
    }

    private static long Step(float pitch) => (long)Math.Round(pitch * (double)FrameOne);

    /// <summary>
    /// Keeps a cursor inside its clip: a clip that does not loop plays frames 0 to its last and then ends (false);
    /// a looping one wraps around [0, length) in either direction.
    /// </summary>
    private static bool Settle(ref long cursor, int length, bool loop)
    {
        if ((ulong)cursor <= (ulong)(length - 1) << FractionBits)
        {
            return true;
        }

        if (!loop)
        {
            return false;
        }

        long span = (long)length << FractionBits;
        cursor %= span;
        if (cursor < 0)
        {
            cursor += span;
        }

        return true;
    }

    private static float SoftClip(float sample)
    {
        float magnitude = MathF.Abs(sample);
        if (magnitude <= SoftClipKnee)
        {
            return sample;
        }

        // x / (1 + x) leaves the knee with slope 1 and approaches full scale without reaching it.
        float over = (magnitude - SoftClipKnee) / (1f - SoftClipKnee);
        return MathF.CopySign(SoftClipKnee + (1f - SoftClipKnee) * over / (1f + over), sample);
    }

    private void Finish(AudioVoice voice)
    {
        if (voice.state == AudioVoiceState.Playing)
        {
            voice.state = AudioVoiceState.Stopped;
            voice.cursor = 0;
        }

        Release(voice);
    }

    /// <summary>Takes a voice into this mixer's list, out of another mixer's if an earlier runtime held it.</summary>
    private void Hold(AudioVoice voice)
    {
        if (voice.holder == this)
        {
            return;
        }

        voice.holder?.Release(voice);
        voice.holder = this;
        voice.slot = voices.Count;
        voices.Add(voice);
    }

    /// <summary>Removes a voice by moving the last one into its place; callers walk the list backwards.</summary>
    private void Release(AudioVoice voice)
    {
        if (voice.holder != this)
        {
            return;
        }

        AudioVoice moved = voices[^1];
        voices[voice.slot] = moved;
        moved.slot = voice.slot;
        voices.RemoveAt(voices.Count - 1);
        voice.holder = null;
    }
}
