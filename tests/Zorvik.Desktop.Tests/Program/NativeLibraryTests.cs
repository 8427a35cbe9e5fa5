/*
 * Runs the program with LD_DEBUG=files, which makes glibc's loader write its work to standard
 * error, and searches that text for library names. The run signs in against a local cloud folder,
 * so the check covers the online code as well as the start.
 */
using System.Text.Json;

namespace Zorvik.Desktop.Tests.Program;

/// <summary>The native libraries the built program initialises, as the system's loader lists them (glibc's LD_DEBUG).</summary>
public sealed class NativeLibraryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-libraries-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SigningInAndReportingThePlayerLoadNeitherOpenSslNorIcu()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string cloud = Directory.CreateDirectory(Path.Combine(folder, "cloud")).FullName;
        string report = Path.Combine(folder, "report.json");
        (int exitCode, _, string error) = DesktopProcess.Run(
            ["--headless", "--frames", "120", "--data-dir", Path.Combine(folder, "data"), "--cloud-dir", cloud, "--pref", "TutorialFinished=1", "--report", report],
            new Dictionary<string, string?> { ["LD_DEBUG"] = "files" });
        Assert.True(exitCode == 0, $"zorvik exited with {exitCode}:\n{error}");
        using (JsonDocument parsed = JsonDocument.Parse(File.ReadAllText(report)))
        {
            // A user hash in the report proves that the sign-in took place; without it the absence
            // of the libraries would show nothing.
            Assert.False(string.IsNullOrEmpty(parsed.RootElement.GetProperty("online").GetProperty("userHash").GetString()));
        }

        // Such a line ends in the library's path, of which only the file name is kept.
        string[] initialised = [.. error.Split('\n').Where(line => line.Contains("calling init:", StringComparison.Ordinal)).Select(line => Path.GetFileName(line.Trim()))];
        // Guards against an empty list, on which the next assertion would pass without testing
        // anything.
        Assert.Contains("libSystem.Native.so", initialised);
        Assert.DoesNotContain(initialised, name => name.StartsWith("libssl", StringComparison.Ordinal) || name.StartsWith("libcrypto", StringComparison.Ordinal) || name.StartsWith("libicu", StringComparison.Ordinal));
    }
}
