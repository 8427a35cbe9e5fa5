/*
 * Checks how the shipped settings and an optional settings.json in the data folder are combined.
 * Each test gets its own temporary folder and its own log collector, installed in the static
 * GameLog.Factory before the test and removed after it. Tests write a copy, load, and compare the
 * result with a load that has no data folder.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Testing;
using Zorvik.Engine.Logging;
using Zorvik.Scenes;
using Zorvik.Testing;

namespace Zorvik.Tests.Scenes;

public sealed class InstallationSettingsTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("zorvik-settings-").FullName;
    private readonly FakeLogCollector log = FakeLogs.Collector(LogLevel.Warning);

    /// <summary>
    /// The factory is global state, so it has to be in place before Load runs for a warning to
    /// reach this test's collector.
    /// </summary>
    public InstallationSettingsTests() => GameLog.Factory = FakeLogs.Factory(log);

    public void Dispose()
    {
        GameLog.Factory = null!;
        Directory.Delete(dataFolder, recursive: true);
    }

    [Fact]
    public void TheShippedSettingsLoadWithoutADataFolderCopy()
    {
        InstallationSettings settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder);

        Assert.Equal(5f, settings.ads.rewardedVideoSeconds);
        // A missing copy is a normal case and must not be reported.
        Assert.Empty(log.Messages());
    }

    [Fact]
    public void TheDataFolderCopyOverridesOnlyTheFieldsItNames()
    {
        WriteOverride("""{ "ads": { "rewardedVideoSeconds": 2.5 }, "links": { "contactMail": "me@home.example" } }""");

        InstallationSettings settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder);
        // Passing null for the folder leaves the copy out, which gives the baseline for the fields
        // the copy does not name.
        InstallationSettings shipped = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, null);

        Assert.Equal(2.5f, settings.ads.rewardedVideoSeconds);
        Assert.Equal("me@home.example", settings.links.contactMail);
        Assert.Equal(shipped.ads.bannerUnitId, settings.ads.bannerUnitId);
        Assert.Equal(shipped.links.storePage, settings.links.storePage);
    }

    [Theory]
    [InlineData("""{ "ads": { "rewardedVideoSeconds": "long" } }""", "$.ads.rewardedVideoSeconds")]
    [InlineData("""{ "ads": { "rewardedVideoSeconds": -1 } }""", "$.ads.rewardedVideoSeconds")]
    [InlineData("""{ "links": { "storePage": null } }""", "$.links.storePage")]
    [InlineData("""{ "links": { "shopPage": "x" } }""", "shopPage")]
    [InlineData("""{ "ads": { "bannerUnitId": "b" """, "settings.json")]
    [InlineData("[1, 2]", "$")]
    public void AMalformedCopyIsNamedAndTheShippedSettingsApply(string json, string field)
    {
        WriteOverride(json);

        InstallationSettings settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder);

        // One bad field discards the entire copy, not just that field. The cases cover a wrong
        // type, a negative number, a null, an unknown name, text that ends early and a root that
        // is not an object.
        Assert.Equal(InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, null), settings);
        // Exactly one line is expected, naming both the file and the place in it, so a player can
        // find the mistake.
        string line = Assert.Single(log.Messages());
        Assert.Contains(Path.Combine(dataFolder, "settings.json"), line);
        Assert.Contains(field, line);
    }

    private void WriteOverride(string json) => File.WriteAllText(Path.Combine(dataFolder, "settings.json"), json);
}
