namespace Zorvik.Platform.Online;

/// <summary>One player's row of a leaderboard: rank from 1, best value in the scope, and the day it was reached.</summary>
public sealed record LeaderboardEntry(string userId, long value, int rank, DateOnly date);
