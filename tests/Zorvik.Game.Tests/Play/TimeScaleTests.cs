/*
 * Checks that setting TimeScale.Value carries through to Time.timeScale and the fixed physics
 * step, and to the music and fever pitches when an audio owner exists. ForceSetValue is shown to
 * change time and the step while leaving the pitches as they were. The audio test builds its owner
 * with CreateAudioOwner and destroys it again in a finally block, because the owner is reached
 * through static state.
 */
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Timing;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Tests.Play;

public sealed class TimeScaleTests
{
    private readonly EngineRuntime runtime = new();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.005f)]
    [InlineData(0.5f, 0.01f)]
    [InlineData(1f, 0.02f)]
    public void Setting_the_value_scales_time_and_the_physics_step_even_without_a_play_scene_or_audio(float value, float step)
    {
        // The step is the value times 0.02, so 0.25 gives 0.005 and a paused game gives 0.
        TimeScale.Value = value;

        Assert.Equal(value, TimeScale.Value);
        Assert.Equal(value, Time.timeScale);
        Assert.Equal(step, Time.fixedDeltaTime, 6);
    }

    [Fact]
    public void A_pause_stops_the_music_while_a_forced_set_changes_time_and_the_physics_step_alone()
    {
        (GameObject holder, AudioManager audio) = CreateAudioOwner();
        try
        {
            TimeScale.Value = 0f;
            Assert.Equal(0f, audio.music.pitch);
            Assert.Equal(0f, audio[AudioManager.FeverSfxKey]!.pitch);

            // Both pitches are still 0 from the pause, so finding them at 0 afterwards shows that
            // the forced set did not reach the audio.
            TimeScale.ForceSetValue(1f);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(0.02f, Time.fixedDeltaTime);
            Assert.Equal(0f, audio.music.pitch);
            Assert.Equal(0f, audio[AudioManager.FeverSfxKey]!.pitch);
        }
        finally
        {
            EngineObject.Destroy(holder);
            runtime.RunFrames(1);
        }
    }

    private static (GameObject holder, AudioManager audio) CreateAudioOwner()
    {
        var holder = new GameObject("Audio");
        // Built inactive so that the manager wakes only at the SetActive(true) below, when its
        // music and effects are already assigned.
        holder.SetActive(false);
        var music = new GameObject("Music", holder.transform).AddComponent<AudioSource>();
        var fever = new GameObject(AudioManager.FeverSfxKey, holder.transform).AddComponent<AudioSource>();
        var audio = holder.AddComponent<AudioManager>();
        audio.music = music;
        audio.sfx = [fever];
        holder.SetActive(true);
        return (holder, audio);
    }
}
