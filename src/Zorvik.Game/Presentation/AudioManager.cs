using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Scenes;
using Zorvik.Persistence;

namespace Zorvik.Presentation;

/// <summary>
/// Owns every sound source of the game: the effects, found by key (their object's name), and the music. One
/// exists for the whole runtime: the first copy is kept across scene loads and any later copy destroys itself.
/// </summary>
public sealed class AudioManager : PersistentSingleton<AudioManager>
{
    public const string FeverSfxKey = "FeverSfx";

    public AudioSource[] sfx = [];
    public AudioSource music = null!;

    /// <summary>1 plays the music forwards, -1 backwards.</summary>
    private float pitchMultiplier = 1f;
    private float feverPitch = 1f;

    /// <summary>The source whose key is <paramref name="key"/>, searching the effects and then the music; the last match wins.</summary>
    public AudioSource? this[string key]
    {
        get
        {
            AudioSource? found = null;
            foreach (AudioSource source in sfx)
            {
                if (source.name == key)
                {
                    found = source;
                }
            }

            return music is not null && music.name == key ? music : found;
        }
    }

    /// <summary>Sets the music's speed; its sign follows <see cref="IsMusicReversed"/>.</summary>
    public float MusicPitch
    {
        set => music.pitch = pitchMultiplier * value;
    }

    /// <summary>Plays the music backwards (true) or forwards, keeping its speed.</summary>
    public bool IsMusicReversed
    {
        set
        {
            pitchMultiplier = value ? -1f : 1f;
            MusicPitch = MathF.Abs(music.pitch);
        }
    }

    /// <summary>The fever sound's speed before the game speed is applied; setting it also sets the source's pitch.</summary>
    public float FeverPitch
    {
        get => feverPitch;
        set
        {
            feverPitch = value;
            this[FeverSfxKey]!.pitch = value;
        }
    }

    public void UpdateVolume()
    {
        float effects = Prefs.SfxOn ? Prefs.SfxVolume : 0f;
        foreach (AudioSource source in sfx)
        {
            source.volume = effects;
        }

        music.volume = Prefs.MusicOn ? Prefs.MusicVolume : 0f;
    }

    protected override void AwakeInstance()
    {
        SceneManager.sceneLoaded += RestartMusic;
        UpdateVolume();
    }

    protected override void OnDestroyInstance() => SceneManager.sceneLoaded -= RestartMusic;

    private void RestartMusic(Scene scene, LoadSceneMode mode)
    {
        if (music is not null && music.isPlaying)
        {
            music.Play();
        }
    }
}
