namespace Zorvik.Scenes.Main;

/// <summary>The indices, in the menu texts' element table, of the play page's texts that the menu's builder makes.</summary>
public static class MenuTextElements
{
    public const int BestLabel = 1;
    public const int MissionTitle = 2;
    public const int MissionClaim = 3;
    public const int Start = 10;
    public const int LastLabel = 12;
    public const int DecimalUnlockHint = 21;
    public const int TodayRank = 31;
    public const int LockTitle = 32;
    public const int UnlockByVideo = 33;
}
