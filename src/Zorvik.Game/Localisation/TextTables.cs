namespace Zorvik.Localisation;

/// <summary>The shipped text tables, each read and checked once per process: the game only reads them.</summary>
public static class TextTables
{
    private static readonly Lazy<GameOverTipText_Sheet1> GameOverTips = new(() => GameOverTipText_Sheet1.Load(GameOverTipText_Sheet1.ShippedPath));

    public static GameOverTipText_Sheet1 gameOverTips => GameOverTips.Value;
}
