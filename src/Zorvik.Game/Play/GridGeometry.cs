namespace Zorvik.Play;

/// <summary>
/// Where the dots of each grid sit: the square of side 900 centred on the origin, with (grid value + 3)
/// segments per side. Dot 0 is the top-left corner and the ring runs clockwise: right along the top, down the
/// right side, left along the bottom, up the left side.
/// </summary>
public static class GridGeometry
{
    public const float Side = 900f;

    public const float HalfSide = Side / 2f;

    public static int SegmentsPerSide(Grid grid) => grid is >= Grid.Grid2 and <= Grid.Grid5
        ? (int)grid + 3
        : throw new ArgumentOutOfRangeException(nameof(grid), grid, "A grid is Grid2 to Grid5.");

    public static int DotCount(Grid grid) => 4 * SegmentsPerSide(grid);

    /// <summary>The distance between neighbouring dots (the width of a strike line).</summary>
    public static float Spacing(Grid grid) => Side / SegmentsPerSide(grid);

    /// <summary>The world position of dot <paramref name="index"/>; indices wrap around the ring.</summary>
    public static Vector2 DotPosition(Grid grid, int index)
    {
        int e = SegmentsPerSide(grid);
        int k = ((index % (4 * e)) + 4 * e) % (4 * e);
        float along = k % e * Spacing(grid);
        return (k / e) switch
        {
            0 => new Vector2(-HalfSide + along, HalfSide),
            1 => new Vector2(HalfSide, HalfSide - along),
            2 => new Vector2(HalfSide - along, -HalfSide),
            _ => new Vector2(-HalfSide, -HalfSide + along),
        };
    }
}
