namespace Zorvik.Platform.Online;

/// <summary>A game service that is never reachable: every report is declined at once. It keeps the reports it got.</summary>
public sealed class OfflineGameService : IGameService
{
    public List<(string board, long score)> reportedScores { get; } = [];

    public void ReportScore(long score, string board, Action<bool> callback)
    {
        reportedScores.Add((board, score));
        callback(false);
    }
}
