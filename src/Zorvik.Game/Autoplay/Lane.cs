using Zorvik.Play;

namespace Zorvik.Autoplay;

/// <summary>
/// One border segment as a strike line sees it: where it starts, the axis it travels along, the far-border place
/// it stops at, and the segment on the far side that lies exactly across from it (a line from there meets it head-on).
/// </summary>
internal readonly record struct Lane(int Index, Vector2 Start, Vector2 Target, MovingAxis Axis, int Mirror)
{
    /// <summary>The lanes of a grid, by segment index (segment k runs from dot k to dot k + 1).</summary>
    public static Lane[] Of(Grid grid)
    {
        int count = GridGeometry.DotCount(grid);
        var starts = new Vector2[count];
        for (int k = 0; k < count; k++)
        {
            starts[k] = (GridGeometry.DotPosition(grid, k) + GridGeometry.DotPosition(grid, k + 1)) * 0.5f;
        }

        var lanes = new Lane[count];
        for (int k = 0; k < count; k++)
        {
            Vector2 a = GridGeometry.DotPosition(grid, k);
            bool vertical = a.X == GridGeometry.DotPosition(grid, k + 1).X;
            Vector2 target = vertical ? new Vector2(-starts[k].X, starts[k].Y) : new Vector2(starts[k].X, -starts[k].Y);
            int mirror = Array.FindIndex(starts, s => Vector2.DistanceSquared(s, target) < 1f);
            lanes[k] = new Lane(k, starts[k], target, vertical ? MovingAxis.X : MovingAxis.Y, mirror);
        }

        return lanes;
    }

    /// <summary>The coordinate along the border (x for a line on a horizontal side, y for one on a vertical side).</summary>
    public float Along(Vector2 p) => Axis == MovingAxis.Y ? p.X : p.Y;

    /// <summary>The coordinate across the border, the one the line travels along.</summary>
    public float Across(Vector2 p) => Axis == MovingAxis.Y ? p.Y : p.X;
}
