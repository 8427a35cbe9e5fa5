using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using SQLitePCL;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Storage;

namespace Zorvik.Platform.Storage;

/// <summary>
/// The preference store in <c>prefs.db</c> of the data folder. Everything is loaded into memory on open and read
/// from there; writes are journaled in memory and written by <see cref="Commit"/> in one transaction.
/// The database runs in WAL mode with normal synchronisation: a commit is in the WAL file when it returns, so it
/// survives the process being killed; only a power cut can roll back to the last checkpoint.
/// A commit never waits on another program's lock for more than a few milliseconds: the changes stay journaled and
/// go out with a later commit. A damaged database is moved aside after its valid rows are copied to a fresh one.
/// Where the database or its folder cannot be written, the store still loads what it can read and plays on in
/// memory, with <see cref="IPreferenceStore.LosesChanges"/> set so the player can be told.
/// </summary>
public sealed class SqlitePreferenceStore : MemoryPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";

    // A frame's commit gives up on a held lock after this long; the changes wait for a later frame.
    private const int FrameBusyMilliseconds = 2;

    // After a failed commit, this many commits are skipped before the next try, so a lock held for minutes costs a
    // few milliseconds every quarter of a second rather than every frame.
    private const int CommitsSkippedAfterFailure = 15;

    // The last commit at exit may wait a little longer: no frame is waiting for it.
    private const int ExitBusyMilliseconds = 500;

    private readonly ILogger logger;
    private readonly PreferenceDatabase? database;

    // Changes since the last commit: a value to write, or null for a deleted key. A wipe runs before them.
    private readonly Dictionary<string, PreferenceValue?> pending = new(StringComparer.Ordinal);
    private bool wipePending;
    private bool commitFailing;
    private int commitsToSkip;
    private bool losesChanges;
    private bool disposed;

    /// <exception cref="PreferenceStoreUnavailableException">The path cannot hold the store, or another program holds it.</exception>
    public SqlitePreferenceStore(string dataFolder, ILogger? logger = null)
    {
        this.logger = logger ?? GameLog.For("Prefs");
        DatabasePath = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (StorePathCheck.ReadOnlyPart(DatabasePath) is { } readOnly)
            {
                StoredRows read = PreferenceDatabase.ReadOnly(DatabasePath);
                RestoreAll(read.Valid);
                losesChanges = true;
                this.logger.LogWarning(
                    "Preference store {Path} cannot be written ({ReadOnly} is read-only); read {Count} entries{Dropped}, but progress will not be kept",
                    DatabasePath, readOnly, read.Valid.Count, read.Dropped > 0 || read.StoppedBy is not null ? $" (dropped {read.Dropped} invalid{(read.StoppedBy is null ? "" : " and the rest after a damaged page")})" : "");
            }
            else
            {
                database = PreferenceDatabase.Open(DatabasePath, this.logger, out var rows);
                database.BusyMilliseconds = FrameBusyMilliseconds;
                RestoreAll(rows);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new PreferenceStoreUnavailableException(DatabasePath, e.Message);
        }
    }

    public string DatabasePath { get; }

    public override bool LosesChanges => losesChanges;

    public override void Commit()
    {
        if (database is null || (!wipePending && pending.Count == 0))
        {
            return;
        }

        if (commitsToSkip > 0)
        {
            commitsToSkip--;
            return;
        }

        try
        {
            database.Write(wipePending, pending);
            pending.Clear();
            wipePending = false;
            commitFailing = false;
            losesChanges = false;
        }
        catch (SqliteException e)
        {
            // The changes stay journaled and go out with the next commit that succeeds. Another program's lock is
            // passing; anything else (a file turned read-only, a full disk) the player is told about.
            commitsToSkip = CommitsSkippedAfterFailure;
            bool held = e.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;
            if (!commitFailing || (!held && !losesChanges))
            {
                logger.LogWarning(
                    "Could not write preferences to {Path} ({Reason}); keeping them in memory and retrying{Consequence}",
                    DatabasePath, e.Message, held ? "" : ", but progress may not be kept");
            }

            commitFailing = true;
            losesChanges |= !held;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (database is not null)
        {
            database.BusyMilliseconds = ExitBusyMilliseconds;
            commitsToSkip = 0;
            Commit();
            database.Dispose();
        }

        if (pending.Count > 0 || wipePending)
        {
            logger.LogWarning(
                "Preference keys left unsaved at exit: {Count}{Reset}, as {Path} could not be written",
                pending.Count, wipePending ? " and a reset of all the others" : "", DatabasePath);
        }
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

    private void RestoreAll(IEnumerable<KeyValuePair<string, PreferenceValue>> rows)
    {
        foreach ((string key, PreferenceValue value) in rows)
        {
            Restore(key, value);
        }
    }
}
