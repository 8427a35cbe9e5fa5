using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using SQLitePCL;
using Zorvik.Engine.Storage;

namespace Zorvik.Platform.Storage;

/// <summary>
/// The SQLite file behind <see cref="SqlitePreferenceStore"/>: opening it (refusing it when another program holds it,
/// salvaging a damaged one or one with schema objects that do not belong), reading it, and writing a batch of changes
/// without waiting on a lock for longer than its busy timeout.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    private const int SchemaVersion = 1;
    private const string TableName = "prefs";
    private const string KeyIndexName = "sqlite_autoindex_prefs_1";

    // How long opening waits for a lock that another program is about to release.
    private const int OpenBusyMilliseconds = 100;

    private const string InUse = "it is in use by another program";

    private const string ValidRow = """
        (kind = 0 AND typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647)
                OR (kind = 1 AND typeof(value) = 'real')
                OR (kind = 2 AND typeof(value) = 'text')
        """;

    private const string CreateTable = $"""
        CREATE TABLE prefs (
            key TEXT PRIMARY KEY NOT NULL,
            kind INTEGER NOT NULL,
            value ANY NOT NULL,
            CHECK ({ValidRow})
        ) STRICT
        """;

    private readonly SqliteConnection connection;

    // The frame's commit runs on statements prepared once and bound in place, so writing allocates nothing.
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt upsert;
    private readonly sqlite3_stmt delete;
    private readonly sqlite3_stmt wipe;

    // UTF-8 of the key or text being bound; grown to the longest seen.
    private byte[] utf8 = new byte[256];

    private PreferenceDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        upsert = Prepare("INSERT INTO prefs (key, kind, value) VALUES (?1, ?2, ?3) ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        delete = Prepare("DELETE FROM prefs WHERE key = ?1");
        wipe = Prepare("DELETE FROM prefs");
    }

    /// <summary>How long a write waits for a lock held by another program before it gives up for now.</summary>
    public int BusyMilliseconds
    {
        set => raw.sqlite3_busy_timeout(connection.Handle, value);
    }

    /// <summary>
    /// Opens the database for writing and returns its rows. A damaged file is moved aside after its valid rows are
    /// copied into a fresh one. Throws <see cref="PreferenceStoreUnavailableException"/> when another program holds it
    /// or it cannot be opened at all.
    /// </summary>
    public static PreferenceDatabase Open(string path, ILogger logger, out List<KeyValuePair<string, PreferenceValue>> rows)
    {
        try
        {
            try
            {
                return OpenChecked(path, out rows);
            }
            catch (Exception e) when (IsDamage(e))
            {
                StoredRows salvaged = ReadWhatIsValid(path);
                string aside = MoveAside(path);
                PreferenceDatabase fresh = OpenChecked(path, out _);
                fresh.Write(wipeFirst: false, salvaged.Valid.ToDictionary(row => row.Key, row => (PreferenceValue?)row.Value, StringComparer.Ordinal));
                logger.LogWarning(
                    "Preference store {Path} is damaged ({Reason}); kept its {Kept} valid entries in a fresh store, dropped {Dropped}{Rest}, and moved the damaged file to {Aside}",
                    path, e.Message, salvaged.Valid.Count, salvaged.Dropped, salvaged.StoppedBy is null ? "" : $" and the rest ({salvaged.StoppedBy})", aside);
                rows = salvaged.Valid;
                return fresh;
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
        {
            throw new PreferenceStoreUnavailableException(path, InUse);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Whatever else keeps SQLite or the file system from opening it is told in their words, without a trace.
            throw new PreferenceStoreUnavailableException(path, e.Message);
        }
    }

    /// <summary>The valid rows of a database that cannot be written, read without changing anything on disk.</summary>
    public static StoredRows ReadOnly(string path)
    {
        if (!File.Exists(path))
        {
            return StoredRows.None;
        }

        // With no log beside it (a clean exit checkpoints and removes it) the file alone holds everything, and is read
        // as immutable: no lock or shared-memory file is made beside it, which a read-only file or folder would leave
        // behind read-only, or could not hold at all.
        var immutable = new SqliteConnectionStringBuilder { DataSource = $"{new Uri(path).AbsoluteUri}?immutable=1", Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        var wal = new FileInfo(path + "-wal");
        if (!wal.Exists || wal.Length == 0)
        {
            return Read(immutable);
        }

        try
        {
            return Read(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false });
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CANTOPEN or raw.SQLITE_READONLY)
        {
            // The log cannot be read through without a shared-memory file: the file as last checkpointed is the best left.
            return Read(immutable);
        }

        static StoredRows Read(SqliteConnectionStringBuilder connectionString)
        {
            using var opened = new SqliteConnection(connectionString.ToString());
            opened.Open();
            return ReadValid(opened);
        }
    }

    /// <summary>
    /// Writes the changes in one transaction. Throws <see cref="SqliteException"/> (busy, read-only, ...) with nothing
    /// written; the lock is taken first and only for as long as the busy timeout allows.
    /// </summary>
    public void Write(bool wipeFirst, Dictionary<string, PreferenceValue?> changes)
    {
        Run(begin);
        try
        {
            if (wipeFirst)
            {
                Run(wipe);
            }

            foreach ((string key, PreferenceValue? value) in changes)
            {
                if (value is { } written)
                {
                    BindText(upsert, 1, key);
                    Check(raw.sqlite3_bind_int(upsert, 2, (int)written.Kind));
                    Check(written.Kind switch
                    {
                        PreferenceKind.Int => raw.sqlite3_bind_int(upsert, 3, written.IntValue),
                        PreferenceKind.Float => raw.sqlite3_bind_double(upsert, 3, written.FloatValue),
                        _ => BindText(upsert, 3, written.StringValue),
                    });
                    Run(upsert);
                }
                else
                {
                    BindText(delete, 1, key);
                    Run(delete);
                }
            }

            Run(commit);
        }
        catch
        {
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    public void Dispose()
    {
        foreach (sqlite3_stmt statement in (ReadOnlySpan<sqlite3_stmt>)[begin, commit, upsert, delete, wipe])
        {
            statement.Dispose();
        }

        connection.Dispose();
    }

    private static PreferenceDatabase OpenChecked(string path, out List<KeyValuePair<string, PreferenceValue>> rows)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // The client library retries a busy statement until this many seconds pass; the busy timeout below is the
            // wait that matters, this only bounds a lock taken between the check and the reads.
            DefaultTimeout = 1,
        };
        var opened = new SqliteConnection(connectionString.ToString());
        try
        {
            opened.Open();
            raw.sqlite3_busy_timeout(opened.Handle, OpenBusyMilliseconds);
            RefuseWhenHeld(opened, path);
            // Verified before anything is written, so a damaged file is moved aside exactly as it was found.
            CheckIntegrity(opened);
            if (IsBlank(opened))
            {
                Execute(opened, $"BEGIN; {CreateTable}; PRAGMA user_version = {SchemaVersion}; COMMIT;");
            }
            else
            {
                CheckSchema(opened);
            }

            Execute(opened, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");

            // Read in full before anything reaches memory, so a read that fails half-way leaves no partial store.
            StoredRows read = ReadValid(opened);
            if (read.Dropped > 0 || read.StoppedBy is not null)
            {
                throw new InvalidDataException($"{read.Dropped} invalid rows{(read.StoppedBy is null ? "" : $", {read.StoppedBy}")}");
            }

            rows = read.Valid;
            return new PreferenceDatabase(opened);
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>Takes the write lock once and lets it go: another program holding it is told at open, not at the first commit.</summary>
    private static void RefuseWhenHeld(SqliteConnection opened, string path)
    {
        int result = raw.sqlite3_exec(opened.Handle, "BEGIN IMMEDIATE");
        if (result is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
        {
            throw new PreferenceStoreUnavailableException(path, InUse);
        }

        SqliteException.ThrowExceptionForRC(result, opened.Handle);
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(opened.Handle, "ROLLBACK"), opened.Handle);
    }

    private static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    private static void CheckIntegrity(SqliteConnection opened)
    {
        string verdict = Query(opened, "PRAGMA integrity_check", r => r.GetString(0)).First();
        if (verdict != "ok")
        {
            throw new InvalidDataException($"integrity check: {verdict}");
        }
    }

    private static bool IsBlank(SqliteConnection opened) =>
        Query(opened, "PRAGMA user_version", r => r.GetInt64(0)).First() == 0
        && Query(opened, "SELECT count(*) FROM sqlite_schema", r => r.GetInt64(0)).First() == 0;

    private static void CheckSchema(SqliteConnection opened)
    {
        long version = Query(opened, "PRAGMA user_version", r => r.GetInt64(0)).First();
        string? table = Query(opened, $"SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = '{TableName}'", r => r.GetString(0)).FirstOrDefault();
        if (version != SchemaVersion || table is null || Normalised(table) != Normalised(CreateTable))
        {
            throw new InvalidDataException($"unexpected schema (version {version}, prefs table {(table is null ? "missing" : "of another layout")})");
        }

        // A trigger or view of someone else's could rewrite every commit: such a file is not the store's any more.
        var foreign = Query(
            opened,
            $"SELECT type || ' ' || name FROM sqlite_schema WHERE name NOT IN ('{TableName}', '{KeyIndexName}') AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\' ORDER BY type, name",
            r => r.GetString(0));
        if (foreign.Count > 0)
        {
            throw new InvalidDataException($"schema objects it does not use: {string.Join(", ", foreign)}");
        }
    }

    // The table as written, without the layout of its text: a store made by any version of the game compares equal.
    private static string Normalised(string sql) => string.Concat(sql.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>Every row whose key and value are valid, reading past the index (which a damage may have broken).</summary>
    private static StoredRows ReadValid(SqliteConnection opened)
    {
        var valid = new List<KeyValuePair<string, PreferenceValue>>();
        int dropped = 0;
        try
        {
            using SqliteCommand command = opened.CreateCommand();
            command.CommandText = $"SELECT key, kind, value, typeof(key) = 'text' AND ({ValidRow}) FROM prefs NOT INDEXED";
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (reader.GetInt64(3) == 0)
                {
                    dropped++;
                    continue;
                }

                valid.Add(new(reader.GetString(0), (PreferenceKind)reader.GetInt32(1) switch
                {
                    PreferenceKind.Int => PreferenceValue.Of(reader.GetInt32(2)),
                    PreferenceKind.Float => PreferenceValue.Of((float)reader.GetDouble(2)),
                    _ => PreferenceValue.Of(reader.GetString(2)),
                }));
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR or raw.SQLITE_IOERR)
        {
            return new(valid, dropped, e.Message);
        }

        return new(valid, dropped, null);
    }

    private static StoredRows ReadWhatIsValid(string path)
    {
        try
        {
            return ReadOnly(path);
        }
        catch (SqliteException e)
        {
            return StoredRows.None with { StoppedBy = e.Message };
        }
    }

    private static string MoveAside(string path)
    {
        int n = 1;
        string aside;
        while (File.Exists(aside = $"{path}.corrupt-{n}"))
        {
            n++;
        }

        File.Move(path, aside);
        foreach (string sidecar in (ReadOnlySpan<string>)["-wal", "-shm"])
        {
            if (File.Exists(path + sidecar))
            {
                File.Move(path + sidecar, aside + sidecar);
            }
        }

        return aside;
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(connection.Handle, sql, out sqlite3_stmt statement));
        return statement;
    }

    /// <summary>Steps a statement that returns no rows, then resets it for its next use.</summary>
    private void Run(sqlite3_stmt statement)
    {
        int result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (result != raw.SQLITE_DONE)
        {
            Check(result);
        }
    }

    private int BindText(sqlite3_stmt statement, int index, string text)
    {
        int length = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length);
        if (utf8.Length < length)
        {
            utf8 = new byte[Math.Max(length, utf8.Length * 2)];
        }

        int written = System.Text.Encoding.UTF8.GetBytes(text, utf8);
        return Check(raw.sqlite3_bind_text(statement, index, utf8.AsSpan(0, written)));
    }

    private int Check(int result)
    {
        SqliteException.ThrowExceptionForRC(result, connection.Handle);
        return result;
    }

    private static void Execute(SqliteConnection opened, string sql)
    {
        using SqliteCommand command = opened.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static List<T> Query<T>(SqliteConnection opened, string sql, Func<SqliteDataReader, T> row)
    {
        using SqliteCommand command = opened.CreateCommand();
        command.CommandText = sql;

        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(row(reader));
        }

        return rows;
    }
}
