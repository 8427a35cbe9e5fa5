namespace Zorvik.Engine.UI;

/// <summary>
/// Lays its children out in cells of <see cref="cellSize"/>, <see cref="spacing"/> apart, filling rows left to
/// right from the top left; <see cref="constraint"/> fixes the number of columns or rows, or fits as many columns
/// as the width holds. The block of cells is placed by the child alignment. Every child takes the cell's size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    public GridConstraint constraint { get; set; }

    /// <summary>The number of columns or rows that <see cref="constraint"/> fixes; at least 1.</summary>
    public int constraintCount { get; set; } = 2;

    public override void SetLayout(int axis)
    {
        List<RectTransform> cells = rectChildren;
        int count = cells.Count;
        if (count == 0)
        {
            return;
        }

        int columns = Columns(count, rectTransform.rect.width);
        int rows = (count + columns - 1) / columns;
        int used = axis == 0 ? Math.Min(columns, count) : rows;
        float required = used * cellSize[axis] + (used - 1) * spacing[axis];
        float start = GetStartOffset(axis, required);
        for (int i = 0; i < count; i++)
        {
            int index = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(cells[i], axis, start + (cellSize[axis] + spacing[axis]) * index, cellSize[axis]);
        }
    }

    private protected override (float min, float preferred, float flexible) Totals(int axis)
    {
        int count = rectChildren.Count;
        if (axis == 0)
        {
            (int fewest, int preferredColumns) = constraint switch
            {
                GridConstraint.FixedColumnCount => (Count, Count),
                GridConstraint.FixedRowCount => (Ceiling(count, Count), Ceiling(count, Count)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
            return (Span(0, fewest), Span(0, preferredColumns), -1f);
        }

        int columns = Columns(count, rectTransform.rect.width);
        float height = Span(1, Ceiling(count, columns));
        return (height, height, -1f);
    }

    private int Count => Math.Max(1, constraintCount);

    private static int Ceiling(int count, int per) => Math.Max(1, (count + per - 1) / per);

    /// <summary>The room <paramref name="cells"/> cells take along an axis, padding included.</summary>
    private float Span(int axis, int cells) =>
        (axis == 0 ? padding.horizontal : padding.vertical) + cells * (cellSize[axis] + spacing[axis]) - spacing[axis];

    /// <summary>Columns for <paramref name="count"/> cells in a group <paramref name="width"/> wide.</summary>
    private int Columns(int count, float width) => constraint switch
    {
        GridConstraint.FixedColumnCount => Count,
        GridConstraint.FixedRowCount => Ceiling(count, Count),

        // The small allowance keeps a width that holds exactly n cells from losing one to rounding.
        _ => Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
    };
}
