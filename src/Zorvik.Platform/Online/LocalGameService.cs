using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Logging;
using Zorvik.Platform.Hosting;
using Zorvik.Platform.Storage;

namespace Zorvik.Platform.Online;

/// <summary>
/// The desktop's game service: players are local profiles, and everything the service keeps (saved games with their
/// versions, unlocked achievements, daily leaderboard scores) is in a SQLite file in the cloud folder, so a folder
/// kept in sync between machines carries them across. The service is reachable while that folder exists and can be
/// written; otherwise sign-in fails and every request is declined. Requests are answered <see cref="latencyFrames"/>
/// frames later on the main loop, dates are read from the runtime's wall clock.
/// </summary>
public sealed class LocalGameService(string cloudFolder, string profileName) : IGameService, IDisposable
{
    /// <summary>The name of the kept object that delivers the service's answers.</summary>
    public const string DriverName = "Game Service";

    private static readonly ILogger Log = GameLog.For("GameService");

    // Achievements known to be unlocked: a repeated report is acknowledged without touching the disk.
    private readonly HashSet<string> unlocked = new(StringComparer.Ordinal);

    private MainLoopDriver? driver;
    private CloudDatabase? database;
    private Task<CloudDatabase>? opening;
    private GameServiceConfiguration? configuration;
    private bool active;
    private bool failing;
    private string userId = "";

    public string CloudFolder { get; } = cloudFolder;

    public string ProfileName { get; } = profileName;

    /// <summary>Frames between a request and its answer.</summary>
    public int latencyFrames { get; set; } = 2; // default: 2 — the service's "network", a couple of frames

    public bool IsSignedIn => userId.Length > 0;

    public string LocalUserId => userId;

    /// <summary>Raised when the game asks for the service's achievement screen.</summary>
    public event Action? AchievementsScreenRequested;

    /// <summary>Raised when the game asks for the service's leaderboard screen.</summary>
    public event Action? LeaderboardScreenRequested;

    private MainLoopDriver Driver => driver is { isDestroyed: false } ? driver : driver = MainLoopDriver.Create(DriverName, Log);

    /// <summary>The id a profile name is known by in every cloud folder: the same name is the same player everywhere.</summary>
    public static string ProfileId(string name) =>
        "p" + Sha256.HexOf(name)[..16];

    public void Configure(GameServiceConfiguration configuration) => this.configuration = configuration;

    /// <summary>
    /// Starts opening the cloud database and entering the profile on the thread pool, so that signing in finds both
    /// done instead of waiting on the disk in the main loop. A folder that cannot be used is left alone; signing in
    /// checks the folder again.
    /// </summary>
    public void OpenAhead()
    {
        if (Directory.Exists(CloudFolder) && StorePathCheck.FolderIsWritable(CloudFolder))
        {
            opening = Task.Run(OpenWithProfile);
        }
    }

    public void Activate(bool debugLog)
    {
        if (configuration is null)
        {
            throw new InvalidOperationException("The game service is activated before it is configured.");
        }

        active = true;
        Log.LogDebug("Game service active on {Folder} for profile {Profile}{Trace}", CloudFolder, ProfileName, debugLog ? " (trace on)" : "");
    }

    public void SignIn(Action<bool> callback) => Later(() => callback(TrySignIn()));

    public void OpenWithAutomaticConflictResolution(string name, DataSource source, ConflictResolutionStrategy policy, Action<SavedGameRequestStatus, SavedGameMetadata?> callback)
    {
        Later(() =>
        {
            if (Refusal(name) is { } refused)
            {
                callback(refused, null);
                return;
            }

            if (Attempt("open saved game " + name, () => database!.OpenSaved(userId, name, policy), out SavedVersion? version))
            {
                callback(SavedGameRequestStatus.Success, new SavedGameMetadata(name, version?.version, version?.playedTime ?? TimeSpan.Zero, version?.description ?? "", version?.committed));
            }
            else
            {
                callback(SavedGameRequestStatus.InternalError, null);
            }
        });
    }

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> callback)
    {
        bool open = game.isOpen;
        Later(() =>
        {
            if ((open ? Refusal(game.filename) : SavedGameRequestStatus.BadInputError) is { } refused)
            {
                callback(refused, []);
            }
            else if (game.version is not { } version)
            {
                callback(SavedGameRequestStatus.Success, []);
            }
            else
            {
                // A version pruned since it was opened is gone: the read fails rather than answer with nothing.
                bool read = Attempt("read saved game " + game.filename, () => database!.ReadVersion(version), out byte[]? data);
                callback(read && data is not null ? SavedGameRequestStatus.Success : SavedGameRequestStatus.InternalError, data ?? []);
            }
        });
    }

    public void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> callback)
    {
        bool open = game.isOpen;
        game.isOpen = false;
        byte[] copy = [.. data];
        Later(() =>
        {
            if ((open ? Refusal(game.filename) : SavedGameRequestStatus.BadInputError) is { } refused)
            {
                callback(refused, null);
                return;
            }

            TimeSpan played = update.playedTime ?? game.totalTimePlayed;
            string description = update.description ?? game.description;
            if (Attempt("commit saved game " + game.filename, () => database!.Commit(userId, game.filename, game.version, played, description, Now, copy), out SavedVersion? committed))
            {
                callback(SavedGameRequestStatus.Success, new SavedGameMetadata(game.filename, committed!.version, played, description, committed.committed) { isOpen = false });
            }
            else
            {
                callback(SavedGameRequestStatus.InternalError, null);
            }
        });
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        Later(() =>
        {
            if (!IsSignedIn)
            {
                callback(false);
                return;
            }

            if (unlocked.Contains(achievementId))
            {
                callback(true);
                return;
            }

            bool done = Attempt("report achievement " + achievementId, () => database!.ReportProgress(userId, achievementId, progress, Now));
            if (done && progress >= 100.0)
            {
                unlocked.Add(achievementId);
            }

            callback(done);
        });
    }

    public void ReportScore(long score, string board, Action<bool> callback) =>
        Later(() => callback(IsSignedIn && Attempt("report score to " + board, () => database!.SubmitScore(userId, board, score, Today, Now))));

    public void LoadScores(LeaderboardQuery query, Action<bool> callback)
    {
        Later(() =>
        {
            if (!IsSignedIn || !Attempt("load leaderboard " + query.board, () => Ranked(query.board, query.timeScope), out List<LeaderboardEntry>? rows))
            {
                query.scores = [];
                query.localUserScore = null;
                callback(false);
                return;
            }

            (int from, int count) = query.range ?? (1, 25);
            query.scores = [.. rows!.Where(r => r.rank >= from).Take(count)];
            query.localUserScore = rows!.FirstOrDefault(r => r.userId == userId);
            callback(true);
        });
    }

    public void LoadTopScores(string board, int rowCount, LeaderboardUserScope userScope, LeaderboardTimeScope timeScope, Action<LeaderboardScoreData> callback)
    {
        Later(() =>
        {
            List<LeaderboardEntry>? rows = null;
            bool loaded = IsSignedIn && Attempt("load top scores of " + board, () => Ranked(board, timeScope), out rows);
            callback(loaded ? new LeaderboardScoreData(true, [.. rows!.Take(rowCount)]) : LeaderboardScoreData.Invalid);
        });
    }

    public void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<UserProfile>> callback)
    {
        string[] ids = [.. userIds];
        Later(() =>
        {
            if (!IsSignedIn || !Attempt("load profiles", () => ids.Select(id => new UserProfile(id, database!.ProfileName(id) ?? "")).ToList(), out List<UserProfile>? profiles))
            {
                callback([.. ids.Select(id => new UserProfile(id, ""))]);
                return;
            }

            callback(profiles!);
        });
    }

    public void ShowAchievementsUI() => ShowScreen(AchievementsScreenRequested, "achievement");

    public void ShowLeaderboardUI() => ShowScreen(LeaderboardScreenRequested, "leaderboard");

    /// <summary>The local player's saved games; none while signed out or unreachable.</summary>
    public IReadOnlyList<SavedGameSummary> SavedGames() =>
        IsSignedIn && Attempt("list saved games", () => database!.SavedGames(userId), out List<SavedGameSummary>? games) ? games! : [];

    /// <summary>The local player's unlocked achievements, earliest first; none while signed out or unreachable.</summary>
    public IReadOnlyList<(string id, DateTimeOffset unlocked)> UnlockedAchievements() =>
        IsSignedIn && Attempt("list achievements", () => database!.Unlocked(userId), out List<(string, DateTimeOffset)>? list) ? list! : [];

    /// <summary>The local player's entry of today on <paramref name="board"/>, or null.</summary>
    public LeaderboardEntry? TodayEntry(string board) =>
        IsSignedIn && Attempt("load leaderboard " + board, () => Ranked(board, LeaderboardTimeScope.Today), out List<LeaderboardEntry>? rows)
            ? rows!.FirstOrDefault(r => r.userId == userId)
            : null;

    public void Dispose()
    {
        try
        {
            TakeOpened()?.Dispose();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A database that failed to open has nothing to close.
        }

        database?.Dispose();
        database = null;
        userId = "";
    }

    private CloudDatabase OpenWithProfile()
    {
        CloudDatabase opened = CloudDatabase.Open(CloudFolder);
        try
        {
            opened.EnsureProfile(ProfileId(ProfileName), ProfileName);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>The database opened ahead (<see cref="OpenAhead"/>), once; its opening's failure is thrown here.</summary>
    private CloudDatabase? TakeOpened()
    {
        Task<CloudDatabase>? opened = opening;
        opening = null;
        return opened?.GetAwaiter().GetResult();
    }

    private static DateTimeOffset Now => EngineRuntime.Current.wallClock.GetUtcNow();

    /// <summary>The local date by the runtime's wall clock: today's scores are those of this date.</summary>
    private static DateOnly Today
    {
        get
        {
            TimeProvider clock = EngineRuntime.Current.wallClock;
            return DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(clock.GetUtcNow(), clock.LocalTimeZone).DateTime);
        }
    }

    private void Later(Action step) => Driver.After(latencyFrames, step);

    /// <summary>Asks the game's overlay for a screen of the service; without one the request is only logged.</summary>
    private static void ShowScreen(Action? requested, string screen)
    {
        if (requested is null)
        {
            Log.LogInformation("The game service's {Screen} screen has no overlay to show it", screen);
            return;
        }

        requested();
    }

    private bool TrySignIn()
    {
        if (!active)
        {
            Log.LogWarning("Sign-in refused: the game service was not activated");
            return false;
        }

        if (!Directory.Exists(CloudFolder) || !StorePathCheck.FolderIsWritable(CloudFolder))
        {
            Log.LogInformation("Sign-in failed: the cloud folder {Folder} {Problem}", CloudFolder, Directory.Exists(CloudFolder) ? "cannot be written" : "does not exist");
            Dispose();
            return false;
        }

        try
        {
            string id = ProfileId(ProfileName);
            if (database is null)
            {
                database = TakeOpened() ?? OpenWithProfile();
            }
            else
            {
                database.EnsureProfile(id, ProfileName);
            }

            unlocked.Clear();
            unlocked.UnionWith(database.Unlocked(id).Select(a => a.id));
            userId = id;
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.LogInformation("Sign-in failed: the cloud database in {Folder} cannot be used ({Reason})", CloudFolder, e.Message);
            Dispose();
            return false;
        }
    }

    /// <summary>Why a saved-game request is declined before it reaches the database, or null when it may go ahead.</summary>
    private SavedGameRequestStatus? Refusal(string name)
    {
        if (!IsSignedIn)
        {
            return SavedGameRequestStatus.AuthenticationError;
        }

        bool valid = name.Length is > 0 and <= 100 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~');
        return valid ? null : SavedGameRequestStatus.BadInputError;
    }

    /// <summary>Every player's best in the scope, ranked (equal values share a rank; the earlier one is listed first).</summary>
    private List<LeaderboardEntry> Ranked(string board, LeaderboardTimeScope scope)
    {
        List<StoredScore> best = [.. database!.Scores(board, scope == LeaderboardTimeScope.Today ? Today : null)
            .GroupBy(s => s.userId)
            .Select(player => player.OrderByDescending(s => s.value).ThenBy(s => s.submitted).First())
            .OrderByDescending(s => s.value).ThenBy(s => s.submitted)];
        var ranked = new List<LeaderboardEntry>(best.Count);
        for (int i = 0; i < best.Count; i++)
        {
            int rank = i > 0 && best[i].value == best[i - 1].value ? ranked[i - 1].rank : i + 1;
            ranked.Add(new LeaderboardEntry(best[i].userId, best[i].value, rank, best[i].day));
        }

        return ranked;
    }

    private bool Attempt(string what, Action work) => Attempt(what, () => { work(); return true; }, out _);

    /// <summary>
    /// Runs a database request; a cloud folder gone or locked for too long declines the request. The first failure
    /// of a run of them is logged, and the recovery after it, so a game reporting every frame does not flood the log.
    /// </summary>
    private bool Attempt<T>(string what, Func<T> work, out T? result)
    {
        try
        {
            result = work();
            if (failing)
            {
                failing = false;
                Log.LogInformation("The cloud folder {Folder} can be used again", CloudFolder);
            }

            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                failing = true;
                Log.LogWarning("Could not {What} in the cloud folder {Folder} ({Reason}); requests are declined until it can be used", what, CloudFolder, e.Message);
            }

            result = default;
            return false;
        }
    }
}
