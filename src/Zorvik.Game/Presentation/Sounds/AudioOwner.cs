using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Builds the audio owner of a scene: an <see cref="AudioManager"/> on a root object with one child source per
/// sound, named by its key. The music loops and starts as it wakes; the effects wait to be played. Every scene
/// that can open first builds one; only the first survives. The sounds the game makes once start-up is over, the
/// music among them, reach their sources when made (<see cref="ClipArrival"/>).
/// </summary>
public static class AudioOwner
{
    public const string Name = "AudioManager";

    public static AudioManager Create() => EngineRuntime.Current.lifecycle.Construct(() =>
    {
        var owner = new GameObject(Name);
        AudioManager manager = owner.AddComponent<AudioManager>();
        manager.sfx = [.. SoundBank.EffectKeys.Select(key => AddSource(owner.transform, key, loop: false))];
        manager.music = AddSource(owner.transform, SoundBank.MusicKey, loop: true);
        return manager;
    });

    private static AudioSource AddSource(Transform owner, string key, bool loop)
    {
        AudioSource source = new GameObject(key, owner).AddComponent<AudioSource>();
        source.loop = loop;
        source.playOnAwake = loop;
        if (SoundBank.MadeLater(key) is { } make)
        {
            ClipArrival arrival = source.gameObject.AddComponent<ClipArrival>();
            arrival.source = source;
            arrival.make = make;
        }
        else
        {
            source.clip = SoundBank.Clip(key);
        }

        return source;
    }
}
