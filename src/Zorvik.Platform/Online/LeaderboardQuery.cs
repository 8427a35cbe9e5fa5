namespace Zorvik.Platform.Online;

/// <summary>A leaderboard load: what to load, then (once loaded) the rows and the local player's own entry.</summary>
public sealed class LeaderboardQuery(string board, LeaderboardUserScope userScope, LeaderboardTimeScope timeScope)
{
    public string board { get; } = board;

    public LeaderboardUserScope userScope { get; } = userScope;

    public LeaderboardTimeScope timeScope { get; } = timeScope;

    /// <summary>The rows to load, from rank <c>from</c> (1 is the top); null loads the top 25.</summary>
    public (int from, int count)? range { get; set; }

    /// <summary>The loaded rows in rank order.</summary>
    public IReadOnlyList<LeaderboardEntry> scores { get; internal set; } = [];

    /// <summary>The local player's entry in the scope, or null when they have none (or the load failed).</summary>
    public LeaderboardEntry? localUserScore { get; internal set; }
}
