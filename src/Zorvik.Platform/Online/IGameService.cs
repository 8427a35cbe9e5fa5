namespace Zorvik.Platform.Online;

/// <summary>
/// The online game service the game reports to. Calls come from the main loop and return at once; completion
/// callbacks arrive on the main loop.
/// </summary>
public interface IGameService
{
    /// <summary>Reports <paramref name="score"/> to the leaderboard <paramref name="board"/>; the callback gets whether it was accepted.</summary>
    void ReportScore(long score, string board, Action<bool> callback);
}
