/*
 * Loads the installation settings with and without a settings.json in a temporary data folder, and
 * checks which values win and what is logged. A well-formed copy is laid over the shipped settings
 * field by field; a malformed one is dropped as a whole, with one warning that names the file and
 * the place. xunit makes a new instance of the class for each test, so each starts with an empty
 * folder and an empty log. The settings compare by value, which lets two separate loads be checked
 * for equality.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Testing;
using Zorvik.Engine.Logging;
using Zorvik.Installation;
using Zorvik.Testing;

namespace Zorvik.Tests.Installation;

public sealed class InstallationSettingsTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("zorvik-settings-").FullName;
    /// <summary>
    /// Collects from Warning upward, so an empty log means that nothing was complained about.
    /// </summary>
    private readonly FakeLogCollector log = FakeLogs.Collector(LogLevel.Warning);

    /// <summary>
    /// The log factory is set through a static property, so it has to be in place before a test
    /// calls the loader.
    /// </summary>
    public InstallationSettingsTests() => GameLog.Factory = FakeLogs.Factory(log);

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [Fact]
    public void TheShippedSettingsLoadWithoutADataFolderCopy()
    {
        InstallationSettings settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder);

        Assert.Equal(5f, settings.ads.rewardedVideoSeconds);
        Assert.Empty(log.Messages());
    }

    [Fact]
    public void TheDataFolderCopyOverridesOnlyTheFieldsItNames()
    {
        WriteOverride("""{ "ads": { "rewardedVideoSeconds": 2.5 }, "links": { "contactMail": "me@home.example" } }""");

        InstallationSettings settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder);
        // Without a data folder the loader gives the shipped values alone, the yardstick for the
        // fields that the copy leaves out.
        InstallationSettings shipped = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, null);

        Assert.Equal(2.5f, settings.ads.rewardedVideoSeconds);
        Assert.Equal("me@home.example", settings.links.contactMail);
        Assert.Equal(shipped.ads.bannerUnitId, settings.ads.bannerUnitId);
        Assert.Equal(shipped.links.storePage, settings.links.storePage);
    }

    /// <summary>
    /// Each case lies just inside a rule that the malformed cases below break: 60 seconds is taken
    /// and 61 refused, and a plain http page is taken while file and javascript addresses are not.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": { "rewardedVideoSeconds": 60 } }""")]
    [InlineData("""{ "links": { "socialPage": "http://zorvik.example/social" } }""")]
    [InlineData("""{ "gameService": { "cloudFolder": "/media/sync/zorvik", "ids": { "leaderboard_highscore__classic": "board.c" } } }""")]
    public void ValuesAtTheEdgesOfWhatIsAllowedAreTaken(string json)
    {
        WriteOverride(json);

        InstallationSettings settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder);

        // Being different from the shipped settings proves that the copy was applied and not
        // silently dropped.
        Assert.NotEqual(InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, null), settings);
        Assert.DoesNotContain(log.Messages(), line => line.Contains("malformed"));
    }

    /// <summary>
    /// The second value is a piece of text that the warning must contain, mostly the JSON path of
    /// the bad field. A name with a lone surrogate is reported at its parent, $.links, and text cut
    /// off in the middle by the file name. A repeated field is refused even though both of its
    /// values are in range.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": { "rewardedVideoSeconds": "long" } }""", "$.ads.rewardedVideoSeconds")]
    [InlineData("""{ "ads": { "rewardedVideoSeconds": -1 } }""", "$.ads.rewardedVideoSeconds")]
    [InlineData("""{ "ads": { "rewardedVideoSeconds": 61 } }""", "$.ads.rewardedVideoSeconds")]
    [InlineData("""{ "ads": { "rewardedVideoSeconds": 2, "rewardedVideoSeconds": 3 } }""", "$.ads.rewardedVideoSeconds")]
    [InlineData("""{ "links": { "contactMail": "\ud800@x" } }""", "$.links.contactMail")]
    [InlineData("""{ "links": { "\udc00": "x" } }""", "$.links")]
    [InlineData("""{ "links": { "storePage": "file:///etc/passwd" } }""", "$.links.storePage")]
    [InlineData("""{ "links": { "musicPage": "javascript:alert(1)" } }""", "$.links.musicPage")]
    [InlineData("""{ "links": { "musicVideo": "zorvik.example/video" } }""", "$.links.musicVideo")]
    [InlineData("""{ "links": { "contactMail": "Me <me@zorvik.example>" } }""", "$.links.contactMail")]
    [InlineData("""{ "links": { "contactMail": "mailto:me@zorvik.example" } }""", "$.links.contactMail")]
    [InlineData("""{ "links": { "storePage": null } }""", "$.links.storePage")]
    [InlineData("""{ "links": { "shopPage": "x" } }""", "shopPage")]
    [InlineData("""{ "ads": { "bannerUnitId": "b" """, "settings.json")]
    [InlineData("""{ "gameService": { "ids": { "achievement_play__i": " " } } }""", "$.gameService.ids.achievement_play__i")]
    [InlineData("""{ "gameService": { "ids": { "achievement_play__v": "ach.play.5" } } }""", "$.gameService.ids.achievement_play__v")]
    [InlineData("""{ "gameService": { "ids": { "achievement_play__ii": "ach.play.1" } } }""", "$.gameService.ids.achievement_play__i")]
    [InlineData("[1, 2]", "$")]
    [InlineData("", "empty")]
    public void AMalformedCopyIsNamedAndTheShippedSettingsApply(string json, string field)
    {
        WriteOverride(json);

        InstallationSettings settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder);

        // One bad field costs the whole copy: nothing else in it is applied.
        Assert.Equal(InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, null), settings);
        // Exactly one warning is expected, so a loader that reported the same fault twice would
        // fail here.
        string line = Assert.Single(log.Messages());
        Assert.Contains(Path.Combine(dataFolder, "settings.json"), line);
        Assert.Contains(field, line);
    }

    [Fact]
    public void AFolderNamedLikeTheCopyIsNamedAndTheShippedSettingsApply()
    {
        // The path exists but cannot be read as a file; the loader has to report that and carry
        // on, not throw.
        Directory.CreateDirectory(Path.Combine(dataFolder, "settings.json"));

        InstallationSettings settings = InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, dataFolder);

        Assert.Equal(InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, null), settings);
        Assert.Contains("is a folder", Assert.Single(log.Messages()));
    }

    /// <summary>
    /// The loader looks for this file name in the data folder, and a test must write it before
    /// loading.
    /// </summary>
    private void WriteOverride(string json) => File.WriteAllText(Path.Combine(dataFolder, "settings.json"), json);
}
