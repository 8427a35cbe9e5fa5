/*
 * Tests how GameManager turns border positions and finger places into dots, points in the world
 * and line widths, on four grid sizes. Expected values come from GridGeometry, so cases are
 * written in e and l and hold for each grid; on Grid2, e is 3 and l is 12. Two numberings must be
 * kept apart: a line position counts from the dots themselves, while a point position counts from
 * the middle of a segment and so lies half a step further on.
 */
using Zorvik.Engine.Mathematics;
using Zorvik.Play;
using Zorvik.Testing;

namespace Zorvik.Tests.Play;

/// <summary>The perimeter geometry on every grid: e segments per side, L = 4e dots, corners at 0, e, 2e and 3e.</summary>
public sealed class PerimeterGeometryTests
{
    public static TheoryData<Grid> Grids => [Grid.Grid2, Grid.Grid3, Grid.Grid4, Grid.Grid5];

    [Theory]
    [MemberData(nameof(Grids))]
    public void RepeatWrapsIntoTheRing(Grid grid)
    {
        using PlayHarness play = Start(grid);
        GameManager manager = play.manager;
        // Valid positions run from 0 up to but not including l, so l itself wraps to 0. With l =
        // 12, -0.25 becomes 11.75, and -26, more than two turns back, becomes 10.
        int l = GridGeometry.DotCount(grid);

        (float value, float expected)[] cases =
        [
            (0f, 0f), (3f, 3f), (l - 0.5f, l - 0.5f), (l, 0f), (l + 1.25f, 1.25f), (-1f, l - 1f), (-0.25f, l - 0.25f), (-2f * l - 2f, l - 2f),
        ];
        Assert.All(cases, c => Assert.Equal(c.expected, manager.Repeat(c.value), 4));
        // Adding l to so small a negative number rounds to exactly l in float arithmetic, which
        // lies outside the ring; the upper limit here catches that.
        Assert.InRange(manager.Repeat(-1e-9f), 0f, l - 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void NeighboursAreOneApartOrAcrossDotZero(Grid grid)
    {
        using PlayHarness play = Start(grid);
        GameManager manager = play.manager;
        // With 12 dots, 0 and 11 are neighbours across the start of the ring, while 0 and 10, or 1
        // and 11, are two apart. A dot is not its own neighbour.
        int l = GridGeometry.DotCount(grid);

        (int a, int b, bool near)[] cases =
        [
            (0, 1, true), (1, 0, true), (0, l - 1, true), (l - 1, 0, true), (l - 2, l - 1, true),
            (0, 2, false), (2, 2, false), (0, l - 2, false), (1, l - 1, false),
        ];
        Assert.All(cases, c => Assert.True(c.near == manager.IsDotNear(c.a, c.b), $"IsDotNear({c.a}, {c.b})"));
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void PointPositionsNameTheMiddleOfASegment(Grid grid)
    {
        using PlayHarness play = Start(grid);
        GameManager manager = play.manager;
        int e = GridGeometry.SegmentsPerSide(grid);
        int l = 4 * e;

        // Position k is the middle of the segment from dot k onward; fractions slide along the border, across corners.
        (float position, Vector2 expected, int first, int second)[] cases =
        [
            (0f, Between(grid, 0, 1, 0.5f), 0, 1),
            (0.25f, Between(grid, 0, 1, 0.75f), 0, 1),
            (0.75f, Between(grid, 1, 2, 0.25f), 1, 2),
            (e - 0.5f, Dot(grid, e), e, e + 1),
            (e - 1f, Between(grid, e - 1, e, 0.5f), e - 1, e),
            (2 * e + 0.5f, Dot(grid, 2 * e + 1), 2 * e + 1, 2 * e + 2),
            (l - 1f, Between(grid, l - 1, 0, 0.5f), l - 1, 0),
            (l - 0.5f, Dot(grid, 0), 0, 1),
        ];
        foreach ((float position, Vector2 expected, int first, int second) in cases)
        {
            // Position p lies p + 0.5 steps from dot 0, and the pair is the dot at or before that
            // place and the next one. On Grid2, 0.75 is a quarter of the way from dot 1 to 2, and
            // 2.5 falls on corner 3, whose pair is 3 and 4. Position 11.5 wraps to dot 0 with the
            // pair 0 and 1.
            Vector3 result = manager.GetPointPosition(position, out (Vector3 first, Vector3 second) pair);
            AssertNear.Equal(expected, result.XY(), 0.01f, $"GetPointPosition({position})");
            AssertNear.Equal(Dot(grid, first), pair.first.XY(), 0.01f, $"first dot of {position}");
            AssertNear.Equal(Dot(grid, second), pair.second.XY(), 0.01f, $"second dot of {position}");
        }
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void LinePositionsAreThePerimeterItself(Grid grid)
    {
        using PlayHarness play = Start(grid);
        GameManager manager = play.manager;
        // Whole numbers are the dots here, with no half step: 1.5 is midway between dots 1 and 2,
        // and l comes back to dot 0.
        int e = GridGeometry.SegmentsPerSide(grid);
        int l = 4 * e;

        (float position, Vector2 expected)[] cases =
        [
            (0f, Dot(grid, 0)), (1f, Dot(grid, 1)), (1.5f, Between(grid, 1, 2, 0.5f)), (e, Dot(grid, e)),
            (3 * e + 0.25f, Between(grid, 3 * e, 3 * e + 1, 0.25f)), (l - 0.5f, Between(grid, l - 1, 0, 0.5f)), (l, Dot(grid, 0)),
        ];
        Assert.All(cases, c => AssertNear.Equal(c.expected, manager.GetLinePosition(c.position).XY(), 0.01f, $"GetLinePosition({c.position})"));
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void TopOrBottomTellsTheSideAndTheNearerNeighbour(Grid grid)
    {
        using PlayHarness play = Start(grid);
        GameManager manager = play.manager;
        int e = GridGeometry.SegmentsPerSide(grid);
        int l = 4 * e;
        // On a plain dot the offset only picks the neighbour, and a finger exactly on dot 1 gives
        // the lower one, 0. On a corner it also picks the side: at dot 3 of Grid2, a finger to the
        // left means the top side and dot 2, a finger below means the right side and dot 4.
        const float nudge = 20f;

        // (dot, finger offset from it, horizontal side, nearer neighbour); the ring runs clockwise from the top left.
        (int dot, Vector2 offset, bool horizontal, int near)[] cases =
        [
            (1, new(nudge, 0f), true, 2), (1, new(-nudge, 0f), true, 0), (1, Vector2.Zero, true, 0),
            (e + 1, new(0f, -nudge), false, e + 2), (e + 1, new(0f, nudge), false, e),
            (2 * e + 1, new(-nudge, 0f), true, 2 * e + 2), (3 * e + 1, new(0f, nudge), false, 3 * e + 2),
            (0, new(nudge, 0f), true, 1), (0, new(0f, -nudge), false, l - 1),
            (e, new(-nudge, 0f), true, e - 1), (e, new(0f, -nudge), false, e + 1),
            (2 * e, new(-nudge, 0f), true, 2 * e + 1), (2 * e, new(0f, nudge), false, 2 * e - 1),
            (3 * e, new(nudge, 0f), true, 3 * e - 1), (3 * e, new(0f, nudge), false, 3 * e + 1),
        ];
        foreach ((int dot, Vector2 offset, bool horizontal, int near) in cases)
        {
            // The finger's place is the dot plus the offset, in world units, with y pointing up.
            bool result = manager.IsDotTopOrBottom(dot, new Vector3(Dot(grid, dot) + offset, 0f), out int nearDot);
            Assert.True(horizontal == result, $"dot {dot} with the finger at {offset}: horizontal should be {horizontal}");
            Assert.True(near == nearDot, $"dot {dot} with the finger at {offset}: near dot {nearDot}, expected {near}");
        }
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void LineWidthIsTheDotSpacing(Grid grid)
    {
        using PlayHarness play = Start(grid);

        // The width is worked out by this call, so it has to come before the checks.
        play.manager.ChangeLineWidth();

        Assert.Equal(GridGeometry.Spacing(grid), play.manager.LineWidth, 3);
        // The square is compared to one decimal only: at 300 x 300 = 90000 neighbouring float
        // values are already almost 0.01 apart.
        Assert.Equal(GridGeometry.Spacing(grid) * GridGeometry.Spacing(grid), play.manager.SqrLineWidth, 1);
    }

    /// <summary>
    /// The grid preference is stored as the enum's number in text form and has to be set before the
    /// scene is built.
    /// </summary>
    private static PlayHarness Start(Grid grid) => new(("SelectedGrid", ((int)grid).ToString()));

    private static Vector2 Dot(Grid grid, int index) => GridGeometry.DotPosition(grid, index);

    /// <summary>
    /// Interpolates in a straight line, so both dots must lie on the same side of the border; the
    /// step across the start of the ring is passed as l - 1 and 0.
    /// </summary>
    private static Vector2 Between(Grid grid, int from, int to, float t) => VectorMath.Lerp(Dot(grid, from), Dot(grid, to), t);
}
