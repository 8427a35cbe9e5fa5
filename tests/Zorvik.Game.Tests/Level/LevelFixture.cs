using Zorvik.Common;
using Zorvik.Composition;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Scenes;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes;
using Zorvik.Scenes.Play;
using Zorvik.Testing;
using Zorvik.Tutorial;

namespace Zorvik.Tests.Level;

/// <summary>
/// A play scene reduced to what the level manager talks to: the play controller with the dots of every grid,
/// the four grid visuals, the tutorial seams and small pattern tables. The point pool is empty unless a test adds
/// points, so a pattern ends as soon as its waits have passed.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    private readonly HashSet<Point> wasActive = [];
    private readonly StepHarness steps;

    public LevelFixture(Zorvik.Level.Level[] tables, int seed = 1, bool continued = false, Action? prefs = null)
    {
        steps = new StepHarness(fingers => GameComposition.Compose(new GameSetup { seed = seed, input = fingers }));
        Prefs.TutorialFinished = true;
        Prefs.Grid2TutorialCount = 4;
        Prefs.Grid3TutorialCount = 4;
        prefs?.Invoke();
        FeverSystem.PointInterval = PointInterval;
        runtime.scenes.Register(SceneNames.Game, _ => Build(tables, continued));
        runtime.scenes.Load(SceneNames.Game, LoadSceneMode.Single);
        runtime.frameEnded += RecordLaunches;
        runtime.RunFrames(1);
    }

    /// <summary>Seconds of real time for which drawing is blocked at a switch into or out of fever.</summary>
    public const float PointInterval = 1f;

    public EngineRuntime runtime => steps.runtime;

    public GameManager game { get; private set; } = null!;

    public LevelManager level { get; private set; } = null!;

    public GameObject[] grids { get; } = new GameObject[4];

    /// <summary>Runs frames until <paramref name="done"/> holds, failing after <paramref name="limit"/> frames.</summary>
    public void RunUntil(Func<bool> done, int limit = 20000) => steps.RunUntil(done, limit, "done");

    public static void SetFever(bool on) => FeverSystem.IsFever = on;

    /// <summary>Gives the play controller a pool of <paramref name="count"/> idle points.</summary>
    public void AddPoints(int count)
    {
        for (int i = 0; i < count; i++)
        {
            game.points.Add(PlayPrefabs.Point());
        }
    }

    /// <summary>Every point launched so far: its colour, launch position and grid, in launch order.</summary>
    public List<(string color, float position, Grid grid)> launches { get; } = [];

    /// <summary>When set, every point is taken off the field in the frame it was launched, as if struck at once.</summary>
    public bool strike { get; set; } = true;

    /// <summary>Records the points that became active during the frame.</summary>
    private void RecordLaunches()
    {
        foreach (Point point in game.points)
        {
            bool active = point.gameObject.activeSelf;
            if (active && !wasActive.Contains(point))
            {
                launches.Add((point.Color.ToHex(), PositionOf(point.Target), level.Grid));
            }

            if (active && !strike)
            {
                wasActive.Add(point);
            }
            else
            {
                point.gameObject.SetActive(false);
                wasActive.Remove(point);
            }
        }
    }

    public void Dispose() => steps.Dispose();

    /// <summary>A table with every reachable group of both modes, <paramref name="patterns"/> one-point patterns each.</summary>
    public static Zorvik.Level.Level Table(int patterns, float waitTime = 0.05f)
    {
        var table = new Zorvik.Level.Level();
        foreach ((Mode mode, string difficulty, DetailedDifficulty detail) in LevelTableLoader.ReachableGroups)
        {
            for (int i = 0; i < patterns; i++)
            {
                table.param.Add(new Zorvik.Level.Level.Param
                {
                    mode = mode.ToString(),
                    difficulty = difficulty,
                    detailedDifficulty = detail.ToString(),
                    patternIndex = i,
                    waitTime = waitTime,
                    position = i,
                    speed = 200f,
                    color = "FFFFFFFF",
                    scale = 25f,
                });
            }
        }

        return table;
    }

    public static Zorvik.Level.Level[] Tables(int patterns, float waitTime = 0.05f) =>
        [.. Enum.GetValues<Grid>().Select(_ => Table(patterns, waitTime))];

    /// <summary>The launch position, to a tenth, of a point headed for <paramref name="target"/>.</summary>
    private float PositionOf(Vector2 target)
    {
        int dots = game.Dots.Count;
        return Enumerable.Range(0, dots * 10).Select(t => t / 10f)
            .MinBy(p => Vector2.Distance(-game.GetPointPosition(p).XY(), target));
    }

    private void Build(Zorvik.Level.Level[] tables, bool continued)
    {
        MainCamera.Create(Prefs.CameraSize);
        var play = new GameObject("Game Manager");
        game = play.AddComponent<GameManager>();
        game.Continued = continued;
        new GameObject("Effect Manager").AddComponent<EffectManager>();
        List<GameObject>[] dots = [game.dotsGrid2, game.dotsGrid3, game.dotsGrid4, game.dotsGrid5];
        foreach (Grid grid in Enum.GetValues<Grid>())
        {
            for (int k = 0; k < GridGeometry.DotCount(grid); k++)
            {
                var dot = new GameObject($"Dot ({k})", play.transform) { layer = GameLayers.Dot };
                dot.transform.position = new Vector3(GridGeometry.DotPosition(grid, k), 0f);
                dots[(int)grid].Add(dot);
            }

            grids[(int)grid] = new GameObject($"{grid}");
            new GameObject(nameof(Mode.Classic), grids[(int)grid].transform).SetActive(false);
            new GameObject(nameof(Mode.Decimal), grids[(int)grid].transform).SetActive(false);
            grids[(int)grid].SetActive(false);
        }

        level = new GameObject("Level Manager").AddComponent<LevelManager>();
        level.patterns = tables;
        level.grids = grids;
        level.multiplierMul = PlaySettings.Level.MultiplierMul;
        level.multiplierAdd = PlaySettings.Level.MultiplierAdd;
        level.initialTutorial = new GameObject("Initial Tutorial").AddComponent<InitialTutorial>();
        level.earlyTutorial = new GameObject("Early Tutorial").AddComponent<EarlyTutorial>();
    }
}
