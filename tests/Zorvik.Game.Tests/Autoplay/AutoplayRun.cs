using Zorvik.Autoplay;
using Zorvik.Composition;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Scenes;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tests.Autoplay;

/// <summary>
/// The composed game headless, played by the built-in player (or left alone) from a scene, with a seed and presets,
/// past the tutorials.
/// </summary>
public sealed class AutoplayRun : IDisposable
{
    public AutoplayRun(string scene, int seed, bool autoplay, params (string key, string value)[] prefs)
        : this(scene, seed, autoplay ? new AutoplayPlan() : null, prefs)
    {
    }

    /// <param name="plan">The built-in player's plan; null leaves the game alone.</param>
    public AutoplayRun(string scene, int seed, AutoplayPlan? plan, params (string key, string value)[] prefs)
    {
        recording = new InputRecording();
        player = plan is null ? null : new AutoplayInput(recording, plan);
        IInputSource input = (IInputSource?)player ?? new VirtualInputSource();
        runtime = GameComposition.Compose(new GameSetup { input = input, seed = seed });
        // Past the first-run tutorial and the grid lessons, which hold their points until they are struck: an idle
        // run would never end.
        Prefs.TutorialFinished = true;
        Prefs.Grid2TutorialCount = 4;
        Prefs.Grid3TutorialCount = 4;
        foreach ((string key, string value) in prefs)
        {
            Prefs.SetFromText(key, value);
        }

        runtime.scenes.Load(scene, LoadSceneMode.Single);
    }

    public EngineRuntime runtime { get; }

    /// <summary>The built-in player, or null when the game is left alone.</summary>
    public AutoplayInput? player { get; }

    /// <summary>What the player did, as input-script lines.</summary>
    public InputRecording recording { get; }

    public GameManager? game => GameManager.IfPresent;

    public void RunFrames(int frames) => runtime.RunFrames(frames);

    /// <summary>Runs frame by frame until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
    public void RunUntil(Func<bool> done, int limit, string what)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done())
            {
                return;
            }

            runtime.RunFrame();
        }

        Assert.Fail($"{what} did not happen within {limit} frames.");
    }

    public void Dispose() => runtime.Shutdown();
}
