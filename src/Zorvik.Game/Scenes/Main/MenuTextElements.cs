namespace Zorvik.Scenes.Main;

/// <summary>
/// The menu's text elements that the menu's own builders make, by their index in the menu texts' element table,
/// and the interface-table row each shows.
/// </summary>
public static class MenuTextElements
{
    public const int Count = 35;

    public const int BestLabel = 1;
    public const int Start = 10;
    public const int LastLabel = 12;
    public const int DecimalUnlockHint = 21;
    public const int TodayRank = 31;
    public const int LockTitle = 32;
    public const int UnlockByVideo = 33;

    /// <summary>The row the element shows in every mode; the formatted ones (the Decimal hint, the rank) are filled by the menu texts.</summary>
    public static int Row(int element) => element switch
    {
        BestLabel => 18,
        Start => 3,
        LastLabel => 19,
        LockTitle => 52,
        UnlockByVideo => 53,
        _ => throw new ArgumentOutOfRangeException(nameof(element), element, "The element's text is formatted, not a plain row."),
    };
}
