namespace Zorvik.Engine.UI;

/// <summary>How a <see cref="GridLayoutGroup"/> chooses its number of columns and rows.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the group's width.</summary>
    Flexible,

    /// <summary><see cref="GridLayoutGroup.constraintCount"/> columns, as many rows as the cells need.</summary>
    FixedColumnCount,

    /// <summary><see cref="GridLayoutGroup.constraintCount"/> rows, as many columns as the cells need.</summary>
    FixedRowCount,
}
