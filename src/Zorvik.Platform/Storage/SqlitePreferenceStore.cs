/*
 * Keeps preferences in a SQLite file behind the in-memory store it inherits from. The constructor
 * opens and checks the file, loads its rows into memory through Restore, and then prepares the
 * write commands on that connection. From there the OnWritten, OnDeleted and OnCleared hooks only
 * note changes in pending and wipePending, and Commit replays those notes in one transaction.
 * Dispose commits a last time before it releases the commands and the connection.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Storage;

namespace Zorvik.Platform.Storage;

/// <summary>
/// The preference store in <c>prefs.db</c> of the data folder. Everything is loaded into memory on open and read
/// from there; writes are journaled in memory and written by <see cref="Commit"/> in one transaction.
/// The database runs in WAL mode with normal synchronisation: a commit is in the WAL file when it returns, so it
/// survives the process being killed; only a power cut can roll back to the last checkpoint.
/// A damaged database is moved aside and a fresh one started.
/// </summary>
public sealed class SqlitePreferenceStore : MemoryPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    /// <summary>
    /// Written into new files and compared on open. Raising it without a migration would make
    /// existing stores fail CheckSchema and be moved aside as damaged.
    /// </summary>
    private const int SchemaVersion = 1;

    /// <summary>
    /// Table and version are created in one transaction, so an interrupted creation leaves a file
    /// that still counts as blank. The kind numbers must equal the values of PreferenceKind,
    /// because Commit writes them by cast. In a strict table an ANY column keeps the type it is
    /// given, so the text "12" stays text.
    /// </summary>
    private static readonly string CreateSchema = $"""
        BEGIN;
        CREATE TABLE prefs (
            key TEXT PRIMARY KEY NOT NULL,
            kind INTEGER NOT NULL,
            value ANY NOT NULL,
            CHECK ((kind = 0 AND typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647)
                OR (kind = 1 AND typeof(value) = 'real')
                OR (kind = 2 AND typeof(value) = 'text'))
        ) STRICT;
        PRAGMA user_version = {SchemaVersion};
        COMMIT;
        """;

    /// <summary>
    /// Names and types in the order CreateSchema declares them. If the two drift apart, a newly
    /// created store is rejected the next time it is opened.
    /// </summary>
    private static readonly (string name, string type)[] Columns = [("key", "TEXT"), ("kind", "INTEGER"), ("value", "ANY")];

    private readonly ILogger logger;
    private readonly SqliteConnection connection;
    /// <summary>
    /// Prepared once and reused by each commit; only the parameter values change.
    /// </summary>
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand wipe;

    // Changes since the last commit: a value to write, or null for a deleted key. A wipe runs before them.
    private readonly Dictionary<string, PreferenceValue?> pending = new(StringComparer.Ordinal);
    /// <summary>
    /// True when the table must be emptied before pending is applied.
    /// </summary>
    private bool wipePending;
    /// <summary>
    /// True from a failed commit until one succeeds, so a run of failures is logged once.
    /// </summary>
    private bool commitFailing;

    public SqlitePreferenceStore(string dataFolder, ILogger? logger = null)
    {
        this.logger = logger ?? GameLog.For("Prefs");
        Directory.CreateDirectory(dataFolder);
        DatabasePath = Path.Combine(dataFolder, FileName);
        // Comes before the commands below, which are created from this connection.
        connection = OpenOrReplaceDamaged();
        upsert = Prepare("INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value", "$key", "$kind", "$value");
        delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        wipe = Prepare("DELETE FROM prefs");
    }

    public string DatabasePath { get; }

    public override void Commit()
    {
        if (!wipePending && pending.Count == 0)
        {
            return;
        }

        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            // The wipe goes first because pending then holds only what came after the clear. Set
            // a, clear, set b: all rows are deleted, then b is written.
            if (wipePending)
            {
                Run(wipe, transaction);
            }

            foreach ((string key, PreferenceValue? value) in pending)
            {
                if (value is { } written)
                {
                    upsert.Parameters["$key"].Value = key;
                    upsert.Parameters["$kind"].Value = (int)written.Kind;
                    // The .NET type decides how SQLite stores the value: int as integer, double as
                    // real, string as text, as the table's CHECK demands for each kind. Widening a
                    // float to double loses nothing, so the cast back in ReadAll restores it.
                    upsert.Parameters["$value"].Value = written.Kind switch
                    {
                        PreferenceKind.Int => written.IntValue,
                        PreferenceKind.Float => (double)written.FloatValue,
                        _ => written.StringValue,
                    };
                    Run(upsert, transaction);
                }
                else
                {
                    delete.Parameters["$key"].Value = key;
                    Run(delete, transaction);
                }
            }

            transaction.Commit();
            // Reached only after the transaction has committed. An exception before that rolls the
            // transaction back and leaves the journal whole.
            pending.Clear();
            wipePending = false;
            commitFailing = false;
        }
        catch (SqliteException e)
        {
            // The changes stay journaled and go out with the next commit that succeeds.
            if (!commitFailing)
            {
                logger.LogError(e, "Could not write preferences to {Path}; keeping them in memory and retrying", DatabasePath);
                commitFailing = true;
            }
        }
    }

    public void Dispose()
    {
        // Needs the commands and the connection, so it precedes their disposal. Commit catches
        // SQLite errors, so these don't stop the cleanup.
        Commit();
        upsert.Dispose();
        delete.Dispose();
        wipe.Dispose();
        connection.Dispose();
    }

    /// <summary>
    /// One entry per key, the latest change winning: writing a = 1 and then a = 2 costs a single
    /// upsert.
    /// </summary>
    protected override void OnWritten(string key, PreferenceValue value) => pending[key] = value;

    /// <summary>
    /// The null entry has to stay, since merely dropping the key from pending would leave its row
    /// in the table.
    /// </summary>
    protected override void OnDeleted(string key) => pending[key] = null;

    protected override void OnCleared()
    {
        // Earlier changes no longer matter once all rows go; kept, they would be written back
        // after the wipe.
        pending.Clear();
        wipePending = true;
    }

    private static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        // Microsoft.Data.Sqlite refuses a command that doesn't carry its connection's open
        // transaction, and these commands outlive each transaction.
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private SqliteConnection OpenOrReplaceDamaged()
    {
        try
        {
            return OpenAndLoad();
        }
        catch (Exception e) when (IsDamage(e))
        {
            string aside = MoveAside();
            logger.LogWarning("Preference store {Path} is damaged ({Reason}); moved it to {Aside} and started a fresh one", DatabasePath, e.Message, aside);
            // This second attempt isn't guarded: if it fails too, the exception leaves the
            // constructor.
            return OpenAndLoad();
        }
    }

    /// <summary>
    /// Covers this class's own failed checks and SQLite's corrupt and not-a-database codes. Other
    /// errors, such as a locked file, pass through and leave the file in place.
    /// </summary>
    private static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB };

    private SqliteConnection OpenAndLoad()
    {
        // Without pooling, disposing the connection really closes the file, which MoveAside relies
        // on before renaming it.
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = DatabasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var opened = new SqliteConnection(connectionString.ToString());
        try
        {
            opened.Open();
            // Verified before anything is written, so a damaged file is moved aside exactly as it was found.
            CheckIntegrity(opened);
            if (IsBlank(opened))
            {
                Execute(opened, CreateSchema);
            }
            else
            {
                CheckSchema(opened);
            }

            // Switching to WAL writes to the file, so it waits until the checks are done. The
            // synchronous setting belongs to the connection and must be set on each open.
            Execute(opened, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");

            foreach ((string key, PreferenceValue value) in ReadAll(opened))
            {
                Restore(key, value);
            }

            return opened;
        }
        catch
        {
            // Releases the file before OpenOrReplaceDamaged moves it; the bare throw keeps the
            // exception for IsDamage to judge.
            opened.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection opened)
    {
        // A sound file yields the single row "ok"; otherwise each row names a problem, and the
        // first becomes the reason.
        string verdict = Query(opened, "PRAGMA integrity_check", r => r.GetString(0)).First();
        if (verdict != "ok")
        {
            throw new InvalidDataException($"integrity check: {verdict}");
        }
    }

    /// <summary>
    /// Both conditions count: a file with tables but version 0 is not blank and goes on to
    /// CheckSchema, which rejects it.
    /// </summary>
    private static bool IsBlank(SqliteConnection opened) =>
        Query(opened, "PRAGMA user_version", r => r.GetInt64(0)).First() == 0
        && Query(opened, "SELECT count(*) FROM sqlite_schema", r => r.GetInt64(0)).First() == 0;

    private static void CheckSchema(SqliteConnection opened)
    {
        long version = Query(opened, "PRAGMA user_version", r => r.GetInt64(0)).First();
        // A missing prefs table gives no rows rather than an error, and so fails the comparison.
        var columns = Query(opened, "SELECT name, type FROM pragma_table_info('prefs') ORDER BY cid", r => (r.GetString(0), r.GetString(1)));
        if (version != SchemaVersion || !columns.SequenceEqual(Columns))
        {
            throw new InvalidDataException($"unexpected schema (version {version}, columns {string.Join(", ", columns)})");
        }
    }

    // Read in full before anything reaches memory, so a read that fails half-way leaves no partial store.
    private static List<(string key, PreferenceValue value)> ReadAll(SqliteConnection opened) =>
        Query(opened, "SELECT key, kind, value FROM prefs", r => (r.GetString(0), (PreferenceKind)r.GetInt32(1) switch
        {
            PreferenceKind.Int => PreferenceValue.Of(r.GetInt32(2)),
            PreferenceKind.Float => PreferenceValue.Of((float)r.GetDouble(2)),
            PreferenceKind.String => PreferenceValue.Of(r.GetString(2)),
            var kind => throw new InvalidDataException($"unknown kind {(int)kind}"),
        }));

    private string MoveAside()
    {
        // Finds the first free number: prefs.db.corrupt-1, or prefs.db.corrupt-2 if that exists,
        // so earlier damaged files are kept.
        int n = 1;
        string aside;
        while (File.Exists(aside = $"{DatabasePath}.corrupt-{n}"))
        {
            n++;
        }

        File.Move(DatabasePath, aside);
        // The sidecars take the new base name, as in prefs.db.corrupt-1-wal, so they stay matched
        // to their database and the fresh one doesn't meet a stale WAL.
        foreach (string sidecar in (ReadOnlySpan<string>)["-wal", "-shm"])
        {
            if (File.Exists(DatabasePath + sidecar))
            {
                File.Move(DatabasePath + sidecar, aside + sidecar);
            }
        }

        return aside;
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string parameter in parameters)
        {
            // Only named here; Commit assigns the values before each run.
            command.Parameters.Add(new SqliteParameter { ParameterName = parameter });
        }

        return command;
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
        // Rows are collected in full, so the reader and command are closed before the caller sees
        // any, and an exception from row returns nothing.
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(row(reader));
        }

        return rows;
    }
}
