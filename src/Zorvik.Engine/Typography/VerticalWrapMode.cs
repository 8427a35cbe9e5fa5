namespace Zorvik.Engine.Typography;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit wholly inside the rectangle's height are not shown.</summary>
    Truncate,

    /// <summary>Every line is shown, past the rectangle if need be.</summary>
    Overflow,
}
