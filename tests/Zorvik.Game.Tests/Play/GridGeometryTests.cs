/*
 * Checks the functions that map dot indices and fractional positions to places on the square
 * border, and back. Each theory runs once per grid and states its cases in e and L, so the same
 * table covers every size; for Grid2, e is 3 and L is 12. Dot and Between build the expected
 * places from DotPosition, so the other functions are measured against the dots themselves. The
 * last theory starts a real scene and compares the manager's measures with the same functions.
 */
using Zorvik.Engine.Mathematics;
using Zorvik.Play;
using Zorvik.Testing;

namespace Zorvik.Tests.Play;

/// <summary>The ring arithmetic on every grid, without a scene: e segments per side, L = 4e dots, corners at 0, e, 2e and 3e.</summary>
public sealed class GridGeometryTests
{
    public static TheoryData<Grid> Grids => [Grid.Grid2, Grid.Grid3, Grid.Grid4, Grid.Grid5];

    [Theory]
    [MemberData(nameof(Grids))]
    public void RepeatWrapsIntoTheRing(Grid grid)
    {
        int l = GridGeometry.DotCount(grid);

        (float value, float expected)[] cases =
        [
            (0f, 0f), (3f, 3f), (l - 0.5f, l - 0.5f), (l, 0f), (l + 1.25f, 1.25f), (-1f, l - 1f), (-0.25f, l - 0.25f), (-2f * l - 2f, l - 2f),
        ];
        Assert.All(cases, c => Assert.Equal(c.expected, GridGeometry.Repeat(grid, c.value), 4));
        // Adding L to so small a negative number in float rounds to L itself, which is outside the
        // ring. The upper bound, 11.999 for L = 12, rejects that result.
        Assert.InRange(GridGeometry.Repeat(grid, -1e-9f), 0f, l - 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void RingIndicesWrapBothWays(Grid grid)
    {
        int l = GridGeometry.DotCount(grid);

        (int index, int expected)[] cases = [(0, 0), (l - 1, l - 1), (l, 0), (-1, l - 1), (-l - 2, l - 2), (3 * l + 5, 5)];
        // With L = 12, index -14 becomes 10 and 41 becomes 5, so more than one turn either way is
        // covered.
        Assert.All(cases, c => Assert.Equal(c.expected, GridGeometry.RingIndex(grid, c.index)));
        AssertNear.Equal(GridGeometry.DotPosition(grid, l - 1), GridGeometry.DotPosition(grid, -1), 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void NeighboursAreOneApartOrAcrossDotZero(Grid grid)
    {
        int l = GridGeometry.DotCount(grid);

        (int a, int b, bool near)[] cases =
        [
            (0, 1, true), (1, 0, true), (0, l - 1, true), (l - 1, 0, true), (l - 2, l - 1, true),
            (0, 2, false), (2, 2, false), (0, l - 2, false), (1, l - 1, false),
        ];
        // A dot is not its own neighbour, and 1 and L - 1 are two apart although they lie on both
        // sides of dot 0.
        Assert.All(cases, c => Assert.True(c.near == GridGeometry.IsDotNear(grid, c.a, c.b), $"IsDotNear({c.a}, {c.b})"));
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void PointPositionsNameTheMiddleOfASegment(Grid grid)
    {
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
            // A position lies half a segment further along the border than its number: 0.75 is at
            // 1.25, a quarter of the way from dot 1 to dot 2. When it falls exactly on a dot, the
            // pair is the segment that starts there; with e = 3, position 2.5 is corner 3 and
            // gives dots 3 and 4.
            Vector2 result = GridGeometry.PointPosition(grid, position, out (Vector2 first, Vector2 second) pair);
            AssertNear.Equal(expected, result, 0.01f, $"PointPosition({position})");
            AssertNear.Equal(Dot(grid, first), pair.first, 0.01f, $"first dot of {position}");
            AssertNear.Equal(Dot(grid, second), pair.second, 0.01f, $"second dot of {position}");
        }
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void LinePositionsAreThePerimeterItself(Grid grid)
    {
        int e = GridGeometry.SegmentsPerSide(grid);
        int l = 4 * e;

        (float position, Vector2 expected)[] cases =
        [
            (0f, Dot(grid, 0)), (1f, Dot(grid, 1)), (1.5f, Between(grid, 1, 2, 0.5f)), (e, Dot(grid, e)),
            (3 * e + 0.25f, Between(grid, 3 * e, 3 * e + 1, 0.25f)), (l - 0.5f, Between(grid, l - 1, 0, 0.5f)), (l, Dot(grid, 0)),
        ];
        // Here, unlike for points, there is no half-segment shift: 1.5 is midway between dots 1
        // and 2, and L is dot 0 again.
        Assert.All(cases, c => AssertNear.Equal(c.expected, GridGeometry.LinePosition(grid, c.position), 0.01f, $"LinePosition({c.position})"));
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void TopOrBottomTellsTheSideAndTheNearerNeighbour(Grid grid)
    {
        int e = GridGeometry.SegmentsPerSide(grid);
        int l = 4 * e;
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
            // On a corner the finger's offset decides the side. With e = 3, a finger 20 to the
            // left of dot 3 gives the top side and neighbour 2, while 20 below gives the right
            // side and neighbour 4. Elsewhere the side is fixed by the dot, and a finger exactly
            // on dot 1 gets the lower neighbour, 0.
            bool result = GridGeometry.IsDotTopOrBottom(grid, dot, Dot(grid, dot) + offset, out int nearDot);
            Assert.True(horizontal == result, $"dot {dot} with the finger at {offset}: horizontal should be {horizontal}");
            Assert.True(near == nearDot, $"dot {dot} with the finger at {offset}: near dot {nearDot}, expected {near}");
        }
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void PerimeterPositionsOfAFingerRunAroundTheRing(Grid grid)
    {
        int e = GridGeometry.SegmentsPerSide(grid);
        int l = 4 * e;

        // (dot under the finger, where the finger is, its perimeter position); on the left side dot 0 counts as L.
        (int dot, Vector2 finger, float expected)[] cases =
        [
            (1, Between(grid, 1, 2, 0.25f), 1.25f),
            (2, Between(grid, 1, 2, 0.75f), 1.75f),
            (0, Between(grid, 0, 1, 0.4f), 0.4f),
            (e, Between(grid, e, e + 1, 0.5f), e + 0.5f),
            (e + 1, Between(grid, e, e + 1, 0.75f), e + 0.75f),
            (2 * e + 1, Between(grid, 2 * e + 1, 2 * e + 2, 0.25f), 2 * e + 1.25f),
            (3 * e + 1, Between(grid, 3 * e, 3 * e + 1, 0.8f), 3 * e + 0.8f),
            (l - 1, Between(grid, l - 1, 0, 0.25f), l - 0.75f),
            (0, Between(grid, l - 1, 0, 0.75f), l - 0.25f),
        ];
        // The dot is the one the finger is nearest to, which may lie ahead of it: dot 2 with the
        // finger three quarters of the way from 1 to 2 gives 1.75, not 2.25.
        Assert.All(cases, c => Assert.Equal(c.expected, GridGeometry.PerimeterPosition(grid, c.dot, c.finger), 3));
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void CornersBetweenPositionsExceptDotZero(Grid grid)
    {
        int e = GridGeometry.SegmentsPerSide(grid);
        int l = 4 * e;

        (float from, float to, bool corner)[] cases =
        [
            (0.5f, e - 0.5f, false), (0f, 0.5f, false), (l - 0.5f, l, false),
            (e - 0.5f, e + 0.5f, true), (e, e + 0.5f, true), (e - 0.5f, e, true),
            (2 * e - 0.1f, 2 * e + 0.1f, true), (3 * e - 0.1f, 3 * e, true), (0.5f, l - 0.5f, true),
        ];
        // Touching a corner at either end counts, so with e = 3 both 2.5 to 3 and 3 to 3.5 are
        // true, but 0 and L do not count. The range is taken in number order: 0.5 to 11.5 passes
        // corners 3, 6 and 9 and is true, although the short way round crosses only dot 0.
        Assert.All(cases, c => Assert.True(c.corner == GridGeometry.CornerBetween(grid, c.from, c.to), $"CornerBetween({c.from}, {c.to})"));
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void TheControllerMeasuresTheGridInPlay(Grid grid)
    {
        using PlayHarness play = new(("SelectedGrid", ((int)grid).ToString()));
        GameManager manager = play.manager;

        // Run before the widths are read, so that they are measured for the grid chosen through
        // the preference.
        manager.ChangeLineWidth();

        Assert.Equal(GridGeometry.Spacing(grid), manager.LineWidth, 3);
        // The square is a much larger number than the width, so it is compared to one decimal
        // instead of three.
        Assert.Equal(GridGeometry.Spacing(grid) * GridGeometry.Spacing(grid), manager.SqrLineWidth, 1);
        Assert.Equal(GridGeometry.LinePosition(grid, 1.5f), manager.GetLinePosition(1.5f).XY());
        Assert.Equal(GridGeometry.PointPosition(grid, 2.25f, out _), manager.GetPointPosition(2.25f).XY());
    }

    private static Vector2 Dot(Grid grid, int index) => GridGeometry.DotPosition(grid, index);

    /// <summary>
    /// Mixes the two dots' places, not their indices, so the segment from L - 1 to 0 needs no
    /// special case; t runs from the first dot to the second.
    /// </summary>
    private static Vector2 Between(Grid grid, int from, int to, float t) => VectorMath.Lerp(Dot(grid, from), Dot(grid, to), t);
}
