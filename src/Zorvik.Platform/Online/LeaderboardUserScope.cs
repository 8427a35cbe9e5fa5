namespace Zorvik.Platform.Online;

/// <summary>Whose scores a leaderboard load covers.</summary>
public enum LeaderboardUserScope
{
    /// <summary>Every player's.</summary>
    Global,
}
