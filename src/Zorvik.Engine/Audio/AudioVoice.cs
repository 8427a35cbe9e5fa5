namespace Zorvik.Engine.Audio;

/// <summary>
/// One sound the mixer can play: a clip and how to play it. Volume, pitch, loop and mute may change while it
/// plays and apply from the next mixed block; a negative pitch plays backwards. Start and stop it through
/// <see cref="AudioMixer"/>.
/// </summary>
public sealed class AudioVoice
{
    private AudioClip? source;

    public float volume = 1f;

    public float pitch = 1f;

    public bool loop;

    /// <summary>A muted voice stays silent but keeps advancing, so it ends when it would have ended.</summary>
    public bool mute;

    /// <summary>The clip to play. Assigning a different clip stops the voice.</summary>
    public AudioClip? clip
    {
        get => source;
        set
        {
            if (ReferenceEquals(source, value))
            {
                return;
            }

            source = value;
            state = AudioVoiceState.Stopped;
            cursor = 0;
        }
    }

    public AudioVoiceState state { get; internal set; }

    public bool isPlaying => state == AudioVoiceState.Playing;

    /// <summary>Play position in frames of the clip.</summary>
    public double position => cursor / (double)AudioMixer.FrameOne;

    /// <summary>Play position in seconds.</summary>
    public float time => (float)(position / AudioMixer.SampleRate);

    /// <summary>Play position in frames as 32.32 fixed point: stepping by whole increments keeps mixing and skipping in step exactly.</summary>
    internal long cursor;

    /// <summary>The mixer whose list holds the voice, and its index there.</summary>
    internal AudioMixer? holder;
    internal int slot;

    /// <summary>Gain applied at the end of the last mixed block, ramped from there to avoid clicks; negative when none was.</summary>
    internal float lastGain = -1f;
}
