/*
 * Holds the shipped spawn tables to limits on speed, colour, length and crowding, so that an edit
 * to the data that makes a group unplayable fails here. The tables are loaded once, shared by the
 * tests and only read. Patterns picks one group's rows and gathers them by pattern index, and
 * Flights turns their waits and speeds into launch and arrival times. Row order matters
 * throughout, because each wait counts from the launch before it.
 */
using Zorvik.Level;
using Zorvik.Play;

namespace Zorvik.Tests.Level;

/// <summary>
/// The shipped spawn patterns load, every group a run can reach is there with enough patterns, and every pattern
/// can be played: points on the ring, crossing the square in a time that suits the group, a bounded length, a
/// bounded number of points in flight, and no two-finger moments in the easy groups.
/// </summary>
public sealed class ShippedLevelTablesTests
{
    // A point launched from the middle of a side flies from ten units inside the border to the opposite border.
    private const float MiddleCrossing = 880f;

    /// <summary>
    /// Indexed by the numeric value of Grid, so the loader must return the tables in that order. A
    /// table that fails to load makes the type's initialisation throw, and with it the tests of
    /// this class fail.
    /// </summary>
    private static readonly Zorvik.Level.Level[] tables = LevelTableLoader.LoadAll(LevelTableLoader.ShippedDirectory);

    public static TheoryData<Grid, Mode, string, DetailedDifficulty> Groups()
    {
        var data = new TheoryData<Grid, Mode, string, DetailedDifficulty>();
        foreach (Grid grid in Enum.GetValues<Grid>())
        {
            // Taking the groups from the loader's own list means a group added there is tested on
            // each grid without a change here.
            foreach ((Mode mode, string difficulty, DetailedDifficulty detail) in LevelTableLoader.ReachableGroups)
            {
                data.Add(grid, mode, difficulty, detail);
            }
        }

        return data;
    }

    /// <summary>Seconds a point of the group takes to cross the square from the middle of a side, before the grid's multiplier.</summary>
    private static (float fastest, float slowest, float typical) CrossingRange(string difficulty, DetailedDifficulty detail) =>
        (difficulty, detail) switch
        {
            ("General", DetailedDifficulty.Easy) => (3.8f, 6.5f, 5f),
            ("General", DetailedDifficulty.Hard) => (2.6f, 5.2f, 3.7f),
            ("Extreme", _) => (1.8f, 4.2f, 2.7f),
            _ => (2f, 3.5f, 2.8f),
        };

    /// <summary>
    /// Compares the full sorted list of names, so a missing table fails and so does a surplus one.
    /// </summary>
    [Fact]
    public void EveryGridHasItsTable() =>
        Assert.Equal(Enum.GetValues<Grid>().Select(LevelTableLoader.FileName), Directory.GetFiles(LevelTableLoader.ShippedDirectory, "Level_*.csv").Select(Path.GetFileName).Order());

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryReachableGroupHasEnoughPlayablePatterns(Grid grid, Mode mode, string difficulty, DetailedDifficulty detail)
    {
        List<Pattern> group = Patterns(grid, mode, difficulty, detail);
        bool fever = difficulty == LevelManager.FeverDiff;
        (float fastest, float slowest, float typical) = CrossingRange(difficulty, detail);

        Assert.True(group.Count >= (fever ? 4 : 6), $"{group.Count} patterns");
        // Indices must run from 0 without gaps and first appear in the table in that order, since
        // grouping keeps the order of first appearance.
        Assert.Equal(Enumerable.Range(0, group.Count), group.Select(p => p.index));
        foreach (Pattern pattern in group)
        {
            string where = $"pattern {pattern.index}";
            Assert.All(pattern.rows, row =>
            {
                // A speed of 200 gives 880 / 200 = 4.4 s, which suits General Easy with its 3.8 to
                // 6.5 s but is too slow for Extreme.
                float crossing = MiddleCrossing / row.speed;
                Assert.InRange(crossing, fastest, slowest);
                Assert.InRange(row.scale, 17f, 35f);
                // The text from the seventh character on must be exactly FF, which fixes the
                // length at eight digits and the colour as opaque.
                Assert.Equal("FF", row.color[6..]);
                // The var pattern matches whatever the colour is and only names it, so the
                // strongest of its three channels can be tested.
                Assert.True(row.color.ToColor() is var c && MathF.Max(c.r, MathF.Max(c.g, c.b)) >= 0.7f, $"{where}: {row.color} is too dark for the field");
            });

            (float launch, float arrival)[] flights = Flights(grid, pattern.rows);
            // Launch times are running sums, so the last row launches last. It need not arrive
            // last, as a faster point can overtake, hence the maximum over arrivals below.
            Assert.True(flights[^1].launch <= (fever ? 3f : 9f), $"{where} launches its last point after {flights[^1].launch} s");
            Assert.True(flights.Max(f => f.arrival) <= 16f, $"{where} lasts {flights.Max(f => f.arrival)} s");
            // The number in flight can rise only when a point launches, so checking those moments
            // finds the peak. An arrival no longer counts at its own instant: with flights 0–4,
            // 1–5 and 4–8 the peak is 2, not 3.
            int inFlight = flights.Max(f => flights.Count(g => g.launch <= f.launch && f.launch < g.arrival));
            Assert.True(inFlight <= (fever ? 12 : 8), $"{where} has {inFlight} points in flight at once");
        }

        // With an even number of rows this takes the upper of the two middle values, the third of
        // four. For a typical crossing of 5 s the median may lie between 4 and 6.25 s.
        float median = group.SelectMany(p => p.rows).Select(r => MiddleCrossing / r.speed).Order().ElementAt(group.Sum(p => p.rows.Count) / 2);
        Assert.InRange(median, typical * 0.8f, typical * 1.25f);
    }

    [Theory]
    [InlineData(Grid.Grid2)]
    [InlineData(Grid.Grid3)]
    [InlineData(Grid.Grid4)]
    [InlineData(Grid.Grid5)]
    public void EasyPatternsTeachOnePointOrTwoAndNeverNeedTwoFingers(Grid grid)
    {
        int side = GridGeometry.SegmentsPerSide(grid);
        foreach (Mode mode in Enum.GetValues<Mode>())
        {
            foreach (Pattern pattern in Patterns(grid, mode, nameof(Difficulty.General), DetailedDifficulty.Easy))
            {
                Assert.InRange(pattern.rows.Count, 1, 3);
                (float launch, float _)[] flights = Flights(grid, pattern.rows);
                for (int a = 0; a < pattern.rows.Count; a++)
                {
                    for (int b = a + 1; b < pattern.rows.Count; b++)
                    {
                        // Dividing by the segments per side yields the side, numbered 0 to 3
                        // around the ring, and facing sides differ by 2. With four segments a
                        // side, positions 1 and 9 lie on sides 0 and 2 and face each other; 1 and
                        // 14 do not.
                        bool opposite = Math.Abs(pattern.rows[a].position / side - pattern.rows[b].position / side) == 2;
                        // Row b comes after row a, so the difference is the time between the
                        // launches; a gap of exactly one second passes.
                        Assert.False(opposite && flights[b].launch - flights[a].launch < 1f, $"{mode} Easy pattern {pattern.index} sends points from opposite sides at once");
                    }
                }
            }
        }
    }

    [Fact]
    public void HardAndExtremeGroupsAskMoreThanEasyOnes()
    {
        foreach (Grid grid in Enum.GetValues<Grid>())
        {
            foreach (Mode mode in Enum.GetValues<Mode>())
            {
                // Points averages over patterns, Speed over single rows, so long patterns weigh
                // more in the latter. Average throws on an empty group, so a missing one fails
                // too.
                double Points(string difficulty, DetailedDifficulty detail) => Patterns(grid, mode, difficulty, detail).Average(p => p.rows.Count);
                double Speed(string difficulty, DetailedDifficulty detail) => Patterns(grid, mode, difficulty, detail).SelectMany(p => p.rows).Average(r => r.speed);

                Assert.True(Points("General", DetailedDifficulty.Easy) < Points("General", DetailedDifficulty.Hard));
                // The point count of Extreme Easy is left unchecked, whereas the speeds below form
                // one rising chain through all four groups.
                Assert.True(Points("General", DetailedDifficulty.Hard) < Points("Extreme", DetailedDifficulty.Hard));
                Assert.True(Speed("General", DetailedDifficulty.Easy) < Speed("General", DetailedDifficulty.Hard));
                Assert.True(Speed("General", DetailedDifficulty.Hard) < Speed("Extreme", DetailedDifficulty.Easy));
                Assert.True(Speed("Extreme", DetailedDifficulty.Easy) < Speed("Extreme", DetailedDifficulty.Hard));
            }
        }
    }

    private sealed record Pattern(int index, List<Zorvik.Level.Level.Param> rows);

    /// <summary>
    /// Grouping keeps the rows of a pattern in table order, which Flights relies on when it adds up
    /// their waits.
    /// </summary>
    private static List<Pattern> Patterns(Grid grid, Mode mode, string difficulty, DetailedDifficulty detail) =>
        [.. tables[(int)grid].param
            .Where(r => r.mode == mode.ToString() && r.difficulty == difficulty && r.detailedDifficulty == detail.ToString())
            .GroupBy(r => r.patternIndex)
            .Select(g => new Pattern(g.Key, [.. g]))];

    /// <summary>When each point launches and when it would reach the far border unstruck, from the pattern's start.</summary>
    private static (float launch, float arrival)[] Flights(Grid grid, List<Zorvik.Level.Level.Param> rows)
    {
        var flights = new (float launch, float arrival)[rows.Count];
        float launch = 0f;
        for (int i = 0; i < rows.Count; i++)
        {
            // Waits add up: 0.5, 1 and 0 launch at 0.5, 1.5 and 1.5 s, so a zero wait sends two
            // points together.
            launch += rows[i].waitTime;

            // From ten units inside the middle of its segment, through the centre, to the border opposite.
            Vector2 start = (GridGeometry.DotPosition(grid, rows[i].position) + GridGeometry.DotPosition(grid, rows[i].position + 1)) / 2f;
            // Twice the distance from the centre, less the ten units: a segment middle 445 from
            // the centre gives 2 × 445 - 10 = 880, the same as MiddleCrossing. Segments nearer a
            // corner lie further out and take longer at the same speed.
            flights[i] = (launch, launch + (2f * start.Length() - 10f) / rows[i].speed);
        }

        return flights;
    }
}
