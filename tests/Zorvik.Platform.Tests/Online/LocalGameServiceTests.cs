/*
 * Exercises the local game service against a real database in a temporary folder: sign-in, saved
 * games with their conflicts and pruning, achievements and leaderboards. Service builds and tracks
 * an instance, SignedIn also signs it in, and instances on the same folder and profile act as
 * separate installations of one player. Requests go through Answer, which runs frames until the
 * callback comes; Open, Read, Commit and Report wrap it and assert success. Some tests go round
 * the service with a connection of their own, to inspect the stored rows or to write a file for it
 * to open.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Zorvik.Engine.Hosting;
using Zorvik.Platform.Online;
using Zorvik.Platform.Tests.Storage;
using Zorvik.Testing.Storage;

namespace Zorvik.Platform.Tests.Online;

/// <summary>The desktop game service over a temporary cloud folder, in a bare headless runtime whose wall clock the test moves.</summary>
public sealed class LocalGameServiceTests : IDisposable
{
    private readonly TempFolder cloud = new();
    /// <summary>
    /// Starts at 22:00, so moving the clock three hours crosses midnight into a new leaderboard
    /// day.
    /// </summary>
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 5, 2, 22, 0, 0, TimeSpan.Zero));
    private readonly EngineRuntime runtime;
    /// <summary>
    /// Holds the instances Service creates, so Dispose can close them even when a test fails
    /// halfway.
    /// </summary>
    private readonly List<LocalGameService> services = [];

    public LocalGameServiceTests() => runtime = new EngineRuntime(new EngineOptions { wallClock = clock });

    /// <summary>
    /// Closes the services before deleting the folder their database lies in. Some tests dispose a
    /// service themselves, so it must tolerate a second Dispose.
    /// </summary>
    public void Dispose()
    {
        runtime.Shutdown();
        services.ForEach(s => s.Dispose());
        cloud.Dispose();
    }

    [Fact]
    public void SignInAnswersAFewFramesLaterWithTheProfileEveryInstallationKnowsByTheSameId()
    {
        LocalGameService service = Service("ada");
        bool? answer = null;
        service.SignIn(ok => answer = ok);
        // No frame has run since the call, so neither the answer nor the signed-in state may have
        // changed.
        Assert.Null(answer);
        Assert.False(service.IsSignedIn);

        int frames = 0;
        while (answer is null && frames < 10)
        {
            runtime.RunFrame();
            frames++;
        }

        Assert.True(answer);
        Assert.InRange(frames, 2, 5);
        Assert.True(service.IsSignedIn);
        Assert.Equal(LocalGameService.ProfileId("ada"), service.LocalUserId);
        // SignedIn creates a new instance, so equal ids show that the id depends on the profile
        // name and not on the installation.
        Assert.Equal(service.LocalUserId, SignedIn("ada").LocalUserId);
        Assert.NotEqual(service.LocalUserId, SignedIn("grace").LocalUserId);
        // An unknown id still gets an entry, with an empty name, so the answer lines up with the
        // ids asked for.
        Assert.Equal(["ada", "grace", ""], Answer<IReadOnlyList<UserProfile>>(done => service.LoadUsers([LocalGameService.ProfileId("ada"), LocalGameService.ProfileId("grace"), "nobody"], done)).Select(p => p.userName));
    }

    [Fact]
    public void AMissingOrReadOnlyCloudFolderFailsSignInAndEveryRequestIsDeclined()
    {
        LocalGameService missing = Service("ada", Path.Combine(cloud.Path, "unmounted"));
        Assert.False(Answer<bool>(missing.SignIn));
        Assert.False(Answer<bool>(done => missing.ReportScore(5, "board", done)));
        // Saved-game requests report the missing sign-in through their status, where scores just
        // answer false.
        Assert.Equal(SavedGameRequestStatus.AuthenticationError, Answer<(SavedGameRequestStatus, SavedGameMetadata?)>(done => missing.OpenWithAutomaticConflictResolution("save", DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (s, m) => done((s, m)))).Item1);
        // Neither the failed sign-in nor the declined requests may create the folder.
        Assert.False(Directory.Exists(missing.CloudFolder));

        string readOnlyFolder = Directory.CreateDirectory(Path.Combine(cloud.Path, "read-only")).FullName;
        using (new ReadOnlyPath(readOnlyFolder))
        {
            // The folder exists but cannot be written to, and sign-in must fail here as it does
            // for a missing one.
            Assert.False(Answer<bool>(Service("ada", readOnlyFolder).SignIn));
        }
    }

    [Fact]
    public void ADatabaseOpenedAheadSignsInTheProfileAndAMissingFolderIsLeftMissing()
    {
        LocalGameService ahead = Service("ada");
        // Opening ahead does not sign in; SignIn is still needed afterwards and must work on the
        // database already open.
        ahead.OpenAhead();
        Assert.True(Answer<bool>(ahead.SignIn));
        Assert.Equal(["ada"], Answer<IReadOnlyList<UserProfile>>(done => ahead.LoadUsers([LocalGameService.ProfileId("ada")], done)).Select(p => p.userName));

        LocalGameService missing = Service("ada", Path.Combine(cloud.Path, "unmounted"));
        // With the folder missing, opening ahead fails quietly and SignIn is what reports it.
        missing.OpenAhead();
        Assert.False(Answer<bool>(missing.SignIn));
        Assert.False(Directory.Exists(missing.CloudFolder));
    }

    [Fact]
    public void ACommittedVersionIsWhatTheNextOpenReadsWithItsPlayedTimeAndDescription()
    {
        LocalGameService service = SignedIn("ada");
        SavedGameMetadata fresh = Open(service, "progress", ConflictResolutionStrategy.UseLongestPlaytime);
        // A name never committed opens successfully with a null version and reads as empty data.
        Assert.Null(fresh.version);
        Assert.Empty(Read(service, fresh));

        Commit(service, fresh, "first", TimeSpan.FromMinutes(3), "Saved once");
        // Metadata serves one commit. Reusing it is bad input, so a caller must open the game
        // again before it saves again.
        Assert.Equal(SavedGameRequestStatus.BadInputError, Answer<SavedGameRequestStatus>(done => service.CommitUpdate(fresh, new SavedGameMetadataUpdate(), [], (s, _) => done(s))));
        // Played time drops from 3 minutes to 1, yet this version wins: it was opened on the
        // first, so there is no conflict for the policy to settle.
        Commit(service, Open(service, "progress", ConflictResolutionStrategy.UseLongestPlaytime), "second", TimeSpan.FromMinutes(1), "Saved twice");

        SavedGameMetadata current = Open(service, "progress", ConflictResolutionStrategy.UseLongestPlaytime);
        Assert.Equal("second", Read(service, current));
        Assert.Equal((TimeSpan.FromMinutes(1), "Saved twice"), (current.totalTimePlayed, current.description));
        // The summary counts 2 commits and takes its played time from the current version.
        Assert.Equal([new SavedGameSummary("progress", 2, TimeSpan.FromMinutes(1))], service.SavedGames());
        // Profiles share the database but not their saved games.
        Assert.Empty(SignedIn("grace").SavedGames());
    }

    /// <summary>
    /// Both installations start from a base of 1 hour. Here commits "first" at 2 hours, then there
    /// commits "longer" at 5 hours over the old base. Longest playtime picks 5 over 2; last known
    /// good keeps the version already in place. With 3 commits in between, the base itself may be
    /// gone.
    /// </summary>
    [Theory]
    [InlineData(ConflictResolutionStrategy.UseLongestPlaytime, 1, "longer")]
    [InlineData(ConflictResolutionStrategy.UseLastKnownGood, 1, "first")]
    [InlineData(ConflictResolutionStrategy.UseLongestPlaytime, 3, "longer")]
    [InlineData(ConflictResolutionStrategy.UseLastKnownGood, 3, "first")]
    public void TwoInstallationsCommittingOverTheSameVersionAreResolvedByThePolicyOfTheNextOpen(ConflictResolutionStrategy policy, int commitsHere, string kept)
    {
        LocalGameService here = SignedIn("ada");
        LocalGameService there = SignedIn("ada");
        Commit(here, Open(here, "progress", policy), "base", TimeSpan.FromHours(1), "base");
        SavedGameMetadata openedThere = Open(there, "progress", policy);

        // The versions committed here meanwhile are superseded and go; the one there was opened on may go with them.
        for (int i = 0; i < commitsHere; i++)
        {
            Commit(here, Open(here, "progress", policy), "first", TimeSpan.FromHours(2), "here");
        }

        // The commit succeeds although its base is out of date; the conflict is left for the next
        // open.
        Commit(there, openedThere, "longer", TimeSpan.FromHours(5), "there");

        Assert.Equal(kept, Read(there, Open(there, "progress", policy)));
        // The second installation must see the same winner, so the resolution holds for both.
        Assert.Equal(kept, Read(here, Open(here, "progress", policy)));
    }

    [Fact]
    public void AVersionPrunedAfterItWasOpenedFailsToReadInsteadOfAnsweringWithNothing()
    {
        LocalGameService here = SignedIn("ada");
        LocalGameService there = SignedIn("ada");
        Commit(here, Open(here, "progress", ConflictResolutionStrategy.UseLongestPlaytime), "base", TimeSpan.FromHours(1), "base");
        // Still refers to the base version while the other installation commits twice: after
        // "second", just "second" and "first" are kept, and the base is gone.
        SavedGameMetadata openedThere = Open(there, "progress", ConflictResolutionStrategy.UseLongestPlaytime);
        Commit(here, Open(here, "progress", ConflictResolutionStrategy.UseLongestPlaytime), "first", TimeSpan.FromHours(2), "here");
        Commit(here, Open(here, "progress", ConflictResolutionStrategy.UseLongestPlaytime), "second", TimeSpan.FromHours(3), "here");

        (SavedGameRequestStatus status, byte[] data) = Answer<(SavedGameRequestStatus, byte[])>(done => there.ReadBinaryData(openedThere, (s, d) => done((s, d))));

        // An error status separates lost data from a game never saved, which reads as empty with
        // success.
        Assert.Equal(SavedGameRequestStatus.InternalError, status);
        Assert.Empty(data);
    }

    [Fact]
    public void ManyCommitsLeaveTheCurrentVersionAndTheOneItReplacedInAFileOfBoundedSize()
    {
        LocalGameService service = SignedIn("ada");
        string record = new('7', 2000);
        for (int i = 0; i < 300; i++)
        {
            // The first record is large: the space it leaves must go back too.
            Commit(service, Open(service, "progress", ConflictResolutionStrategy.UseLongestPlaytime), (i == 0 ? new string('8', 4_000_000) : record) + i, TimeSpan.FromMinutes(i), "Saved");
        }

        SavedGameMetadata current = Open(service, "progress", ConflictResolutionStrategy.UseLongestPlaytime);
        Assert.Equal(record + 299, Read(service, current));
        // Two rows remain, the current version and the one before it, which another installation
        // may still have open.
        Assert.Equal([current.version!.Value - 1, current.version.Value], StoredVersions("progress"));
        // The count stays at 300 although two rows are left, so it cannot come from counting rows.
        Assert.Equal(300, service.SavedGames().Single().versions);
        // Closed first, so the length is measured once the service has let go of the file.
        service.Dispose();
        Assert.InRange(new FileInfo(DatabasePath).Length, 1, 128 * 1024); // 300 kept records would take 600 KB
    }

    [Fact]
    public void AFileHoldingEverySupersededVersionIsPrunedAndShrunkByTheNextCommitAndLosesNoCurrentData()
    {
        string user = LocalGameService.ProfileId("ada");
        WriteUnprunedFile(user, versions: 3000, record: new string('x', 1000) + "current");
        // 3000 versions of about 1000 bytes make some 3 MB, the yardstick for the shrunken file.
        long unprunedSize = new FileInfo(DatabasePath).Length;

        LocalGameService here = SignedIn("ada");
        LocalGameService there = SignedIn("ada");
        // Opens version 3000 before the commit below makes it the replaced version, which pruning
        // must spare.
        SavedGameMetadata openedThere = Open(there, "progress", ConflictResolutionStrategy.UseLongestPlaytime);
        Assert.Equal((TimeSpan.FromMinutes(3000), "Saved 3000"), (openedThere.totalTimePlayed, openedThere.description));
        Assert.Equal(new SavedGameSummary("progress", 3000, TimeSpan.FromMinutes(3000)), Assert.Single(here.SavedGames()));

        Commit(here, Open(here, "progress", ConflictResolutionStrategy.UseLongestPlaytime), "next", TimeSpan.FromMinutes(3001), "Saved 3001");

        // One commit clears the whole backlog, 2999 old versions, and not just the latest
        // superseded one.
        Assert.Equal([3000, 3001], StoredVersions("progress"));
        Assert.Equal(new string('x', 1000) + "current", Read(there, openedThere)); // opened before the commit, still readable
        Assert.Equal("next", Read(there, Open(there, "progress", ConflictResolutionStrategy.UseLongestPlaytime)));
        Assert.Equal(3001, here.SavedGames().Single().versions);
        // Both installations must let go of the file before its final size is read.
        here.Dispose();
        there.Dispose();
        Assert.InRange(new FileInfo(DatabasePath).Length, 1, unprunedSize / 10);
    }

    [Fact]
    public void AnAchievementIsUnlockedOnceAtItsFirstFullReportAndRepeatsChangeNothing()
    {
        LocalGameService service = SignedIn("ada");
        Assert.True(Answer<bool>(done => service.ReportProgress("tutorial", 40.0, done)));
        // 40 percent is accepted as a report but unlocks nothing.
        Assert.Empty(service.UnlockedAchievements());

        DateTimeOffset first = clock.GetUtcNow();
        Assert.True(Answer<bool>(done => service.ReportProgress("tutorial", 100.0, done)));
        // Moves time on, so a repeat that rewrote the unlock time would differ from the first one.
        clock.Advance(TimeSpan.FromDays(3));
        Assert.True(Answer<bool>(done => service.ReportProgress("tutorial", 100.0, done)));

        Assert.Equal([("tutorial", first)], service.UnlockedAchievements());
        Assert.Equal([("tutorial", first)], SignedIn("ada").UnlockedAchievements());
    }

    [Fact]
    public void TodaysBoardHoldsEachPlayersBestOfTheLocalDayRankedWithTiesSharingARank()
    {
        LocalGameService ada = SignedIn("ada");
        LocalGameService grace = SignedIn("grace");
        LocalGameService alan = SignedIn("alan");
        Report(ada, 90);
        clock.Advance(TimeSpan.FromHours(3)); // past midnight: a new day
        // Ada's 90 belongs to the previous day, and of today's 20 and 10 the better one counts,
        // whatever the order of reports.
        Report(ada, 20);
        Report(ada, 10);
        Report(grace, 50);
        Report(alan, 20);

        LeaderboardScoreData top = Answer<LeaderboardScoreData>(done => ada.LoadTopScores("classic", 5, LeaderboardUserScope.Global, LeaderboardTimeScope.Today, done));
        Assert.True(top.valid);
        // Grace has 50 and rank 1; ada and alan both have 20 and share rank 2.
        Assert.Equal([(grace.LocalUserId, 50L, 1), (ada.LocalUserId, 20L, 2), (alan.LocalUserId, 20L, 2)], top.scores.Select(e => (e.userId, e.value, e.rank)));

        // This range yields grace's row alone, yet alan's own entry still comes along with rank 2.
        var query = new LeaderboardQuery("classic", LeaderboardUserScope.Global, LeaderboardTimeScope.Today) { range = (1, 1) };
        Assert.True(Answer<bool>(done => alan.LoadScores(query, done)));
        Assert.Equal([grace.LocalUserId], query.scores.Select(e => e.userId));
        Assert.Equal(2, query.localUserScore!.rank);

        var allTime = new LeaderboardQuery("classic", LeaderboardUserScope.Global, LeaderboardTimeScope.AllTime);
        Assert.True(Answer<bool>(done => ada.LoadScores(allTime, done)));
        // Over all time ada's 90 counts again, under the day it was reported.
        Assert.Equal((90L, 1, new DateOnly(2026, 5, 2)), (allTime.localUserScore!.value, allTime.localUserScore.rank, allTime.localUserScore.date));
        // A board without a score from the player gives null, not a zero entry.
        Assert.Null(ada.TodayEntry("decimal"));
    }

    private string DatabasePath => Path.Combine(cloud.Path, "cloud.db");

    /// <summary>The versions of the saved game <paramref name="name"/> the file holds, oldest first.</summary>
    private List<long> StoredVersions(string name)
    {
        using SqliteConnection connection = Connect();
        using SqliteCommand query = connection.CreateCommand();
        // Filters by name but not by user, so the result is meaningful while a single profile has
        // saved under that name.
        query.CommandText = "SELECT version FROM saved_versions WHERE name = $name ORDER BY version";
        query.Parameters.AddWithValue("$name", name);
        using SqliteDataReader reader = query.ExecuteReader();
        var versions = new List<long>();
        while (reader.Read())
        {
            versions.Add(reader.GetInt64(0));
        }

        return versions;
    }

    /// <summary>A cloud file as the service wrote it before it pruned: every version of "progress" kept, the last one current.</summary>
    private void WriteUnprunedFile(string user, int versions, string record)
    {
        using SqliteConnection connection = Connect();
        using SqliteTransaction transaction = connection.BeginTransaction();
        using SqliteCommand command = connection.CreateCommand();
        // Must match the table and index the service expects, because it opens this file as its
        // own.
        command.CommandText = """
            CREATE TABLE saved_versions (
                version INTEGER PRIMARY KEY AUTOINCREMENT, user_id TEXT NOT NULL, name TEXT NOT NULL, base INTEGER, played_ms INTEGER NOT NULL,
                description TEXT NOT NULL, committed TEXT NOT NULL, data BLOB NOT NULL, superseded INTEGER NOT NULL DEFAULT 0) STRICT;
            CREATE INDEX saved_heads ON saved_versions (user_id, name, superseded);
            """;
        command.ExecuteNonQuery();
        // Row $n is based on row $n - 1, with nullif making the first base null. It has $n minutes
        // of play in milliseconds and is superseded unless last: row 3000 gets 180,000,000 ms and
        // superseded 0.
        command.CommandText = """
            INSERT INTO saved_versions (user_id, name, base, played_ms, description, committed, data, superseded)
            VALUES ($user, 'progress', nullif($n - 1, 0), $n * 60000, 'Saved ' || $n, '2026-05-01T10:00:00.0000000+00:00', $data, $n < $last)
            """;
        command.Parameters.AddWithValue("$user", user);
        command.Parameters.AddWithValue("$last", versions);
        // The two changing parameters are created once and get new values for each row.
        SqliteParameter n = command.Parameters.Add("$n", SqliteType.Integer);
        SqliteParameter data = command.Parameters.Add("$data", SqliteType.Blob);
        for (int i = 1; i <= versions; i++)
        {
            n.Value = i;
            data.Value = Encoding.UTF8.GetBytes(i == versions ? record : new string('x', 1000) + i);
            command.ExecuteNonQuery();
        }

        // One transaction covers the table and its rows; without this commit, disposing it would
        // roll them back.
        transaction.Commit();
    }

    /// <summary>
    /// Returns an open connection that the caller must dispose. Pooling is off so that disposing
    /// really closes the file, which the size checks and the folder's deletion rely on.
    /// </summary>
    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Configures and activates an instance without signing it in. Without a folder it uses the
    /// shared cloud, which is how two instances come to see each other's data.
    /// </summary>
    private LocalGameService Service(string profile, string? folder = null)
    {
        var service = new LocalGameService(folder ?? cloud.Path, profile);
        service.Configure(new GameServiceConfiguration { enableSavedGames = true });
        service.Activate(debugLog: false);
        services.Add(service);
        return service;
    }

    /// <summary>
    /// Creates a new instance on every call, so calling twice with one profile gives two
    /// installations.
    /// </summary>
    private LocalGameService SignedIn(string profile)
    {
        LocalGameService service = Service(profile);
        Assert.True(Answer<bool>(service.SignIn));
        return service;
    }

    /// <summary>Makes the call, checks its answer does not come inside it, and runs frames until it comes.</summary>
    private T Answer<T>(Action<Action<T>> call)
    {
        // A flag of its own, since false, null or a default value can be a genuine answer.
        bool answered = false;
        T result = default!;
        call(value =>
        {
            answered = true;
            result = value;
        });
        // Callers may count on the callback arriving later, so an answer from inside the call is
        // an error.
        Assert.False(answered, "answered inside the call");
        // Stops at the first frame that answers; 10 frames leave room for the few that a request
        // takes.
        for (int frame = 0; frame < 10 && !answered; frame++)
        {
            runtime.RunFrame();
        }

        Assert.True(answered, "no answer within 10 frames");
        return result;
    }

    /// <summary>
    /// Packs the callback's two values into a tuple, since Answer carries one. Status is asserted
    /// before the metadata is handed out as non-null.
    /// </summary>
    private SavedGameMetadata Open(LocalGameService service, string name, ConflictResolutionStrategy policy)
    {
        (SavedGameRequestStatus status, SavedGameMetadata? game) = Answer<(SavedGameRequestStatus, SavedGameMetadata?)>(
            done => service.OpenWithAutomaticConflictResolution(name, DataSource.ReadCacheOrNetwork, policy, (s, m) => done((s, m))));
        Assert.Equal(SavedGameRequestStatus.Success, status);
        return game!;
    }

    /// <summary>
    /// Returns the data as text; a game never saved gives an empty string, while a pruned version
    /// fails the status check.
    /// </summary>
    private string Read(LocalGameService service, SavedGameMetadata game)
    {
        (SavedGameRequestStatus status, byte[] data) = Answer<(SavedGameRequestStatus, byte[])>(done => service.ReadBinaryData(game, (s, d) => done((s, d))));
        Assert.Equal(SavedGameRequestStatus.Success, status);
        return Encoding.UTF8.GetString(data);
    }

    /// <summary>
    /// Needs metadata from Open that has not been committed yet, otherwise the status is not
    /// Success and the assertion fails.
    /// </summary>
    private void Commit(LocalGameService service, SavedGameMetadata game, string text, TimeSpan played, string description)
    {
        var update = new SavedGameMetadataUpdate { playedTime = played, description = description };
        Assert.Equal(SavedGameRequestStatus.Success, Answer<SavedGameRequestStatus>(done => service.CommitUpdate(game, update, Encoding.UTF8.GetBytes(text), (s, _) => done(s))));
    }

    /// <summary>
    /// Reports to the "classic" board and fails the test if the score is declined.
    /// </summary>
    private void Report(LocalGameService service, long score) => Assert.True(Answer<bool>(done => service.ReportScore(score, "classic", done)));
}
