using Microsoft.Extensions.Time.Testing;
using Zorvik.Common;
using Zorvik.Composition;
using Zorvik.Engine.Scenes;
using Zorvik.Installation;
using Zorvik.Persistence;
using Zorvik.Platform.Device;
using Zorvik.Platform.Storage;
using Zorvik.Scenes.Play;
using Zorvik.Testing;

namespace Zorvik.Tests.Scenes;

/// <summary>
/// The <see cref="StepHarness"/> over the real game as the desktop host composes it, headless: a store in a temporary
/// data folder, the shipped settings, a seed, a wall clock the test moves by hand and preset preferences, with
/// <see cref="Slide(int, int[])"/> over the dots of the grid in play. Disposing shuts the runtime down before the
/// store closes, so the scene's OnDisable and OnDestroy run against this harness's store, not the next one's.
/// </summary>
public sealed class GameHarness : StepHarness
{
    private static readonly DateTimeOffset StartOfPlay = new(2026, 3, 14, 9, 30, 0, TimeSpan.Zero);

    private readonly string dataFolder;

    public GameHarness(string scene, int seed = 1, params (string key, string value)[] prefs)
        : this(scene, seed, refreshRate: 60, prefs)
    {
    }

    /// <param name="refreshRate">The display's refresh rate in hertz, as a window would report it.</param>
    /// <param name="device">The phone the game runs on; one that only records, in English, when null.</param>
    public GameHarness(string scene, int seed, int refreshRate, (string key, string value)[] prefs, IDevice? device = null)
        : this(Directory.CreateTempSubdirectory("zorvik-game-").FullName, new FakeTimeProvider(StartOfPlay), seed, refreshRate, device)
    {
        foreach ((string key, string value) in prefs)
        {
            Prefs.SetFromText(key, value);
        }

        runtime.scenes.Load(scene, LoadSceneMode.Single);
        RunFrames(1);
    }

    private GameHarness(string dataFolder, FakeTimeProvider wallClock, int seed, int refreshRate, IDevice? device)
        : base(fingers => GameComposition.Compose(new GameSetup
        {
            settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder),
            store = new SqlitePreferenceStore(dataFolder),
            input = fingers,
            seed = seed,
            wallClock = wallClock,
            refreshRate = refreshRate,
            device = device,
        }))
    {
        this.dataFolder = dataFolder;
        this.wallClock = wallClock;
    }

    /// <summary>
    /// Starts on the main scene with the first-run tutorial done (unless a preference says otherwise), then loads
    /// the play scene that <paramref name="buildPlayScene"/> builds and runs <paramref name="frames"/> frames of it.
    /// </summary>
    public static GameHarness InPlayScene(Action buildPlayScene, int frames, (string key, string value)[] prefs)
    {
        var game = new GameHarness(SceneNames.Main, prefs: [("TutorialFinished", "1"), .. prefs]);
        game.runtime.scenes.Register(SceneNames.Game, _ => buildPlayScene());
        game.runtime.scenes.Load(SceneNames.Game, LoadSceneMode.Single);
        game.RunFrames(frames);
        return game;
    }

    /// <summary>The wall clock the game reads dates from; tests move it on by hand.</summary>
    public FakeTimeProvider wallClock { get; }

    /// <summary>
    /// Puts a finger down beside the first dot of the grid in play, then moves it over each dot in turn, one frame
    /// each; the finger stays down.
    /// </summary>
    public void Slide(int finger, params int[] dots) => Slide(finger, [.. dots.Select(DotLocator.ViewPosition)]);

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        ((SqlitePreferenceStore)runtime.preferences).Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
