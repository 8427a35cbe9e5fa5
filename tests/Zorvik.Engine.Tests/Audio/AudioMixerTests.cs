/*
 * Mixes small blocks by hand and compares them frame by frame with the source clip, so that pitch,
 * looping, volume, pausing and ending can be checked without a sound device. Most tests get a
 * mixer and a started voice from Playing, pull audio with Mix, and compare Frame of the block with
 * At of the shared Ramp clip. Each Mix call moves the voices on, so the order and size of the
 * calls decide which source frame comes next. The last tests cover Update, which moves time on by
 * itself or through an attached output.
 */
using Zorvik.Engine.Audio;

namespace Zorvik.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private const int ClipFrames = 100;

    // Distinct left and right ramps below the soft-clip knee, so every frame and channel is recognisable.
    private static readonly AudioClip Ramp = AudioClip.Create("ramp", RampSamples());

    /// <summary>
    /// Left runs from 0.1 up to 0.595 and right from -0.05 down to -0.347. The opposite signs make
    /// swapped channels show up as well.
    /// </summary>
    private static float[] RampSamples()
    {
        var data = new float[ClipFrames * 2];
        for (int i = 0; i < ClipFrames; i++)
        {
            data[2 * i] = 0.1f + 0.005f * i;
            data[2 * i + 1] = -0.05f - 0.003f * i;
        }

        return data;
    }

    /// <summary>
    /// Reads the stored 16-bit data rather than recomputing the ramp, so the rounding is already
    /// included and unscaled playback can be compared exactly.
    /// </summary>
    private static (float left, float right) At(int frame) => (Ramp.data[2 * frame] * (1f / AudioClip.FullScale), Ramp.data[2 * frame + 1] * (1f / AudioClip.FullScale));

    private static (float left, float right) Frame(float[] block, int frame) => (block[2 * frame], block[2 * frame + 1]);

    /// <summary>
    /// The voice is configured before Play, because the starting position depends on the sign of
    /// the pitch.
    /// </summary>
    private static (AudioMixer mixer, AudioVoice voice) Playing(float pitch, bool loop = false, float volume = 1f)
    {
        var mixer = new AudioMixer();
        var voice = new AudioVoice { clip = Ramp, pitch = pitch, loop = loop, volume = volume };
        mixer.Play(voice);
        return (mixer, voice);
    }

    /// <summary>
    /// Takes a count of stereo frames, so the block holds twice as many floats.
    /// </summary>
    private static float[] Mix(AudioMixer mixer, int frames)
    {
        var block = new float[frames * 2];
        mixer.Mix(block);
        return block;
    }

    [Fact]
    public void Negative_pitch_starts_at_the_end_and_yields_the_clip_reversed()
    {
        var (mixer, voice) = Playing(-1f);
        // Play alone has already moved the position to the last frame, 99, before anything is
        // mixed.
        Assert.Equal(ClipFrames - 1, voice.position);

        float[] block = Mix(mixer, ClipFrames + 10);

        for (int k = 0; k < ClipFrames; k++)
        {
            Assert.Equal(At(ClipFrames - 1 - k), Frame(block, k));
        }

        // The ten frames past the clip's start must be silent: samples 200 to 219 of the block.
        Assert.All(block[(ClipFrames * 2)..], s => Assert.Equal(0f, s));
        Assert.False(voice.isPlaying);
    }

    [Fact]
    public void Pitch_two_skips_every_other_frame_and_halves_the_length()
    {
        var (mixer, voice) = Playing(2f);

        float[] block = Mix(mixer, ClipFrames);

        for (int k = 0; k < ClipFrames / 2; k++)
        {
            Assert.Equal(At(2 * k), Frame(block, k));
        }

        // ClipFrames is used as a sample index here: sample 100 is the left channel of frame 50,
        // the first one after the 50 audible frames.
        Assert.All(block[ClipFrames..], s => Assert.Equal(0f, s));
        Assert.False(voice.isPlaying);
    }

    [Fact]
    public void Half_pitch_interpolates_between_frames_and_doubles_the_length()
    {
        var (mixer, voice) = Playing(0.5f);

        float[] block = Mix(mixer, 2 * ClipFrames);

        (float l0, float r0) = At(10);
        (float l1, float r1) = At(11);
        Assert.Equal(At(10), Frame(block, 20));
        // Output frame 21 reads source position 10.5, halfway between frames 10 and 11. The
        // average may differ in the last bits, hence the tolerance.
        Assert.Equal(((l0 + l1) / 2f, (r0 + r1) / 2f), Frame(block, 21), new ApproxFrame());
        Assert.Equal(At(ClipFrames - 1), Frame(block, 2 * ClipFrames - 2));
        // Output frame 199 would read position 99.5, which has no following frame to blend with,
        // so the voice has ended and the frame is silent.
        Assert.Equal((0f, 0f), Frame(block, 2 * ClipFrames - 1));
        Assert.False(voice.isPlaying);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_looping_voice_wraps_around_the_clip_in_either_direction(float pitch)
    {
        var (mixer, voice) = Playing(pitch, loop: true);

        // Two and a half passes, so the wrap happens twice and the block ends in the middle of the
        // clip.
        float[] block = Mix(mixer, 2 * ClipFrames + 50);

        for (int k = 0; k < 2 * ClipFrames + 50; k++)
        {
            int expected = pitch > 0 ? k % ClipFrames : ClipFrames - 1 - (k % ClipFrames);
            Assert.Equal(At(expected), Frame(block, k));
        }

        Assert.True(voice.isPlaying);
        // After 250 frames the forward voice has wrapped to 250 - 200 = 50. The backward one
        // started at 99 and is 50 frames further down, at 49.
        Assert.Equal(pitch > 0 ? 50 : 49, voice.position);
    }

    [Fact]
    public void Reversing_the_pitch_while_playing_turns_back_from_the_current_frame()
    {
        var (mixer, voice) = Playing(1f);
        Mix(mixer, 40);

        voice.pitch = -1f;
        float[] block = Mix(mixer, 50);

        // The position after 40 frames is 40, a frame not yet heard. Playing back from it to 0
        // inclusive gives 41 frames, so the bound is <=, and the 50-frame block outlasts the
        // voice.
        for (int k = 0; k <= 40; k++)
        {
            Assert.Equal(At(40 - k), Frame(block, k));
        }

        Assert.False(voice.isPlaying);
    }

    [Fact]
    public void Voice_and_master_volume_scale_the_mix_and_voices_add_up()
    {
        var mixer = new AudioMixer { masterVolume = 0.5f };
        var quiet = new AudioVoice { clip = Ramp, volume = 0.5f };
        var full = new AudioVoice { clip = Ramp };
        mixer.Play(quiet);
        mixer.Play(full);

        float[] block = Mix(mixer, 10);

        for (int k = 0; k < 10; k++)
        {
            (float l, float r) = At(k);
            // The voices add up to 0.5 + 1 = 1.5, and the master halves that to 0.75. It holds
            // from frame 0, so a voice just started does not fade in.
            Assert.Equal((0.75f * l, 0.75f * r), Frame(block, k), new ApproxFrame());
        }
    }

    [Fact]
    public void A_volume_change_ramps_across_the_next_block_instead_of_jumping()
    {
        var constant = AudioClip.Create("dc", 1000, _ => 0.5f);
        var mixer = new AudioMixer();
        var voice = new AudioVoice { clip = constant };
        mixer.Play(voice);
        // Lets the voice settle at full volume first; the fade can only start from a gain that has
        // already been mixed.
        Mix(mixer, 100);

        voice.volume = 0f;
        float[] fading = Mix(mixer, 100);
        float[] silent = Mix(mixer, 100);

        // 0.5 as the clip stores it, to 16 bits.
        Assert.Equal(0.5f, fading[0], 1e-4f);
        // Sample 100 is the left channel of frame 50, halfway down the ramp from 0.5 to 0.
        Assert.InRange(fading[100], 0.24f, 0.26f);
        Assert.InRange(fading[^1], 0f, 0.01f);
        // Steps by two to compare the left channel with itself one frame earlier.
        for (int i = 2; i < fading.Length; i += 2)
        {
            Assert.True(fading[i] <= fading[i - 2]);
        }

        Assert.All(silent, s => Assert.Equal(0f, s));
        // Zero volume silences the voice without ending it; the 1000-frame clip has only played
        // 300.
        Assert.True(voice.isPlaying);
    }

    [Fact]
    public void A_muted_voice_is_silent_but_ends_when_it_would_have_ended()
    {
        var (mixer, voice) = Playing(1f);
        // Set before the first block, so there is no earlier gain to fade from and the silence is
        // exact.
        voice.mute = true;

        float[] first = Mix(mixer, ClipFrames - 1);
        Assert.True(voice.isPlaying);
        Assert.Equal(ClipFrames - 1, voice.position);
        // The position stood on the last frame, 99, so a single further frame must finish the
        // voice.
        Mix(mixer, 1);

        Assert.All(first, s => Assert.Equal(0f, s));
        Assert.False(voice.isPlaying);
    }

    [Fact]
    public void The_master_soft_clips_a_loud_sum_inside_full_scale_and_keeps_quiet_signals_exact()
    {
        var loud = AudioClip.Create("loud", 10, _ => 0.9f);
        var mixer = new AudioMixer();
        for (int i = 0; i < 4; i++)
        {
            mixer.Play(new AudioVoice { clip = loud });
        }

        float[] block = Mix(mixer, 10);

        // Four voices at 0.9 sum to 3.6. The result must stay below full scale yet no lower than
        // one voice alone.
        Assert.All(block, s => Assert.InRange(s, 0.9f, 0.999f));
        var (quietMixer, _) = Playing(1f, volume: 0.25f);
        // Sample 6 is the left channel of frame 3. The comparison has no tolerance, because quiet
        // signals must pass the master unchanged.
        Assert.Equal(0.25f * At(3).left, Mix(quietMixer, 4)[6]);
    }

    [Fact]
    public void Pause_holds_the_position_unpause_resumes_it_and_stop_rewinds()
    {
        var (mixer, voice) = Playing(1f);
        Mix(mixer, 30);

        mixer.Pause(voice);
        float[] paused = Mix(mixer, 20);
        Assert.Equal(AudioVoiceState.Paused, voice.state);
        Assert.False(voice.isPlaying);
        Assert.All(paused, s => Assert.Equal(0f, s));

        mixer.UnPause(voice);
        // The 20 frames mixed during the pause must not count, so the next frame heard is 30.
        Assert.Equal(At(30), Frame(Mix(mixer, 1), 0));

        mixer.Stop(voice);
        Assert.Equal(AudioVoiceState.Stopped, voice.state);
        Assert.Equal(0, voice.position);
        Assert.All(Mix(mixer, 5), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Assigning_another_clip_stops_the_voice_and_play_without_a_clip_does_nothing()
    {
        var (mixer, voice) = Playing(1f);
        Mix(mixer, 10);

        // The old clip had 90 frames left, so the silence below comes from the assignment and not
        // from the clip running out.
        voice.clip = AudioClip.Create("other", 10, _ => 0.3f);
        Assert.False(voice.isPlaying);
        Assert.All(Mix(mixer, 5), s => Assert.Equal(0f, s));

        var empty = new AudioVoice();
        mixer.Play(empty);
        Assert.False(empty.isPlaying);
    }

    /// <summary>
    /// The clip lasts one second and the run 1.5, so the one-shot voices all end inside it: at
    /// pitch 0.73 after about 1.37 seconds, at -1.5 after about 0.67.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.73f, false)]
    [InlineData(-1.5f, false)]
    [InlineData(2.9f, true)]
    [InlineData(-0.6f, true)]
    public void Without_an_output_the_voices_keep_the_time_they_would_have_mixed(float pitch, bool loop)
    {
        var clip = AudioClip.Create("second", AudioMixer.SampleRate, _ => 0.1f);
        var mixed = new AudioMixer();
        var idle = new AudioMixer();
        var mixedVoice = new AudioVoice { clip = clip, pitch = pitch, loop = loop };
        var idleVoice = new AudioVoice { clip = clip, pitch = pitch, loop = loop };
        mixed.Play(mixedVoice);
        idle.Play(idleVoice);
        // One sixtieth of a second in stereo, the same time that Update is given below.
        var block = new float[2 * AudioMixer.SampleRate / 60];

        for (int frame = 0; frame < 90; frame++)
        {
            mixed.Mix(block);
            idle.Update(1f / 60f);
            Assert.Equal(mixedVoice.isPlaying, idleVoice.isPlaying);
            // Compared after every frame, so rounding that drifts between the two ways of
            // advancing shows up at once.
            Assert.Equal(mixedVoice.position, idleVoice.position);
        }

        Assert.Equal(loop, idleVoice.isPlaying);
    }

    [Fact]
    public void An_attached_output_drives_the_mix_and_one_that_fails_to_start_is_disposed()
    {
        var mixer = new AudioMixer();
        var voice = new AudioVoice { clip = Ramp };
        mixer.Play(voice);
        var device = new FakeOutput(starts: true);

        Assert.True(mixer.AttachOutput(device));
        mixer.Update(1f);

        Assert.Equal(1, device.pumps);
        // Update was given a whole second, but the voice moved only by the 10 frames the output
        // pulled. With an output attached, the elapsed time does not advance the voices.
        Assert.Equal(10, voice.position);

        var missing = new FakeOutput(starts: false);
        Assert.False(mixer.AttachOutput(missing));
        // The working device is given up even though its replacement fails, which leaves the mixer
        // with no output.
        Assert.True(device.disposed);
        Assert.True(missing.disposed);
        Assert.Null(mixer.output);
    }

    /// <summary>
    /// Stands in for a sound device: it remembers the mixer given to Start and pulls one block of
    /// 10 stereo frames on each Pump.
    /// </summary>
    private sealed class FakeOutput(bool starts) : IAudioOutput
    {
        private readonly float[] block = new float[20];
        private AudioMixer? mixer;

        public int pumps;
        public bool disposed;

        public bool Start(AudioMixer target)
        {
            mixer = target;
            return starts;
        }

        public void Pump()
        {
            pumps++;
            mixer!.Mix(block);
        }

        public void Dispose() => disposed = true;
    }

    private sealed class ApproxFrame : IEqualityComparer<(float left, float right)>
    {
        public bool Equals((float left, float right) x, (float left, float right) y) =>
            Math.Abs(x.left - y.left) < 1e-6f && Math.Abs(x.right - y.right) < 1e-6f;

        /// <summary>
        /// Frames within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode((float left, float right) obj) => 0;
    }
}
