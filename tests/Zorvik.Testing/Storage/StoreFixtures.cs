/*
 * Prepares data folders for tests of the preference store, some holding known progress and others
 * blocked, locked or stripped of permissions. Each case in the table pairs a function that
 * arranges the folder with the refusal expected, if any. Cases that need existing data call
 * WriteProgress first and restrict or lock the result afterwards, since the store has to be
 * writable while it is filled. Progress drives what is written, and ReadProgress returns the same
 * shape for comparison. Connect and Execute reach the database directly, without going through the
 * store class.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using Zorvik.Platform.Storage;

namespace Zorvik.Testing.Storage;

/// <summary>Preference stores written, damaged, locked and shut off behind the store's back.</summary>
public static class StoreFixtures
{
    /// <summary>What a player has to lose: a balance, a finished tutorial, a name, a volume.</summary>
    public static readonly IReadOnlyDictionary<string, object> Progress = new Dictionary<string, object>
    {
        ["Point"] = 4242,
        ["TutorialFinished"] = 1,
        ["Nickname"] = "점수 ✓",
        ["Volume"] = 0.5f,
    };

    /// <summary>
    /// Data folders the store cannot be used in as usual. Each is arranged in an existing, empty folder; the returned
    /// handle (if any) undoes what would keep the folder from being deleted or holds a lock until it is disposed.
    /// </summary>
    public static readonly UnusableStore[] Unusable =
    [
        new("a folder named prefs.db", folder => { Directory.CreateDirectory(PathIn(folder)); return null; }, "it is a folder, not a file"),
        new("a link to a missing file", folder => { File.CreateSymbolicLink(PathIn(folder), Path.Combine(folder, "gone", "prefs.db")); return null; }, "which does not exist"),
        new("a pipe", MakePipe, "it is not a regular file"),
        new("an unreadable store", folder => Unreadable(folder), "the file cannot be read (permission denied)", HasProgress: true, NeedsNonRoot: true),
        new("a read-only data folder", folder => new ReadOnlyPath(folder), null),
        new("a read-only data folder with a store", folder => { WriteProgress(folder); return new ReadOnlyPath(folder); }, null, HasProgress: true),
        new("a read-only store", folder => { WriteProgress(folder); return new ReadOnlyPath(PathIn(folder)); }, null, HasProgress: true),
        new("a store locked by another program", folder => { WriteProgress(folder); return HoldExclusive(folder, walMode: true); }, "it is in use by another program", HasProgress: true),
        new("a rollback-journal store locked by another program", folder => { WriteProgress(folder); return HoldExclusive(folder, walMode: false); }, "it is in use by another program", HasProgress: true),
        new("a data folder used by another copy", folder => { WriteProgress(folder); return DataFolderLock.Take(folder); }, "another copy of the game is already using it", HasProgress: true),
    ];

    /// <summary>
    /// Takes the file name from the store's own constant, so a fixture damages or locks the very
    /// file the store will open.
    /// </summary>
    public static string PathIn(string folder) => Path.Combine(folder, SqlitePreferenceStore.FileName);

    /// <summary>
    /// The store is disposed before this returns, so callers can go on to lock the file or change
    /// its mode.
    /// </summary>
    public static void WriteProgress(string folder)
    {
        using var store = new SqlitePreferenceStore(folder, NullLogger.Instance);
        foreach ((string key, object value) in Progress)
        {
            // The boxed value's runtime type picks the setter: 4242 goes to SetInt, 0.5f to
            // SetFloat. Anything else is cast to string, so a bool, for example, would throw
            // InvalidCastException. ReadProgress lists its keys by hand, so a new entry belongs
            // there too.
            switch (value)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                default: store.SetString(key, (string)value); break;
            }
        }
    }

    /// <summary>The progress as the store reads it, in the form of <see cref="Progress"/>.</summary>
    public static Dictionary<string, object> ReadProgress(SqlitePreferenceStore store) => new()
    {
        ["Point"] = store.GetInt("Point"),
        ["TutorialFinished"] = store.GetInt("TutorialFinished"),
        ["Nickname"] = store.GetString("Nickname"),
        ["Volume"] = store.GetFloat("Volume"),
    };

    public static SqliteConnection Connect(string path)
    {
        // Without pooling, disposing the connection really closes the file and drops its locks; a
        // pooled one could keep it open into later steps.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using SqliteConnection connection = Connect(path);
        Execute(connection, sql);
    }

    /// <summary>
    /// Leaves the caller's connection open, so a transaction begun here outlives the call.
    /// </summary>
    public static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Another program's connection in the middle of a write transaction, as <c>sqlite3</c> holds it after <c>BEGIN EXCLUSIVE</c>.</summary>
    public static SqliteConnection HoldExclusive(string folder, bool walMode)
    {
        // Runs on a separate connection that closes before the lock is taken, as the journal mode
        // cannot change inside a transaction. With walMode true the file keeps the mode it already
        // has.
        if (!walMode)
        {
            Execute(PathIn(folder), "PRAGMA journal_mode = DELETE");
        }

        // Not disposed here, because the open transaction is the lock: the caller owns the
        // connection, and disposing it rolls back and releases the file.
        SqliteConnection connection = Connect(PathIn(folder));
        Execute(connection, "BEGIN EXCLUSIVE");
        return connection;
    }

    private static IDisposable? MakePipe(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("pipes in the file system are a Unix fixture");
        }

        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [PathIn(folder)]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        // No handle is needed, since a pipe can be deleted like an ordinary file.
        return null;
    }

    private static IDisposable Unreadable(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("modes are a Unix fixture");
        }

        WriteProgress(folder);
        string path = PathIn(folder);
        File.SetUnixFileMode(path, UnixFileMode.None);
        // Undoing grants the owner read and write, whatever the mode was before.
        return new Restore(() =>
        {
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        });
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
