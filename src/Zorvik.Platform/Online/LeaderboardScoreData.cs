namespace Zorvik.Platform.Online;

/// <summary>The result of a top-score load: not valid when it failed.</summary>
public sealed record LeaderboardScoreData(bool valid, IReadOnlyList<LeaderboardEntry> scores)
{
    public static readonly LeaderboardScoreData Invalid = new(false, []);
}
