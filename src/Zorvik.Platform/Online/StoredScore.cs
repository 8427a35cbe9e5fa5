namespace Zorvik.Platform.Online;

/// <summary>A player's best score of one day on one leaderboard, and when it was first reached.</summary>
internal sealed record StoredScore(string userId, long value, DateOnly day, DateTimeOffset submitted);
