using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Play;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Level;

/// <summary>
/// Decides, for a whole run, which grid is shown, which difficulty is played and when each point launches: it plays
/// the patterns of the current group in shuffled order, climbs from easy to hard and on to the next grid, and
/// switches to the fever patterns while fever is on.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const string FeverDiff = "Fever";

    /// <summary>Factor on the point speed multiplier at each grid change.</summary>
    public float multiplierMul = 1f;

    /// <summary>Amount added to the point speed multiplier at each grid change.</summary>
    public float multiplierAdd;

    /// <summary>The grid visuals by grid value; each has one child per mode, by mode value.</summary>
    public GameObject[] grids = [];

    /// <summary>The spawn-pattern tables by grid value.</summary>
    public Level[] patterns = [];

    /// <summary>Fever pattern count of each grid for the run's mode.</summary>
    public int[] feverGrids = new int[4];

    public Mode gameMode;

    public static LevelManager? Instance { get; private set; }

    public Grid Grid { get; set; }

    public Difficulty Diff { get; set; }

    public DetailedDifficulty DetailDiff { get; set; }

    /// <summary>Factor on every point's speed and growth; the tutorials hold points still with 0.</summary>
    public float TimeScale { get; set; } = 1f;

    public static Grid RandomGridExcept(Grid exception) => (Grid)(((int)exception + Random.Range(1, 3)) % 3);

    public void InitFeverLevel()
    {
    }

    public void SetGrid(Grid grid) => Grid = grid;

    public void UpdateBestGrid()
    {
    }

    public int GetPatternCount() => 0;

    public IEnumerable<Step> GetSteps(int patternIndex) => [];

    public IEnumerator StartLevelManageCoroutine()
    {
        yield break;
    }

    public IEnumerator CallPatternsRandomlyCoroutine()
    {
        yield break;
    }

    public IEnumerator CallPatternCoroutine(int patternIndex, bool isFeverPattern)
    {
        yield break;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>One row as the spawner uses it.</summary>
    public readonly record struct Step(float waitTime, float position, float speed, Color color, float scale);
}
