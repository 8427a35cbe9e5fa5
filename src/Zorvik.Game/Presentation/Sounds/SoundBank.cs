using Zorvik.Engine.Audio;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Every sound of the game by key, synthesised the first time it is asked for and then kept for the whole
/// process (clips are read-only, so every scene and runtime shares them).
/// </summary>
public static class SoundBank
{
    public const string MusicKey = "Music";

    private static readonly (string key, Func<SoundBuffer> render)[] Effects =
    [
        ("AcceptSfx", ClickSound.Render),
        ("BuyProfitSfx", CoinsSound.Render),
        ("BuyFailedSfx", BuzzSound.Render),
        ("LineFire", ZapSound.Render),
        ("LineMoveSfx", WhooshSound.Render),
        ("PointExplodeSfx", PopSound.Render),
        (AudioManager.FeverSfxKey, RiserSound.Render),
        ("Die", FallSound.Render),
    ];

    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = Effects
        .Select(sound => (sound.key, make: (Func<AudioClip>)(() => Finish(sound.render(), sound.key))))
        .Append((key: MusicKey, make: () => MusicLoop.Render(MusicKey)))
        .ToDictionary(sound => sound.key, sound => new Lazy<AudioClip>(() => Made(sound.make)));

    /// <summary>The keys of the sound effects, in a fixed order.</summary>
    public static IReadOnlyList<string> EffectKeys { get; } = [.. Effects.Select(sound => sound.key)];

    private static Dictionary<string, Task<AudioClip>>? making;

    /// <summary>
    /// Starts making every sound on the thread pool, so the work overlaps the rest of start-up (opening the
    /// window); the first scene then finds them made, or waits for what is left. A sound is a pure computation of
    /// its recipe, so it comes out the same on whichever thread it is made.
    /// </summary>
    public static void Prepare() =>
        making = Clips.ToDictionary(clip => clip.Key, clip => Task.Run(() => clip.Value.Value));

    /// <summary>The making of <paramref name="key"/>'s clip when <see cref="Prepare"/> started it and it is not done yet, else null.</summary>
    public static Task<AudioClip>? Unfinished(string key) =>
        making is not null && making.TryGetValue(key, out Task<AudioClip>? task) && !task.IsCompleted ? task : null;

    /// <summary>The clip of an effect or of the music, made on first use.</summary>
    public static AudioClip Clip(string key) =>
        Clips.TryGetValue(key, out Lazy<AudioClip>? clip) ? clip.Value : throw new ArgumentException($"There is no sound \"{key}\".", nameof(key));

    /// <summary>The finished sound's clip; the synthesis buffer is freed at once.</summary>
    private static AudioClip Finish(SoundBuffer sound, string key)
    {
        using (sound)
        {
            return sound.ToClip(key);
        }
    }

    /// <summary>Makes a sound, then gives the memory its synthesis freed back to the system.</summary>
    private static AudioClip Made(Func<AudioClip> make)
    {
        AudioClip clip = make();
        NativeSamples.ReleaseFreed();
        return clip;
    }
}
