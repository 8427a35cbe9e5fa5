using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tests.Level;

/// <summary>How patterns are played: shuffled once per visit, turned as a whole, one after another once the field is clear, and handed over to fever.</summary>
public sealed class PatternPlayTests
{
    /// <summary>Pattern i's points carry a colour of their own, so a launch tells which pattern it came from.</summary>
    private static string ColorOf(int pattern) => $"{(pattern & 1) * 255:X2}{((pattern >> 1) & 1) * 255:X2}{((pattern >> 2) & 1) * 255:X2}FF";

    private static int PatternOf(string color) => Enumerable.Range(0, 8).Single(i => ColorOf(i) == color);

    /// <summary>Tables whose every group has <paramref name="patterns"/> patterns of <paramref name="rows"/> (wait, position) each.</summary>
    private static Zorvik.Level.Level[] Tables(int patterns, params (float wait, int position)[] rows)
    {
        Zorvik.Level.Level[] tables = LevelFixture.Tables(patterns);
        foreach (Zorvik.Level.Level table in tables)
        {
            table.param = [.. table.param.SelectMany(template => rows.Select(row => new Zorvik.Level.Level.Param
            {
                mode = template.mode,
                difficulty = template.difficulty,
                detailedDifficulty = template.detailedDifficulty,
                patternIndex = template.patternIndex,
                waitTime = row.wait,
                position = row.position,
                speed = template.speed,
                color = ColorOf(template.patternIndex),
                scale = template.scale,
            }))];
        }

        return tables;
    }

    private static List<(string color, float position, Grid grid)> Collect(LevelFixture fixture, int count)
    {
        fixture.RunUntil(() => fixture.launches.Count >= count);
        return fixture.launches;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void EachVisitPlaysEveryPatternOnceWithLowerIndicesWinningTies(int patterns)
    {
        using var fixture = new LevelFixture(Tables(patterns, (0.05f, 0)), seed: 3, prefs: () => Prefs.SelectedGrid = Grid.Grid5);
        fixture.AddPoints(4);

        int[][] visits = [.. Collect(fixture, 100 * patterns).Take(100 * patterns).Select(l => PatternOf(l.color)).Chunk(patterns)];

        Assert.All(visits, order => Assert.Equal(Enumerable.Range(0, patterns), order.Order()));
        if (patterns == 2)
        {
            // Keys drawn from {0, 1}: only the draw (1, 0) puts pattern 1 first, a quarter of the time.
            Assert.InRange(visits.Count(order => order[0] == 1), 12, 38);
        }
    }

    [Fact]
    public void InClassicAPatternIsTurnedByWholeQuarters()
    {
        using var fixture = new LevelFixture(Tables(1, (0.05f, 1), (0f, 2)), seed: 5, prefs: () => Prefs.SelectedGrid = Grid.Grid3);
        fixture.AddPoints(4);

        List<(string color, float position, Grid grid)> launches = Collect(fixture, 120);

        // The pattern's first point starts on segment 1 of a side, its second on the neighbouring segment.
        foreach ((string color, float position, Grid grid)[] pair in launches.Chunk(2))
        {
            int side = GridGeometry.SegmentsPerSide(pair[0].grid);
            Assert.Equal(1f, pair[0].position % side);
            Assert.Equal((pair[0].position + 1f) % (4 * side), pair[1].position);
        }

        Assert.Equal([1f, 5f, 9f, 13f], launches.Where((l, i) => i % 2 == 0 && l.grid == Grid.Grid3).Select(l => l.position).Distinct().Order());
    }

    [Fact]
    public void InDecimalAPatternIsTurnedByAnyTenthOfTheRing()
    {
        using var fixture = new LevelFixture(Tables(1, (0.05f, 1)), seed: 5, prefs: () =>
        {
            Prefs.SelectedGrid = Grid.Grid2;
            Prefs.GameMode = Mode.Decimal;
        });
        fixture.AddPoints(4);

        List<(string color, float position, Grid grid)> launches = Collect(fixture, 40);

        Assert.All(launches, l => Assert.InRange(l.position, 0f, GridGeometry.DotCount(l.grid) - 0.1f));
        Assert.Contains(launches, l => l.position != MathF.Round(l.position));
        Assert.True(launches.Distinct().Count() > 20);
    }

    [Fact]
    public void TheNextPatternWaitsUntilTheFieldIsClear()
    {
        using var fixture = new LevelFixture(Tables(3, (0.05f, 0)));
        fixture.AddPoints(4);
        fixture.strike = false;
        fixture.RunUntil(() => fixture.launches.Count == 1);

        fixture.runtime.RunFrames(600);
        Assert.Single(fixture.launches);

        fixture.game.DeactivatePoints();
        fixture.runtime.RunFrames(6);
        Assert.Equal(2, fixture.launches.Count);
    }

    /// <summary>Normal patterns of three points a second apart; fever patterns of one point, coloured after pattern 4 and 5.</summary>
    private static Zorvik.Level.Level[] FeverTables()
    {
        Zorvik.Level.Level[] tables = Tables(1, (0.05f, 0), (1f, 1), (1f, 2));
        foreach (Zorvik.Level.Level table in tables)
        {
            table.param.RemoveAll(r => r.difficulty == LevelManager.FeverDiff);
            foreach (Mode mode in Enum.GetValues<Mode>())
            {
                for (int j = 0; j < 2; j++)
                {
                    table.param.Add(new Zorvik.Level.Level.Param { mode = mode.ToString(), difficulty = LevelManager.FeverDiff, detailedDifficulty = "Easy", patternIndex = j, waitTime = 0.05f, position = 3, speed = 300f, color = ColorOf(4 + j), scale = 25f });
                }
            }
        }

        return tables;
    }

    [Fact]
    public void FeverCutsAPatternShortBlocksDrawingForARealTimePauseAndThenShowers()
    {
        using var fixture = new LevelFixture(FeverTables());
        fixture.AddPoints(6);
        fixture.strike = false;
        fixture.RunUntil(() => fixture.launches.Count == 1);
        fixture.runtime.RunFrames(30);

        // Fever begins while the second point waits its turn: it still launches, the third never does.
        LevelFixture.SetFever(true);
        fixture.RunUntil(() => fixture.launches.Count == 2);
        Assert.False(fixture.game.CanDrawLine);
        int blocked = 0;
        fixture.RunUntil(() => fixture.game.CanDrawLine || ++blocked < 0);
        Assert.InRange(blocked, (int)(LevelFixture.PointInterval * 60) - 1, (int)(LevelFixture.PointInterval * 60) + 1);

        // The first fever pattern clears the field, then the fever patterns repeat in order while fever lasts.
        fixture.strike = true;
        fixture.RunUntil(() => fixture.launches.Count == 7);
        Assert.Equal([0, 0, 4, 5, 4, 5, 4], fixture.launches.Select(l => PatternOf(l.color)));
        Assert.False(fixture.game.IsPointRemained());
    }

    [Fact]
    public void AfterFeverTheNextNormalPatternFollowsTheRealTimePause()
    {
        using var fixture = new LevelFixture(FeverTables());
        fixture.AddPoints(6);
        LevelFixture.SetFever(true);
        fixture.RunUntil(() => fixture.launches.Count(l => PatternOf(l.color) >= 4) == 3);

        LevelFixture.SetFever(false);
        fixture.RunUntil(() => !fixture.game.CanDrawLine);
        fixture.RunUntil(() => fixture.game.CanDrawLine);
        int before = fixture.launches.Count;
        fixture.RunUntil(() => fixture.launches.Count == before + 3);

        // The run goes on with the next visit's normal pattern, all three of its points.
        Assert.All(fixture.launches.Skip(before), l => Assert.Equal(0, PatternOf(l.color)));
    }

    [Fact]
    public void TheGroupOfAPatternIsChosenWhenItsStepsAreAskedFor()
    {
        using var fixture = new LevelFixture(FeverTables());
        LevelFixture.SetFever(true);
        IEnumerable<LevelManager.Step> fever = fixture.level.GetSteps(0);
        LevelFixture.SetFever(false);
        IEnumerable<LevelManager.Step> normal = fixture.level.GetSteps(0);

        Assert.Equal([3f], fever.Select(s => s.position));
        Assert.Equal([0f, 1f, 2f], normal.Select(s => s.position));
        Assert.Equal(new LevelManager.Step(1f, 1f, 200f, ColorOf(0).ToColor(), 25f), normal.ElementAt(1));
    }
}
