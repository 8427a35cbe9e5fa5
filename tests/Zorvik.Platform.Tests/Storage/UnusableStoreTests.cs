using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Testing;
using Zorvik.Platform.Storage;
using Zorvik.Testing.Storage;

namespace Zorvik.Platform.Tests.Storage;

/// <summary>
/// Every data folder the store cannot be used in as usual, opened the way the game opens it (the folder lock, then
/// the store): either a refusal that names the path and the reason, or play in memory with one warning; and in both
/// cases nothing that was readable is lost.
/// </summary>
public sealed class UnusableStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FakeLogger log = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Cases(bool needsNonRoot) =>
        new(StoreFixtures.Unusable.Where(c => c.NeedsNonRoot == needsNonRoot).Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Cases), false)]
    public void The_store_is_refused_with_its_reason_or_plays_in_memory_and_nothing_readable_is_lost(string name) => Check(name);

    // Root reads and writes through file modes; the game's own start-up table runs these cases without root's powers.
    [NonRootTheory]
    [MemberData(nameof(Cases), true)]
    public void A_store_shut_off_by_its_mode_is_refused_and_nothing_is_lost(string name) => Check(name);

    [Fact]
    public void The_data_folder_is_free_again_once_the_copy_holding_it_has_gone()
    {
        DataFolderLock first = DataFolderLock.Take(folder.Path);
        Assert.Throws<PreferenceStoreUnavailableException>(() => DataFolderLock.Take(folder.Path));

        first.Dispose();
        DataFolderLock.Take(folder.Path).Dispose();
    }

    private void Check(string name)
    {
        UnusableStore fixture = StoreFixtures.Unusable.Single(c => c.Name == name);
        Exception? refusal;
        using (fixture.Arrange(folder.Path))
        {
            refusal = Record.Exception(() =>
            {
                using DataFolderLock folderLock = DataFolderLock.Take(folder.Path);
                using var store = new SqlitePreferenceStore(folder.Path, log);
                PlaysInMemory(fixture, store);
            });
        }

        Assert.All(log.Collector.GetSnapshot(), record => Assert.Null(record.Exception));
        if (fixture.Refusal is { } reason)
        {
            var refused = Assert.IsType<PreferenceStoreUnavailableException>(refusal);
            Assert.Contains(folder.Path, refused.Message);
            Assert.EndsWith(reason, refused.Message);
            Assert.Empty(log.Collector.GetSnapshot());
        }
        else
        {
            Assert.Null(refusal);
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        if (fixture.HasProgress)
        {
            using var reopened = new SqlitePreferenceStore(folder.Path, new FakeLogger());
            Assert.Equal(StoreFixtures.Progress, StoreFixtures.ReadProgress(reopened));
        }
    }

    private void PlaysInMemory(UnusableStore fixture, SqlitePreferenceStore store)
    {
        Assert.True(store.LosesChanges);
        if (fixture.HasProgress)
        {
            Assert.Equal(StoreFixtures.Progress, StoreFixtures.ReadProgress(store));
        }
        else
        {
            Assert.Empty(store.Entries);
        }

        FakeLogRecord warning = Assert.Single(log.Collector.GetSnapshot());
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(store.DatabasePath, warning.Message);
        Assert.EndsWith("progress will not be kept", warning.Message);

        store.SetInt("Point", 1);
        store.SetInt("Spent", 4241);
        store.Commit();
        Assert.Equal(1, store.GetInt("Point"));
        log.Collector.Clear();
        store.Dispose();
        Assert.StartsWith("Preference keys left unsaved at exit: 2,", Assert.Single(log.Collector.GetSnapshot()).Message);
        log.Collector.Clear();
    }
}
