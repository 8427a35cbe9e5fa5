namespace Zorvik.Platform.Online;

/// <summary>Which scores a leaderboard load covers: today's (by the local date) or all of them.</summary>
public enum LeaderboardTimeScope
{
    Today,
    AllTime,
}
