namespace Zorvik.Desktop.Tests.Program;

/// <summary>A damaged <c>settings.json</c> in the data folder, met by the real program.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private const string Unreadable = "unreadable";
    private const string Folder = "folder";

    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-settings-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private string SettingsPath => Path.Combine(DataFolder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each fixture ends in one line naming the file and the field, and a normal run on the shipped settings.
    /// The unreadable file is read by a user without root's rights, since root reads even a file of mode 000.
    /// </summary>
    [Theory]
    [InlineData("""{ "links": { "contactMail": "\ud800@x" } }""", "field $.links.contactMail is malformed (the text holds a lone surrogate escape")]
    [InlineData("""{ "ads": { "rewardedVideoSeconds": 2, "rewardedVideoSeconds": 3 } }""", "field $.ads.rewardedVideoSeconds is malformed (the field appears twice)")]
    [InlineData(Unreadable, "field $ is malformed (the file cannot be read")]
    [InlineData(Folder, "field $ is malformed (it is a folder, not a file)")]
    public void ADamagedFileIsNamedInOneLineAndTheRunGoesOnWithTheShippedSettings(string fixture, string problem)
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // File modes and the unprivileged user are Unix's.
        }

        Directory.CreateDirectory(DataFolder);
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        File.SetUnixFileMode(DataFolder, (UnixFileMode)0b111_111_111);
        switch (fixture)
        {
            case Folder:
                Directory.CreateDirectory(SettingsPath);
                break;
            case Unreadable:
                File.WriteAllText(SettingsPath, "{}");
                File.SetUnixFileMode(SettingsPath, UnixFileMode.None);
                break;
            default:
                File.WriteAllText(SettingsPath, fixture);
                break;
        }

        (int exitCode, _, string error) = DesktopProcess.Run(
            ["--headless", "--seed", "1", "--data-dir", DataFolder, "--frames", "2"], unprivileged: fixture == Unreadable);

        Assert.True(exitCode == 0, $"Exit code {exitCode}:\n{error}");
        string line = Assert.Single(error.Split('\n'), line => line.Contains("settings.json"));
        Assert.Contains($"Settings file {SettingsPath}: {problem}", line);
        Assert.EndsWith("using the shipped settings", line.TrimEnd());
        Assert.DoesNotContain("Exception", error);
    }
}
