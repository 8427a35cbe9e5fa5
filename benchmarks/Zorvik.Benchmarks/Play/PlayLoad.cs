using Zorvik.Benchmarks.UI;
using Zorvik.Common;
using Zorvik.Composition;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Benchmarks.Play;

/// <summary>
/// The real play scene on Grid5, headless or drawn into a device that only counts, with the spawner stopped so a
/// benchmark decides what is on the field: <see cref="Fill"/> puts a given number of points (with thorns), strike
/// lines, pops and reward images in flight, and <see cref="Refill"/> lays one of the two fields the frame
/// benchmarks measure.
/// </summary>
public sealed class PlayLoad
{
    private static readonly Color[] Colors = [new(1f, 0.3f, 0.43f), new(0.2f, 0.9f, 0.65f), new(1f, 0.6f, 0.2f), new(0.4f, 0.6f, 1f)];

    /// <summary>"Peak": every pool in use during a fever. "Steady": ordinary play.</summary>
    public const string Peak = "Peak";
    public const string Steady = "Steady";

    /// <summary>
    /// Loads the play scene; <paramref name="prefs"/> sets preferences before it loads. A drawn load draws into
    /// <paramref name="device"/> (a counting one when null) at the view size <paramref name="screen"/> reports.
    /// </summary>
    public PlayLoad(bool drawn, Action? prefs = null, IGraphicsDevice? device = null, Func<(int width, int height)>? screen = null)
    {
        runtime = GameComposition.Compose(new GameSetup { seed = 1, device = new SilentDevice() });
        runtime.screen.source = screen;
        Prefs.TutorialFinished = true;
        Prefs.SelectedGrid = Grid.Grid5;
        prefs?.Invoke();
        if (drawn)
        {
            runtime.renderer = new RenderPipeline(device ?? new NullGraphicsDevice(), new WorldPass(), new InterfacePass());
        }

        runtime.scenes.Load(SceneNames.Game, LoadSceneMode.Single);
        runtime.RunFrames(2);
        manager = GameManager.Instance;
        LevelManager.Instance.StopAllCoroutines();
    }

    public EngineRuntime runtime { get; }

    public GameManager manager { get; }

    /// <summary>Starts a fever through the gauge, as a strike completing the first band does, and makes it last.</summary>
    public void StartFever()
    {
        FeverSystem fever = runtime.lifecycle.behaviours.OfType<FeverSystem>().Single();
        fever.grid3Time = fever.grid4Time = fever.grid5Time = float.MaxValue;
        ComboManager.Instance.Gauge = 20f;
        while (!FeverSystem.IsFever)
        {
            runtime.RunFrame();
        }

        // Past the first fever's slow start and the flash.
        runtime.RunFrames(120);
    }

    /// <summary>
    /// Lays <paramref name="field"/> out afresh and plays past the launch frame, whose one-off work (first contacts,
    /// growth starting) is not a steady frame. A peak field needs <see cref="StartFever"/> once before.
    /// </summary>
    public void Refill(string field)
    {
        if (field == Peak)
        {
            PoolSizes pools = PoolSizes.From(PatternTables.shipped);
            Fill(pools.points, pools.lines, pools.pops, rewards: 48);
        }
        else
        {
            Fill(points: 3, lines: 4, pops: 2, rewards: 2);
        }

        runtime.RunFrames(2);
    }

    /// <summary>Clears the field, then launches the given numbers of each from idle pool members.</summary>
    public void Fill(int points, int lines, int pops, int rewards)
    {
        manager.DeactivatePoints();
        manager.DeactiveLines();
        foreach (PointAnimation pop in manager.pointAnimations)
        {
            pop.DisableObject();
        }

        ComboEffect reward = ComboManager.Instance.effect!;
        reward.StopAllCoroutines();
        foreach (Image image in reward.images)
        {
            image.gameObject.SetActive(false);
        }

        int dots = manager.Dots.Count;
        bool fever = FeverSystem.IsFever;

        // Thorns mark points launched outside fever; in fever they stay until their points are popped.
        FeverSystem.IsFever = false;
        for (int i = 0; i < points; i++)
        {
            manager.ProducePoint(i * dots / (float)points, 150f, Colors[i % Colors.Length], 28f);
        }

        FeverSystem.IsFever = fever;
        for (int i = 0; i < lines; i++)
        {
            manager.GetLine()?.Produce(i % dots, (i + 1) % dots, manager.comboCount);
        }

        for (int i = 0; i < pops; i++)
        {
            manager.GetPointAnimation()?.PopAnimation(Colors[i % Colors.Length], new Vector3(-400f + 800f * i / pops, 300f, 0f), 28f);
        }

        reward.CollectReward(rewards, new Vector2(0f, -1f));
    }

    public int active => manager.points.Count(IsActive) + manager.lines.Count(IsActive) + manager.pointAnimations.Count(IsActive);

    private static bool IsActive(Component member) => member.gameObject.activeSelf;
}
