namespace Zorvik.Play;

/// <summary>
/// The ring arithmetic of each grid: the square of side 900 centred on the origin, with (grid value + 3) segments
/// per side. Dot 0 is the top-left corner and the ring runs clockwise: right along the top, down the right side,
/// left along the bottom, up the left side. A perimeter position counts segments from dot 0, so dot k sits at k and
/// the dot count is the same place as 0.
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

    /// <summary><paramref name="index"/> wrapped into [0, dot count), also for negative values.</summary>
    public static int RingIndex(Grid grid, int index)
    {
        int count = DotCount(grid);
        return ((index % count) + count) % count;
    }

    /// <summary>The world position of dot <paramref name="index"/>; indices wrap around the ring.</summary>
    public static Vector2 DotPosition(Grid grid, int index)
    {
        int e = SegmentsPerSide(grid);
        int k = RingIndex(grid, index);
        float along = k % e * Spacing(grid);
        return (k / e) switch
        {
            0 => new Vector2(-HalfSide + along, HalfSide),
            1 => new Vector2(HalfSide, HalfSide - along),
            2 => new Vector2(HalfSide - along, -HalfSide),
            _ => new Vector2(-HalfSide, -HalfSide + along),
        };
    }

    /// <summary><paramref name="value"/> modulo the dot count, into [0, dot count), also for negative values.</summary>
    public static float Repeat(Grid grid, float value)
    {
        float length = DotCount(grid);
        float result = value - MathF.Floor(value / length) * length;

        // A tiny negative value rounds up to the length itself, which names the same place as 0.
        return result < length ? result : 0f;
    }

    /// <summary>True when dots <paramref name="a"/> and <paramref name="b"/> are neighbours on the ring.</summary>
    public static bool IsDotNear(Grid grid, int a, int b)
    {
        int last = DotCount(grid) - 1;
        return Math.Abs(a - b) == 1 || (a == 0 && b == last) || (a == last && b == 0);
    }

    /// <summary>
    /// Which neighbour of dot <paramref name="dotIndex"/> a finger at <paramref name="hitPoint"/> leans toward
    /// (the nearer one; a tie picks the previous), and whether the side between them is horizontal.
    /// </summary>
    public static bool IsDotTopOrBottom(Grid grid, int dotIndex, Vector2 hitPoint, out int nearDotIndex)
    {
        int side = SegmentsPerSide(grid);
        int previous = RingIndex(grid, dotIndex - 1);
        int next = RingIndex(grid, dotIndex + 1);
        float toPrevious = Vector2.DistanceSquared(hitPoint, DotPosition(grid, previous));
        float toNext = Vector2.DistanceSquared(hitPoint, DotPosition(grid, next));
        nearDotIndex = toPrevious > toNext ? next : previous;
        if (dotIndex % side != 0)
        {
            return (dotIndex > 0 && dotIndex < side) || (dotIndex > 2 * side && dotIndex < 3 * side);
        }

        return dotIndex == 0 || dotIndex == 2 * side ? toPrevious > toNext : toPrevious <= toNext;
    }

    /// <summary>
    /// The border point at perimeter position <paramref name="position"/> + 0.5: a point's whole launch position k
    /// names the middle of the segment from dot k to dot k + 1. <paramref name="pair"/> gets the two dots it lies between.
    /// </summary>
    public static Vector2 PointPosition(Grid grid, float position, out (Vector2 first, Vector2 second) pair)
    {
        int whole = (int)MathF.Floor(position);
        float fraction = position - whole;
        float t;
        if (fraction < 0.5f)
        {
            pair = (DotPosition(grid, whole), DotPosition(grid, whole + 1));
            t = fraction + 0.5f;
        }
        else
        {
            pair = (DotPosition(grid, whole + 1), DotPosition(grid, whole + 2));
            t = fraction - 0.5f;
        }

        return pair.first + (pair.second - pair.first) * t;
    }

    /// <summary>The border point at perimeter position <paramref name="position"/>; the dot count is the same place as 0.</summary>
    public static Vector2 LinePosition(Grid grid, float position) =>
        PointPosition(grid, Repeat(grid, position - 0.5f), out _);

    /// <summary>The perimeter position of a finger at <paramref name="hitPoint"/> over dot <paramref name="dot"/>.</summary>
    public static float PerimeterPosition(Grid grid, int dot, Vector2 hitPoint)
    {
        int count = DotCount(grid);
        if (IsDotTopOrBottom(grid, dot, hitPoint, out int near))
        {
            int low = Math.Min(dot, near);
            int high = Math.Max(dot, near);
            float lowX = DotPosition(grid, low).X;
            return low + (hitPoint.X - lowX) / (DotPosition(grid, high).X - lowX);
        }

        // On the side from the last dot back to dot 0, dot 0 counts as the dot count, so positions run up to it.
        int dotOnSide = dot == 0 ? count : dot;
        int nearOnSide = near == 0 ? count : near;
        int lower = Math.Min(dotOnSide, nearOnSide);
        int higher = Math.Max(dotOnSide, nearOnSide);
        float lowY = DotPosition(grid, lower).Y;
        return lower + (hitPoint.Y - lowY) / (DotPosition(grid, higher).Y - lowY);
    }

    /// <summary>True when a corner other than dot 0 lies in [<paramref name="from"/>, <paramref name="to"/>].</summary>
    public static bool CornerBetween(Grid grid, float from, float to)
    {
        int side = SegmentsPerSide(grid);
        for (int corner = side; corner < 4 * side; corner += side)
        {
            if (from <= corner && corner <= to)
            {
                return true;
            }
        }

        return false;
    }
}
