using Microsoft.Extensions.Logging;
using Zorvik.Engine.Logging;
using Zorvik.Platform.Hosting;

namespace Zorvik.Platform.Online;

/// <summary>
/// A game service that is never reachable: sign-in fails and every request is declined, a frame later on the main
/// loop like any service's answer. It keeps the scores it was sent.
/// </summary>
public sealed class OfflineGameService : IGameService
{
    public const string DriverName = "Offline Game Service";

    private static readonly ILogger Log = GameLog.For("GameService");

    private MainLoopDriver? driver;

    public List<(string board, long score)> reportedScores { get; } = [];

    public bool IsSignedIn => false;

    public string LocalUserId => "";

    private MainLoopDriver Driver => driver is { isDestroyed: false } ? driver : driver = MainLoopDriver.Create(DriverName, Log);

    public void Configure(GameServiceConfiguration configuration)
    {
    }

    public void Activate(bool debugLog)
    {
    }

    public void SignIn(Action<bool> callback) => Later(() => callback(false));

    public void OpenWithAutomaticConflictResolution(string name, DataSource source, ConflictResolutionStrategy policy, Action<SavedGameRequestStatus, SavedGameMetadata?> callback) =>
        Later(() => callback(SavedGameRequestStatus.AuthenticationError, null));

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> callback) =>
        Later(() => callback(SavedGameRequestStatus.AuthenticationError, []));

    public void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> callback) =>
        Later(() => callback(SavedGameRequestStatus.AuthenticationError, null));

    public void ReportProgress(string achievementId, double progress, Action<bool> callback) => Later(() => callback(false));

    public void ReportScore(long score, string board, Action<bool> callback)
    {
        reportedScores.Add((board, score));
        Later(() => callback(false));
    }

    public void LoadScores(LeaderboardQuery query, Action<bool> callback) => Later(() => callback(false));

    public void LoadTopScores(string board, int rowCount, LeaderboardUserScope userScope, LeaderboardTimeScope timeScope, Action<LeaderboardScoreData> callback) =>
        Later(() => callback(LeaderboardScoreData.Invalid));

    public void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<UserProfile>> callback)
    {
        UserProfile[] unknown = [.. userIds.Select(id => new UserProfile(id, ""))];
        Later(() => callback(unknown));
    }

    public void ShowAchievementsUI() => Log.LogInformation("The game service is offline: no achievement screen");

    public void ShowLeaderboardUI() => Log.LogInformation("The game service is offline: no leaderboard screen");

    private void Later(Action step) => Driver.After(1, step);
}
