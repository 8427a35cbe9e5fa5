using Zorvik.Engine.Audio;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Every sound of the game by key, synthesised the first time it is asked for and then kept for the whole
/// process (clips are read-only, so every scene and runtime shares them).
/// </summary>
public static class SoundBank
{
    public const string MusicKey = "Music";

    /// <summary>The sound of a run's end.</summary>
    public const string DieKey = "Die";

    private static readonly (string key, Func<SoundBuffer> render)[] Effects =
    [
        ("AcceptSfx", ClickSound.Render),
        ("BuyProfitSfx", CoinsSound.Render),
        ("BuyFailedSfx", BuzzSound.Render),
        ("LineFire", ZapSound.Render),
        ("LineMoveSfx", WhooshSound.Render),
        ("PointExplodeSfx", PopSound.Render),
        (AudioManager.FeverSfxKey, RiserSound.Render),
        (DieKey, FallSound.Render),
    ];

    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = Effects
        .Select(sound => (sound.key, make: (Func<AudioClip>)(() => Finish(sound.render(), sound.key))))
        .Append((key: MusicKey, make: () => MusicLoop.Render(MusicKey)))
        .ToDictionary(sound => sound.key, sound => new Lazy<AudioClip>(sound.make));

    /// <summary>The keys of the sound effects, in a fixed order.</summary>
    public static IReadOnlyList<string> EffectKeys { get; } = [.. Effects.Select(sound => sound.key)];

    /// <summary>
    /// Sounds no one hears in the first moments of the game, made once start-up is over, in this order: the music
    /// (which starts when it arrives), the fever's build and the end of a run.
    /// </summary>
    private static readonly string[] MadeAfterStartUp = [MusicKey, AudioManager.FeverSfxKey, DieKey];

    private static readonly Lock Making = new();

    private static bool prepared;
    private static Dictionary<string, Task<AudioClip>>? makingLater;

    /// <summary>
    /// Starts making the effects the first scenes can play at once on the thread pool, one after another on one
    /// thread, so the work overlaps the rest of start-up (opening the window); the first scene then finds them made,
    /// or finishes them itself. The rest are made once start-up is over (<see cref="MadeLater"/>). A sound is a pure
    /// computation of its recipe, so it comes out the same on whichever thread it is made.
    /// </summary>
    public static void Prepare()
    {
        prepared = true;
        Task.Run(() =>
        {
            foreach (string key in EffectKeys.Except(MadeAfterStartUp))
            {
                _ = Clip(key);
            }

            NativeSamples.ReleaseFreed();
        });
    }

    /// <summary>
    /// After <see cref="Prepare"/>, for a sound made once start-up is over and not made yet: starts making all such
    /// sounds on the thread pool when first called, one after another, and gives the making of this one. Else null,
    /// and the clip is made when asked for.
    /// </summary>
    public static Func<Task<AudioClip>>? MadeLater(string key)
    {
        if (!prepared || !MadeAfterStartUp.Contains(key) || Clips[key].IsValueCreated)
        {
            return null;
        }

        return () =>
        {
            lock (Making)
            {
                return (makingLater ??= StartMakingLater())[key];
            }
        };
    }

    private static Dictionary<string, Task<AudioClip>> StartMakingLater()
    {
        var making = new Dictionary<string, Task<AudioClip>>();
        Task previous = Task.CompletedTask;
        foreach (string key in MadeAfterStartUp)
        {
            Task<AudioClip> next = previous.ContinueWith(_ => Clip(key), TaskScheduler.Default);
            making.Add(key, next);
            previous = next;
        }

        previous.ContinueWith(_ => NativeSamples.ReleaseFreed(), TaskScheduler.Default);
        return making;
    }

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
