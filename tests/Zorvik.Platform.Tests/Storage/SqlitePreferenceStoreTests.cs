/*
 * Tests the preference store against a real SQLite file in a temporary folder. Tests open the
 * store through Open, use it, and then look at the file over a separate connection, so that what
 * the store remembers is told apart from what reached the disk. The damage tests spoil the file
 * before the store opens it and check the copy moved aside, the rows saved and the log. The last
 * group blocks writes while the store is open and checks that changes wait in memory until a later
 * commit can write them.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Testing;
using Zorvik.Engine.Storage;
using Zorvik.Platform.Storage;
using Zorvik.Testing;
using Zorvik.Testing.Storage;

namespace Zorvik.Platform.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the folder and the log start
    /// empty and the Assert.Single checks count only that case's lines.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly FakeLogger log = new();

    private string DatabasePath => folder.File(SqlitePreferenceStore.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_keep_their_kind_and_exact_value_across_a_reopen()
    {
        using (var store = Open())
        {
            store.SetInt("int", int.MinValue);
            store.SetFloat("float", 0.1f);
            store.SetFloat("tiny", float.Epsilon);
            store.SetString("text", "점수 ✓");
            store.SetString("empty", "");
            // One key written as two kinds must end as a single entry of the later kind: the text
            // "5", not the number 5.
            store.SetInt("changes kind", 5);
            store.SetString("changes kind", "5");
            store.Commit();
        }

        using var reopened = Open();
        Assert.Equal(
            new Dictionary<string, PreferenceValue>
            {
                ["int"] = PreferenceValue.Of(int.MinValue),
                ["float"] = PreferenceValue.Of(0.1f),
                ["tiny"] = PreferenceValue.Of(float.Epsilon),
                ["text"] = PreferenceValue.Of("점수 ✓"),
                ["empty"] = PreferenceValue.Of(""),
                ["changes kind"] = PreferenceValue.Of("5"),
            },
            reopened.Entries);
        // Reading a key as another kind gives the caller's default and converts nothing: 0.1 asked
        // for as an int is -1 here, not 0.
        Assert.Equal(-1, reopened.GetInt("float", -1));
        Assert.Equal(-1f, reopened.GetFloat("int", -1f));
        Assert.Equal("none", reopened.GetString("int", "none"));
    }

    [Fact]
    public void Reads_come_from_memory_and_writes_reach_the_disk_only_at_commit()
    {
        using var store = Open();
        store.SetInt("a", 1);
        Assert.Equal(1, store.GetInt("a"));
        // The second connection finds no row yet, although the store already answers 1.
        Assert.Null(ReadBehindTheStore("a"));

        store.Commit();
        Assert.Equal(1L, ReadBehindTheStore("a"));

        // The row now says 99 on disk. The store still answers 1, because it does not go back to
        // the file for a read.
        ChangeBehindTheStore("UPDATE prefs SET value = 99 WHERE key = 'a'");
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void Deletes_and_wipes_are_durable_and_ordered_with_the_writes_around_them()
    {
        using (var store = Open())
        {
            store.SetInt("kept", 1);
            store.SetInt("deleted", 2);
            store.SetInt("wiped", 3);
            store.Commit();

            store.DeleteKey("deleted");
            store.Commit();
            // Checked on disk at once, since the wipe below would hide a delete that was not
            // written.
            Assert.Null(ReadBehindTheStore("deleted"));

            // A write, a wipe and a write share one commit, so their order matters: the first must
            // vanish with the wipe and "kept" must come back as 5. Wiping last would lose both,
            // and wiping first would leave the first write behind.
            store.SetInt("written before the wipe", 4);
            store.DeleteAll();
            store.SetInt("kept", 5);
            store.Commit();

            // No Commit follows, so this value reaches the file only if Dispose writes what is
            // pending.
            store.SetString("left for dispose", "x");
        }

        using var reopened = Open();
        Assert.Equal(
            new Dictionary<string, PreferenceValue> { ["kept"] = PreferenceValue.Of(5), ["left for dispose"] = PreferenceValue.Of("x") },
            reopened.Entries);
    }

    // The last number is how many rows are valid and outlive the damage in the fresh store.
    public static TheoryData<string, Action<string>, int> Damages => new()
    {
        { "not a database", path => File.WriteAllText(path, string.Concat(Enumerable.Repeat("just some text, ", 400))), 0 },
        { "another program's database", path => WriteDatabase(path, "CREATE TABLE notes (body TEXT)"), 0 },
        { "an older layout", path => WriteDatabase(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT); INSERT INTO prefs VALUES ('a', '1'); PRAGMA user_version = 1"), 0 },
        { "a zeroed index page", ZeroKeyIndexPage, 50 },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_database_is_moved_aside_with_one_log_line_and_a_fresh_one_started(string damage, Action<string> makeDamage, int kept)
    {
        makeDamage(DatabasePath);
        // Taken before the store opens, because opening moves the file. The copy set aside must
        // match these bytes exactly.
        byte[] damaged = File.ReadAllBytes(DatabasePath);

        using (var store = Open())
        {
            Assert.Equal(kept, store.Entries.Count);
            store.SetInt("after", 1);
        }

        string aside = DatabasePath + ".corrupt-1";
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        FakeLogRecord line = Assert.Single(log.Collector.GetSnapshot());
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(aside, line.Message);

        // Emptied so that the check below sees only the second opening, which must find nothing to
        // report in the fresh file.
        log.Collector.Clear();
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("after"));
        Assert.True(log.Collector.Count == 0, $"after {damage}, the fresh store was not clean: {string.Join("; ", log.Collector.Messages())}");
    }

    // Damages that leave every row readable to sqlite3; the number is how many rows are dropped as invalid.
    public static TheoryData<string, int> Salvageable => new()
    {
        { "truncated by one byte", 0 },
        { "a row failing the check", 1 },
        { "a planted trigger", 0 },
    };

    [Theory]
    [MemberData(nameof(Salvageable))]
    public void A_damaged_store_keeps_every_valid_row_and_says_how_many_it_dropped(string damage, int dropped)
    {
        StoreFixtures.WriteProgress(folder.Path);
        // The cases are matched by their text, and a name without a case of its own falls to the
        // default and gets the trigger. A new row in Salvageable needs its own case here.
        switch (damage)
        {
            case "truncated by one byte":
                using (FileStream file = File.OpenWrite(DatabasePath))
                {
                    file.SetLength(file.Length - 1);
                }

                break;
            case "a row failing the check":
                ChangeBehindTheStore("PRAGMA ignore_check_constraints = ON; INSERT INTO prefs VALUES ('Broken', 1, 'not a float')");
                break;
            default:
                // If this trigger lived on, an update of the table would set Point back to 0.
                ChangeBehindTheStore("CREATE TRIGGER rewrite AFTER UPDATE ON prefs BEGIN UPDATE prefs SET value = 0 WHERE key = 'Point'; END");
                break;
        }

        using (var store = Open())
        {
            Assert.Equal(StoreFixtures.Progress, StoreFixtures.ReadProgress(store));
            // The count shows that nothing besides the progress was kept, such as the "Broken"
            // row.
            Assert.Equal(StoreFixtures.Progress.Count, store.Entries.Count);
            // Point is the key the planted trigger targets, so writing it here shows whether the
            // trigger came along.
            store.SetInt("Point", 5000);
            store.SetInt("Nickname", 1);
        }

        FakeLogRecord line = Assert.Single(log.Collector.GetSnapshot());
        Assert.Contains($"kept its {StoreFixtures.Progress.Count} valid entries in a fresh store, dropped {dropped},", line.Message);
        Assert.True(File.Exists(DatabasePath + ".corrupt-1"));

        // The fresh store holds only what the game made: no trigger rewrites the balance.
        Assert.Equal(5000L, ReadBehindTheStore("Point"));
        // The index is the one SQLite makes itself for the table's key. Sorting by name puts
        // "prefs" before "sqlite_", hence this order.
        Assert.Equal(["table prefs", "index sqlite_autoindex_prefs_1"], SchemaObjects());
    }

    [Fact]
    public void A_lock_held_by_another_program_keeps_the_changes_for_a_later_frame_with_one_warning()
    {
        using var store = Open();
        store.SetInt("a", 1);
        store.Commit();

        using (StoreFixtures.HoldExclusive(folder.Path, walMode: true))
        {
            store.SetInt("a", 2);
            store.SetString("b", "kept");
            // A hundred failed commits stand for a hundred frames, and together they may log only
            // one warning.
            for (int frame = 0; frame < 100; frame++)
            {
                store.Commit();
            }

            Assert.Equal(1L, ReadBehindTheStore("a"));
        }

        // Nothing is set again here, so the new values can only come from the changes held in
        // memory. Twenty commits leave room for a retry that does not come on the first frame
        // after the lock is gone.
        for (int frame = 0; frame < 20; frame++)
        {
            store.Commit();
        }

        Assert.Equal(2L, ReadBehindTheStore("a"));
        Assert.Equal("kept", ReadBehindTheStore("b"));
        FakeLogRecord warning = Assert.Single(log.Collector.GetSnapshot());
        Assert.Contains("keeping them in memory and retrying", warning.Message);
        Assert.Null(warning.Exception);
        // A lock that passes does not count as losing changes, unlike the blocked log file in the
        // next test.
        Assert.False(store.LosesChanges);
    }

    // A full disk or a file turned read-only mid-run, as an open log file made immutable: not a passing lock, so
    // the player is told, and the changes still go out once the store takes writes again.
    [RootFact]
    public void A_store_that_stops_taking_writes_mid_run_says_so_once_and_writes_again_once_it_can()
    {
        using var store = Open();
        store.SetInt("a", 1);
        store.Commit();

        // The commit above matters: it makes sure the write-ahead log exists, and later commits
        // have to append to it.
        using (new ReadOnlyPath(DatabasePath + "-wal"))
        {
            store.SetInt("a", 2);
            for (int frame = 0; frame < 100; frame++)
            {
                store.Commit();
            }

            Assert.True(store.LosesChanges);
        }

        for (int frame = 0; frame < 20; frame++)
        {
            store.Commit();
        }

        // The flag must drop again once a write succeeds, not stay up for the rest of the run.
        Assert.False(store.LosesChanges);
        Assert.Equal(2L, ReadBehindTheStore("a"));
        FakeLogRecord warning = Assert.Single(log.Collector.GetSnapshot());
        Assert.EndsWith("progress may not be kept", warning.Message);
        Assert.Null(warning.Exception);
    }

    [Fact]
    public void An_earlier_damaged_copy_is_kept()
    {
        // The name the store would pick first is taken, so the new copy must go to number 2 and
        // leave this one untouched.
        File.WriteAllText(DatabasePath + ".corrupt-1", "first");
        File.WriteAllText(DatabasePath, string.Concat(Enumerable.Repeat("second damage, ", 400)));

        using var store = Open();

        Assert.Equal("first", File.ReadAllText(DatabasePath + ".corrupt-1"));
        Assert.StartsWith("second damage", File.ReadAllText(DatabasePath + ".corrupt-2"));
    }

    private SqlitePreferenceStore Open() => new(folder.Path, log);

    private static SqliteConnection Connect(string path)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one would
        // stay open and could get in the way when the file is patched, moved or deleted.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void WriteDatabase(string path, string sql)
    {
        using SqliteConnection connection = Connect(path);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>A damage that a plain read of the table does not notice: only the integrity check finds it.</summary>
    private static void ZeroKeyIndexPage(string path)
    {
        // The separate logger keeps this set-up out of the log that the test counts. Leaving the
        // block disposes the store, which writes the 50 keys.
        using (var store = new SqlitePreferenceStore(Path.GetDirectoryName(path)!, new FakeLogger()))
        {
            for (int i = 0; i < 50; i++)
            {
                store.SetInt($"key{i}", i);
            }
        }

        long page, pageSize;
        using (SqliteConnection connection = Connect(path))
        using (SqliteCommand command = connection.CreateCommand())
        {
            command.CommandText = "SELECT rootpage FROM sqlite_schema WHERE type = 'index' AND tbl_name = 'prefs'";
            page = (long)command.ExecuteScalar()!;
            command.CommandText = "PRAGMA page_size";
            pageSize = (long)command.ExecuteScalar()!;
        }

        using FileStream file = File.OpenWrite(path);
        // SQLite numbers pages from 1, so page 3 with pages of 4096 bytes starts at 2 * 4096 =
        // 8192.
        file.Position = (page - 1) * pageSize;
        file.Write(new byte[pageSize]);
    }

    private object? ReadBehindTheStore(string key)
    {
        using SqliteConnection connection = Connect(DatabasePath);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // Gives null when the key has no row. SQLite integers arrive as long, which is why callers
        // compare with 1L and not 1.
        return command.ExecuteScalar();
    }

    private void ChangeBehindTheStore(string sql) => WriteDatabase(DatabasePath, sql);

    private List<string> SchemaObjects()
    {
        using SqliteConnection connection = Connect(DatabasePath);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT type || ' ' || name FROM sqlite_schema ORDER BY name";
        using SqliteDataReader reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names;
    }
}
