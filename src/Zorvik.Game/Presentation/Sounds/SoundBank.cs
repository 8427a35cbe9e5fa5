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
        .ToDictionary(sound => sound.key, sound => new Lazy<AudioClip>(sound.make));

    /// <summary>The keys of the sound effects, in a fixed order.</summary>
    public static IReadOnlyList<string> EffectKeys { get; } = [.. Effects.Select(sound => sound.key)];

    private static bool prepared;
    private static Task<AudioClip>? makingMusic;

    /// <summary>
    /// Starts making the effects on the thread pool, one after another on one thread, so the work overlaps the rest
    /// of start-up (opening the window); the first scene then finds them made, or finishes them itself. The music
    /// is made later, once start-up is over (<see cref="MadeLater"/>). A sound is a pure computation of
    /// its recipe, so it comes out the same on whichever thread it is made.
    /// </summary>
    public static void Prepare()
    {
        prepared = true;
        Task.Run(() =>
        {
            foreach (string key in EffectKeys)
            {
                _ = Clip(key);
            }

            NativeSamples.ReleaseFreed();
        });
    }

    /// <summary>
    /// After <see cref="Prepare"/>, while the music is not made, starts making it on the thread pool when called (once
    /// for the process); else null, and the clip is made when asked for.
    /// </summary>
    public static Func<Task<AudioClip>>? MadeLater(string key) =>
        prepared && key == MusicKey && makingMusic is not { IsCompleted: true } ? MakeMusic : null;

    private static Task<AudioClip> MakeMusic() => LazyInitializer.EnsureInitialized(ref makingMusic, () => Task.Run(() =>
    {
        AudioClip music = Clip(MusicKey);
        NativeSamples.ReleaseFreed();
        return music;
    }));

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
}
