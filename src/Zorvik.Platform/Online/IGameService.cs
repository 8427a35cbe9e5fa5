namespace Zorvik.Platform.Online;

/// <summary>
/// The online game service: sign-in, saved games, achievements and leaderboards. Calls come from the main loop and
/// return at once; every callback arrives on the main loop a few frames later, never inside the call.
/// </summary>
public interface IGameService
{
    /// <summary>Sets what the client asks of the service; must precede <see cref="Activate"/>.</summary>
    void Configure(GameServiceConfiguration configuration);

    /// <summary>Starts the configured client; <paramref name="debugLog"/> switches the service's own trace on.</summary>
    void Activate(bool debugLog);

    bool IsSignedIn { get; }

    /// <summary>Signs the local player in; the callback gets whether it worked.</summary>
    void SignIn(Action<bool> callback);

    /// <summary>The signed-in player's id, stable across sessions and machines; empty while signed out.</summary>
    string LocalUserId { get; }

    /// <summary>Opens the saved game <paramref name="name"/>, resolving two versions by <paramref name="policy"/>.</summary>
    void OpenWithAutomaticConflictResolution(string name, DataSource source, ConflictResolutionStrategy policy, Action<SavedGameRequestStatus, SavedGameMetadata?> callback);

    /// <summary>Reads the opened saved game's bytes (empty for a game never committed).</summary>
    void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> callback);

    /// <summary>Commits <paramref name="data"/> as the opened saved game's new version; the game is closed afterwards.</summary>
    void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> callback);

    /// <summary>Reports progress (0 to 100) toward an achievement; 100 unlocks it. The callback gets whether it was accepted.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> callback);

    /// <summary>Reports <paramref name="score"/> to the leaderboard <paramref name="board"/>; the callback gets whether it was accepted.</summary>
    void ReportScore(long score, string board, Action<bool> callback);

    /// <summary>Loads the rows <paramref name="query"/> asks for into it; the callback gets whether it worked.</summary>
    void LoadScores(LeaderboardQuery query, Action<bool> callback);

    /// <summary>Loads the best <paramref name="rowCount"/> entries of a leaderboard, from the top.</summary>
    void LoadTopScores(string board, int rowCount, LeaderboardUserScope userScope, LeaderboardTimeScope timeScope, Action<LeaderboardScoreData> callback);

    /// <summary>Loads the profiles of <paramref name="userIds"/>, in the same order.</summary>
    void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<UserProfile>> callback);

    /// <summary>Opens the service's own achievement screen.</summary>
    void ShowAchievementsUI();

    /// <summary>Opens the service's own leaderboard screen.</summary>
    void ShowLeaderboardUI();
}
