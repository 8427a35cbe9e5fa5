/*
 * Wraps a game service so that a test can see which achievements were reported while the wrapped
 * service goes on doing the real work. Arguments and callbacks go to the inner service unchanged,
 * so results, callback timing and sign-in state are the inner one's. Only ReportProgress does more
 * than forward: it notes the id before passing the call on.
 */
using Zorvik.Platform.Online;

namespace Zorvik.Tests.Persistence;

/// <summary>A game service that passes every call to <paramref name="inner"/> and records the achievement reports in order.</summary>
public sealed class RecordingGameService(IGameService inner) : IGameService
{
    /// <summary>
    /// Holds ids alone, not the progress sent with them. Nothing here removes or merges entries, so
    /// an id reported twice is listed twice.
    /// </summary>
    public List<string> achievementReports { get; } = [];

    public bool IsSignedIn => inner.IsSignedIn;

    public string LocalUserId => inner.LocalUserId;

    public void Configure(GameServiceConfiguration configuration) => inner.Configure(configuration);

    public void Activate(bool debugLog) => inner.Activate(debugLog);

    public void SignIn(Action<bool> callback) => inner.SignIn(callback);

    public void OpenWithAutomaticConflictResolution(string name, DataSource source, ConflictResolutionStrategy policy, Action<SavedGameRequestStatus, SavedGameMetadata?> callback) =>
        inner.OpenWithAutomaticConflictResolution(name, source, policy, callback);

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> callback) => inner.ReadBinaryData(game, callback);

    public void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> callback) =>
        inner.CommitUpdate(game, update, data, callback);

    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        // Added before the call is forwarded, so the id is already in the list if the inner
        // service runs the callback at once. A report that the inner service then refuses is
        // listed too.
        achievementReports.Add(achievementId);
        inner.ReportProgress(achievementId, progress, callback);
    }

    public void ReportScore(long score, string board, Action<bool> callback) => inner.ReportScore(score, board, callback);

    public void LoadScores(LeaderboardQuery query, Action<bool> callback) => inner.LoadScores(query, callback);

    public void LoadTopScores(string board, int rowCount, LeaderboardUserScope userScope, LeaderboardTimeScope timeScope, Action<LeaderboardScoreData> callback) =>
        inner.LoadTopScores(board, rowCount, userScope, timeScope, callback);

    public void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<UserProfile>> callback) => inner.LoadUsers(userIds, callback);

    public void ShowAchievementsUI() => inner.ShowAchievementsUI();

    public void ShowLeaderboardUI() => inner.ShowLeaderboardUI();
}
