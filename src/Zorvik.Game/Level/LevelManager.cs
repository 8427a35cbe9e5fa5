using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Tutorial;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Level;

/// <summary>
/// Decides, for a whole run, which grid is shown, which difficulty is played and when each point launches: it plays
/// the patterns of the current group in shuffled order, climbs from easy to hard and on to the next grid, and
/// switches to the fever patterns while fever is on.
/// </summary>
public sealed class LevelManager : SceneSingleton<LevelManager>
{
    public const string FeverDiff = "Fever";

    public InitialTutorial? initialTutorial;

    public EarlyTutorial? earlyTutorial;

    /// <summary>Factor on the point speed multiplier at each grid change.</summary>
    public float multiplierMul;

    /// <summary>Amount added to the point speed multiplier at each grid change.</summary>
    public float multiplierAdd;

    /// <summary>The grid visuals by grid value; each has one child per mode, by mode value.</summary>
    public GameObject[] grids = [];

    /// <summary>The spawn-pattern tables by grid value.</summary>
    public Level[] patterns = [];

    /// <summary>The steps of each pattern already played, by table, mode, group and pattern.</summary>
    private readonly Dictionary<(Level, Mode, bool, Difficulty, DetailedDifficulty, int), Step[]> stepsRead = [];

    /// <summary>Fever pattern count of each grid for the run's mode.</summary>
    public int[] feverGrids = new int[4];

    public Mode gameMode;

    /// <summary>False: the run is set up (grid shown, dot spacing measured) but no pattern launches; a scene that places points itself says so.</summary>
    public bool playsPatterns = true;

    public Grid Grid { get; set; }

    public Difficulty Diff { get; set; }

    public DetailedDifficulty DetailDiff { get; set; }

    /// <summary>Factor on every point's speed and growth; the tutorials hold points still with 0.</summary>
    public float TimeScale { get; set; } = 1f;

    private static GameManager Game => GameManager.Instance;

    /// <summary>One of the other two of <c>Grid2</c>, <c>Grid3</c> and <c>Grid4</c> (from <c>Grid5</c>: <c>Grid3</c> or <c>Grid4</c>).</summary>
    public static Grid RandomGridExcept(Grid exception) => (Grid)(((int)exception + Random.Range(1, 3)) % 3);

    public void InitFeverLevel()
    {
        string mode = gameMode.ToString();
        for (int i = 0; i < feverGrids.Length; i++)
        {
            feverGrids[i] = patterns[i].param.Last(row => row.mode == mode && row.difficulty == FeverDiff && row.detailedDifficulty == nameof(DetailedDifficulty.Easy)).patternIndex + 1;
        }
    }

    public void SetGrid(Grid grid)
    {
        grids[(int)Grid].SetActive(false);
        Grid = grid;
        ShowGrid();
        DetailDiff = DetailedDifficulty.Easy;
        Game.Multiplier = Game.Multiplier * multiplierMul + multiplierAdd;
        Game.DeactiveLines();
    }

    public void UpdateBestGrid()
    {
        if (Prefs.BestGrid < Grid)
        {
            Prefs.BestGrid = Grid;
        }
    }

    public int GetPatternCount()
    {
        string mode = gameMode.ToString(), difficulty = Diff.ToString(), detail = DetailDiff.ToString();
        return patterns[(int)Grid].param.Last(row => row.mode == mode && row.difficulty == difficulty && row.detailedDifficulty == detail).patternIndex + 1;
    }

    /// <summary>The steps of one pattern of the current grid: of the fever group while fever is on, else of the current group.</summary>
    public IReadOnlyList<Step> GetSteps(int patternIndex)
    {
        // The group is chosen now; a pattern not read at the start is read from its table the first time it plays.
        bool fever = FeverSystem.IsFever;
        Level table = patterns[(int)Grid];
        var key = (table, gameMode, fever, fever ? default : Diff, fever ? default : DetailDiff, patternIndex);
        if (!stepsRead.TryGetValue(key, out Step[]? steps))
        {
            string mode = gameMode.ToString();
            string difficulty = fever ? FeverDiff : Diff.ToString();
            string detail = fever ? nameof(DetailedDifficulty.Easy) : DetailDiff.ToString();
            steps = [.. table.param
                .Where(row => row.mode == mode && row.difficulty == difficulty && row.detailedDifficulty == detail && row.patternIndex == patternIndex)
                .Select(row => new Step(row.waitTime, row.position, row.speed, row.color.ToColor(), row.scale))];
            stepsRead[key] = steps;
        }

        return steps;
    }

    /// <summary>The run: the first-run tutorial if it is due, then the groups one after another, forever.</summary>
    public IEnumerator StartLevelManageCoroutine()
    {
        bool gridTutorials = true;
        if (InitialTutorial.IsTutorial)
        {
            gridTutorials = false;
            Game.ChangeLineWidth();
            yield return initialTutorial!.Execute();
        }

        while (true)
        {
            Game.ChangeLineWidth();
            if (gridTutorials && Diff == Difficulty.General && DetailDiff == DetailedDifficulty.Easy)
            {
                StartCoroutine(earlyTutorial!.WaitOpposite());

                // Lessons run on the tutorial, so that an opposite-side warning can cut them short.
                if (Grid == Grid.Grid3)
                {
                    yield return earlyTutorial.StartCoroutine(earlyTutorial.Grid3Tutorial());
                }
                else if (Grid == Grid.Grid2)
                {
                    yield return earlyTutorial.StartCoroutine(earlyTutorial.Grid2Tutorial());
                }
            }

            yield return CallPatternsRandomlyCoroutine();
            Progress();
        }
    }

    /// <summary>Every pattern of the current group once, in shuffled order, with fever patterns after any that fever interrupted.</summary>
    public IEnumerator CallPatternsRandomlyCoroutine()
    {
        foreach (int index in ShuffledIndices(GetPatternCount()))
        {
            yield return CallPatternCoroutine(index, false);
            int feverCount = feverGrids[(int)Grid];
            int j = 0;
            while (FeverSystem.IsFever)
            {
                if (j == feverCount)
                {
                    j = 0;
                }

                yield return CallPatternCoroutine(j, true);
                j++;
            }
        }
    }

    /// <summary>
    /// Launches one pattern, turned by a random offset, and waits until its points are gone. A switch into or out
    /// of fever cuts it short and blocks drawing for a moment of real time instead.
    /// </summary>
    public IEnumerator CallPatternCoroutine(int patternIndex, bool isFeverPattern)
    {
        IReadOnlyList<Step> steps = GetSteps(patternIndex);
        float offset = RotationOffset();
        Game.DeactivatePoints();

        bool switched = false;
        for (int i = 0; i < steps.Count; i++)
        {
            Step step = steps[i];
            if (FeverSystem.IsFever != isFeverPattern)
            {
                switched = true;
                break;
            }

            float position = (step.position + offset) % Game.Dots.Count;
            yield return Game.ProducePointCoroutine(step.waitTime, position, step.speed, step.color, step.scale);
        }

        while (!switched)
        {
            if (FeverSystem.IsFever != isFeverPattern)
            {
                switched = true;
            }
            else if (!Game.IsPointRemained())
            {
                yield break;
            }
            else
            {
                yield return null;
            }
        }

        Game.CanDrawLine = false;
        yield return new WaitForSecondsRealtime(FeverSystem.PointInterval);
        Game.CanDrawLine = true;
    }

    /// <summary>Reads the steps of every pattern of every table now, so no pattern is read from its table in play.</summary>
    private void ReadAllSteps()
    {
        var read = new Dictionary<(Level, Mode, bool, Difficulty, DetailedDifficulty, int), List<Step>>();
        foreach (Level table in patterns)
        {
            foreach (Level.Param row in table.param)
            {
                if (!TryNamed(row.mode, out Mode mode))
                {
                    continue;
                }

                bool fever = row.difficulty == FeverDiff && row.detailedDifficulty == nameof(DetailedDifficulty.Easy);
                Difficulty difficulty = default;
                DetailedDifficulty detail = default;
                if (!fever && !(TryNamed(row.difficulty, out difficulty) && TryNamed(row.detailedDifficulty, out detail)))
                {
                    continue;
                }

                var key = (table, mode, fever, difficulty, detail, row.patternIndex);
                if (!read.TryGetValue(key, out List<Step>? steps))
                {
                    read[key] = steps = [];
                }

                steps.Add(new Step(row.waitTime, row.position, row.speed, row.color.ToColor(), row.scale));
            }
        }

        foreach (((Level, Mode, bool, Difficulty, DetailedDifficulty, int) key, List<Step> steps) in read)
        {
            stepsRead.TryAdd(key, [.. steps]);
        }
    }

    /// <summary>The value of <typeparamref name="T"/> whose name is exactly <paramref name="name"/>, as the tables write it.</summary>
    private static bool TryNamed<T>(string name, out T value) where T : struct, Enum
    {
        foreach (T candidate in Enum.GetValues<T>())
        {
            if (candidate.ToString() == name)
            {
                value = candidate;
                return true;
            }
        }

        value = default;
        return false;
    }

    /// <summary>At the first frame, once a continue has marked the new play controller as continued.</summary>
    protected override void Start()
    {
        bool tutorial = InitialTutorial.IsTutorial;
        gameMode = tutorial ? Mode.Classic : Prefs.GameMode;
        if (Game.Continued)
        {
            Grid = Prefs.LastGrid;
            Diff = Prefs.LastDifficulty;
            DetailDiff = Prefs.LastDetailedDifficulty;
        }
        else
        {
            Grid = tutorial ? Grid.Grid3 : Prefs.SelectedGrid;
            Diff = Difficulty.General;
            DetailDiff = DetailedDifficulty.Easy;
        }

        ShowGrid();
        InitFeverLevel();
        ReadAllSteps();
        if (playsPatterns)
        {
            StartCoroutine(StartLevelManageCoroutine());
        }
        else
        {
            Game.ChangeLineWidth();
        }
    }

    /// <summary>Easy to Hard on the same grid; after Hard the next grid, or in Extreme (and after Grid5) a random one.</summary>
    private void Progress()
    {
        if (DetailDiff == DetailedDifficulty.Easy)
        {
            DetailDiff = DetailedDifficulty.Hard;
        }
        else if (Diff == Difficulty.Extreme || Grid == Grid.Grid5)
        {
            Diff = Difficulty.Extreme;
            SetGrid(RandomGridExcept(Grid));
        }
        else
        {
            SetGrid(Grid + 1);
            UpdateBestGrid();
        }
    }

    /// <summary>Shows the current grid's visual with the child of the run's mode.</summary>
    private void ShowGrid()
    {
        Transform grid = grids[(int)Grid].transform;
        grid.gameObject.SetActive(true);
        for (int i = 0; i < grid.childCount; i++)
        {
            grid.GetChild(i).gameObject.SetActive(i == (int)gameMode);
        }
    }

    /// <summary>
    /// How far a pattern is turned along the ring: in Decimal any tenth of the ring, in Classic whole quarters.
    /// The mode stored in the preferences decides, also during the first-run tutorial.
    /// </summary>
    private float RotationOffset()
    {
        int side = (int)Grid + 3;
        return Prefs.GameMode == Mode.Decimal
            ? (float)Math.Round(Random.Range(0f, 4f * side), 1, MidpointRounding.ToEven)
            : Random.Range(0, 4) * side;
    }

    /// <summary>0 to n − 1 ordered by a random key each, drawn from 0 to n − 1; ties keep the lower index first.</summary>
    private static int[] ShuffledIndices(int n)
    {
        int[] keys = new int[n];
        for (int i = 0; i < n; i++)
        {
            keys[i] = Random.Range(0, n);
        }

        return [.. Enumerable.Range(0, n).OrderBy(i => keys[i])];
    }

    /// <summary>One row as the spawner uses it.</summary>
    public readonly record struct Step(float waitTime, float position, float speed, Color color, float scale);
}
