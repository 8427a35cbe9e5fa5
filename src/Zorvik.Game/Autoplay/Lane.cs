using Zorvik.Play;

namespace Zorvik.Autoplay;

/// <summary>
/// One segment's worth of border a strike line can be drawn on, from perimeter position <see cref="From"/> to one
/// further: where its line starts, the axis it travels along, the far-border place it stops at, and the lane
/// across the field that lies exactly opposite (a line from there meets it head-on).
/// </summary>
internal readonly record struct Lane(int Index, float From, Vector2 Start, Vector2 Target, MovingAxis Axis, int Mirror)
{
    /// <summary>
    /// The lanes of a grid: each segment in Classic (lane k runs from dot k to dot k + 1); in Decimal also the
    /// half-way lanes that do not turn a corner, since a sweep can start anywhere.
    /// </summary>
    public static Lane[] Of(Grid grid, Mode mode)
    {
        int count = GridGeometry.DotCount(grid);
        int side = GridGeometry.SegmentsPerSide(grid);
        var froms = new List<float>();
        for (int k = 0; k < count; k++)
        {
            froms.Add(k);
            if (mode == Mode.Decimal && (k + 1) % side != 0)
            {
                froms.Add(k + 0.5f);
            }
        }

        Vector2[] starts = [.. froms.Select(f => (GridGeometry.LinePosition(grid, f) + GridGeometry.LinePosition(grid, f + 1f)) * 0.5f)];
        var lanes = new Lane[froms.Count];
        for (int i = 0; i < lanes.Length; i++)
        {
            bool vertical = GridGeometry.LinePosition(grid, froms[i]).X == GridGeometry.LinePosition(grid, froms[i] + 1f).X;
            Vector2 target = vertical ? new Vector2(-starts[i].X, starts[i].Y) : new Vector2(starts[i].X, -starts[i].Y);
            int mirror = Array.FindIndex(starts, s => Vector2.DistanceSquared(s, target) < 1f);
            lanes[i] = new Lane(i, froms[i], starts[i], target, vertical ? MovingAxis.X : MovingAxis.Y, mirror);
        }

        return lanes;
    }

    /// <summary>The coordinate along the border (x for a line on a horizontal side, y for one on a vertical side).</summary>
    public float Along(Vector2 p) => Axis == MovingAxis.Y ? p.X : p.Y;

    /// <summary>The coordinate across the border, the one the line travels along.</summary>
    public float Across(Vector2 p) => Axis == MovingAxis.Y ? p.Y : p.X;
}
