using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Logging;

namespace Zorvik.Engine.Audio;

/// <summary>
/// Plays a clip through the runtime's mixer. With <see cref="playOnAwake"/> (on by default) it starts every time
/// it becomes active and enabled; it stops when its object is deactivated or destroyed or the component is
/// disabled. A negative pitch plays backwards, from the clip's end when started that way.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const float MaxPitch = 3f;

    private static readonly ILogger Log = GameLog.For("Audio");

    private readonly AudioVoice voice = new();

    /// <summary>The clip to play; assigning a different one stops the source.</summary>
    public AudioClip? clip
    {
        get => voice.clip;
        set => voice.clip = value;
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => voice.volume;
        set => voice.volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, -3 to 3; below 0 the clip plays backwards.</summary>
    public float pitch
    {
        get => voice.pitch;
        set => voice.pitch = Math.Clamp(value, -MaxPitch, MaxPitch);
    }

    public bool loop
    {
        get => voice.loop;
        set => voice.loop = value;
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute
    {
        get => voice.mute;
        set => voice.mute = value;
    }

    public bool playOnAwake { get; set; } = true;

    /// <summary>True while the clip plays; false when stopped, paused or finished.</summary>
    public bool isPlaying => voice.isPlaying;

    /// <summary>Play position in seconds.</summary>
    public float time => voice.time;

    private static AudioMixer mixer => EngineRuntime.Current.audio;

    /// <summary>Plays the clip from its start (from its end at a negative pitch), restarting it if it plays.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled)
        {
            Log.LogWarning("Cannot play the disabled audio source {Source}.", gameObject.name);
            return;
        }

        mixer.Play(voice);
    }

    public void Stop() => mixer.Stop(voice);

    public void Pause() => mixer.Pause(voice);

    public void UnPause() => mixer.UnPause(voice);

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
