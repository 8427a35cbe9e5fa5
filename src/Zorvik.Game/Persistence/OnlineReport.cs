using Zorvik.Platform.Online;

namespace Zorvik.Persistence;

/// <summary>
/// The game service as the program's report shows it. Who the player is appears only as a hash of their id, which
/// the saved games' names show as "{user}".
/// </summary>
public sealed record OnlineReport(
    bool signedIn,
    string? userHash,
    int waitingSaves,
    IReadOnlyList<SavedGameReport> savedGames,
    IReadOnlyList<string> achievements,
    IReadOnlyList<TodayEntryReport> leaderboardToday)
{
    private static readonly string[] Boards = [nameof(GPGSIds.leaderboard_highscore__classic), nameof(GPGSIds.leaderboard_highscore__decimal)];

    /// <summary>What the report shows of <paramref name="service"/>; a service other than the desktop's shows only the sign-in.</summary>
    public static OnlineReport Of(IGameService service)
    {
        if (!service.IsSignedIn)
        {
            return new(false, null, GoogleSaveManager.WaitingSaves, [], [], []);
        }

        string id = service.LocalUserId;
        string hash = Sha256.HexOf(id)[..12];
        if (service is not LocalGameService local)
        {
            return new(true, hash, GoogleSaveManager.WaitingSaves, [], [], []);
        }

        return new(
            true,
            hash,
            GoogleSaveManager.WaitingSaves,
            [.. local.SavedGames().Select(s => new SavedGameReport(s.name.Replace(id, "{user}", StringComparison.Ordinal), s.versions, s.playedTime.ToString("c")))],
            [.. local.UnlockedAchievements().Select(a => GPGSIds.NameOf(a.id) ?? a.id)],
            [.. Boards.Select(board => (board, entry: local.TodayEntry(GPGSIds.IdOf(board))))
                .Where(row => row.entry is not null)
                .Select(row => new TodayEntryReport(row.board, row.entry!.rank, row.entry.value))]);
    }
}
