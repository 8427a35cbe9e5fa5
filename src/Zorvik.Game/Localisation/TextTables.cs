/*
 * Wraps each table's LoadShipped in a Lazy, so a CSV file is opened when its property is first
 * read, not at start-up. Threads racing for that first read get the same instance. A failed load
 * is kept too: the TextTableException from a malformed file is thrown again on every later read
 * until the process restarts.
 */
namespace Zorvik.Localisation;

/// <summary>The shipped text tables, each read and checked once per process on first use: the game only reads them.</summary>
public static class TextTables
{
    private static readonly Lazy<UIText_sheet> Ui = new(UIText_sheet.LoadShipped);
    private static readonly Lazy<HelpText_sheet> Help = new(HelpText_sheet.LoadShipped);
    private static readonly Lazy<MainTip_Sheet> MainTips = new(MainTip_Sheet.LoadShipped);
    private static readonly Lazy<MissionText_Sheet> MissionTexts = new(MissionText_Sheet.LoadShipped);
    private static readonly Lazy<GameOverTipText_Sheet1> GameOverTips = new(GameOverTipText_Sheet1.LoadShipped);
    private static readonly Lazy<AchievementText_sheet> Achievements = new(AchievementText_sheet.LoadShipped);

    public static UIText_sheet ui => Ui.Value;

    public static HelpText_sheet help => Help.Value;

    public static MainTip_Sheet mainTips => MainTips.Value;

    public static MissionText_Sheet missionTexts => MissionTexts.Value;

    public static GameOverTipText_Sheet1 gameOverTips => GameOverTips.Value;

    public static AchievementText_sheet achievements => Achievements.Value;
}
