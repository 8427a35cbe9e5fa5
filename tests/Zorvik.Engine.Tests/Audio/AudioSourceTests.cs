/*
 * Tests playback through a game object's AudioSource, with the mixer's clock moved by hand through
 * runtime.audio.Update, so no device or real waiting is needed. Build creates the source through
 * EngineRuntime.Current, so each test makes its runtime first. Activation, enabling and
 * destruction then act on playback, and isPlaying and time show the result.
 */
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static readonly AudioClip OneSecond = AudioClip.Create("tone", AudioMixer.SampleRate, i => MathF.Sin(i * 0.06f) * 0.5f);

    /// <summary>
    /// Construct holds back Awake until the builder returns, so clip, pitch and playOnAwake are
    /// already set when the source wakes and decides whether to play.
    /// </summary>
    private static AudioSource Build(bool playOnAwake, float pitch = 1f)
    {
        AudioSource? source = null;
        EngineRuntime.Current.lifecycle.Construct(() =>
        {
            source = new GameObject("sfx").AddComponent<AudioSource>();
            source.clip = OneSecond;
            source.pitch = pitch;
            source.playOnAwake = playOnAwake;
        });
        return source!;
    }

    [Fact]
    public void Play_on_awake_starts_on_every_activation_and_deactivation_stops_it()
    {
        var runtime = new EngineRuntime();
        AudioSource source = Build(playOnAwake: true);
        Assert.True(source.isPlaying);

        runtime.audio.Update(0.5f);
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);

        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    /// <summary>
    /// At pitch -2 the clip starts at its end, 1 s, and runs back 2 s per second: 0.25 s leaves
    /// 0.5, another 0.249 s leaves 0.002, and the final 0.002 s overruns the start.
    /// </summary>
    [Fact]
    public void A_clip_plays_for_its_length_over_the_pitch_and_time_follows_it_without_a_sound_card()
    {
        var runtime = new EngineRuntime();
        AudioSource source = Build(playOnAwake: false, pitch: -2f);

        source.Play();
        Assert.Equal(OneSecond.length, source.time, 1e-4f);
        runtime.audio.Update(0.25f);
        Assert.Equal(0.5f, source.time, 1e-4f);
        runtime.audio.Update(0.249f);
        Assert.True(source.isPlaying);
        runtime.audio.Update(0.002f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_holds_time_and_a_disabled_or_destroyed_source_stops()
    {
        var runtime = new EngineRuntime();
        AudioSource source = Build(playOnAwake: false);
        source.Play();
        runtime.audio.Update(0.1f);

        source.Pause();
        runtime.audio.Update(0.3f);
        Assert.False(source.isPlaying);
        Assert.Equal(0.1f, source.time, 1e-4f);
        source.UnPause();
        Assert.True(source.isPlaying);

        source.enabled = false;
        Assert.False(source.isPlaying);
        source.Play();
        Assert.False(source.isPlaying);

        source.enabled = true;
        source.Play();
        // Destroy waits for the end of the frame, so a frame must run before the source stops.
        EngineObject.Destroy(source.gameObject);
        runtime.RunFrame();
        Assert.False(source.isPlaying);
    }
}
