namespace Zorvik.Persistence;

/// <summary>How a flag reads its stored integer. Both write 1 for true and 0 for false.</summary>
public enum FlagRule
{
    /// <summary>True only when the stored integer is exactly 1.</summary>
    ExactlyOne,

    /// <summary>True for any non-zero stored integer.</summary>
    NonZero,
}
