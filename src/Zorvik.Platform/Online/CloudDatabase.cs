using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zorvik.Platform.Online;

/// <summary>
/// The SQLite file in the cloud folder: profiles, saved-game versions, unlocked achievements and daily scores.
/// Runs in WAL mode, and every change is one transaction, so a process killed at any moment leaves either the whole
/// change or none of it. Another installation sharing the folder may hold the lock for a moment: statements wait up
/// to <see cref="BusyMilliseconds"/> for it. A saved game keeps only the versions a reader can still ask for, so the
/// file stays small however often the game commits.
/// </summary>
internal sealed class CloudDatabase : IDisposable
{
    public const string FileName = "cloud.db";

    // Long enough to outwait another installation's commit, short enough not to stall a frame noticeably.
    private const int BusyMilliseconds = 250;

    // Free pages beyond this many (4 KB each) are handed back to the file system after a commit.
    private const int SpareFreePages = 256;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS profiles (
            id TEXT PRIMARY KEY NOT NULL,
            name TEXT NOT NULL
        ) STRICT;
        CREATE TABLE IF NOT EXISTS saved_versions (
            version INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL,
            name TEXT NOT NULL,
            base INTEGER,
            played_ms INTEGER NOT NULL,
            description TEXT NOT NULL,
            committed TEXT NOT NULL,
            data BLOB NOT NULL,
            superseded INTEGER NOT NULL DEFAULT 0
        ) STRICT;
        CREATE INDEX IF NOT EXISTS saved_heads ON saved_versions (user_id, name, superseded);
        CREATE TABLE IF NOT EXISTS saved_games (
            user_id TEXT NOT NULL,
            name TEXT NOT NULL,
            commits INTEGER NOT NULL,
            PRIMARY KEY (user_id, name)
        ) STRICT;
        CREATE TABLE IF NOT EXISTS achievements (
            user_id TEXT NOT NULL,
            id TEXT NOT NULL,
            progress REAL NOT NULL,
            unlocked TEXT,
            PRIMARY KEY (user_id, id)
        ) STRICT;
        CREATE TABLE IF NOT EXISTS scores (
            user_id TEXT NOT NULL,
            board TEXT NOT NULL,
            day TEXT NOT NULL,
            value INTEGER NOT NULL,
            submitted TEXT NOT NULL,
            PRIMARY KEY (user_id, board, day)
        ) STRICT;
        """;

    private readonly SqliteConnection connection;

    private CloudDatabase(SqliteConnection connection) => this.connection = connection;

    public string Path { get; private init; } = "";

    /// <summary>Opens (or makes) the database in <paramref name="folder"/>; throws <see cref="SqliteException"/> when it cannot.</summary>
    public static CloudDatabase Open(string folder)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            opened.Open();
            raw.sqlite3_busy_timeout(opened.Handle, BusyMilliseconds);
            // Only a new file takes the vacuum mode here; an older one is converted once it has much to give back.
            Execute(opened, "PRAGMA auto_vacuum = INCREMENTAL; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            string verdict = Scalar<string>(opened, "PRAGMA quick_check", []);
            if (verdict != "ok")
            {
                throw new InvalidDataException($"{path} is damaged ({verdict})");
            }

            Execute(opened, $"BEGIN IMMEDIATE; {Schema} COMMIT;");
            return new CloudDatabase(opened) { Path = path };
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    public void Dispose() => connection.Dispose();

    public void EnsureProfile(string id, string name) =>
        Run("INSERT INTO profiles (id, name) VALUES ($id, $name) ON CONFLICT (id) DO UPDATE SET name = excluded.name", ("$id", id), ("$name", name));

    public string? ProfileName(string id) => Query("SELECT name FROM profiles WHERE id = $id", r => r.GetString(0), ("$id", id)).FirstOrDefault();

    /// <summary>
    /// The current version of a saved game, or null for one never committed. Where two versions were committed over
    /// the same one, <paramref name="policy"/> picks the one kept and the other is set aside, in one transaction.
    /// </summary>
    public SavedVersion? OpenSaved(string userId, string name, ConflictResolutionStrategy policy)
    {
        return InTransaction(() =>
        {
            List<SavedVersion> heads = Query(
                "SELECT version, played_ms, description, committed FROM saved_versions WHERE user_id = $user AND name = $name AND superseded = 0 ORDER BY version",
                r => new SavedVersion(r.GetInt64(0), TimeSpan.FromMilliseconds(r.GetInt64(1)), r.GetString(2), DateTimeOffset.Parse(r.GetString(3), CultureInfo.InvariantCulture)),
                ("$user", userId), ("$name", name));
            if (heads.Count <= 1)
            {
                return heads.FirstOrDefault();
            }

            SavedVersion kept = policy == ConflictResolutionStrategy.UseLongestPlaytime
                ? heads.OrderByDescending(h => h.playedTime).ThenByDescending(h => h.version).First()
                : heads[0];
            Run(
                "UPDATE saved_versions SET superseded = 1 WHERE user_id = $user AND name = $name AND superseded = 0 AND version <> $kept",
                ("$user", userId), ("$name", name), ("$kept", kept.version));
            return kept;
        });
    }

    /// <summary>The data of a version, or null once it was superseded twice over and pruned.</summary>
    public byte[]? ReadVersion(long version) =>
        Query("SELECT data FROM saved_versions WHERE version = $version", r => (byte[])r.GetValue(0), ("$version", version)).FirstOrDefault();

    /// <summary>
    /// Adds a version over <paramref name="baseVersion"/>; a version committed meanwhile over the same one stays beside
    /// it. Superseded versions go in the same transaction, except the one each current version was committed over:
    /// a reader that opened it just before this commit can still read it.
    /// </summary>
    public SavedVersion Commit(string userId, string name, long? baseVersion, TimeSpan played, string description, DateTimeOffset committed, byte[] data)
    {
        SavedVersion added = InTransaction(() =>
        {
            Run("UPDATE saved_versions SET superseded = 1 WHERE version = $base", ("$base", (object?)baseVersion ?? DBNull.Value));
            long version = Scalar<long>(
                connection,
                "INSERT INTO saved_versions (user_id, name, base, played_ms, description, committed, data) VALUES ($user, $name, $base, $played, $description, $committed, $data) RETURNING version",
                [("$user", userId), ("$name", name), ("$base", (object?)baseVersion ?? DBNull.Value), ("$played", (long)played.TotalMilliseconds),
                 ("$description", description), ("$committed", committed.ToString("O", CultureInfo.InvariantCulture)), ("$data", data)]);

            // A saved game not counted yet (a file from before the count) starts from the versions it holds: none were pruned.
            Run(
                """
                INSERT INTO saved_games (user_id, name, commits)
                VALUES ($user, $name, (SELECT count(*) FROM saved_versions WHERE user_id = $user AND name = $name))
                ON CONFLICT (user_id, name) DO UPDATE SET commits = commits + 1
                """,
                ("$user", userId), ("$name", name));
            Run(
                """
                DELETE FROM saved_versions WHERE user_id = $user AND name = $name AND superseded = 1 AND version NOT IN
                    (SELECT base FROM saved_versions WHERE user_id = $user AND name = $name AND superseded = 0 AND base IS NOT NULL)
                """,
                ("$user", userId), ("$name", name));
            return new SavedVersion(version, played, description, committed);
        });
        ShrinkFile();
        return added;
    }

    /// <summary>The player's saved games with how many versions each had committed (a file from before the count was kept: the versions it holds).</summary>
    public List<SavedGameSummary> SavedGames(string userId) => Query(
        """
        SELECT name, coalesce((SELECT commits FROM saved_games g WHERE g.user_id = v.user_id AND g.name = v.name), count(*)), (SELECT played_ms FROM saved_versions h WHERE h.user_id = v.user_id AND h.name = v.name AND h.superseded = 0 ORDER BY version DESC LIMIT 1)
        FROM saved_versions v WHERE user_id = $user GROUP BY name ORDER BY name
        """,
        r => new SavedGameSummary(r.GetString(0), r.GetInt32(1), TimeSpan.FromMilliseconds(r.IsDBNull(2) ? 0 : r.GetInt64(2))),
        ("$user", userId));

    /// <summary>Records progress toward an achievement; at 100 or more it is unlocked at <paramref name="now"/>, once.</summary>
    public void ReportProgress(string userId, string achievement, double progress, DateTimeOffset now) => Run(
        """
        INSERT INTO achievements (user_id, id, progress, unlocked) VALUES ($user, $id, $progress, CASE WHEN $progress >= 100 THEN $now END)
        ON CONFLICT (user_id, id) DO UPDATE SET progress = max(progress, excluded.progress), unlocked = coalesce(unlocked, excluded.unlocked)
        """,
        ("$user", userId), ("$id", achievement), ("$progress", progress), ("$now", now.ToString("O", CultureInfo.InvariantCulture)));

    /// <summary>The player's unlocked achievements with their unlock times, earliest first.</summary>
    public List<(string id, DateTimeOffset unlocked)> Unlocked(string userId) => Query(
        "SELECT id, unlocked FROM achievements WHERE user_id = $user AND unlocked IS NOT NULL ORDER BY unlocked, id",
        r => (r.GetString(0), DateTimeOffset.Parse(r.GetString(1), CultureInfo.InvariantCulture)),
        ("$user", userId));

    /// <summary>Keeps the better of the day's best and <paramref name="value"/>.</summary>
    public void SubmitScore(string userId, string board, long value, DateOnly day, DateTimeOffset now) => Run(
        """
        INSERT INTO scores (user_id, board, day, value, submitted) VALUES ($user, $board, $day, $value, $now)
        ON CONFLICT (user_id, board, day) DO UPDATE SET value = excluded.value, submitted = excluded.submitted WHERE excluded.value > value
        """,
        ("$user", userId), ("$board", board), ("$day", day.ToString("O", CultureInfo.InvariantCulture)), ("$value", value),
        ("$now", now.ToString("O", CultureInfo.InvariantCulture)));

    /// <summary>Every day's best of every player on a board, or only those of <paramref name="day"/>.</summary>
    public List<StoredScore> Scores(string board, DateOnly? day) => Query(
        "SELECT user_id, value, day, submitted FROM scores WHERE board = $board AND ($day IS NULL OR day = $day)",
        r => new StoredScore(r.GetString(0), r.GetInt64(1), DateOnly.Parse(r.GetString(2), CultureInfo.InvariantCulture), DateTimeOffset.Parse(r.GetString(3), CultureInfo.InvariantCulture)),
        ("$board", board), ("$day", day is { } d ? d.ToString("O", CultureInfo.InvariantCulture) : DBNull.Value));

    /// <summary>
    /// Gives free pages beyond <see cref="SpareFreePages"/> back to the file system. A file made before the vacuum
    /// mode was set is rebuilt once in that mode; after that the pages go back without a rebuild. The commit before
    /// it stands either way: a file busy with another installation is shrunk after a later commit.
    /// </summary>
    private void ShrinkFile()
    {
        try
        {
            if (Scalar<long>(connection, "PRAGMA freelist_count", []) <= SpareFreePages)
            {
                return;
            }

            bool incremental = Scalar<long>(connection, "PRAGMA auto_vacuum", []) == 2;
            Execute(connection, incremental ? "PRAGMA incremental_vacuum" : "PRAGMA auto_vacuum = INCREMENTAL; VACUUM");
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
        {
        }
    }

    private T InTransaction<T>(Func<T> work)
    {
        Execute(connection, "BEGIN IMMEDIATE");
        try
        {
            T result = work();
            Execute(connection, "COMMIT");
            return result;
        }
        catch
        {
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    private void Run(string sql, params (string name, object value)[] parameters)
    {
        using SqliteCommand command = Command(connection, sql, parameters);
        command.ExecuteNonQuery();
    }

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> row, params (string name, object value)[] parameters)
    {
        using SqliteCommand command = Command(connection, sql, parameters);
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(row(reader));
        }

        return rows;
    }

    private static T Scalar<T>(SqliteConnection opened, string sql, (string name, object value)[] parameters)
    {
        using SqliteCommand command = Command(opened, sql, parameters);
        return (T)Convert.ChangeType(command.ExecuteScalar()!, typeof(T), CultureInfo.InvariantCulture);
    }

    private static void Execute(SqliteConnection opened, string sql)
    {
        using SqliteCommand command = opened.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection opened, string sql, (string name, object value)[] parameters)
    {
        SqliteCommand command = opened.CreateCommand();
        command.CommandText = sql;
        foreach ((string name, object value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command;
    }
}
