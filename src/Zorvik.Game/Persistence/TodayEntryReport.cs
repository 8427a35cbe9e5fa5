namespace Zorvik.Persistence;

/// <summary>The player's row on today's leaderboard <paramref name="board"/> (by the game's name for it) in the report.</summary>
public sealed record TodayEntryReport(string board, int rank, long score);
