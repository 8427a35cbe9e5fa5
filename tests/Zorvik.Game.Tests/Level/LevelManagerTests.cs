/*
 * Checks the order in which a run moves through grids and difficulties, where it starts, which
 * grid visual is shown and how fever patterns are counted. Most tests build a LevelFixture with
 * small generated tables and step frames. Its point pool is empty, so a pattern lasts only as long
 * as its waits, and a whole run passes quickly. PlayVisits turns such a run into a list of
 * distinct states, which the tests compare with the expected path. The fixture's seed makes the
 * random grid choices repeatable.
 */
using Zorvik.Engine.Hosting;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tests.Level;

public sealed class LevelManagerTests
{
    /// <summary>
    /// Mul and Add must equal the multiplierMul and multiplierAdd that LevelFixture sets on the
    /// level manager, because the expected speeds are computed from them and compared exactly.
    /// </summary>
    private const float Mul = 0.9f;
    private const float Add = 0.18f;

    private readonly record struct Visit(Grid grid, Difficulty diff, DetailedDifficulty detail, float multiplier);

    /// <summary>Every group the run enters, in order, with the speed multiplier it is played at.</summary>
    private static List<Visit> PlayVisits(LevelFixture fixture, int count)
    {
        var visits = new List<Visit>();
        // The state is sampled before each frame and added only when it differs from the last one,
        // so several patterns played in the same group count as one visit. Two neighbouring groups
        // equal in all four values would merge.
        fixture.RunUntil(() =>
        {
            var now = new Visit(fixture.level.Grid, fixture.level.Diff, fixture.level.DetailDiff, fixture.game.Multiplier);
            if (visits.Count == 0 || visits[^1] != now)
            {
                visits.Add(now);
            }

            return visits.Count >= count;
        });
        return visits;
    }

    [Fact]
    public void ARunClimbsFromGrid2EasyToGrid5HardThenPlaysExtremeOnRandomSmallGrids()
    {
        using var fixture = new LevelFixture(LevelFixture.Tables(patterns: 3), prefs: () => Prefs.SelectedGrid = Grid.Grid2);

        List<Visit> visits = PlayVisits(fixture, 20);

        // The multiplier changes at each grid change, and only there.
        float m2 = 1f, m3 = (m2 * Mul) + Add, m4 = (m3 * Mul) + Add, m5 = (m4 * Mul) + Add;
        // The multipliers come to 1, 1.08, 1.152 and 1.2168. Each step is smaller than the one
        // before, as the formula closes in on 0.18 / (1 - 0.9) = 1.8.
        Assert.Equal(
            [
                new(Grid.Grid2, Difficulty.General, DetailedDifficulty.Easy, m2), new(Grid.Grid2, Difficulty.General, DetailedDifficulty.Hard, m2),
                new(Grid.Grid3, Difficulty.General, DetailedDifficulty.Easy, m3), new(Grid.Grid3, Difficulty.General, DetailedDifficulty.Hard, m3),
                new(Grid.Grid4, Difficulty.General, DetailedDifficulty.Easy, m4), new(Grid.Grid4, Difficulty.General, DetailedDifficulty.Hard, m4),
                new(Grid.Grid5, Difficulty.General, DetailedDifficulty.Easy, m5), new(Grid.Grid5, Difficulty.General, DetailedDifficulty.Hard, m5),
            ],
            visits[..8]);
        Assert.Equal(Grid.Grid5, Prefs.BestGrid);

        Visit previous = visits[7];
        // Visits 8 to 19 form six Easy and Hard pairs. The requested count of 20 is even past the
        // climb, so visits[i + 1] exists for each pair.
        for (int i = 8; i < visits.Count; i += 2)
        {
            Visit easy = visits[i], hard = visits[i + 1];
            Assert.Equal((Difficulty.Extreme, DetailedDifficulty.Easy), (easy.diff, easy.detail));
            // Going from Easy to Hard changes the detail alone; grid and multiplier must stay as
            // they were.
            Assert.Equal(easy with { detail = DetailedDifficulty.Hard }, hard);
            Assert.Contains(easy.grid, (Grid[])[Grid.Grid2, Grid.Grid3, Grid.Grid4]);
            // A new pair moves to a different grid, and so the multiplier takes one more step from
            // the previous pair's value.
            Assert.NotEqual(previous.grid, easy.grid);
            Assert.Equal((previous.multiplier * Mul) + Add, easy.multiplier);
            previous = hard;
        }

        // Six pairs are enough to meet all three small grids with the fixture's default seed;
        // another seed could give a different mix.
        Assert.Equal(3, visits.Skip(8).Select(v => v.grid).Distinct().Count());
    }

    [Fact]
    public void OnlyTheCurrentGridIsShownWithTheChildOfTheRunsMode()
    {
        using var fixture = new LevelFixture(LevelFixture.Tables(patterns: 1), prefs: () =>
        {
            Prefs.SelectedGrid = Grid.Grid4;
            Prefs.GameMode = Mode.Decimal;
        });

        void AssertShown(Grid shown)
        {
            for (int g = 0; g < 4; g++)
            {
                Assert.Equal(g == (int)shown, fixture.grids[g].activeSelf);
            }

            // The fixture creates the Classic child first and the Decimal child second, so child 1
            // is the one a Decimal run must show.
            Assert.Equal((false, true), (fixture.grids[(int)shown].transform.GetChild(0).gameObject.activeSelf, fixture.grids[(int)shown].transform.GetChild(1).gameObject.activeSelf));
        }

        AssertShown(Grid.Grid4);
        fixture.RunUntil(() => fixture.level.Grid == Grid.Grid5);
        AssertShown(Grid.Grid5);
    }

    [Fact]
    public void FromGrid5HardTheRunTurnsExtremeWithoutTouchingTheBestGrid()
    {
        using var fixture = new LevelFixture(LevelFixture.Tables(patterns: 2), prefs: () => Prefs.SelectedGrid = Grid.Grid5);

        List<Visit> visits = PlayVisits(fixture, 8);

        Assert.Equal([Grid.Grid5, Grid.Grid5], visits[..2].Select(v => v.grid));
        Assert.All(visits[2..], v => Assert.Equal(Difficulty.Extreme, v.diff));
        // Grid2 is missing from the choices because a random grid drawn after Grid5 is Grid3 or
        // Grid4.
        Assert.Contains(visits[2].grid, (Grid[])[Grid.Grid3, Grid.Grid4]);
        // The fixture starts with a new store, so an untouched BestGrid still reads Grid3 although
        // the run began on Grid5.
        Assert.Equal(Grid.Grid3, Prefs.BestGrid);
    }

    public static TheoryData<string, Grid, Difficulty, DetailedDifficulty, Mode> Starts => new()
    {
        { "fresh", Grid.Grid4, Difficulty.General, DetailedDifficulty.Easy, Mode.Decimal },
        { "continued", Grid.Grid5, Difficulty.Extreme, DetailedDifficulty.Hard, Mode.Decimal },
        { "first-run tutorial", Grid.Grid3, Difficulty.General, DetailedDifficulty.Easy, Mode.Classic },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void TheRunStartsWhereTheStoreSays(string start, Grid grid, Difficulty diff, DetailedDifficulty detail, Mode mode)
    {
        using var fixture = new LevelFixture(LevelFixture.Tables(patterns: 1), continued: start == "continued", prefs: () =>
        {
            // The selected grid and the last grid differ on purpose, so the result shows which
            // source was used. A fresh run takes the selected grid, a continued one takes the
            // three Last values, and the tutorial ignores both and plays Classic on Grid3.
            Prefs.GameMode = Mode.Decimal;
            Prefs.SelectedGrid = Grid.Grid4;
            Prefs.LastGrid = Grid.Grid5;
            Prefs.LastDifficulty = Difficulty.Extreme;
            Prefs.LastDetailedDifficulty = DetailedDifficulty.Hard;
            Prefs.TutorialFinished = start != "first-run tutorial";
        });

        Assert.Equal((grid, diff, detail, mode), (fixture.level.Grid, fixture.level.Diff, fixture.level.DetailDiff, fixture.level.gameMode));
        Assert.Equal(1f, fixture.game.Multiplier);
        Assert.Equal(GridGeometry.Spacing(grid), fixture.game.LineWidth, 3);
    }

    [Fact]
    public void FeverCountsAreTakenForEveryGridFromTheRunsMode()
    {
        Zorvik.Level.Level[] tables = LevelFixture.Tables(patterns: 1);
        for (int g = 0; g < 4; g++)
        {
            // Grid g gets g + 2 Decimal fever patterns; Classic keeps one.
            Zorvik.Level.Level.Param fever = tables[g].param.Last(r => r.mode == "Decimal" && r.difficulty == LevelManager.FeverDiff);
            // Index 0 is already in the table, so g + 1 more rows make g + 2 patterns: 2 for the
            // first grid, 5 for the last.
            for (int i = 1; i <= g + 1; i++)
            {
                tables[g].param.Add(new Zorvik.Level.Level.Param { mode = "Decimal", difficulty = fever.difficulty, detailedDifficulty = "Easy", patternIndex = i, waitTime = 0.05f, position = 0, speed = 200f, color = "FFFFFFFF", scale = 25f });
            }
        }

        using var classic = new LevelFixture(tables);
        Assert.Equal([1, 1, 1, 1], classic.level.feverGrids);

        using var decimalRun = new LevelFixture(tables, prefs: () => Prefs.GameMode = Mode.Decimal);
        Assert.Equal([2, 3, 4, 5], decimalRun.level.feverGrids);
    }

    [Theory]
    [InlineData(Grid.Grid2, Grid.Grid3, Grid.Grid4)]
    [InlineData(Grid.Grid3, Grid.Grid2, Grid.Grid4)]
    [InlineData(Grid.Grid4, Grid.Grid2, Grid.Grid3)]
    [InlineData(Grid.Grid5, Grid.Grid3, Grid.Grid4)]
    public void ARandomGridIsOneOfTheOtherTwoSmallGrids(Grid exception, Grid one, Grid other)
    {
        // The runtime itself is not used. It is created for its seed, which makes the draws of the
        // static method repeatable.
        _ = new EngineRuntime(new EngineOptions { seed = 7 });

        Grid[] draws = [.. Enumerable.Range(0, 200).Select(_ => LevelManager.RandomGridExcept(exception))];

        Assert.Equal([one, other], draws.Distinct().Order());
        // An even choice gives about 100 of 200 draws to each grid. The bounds lie some four
        // standard deviations away, so they catch a skewed choice without demanding an exact
        // split.
        Assert.InRange(draws.Count(d => d == one), 70, 130);
    }
}
