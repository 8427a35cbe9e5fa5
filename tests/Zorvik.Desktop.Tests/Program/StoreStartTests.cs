using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;
using Zorvik.Platform.Storage;
using Zorvik.Testing.Storage;

namespace Zorvik.Desktop.Tests.Program;

/// <summary>
/// The built program started on every data folder whose preference store cannot be used as usual: exit code 2 and
/// one <c>zorvik:</c> line naming the path and the reason, or a run in memory with one clear warning; never a stack
/// trace, and nothing lost that was readable. Run as root, the child has root's capabilities dropped, so file
/// modes bind it as they bind a player.
/// </summary>
public sealed class StoreStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-store-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private string ReportPath => Path.Combine(folder, "report.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Cases => new(StoreFixtures.Unusable.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unusable_store_ends_the_start_with_one_line_or_plays_in_memory_with_one_warning(string name)
    {
        UnusableStore fixture = StoreFixtures.Unusable.Single(c => c.Name == name);
        Directory.CreateDirectory(DataFolder);
        (int code, string output, string error) run;
        using (fixture.Arrange(DataFolder))
        {
            run = DesktopProcess.Run(["--headless", "--frames", "5", "--data-dir", DataFolder, "--report", ReportPath], unprivileged: true);
        }

        string all = run.output + run.error;
        Assert.DoesNotContain("   at ", all);
        Assert.DoesNotContain("Exception", all);
        string[] complaints = [.. all.Split('\n').Where(line => line.StartsWith("zorvik:", StringComparison.Ordinal) || line.StartsWith("warn:", StringComparison.Ordinal) || line.StartsWith("fail:", StringComparison.Ordinal))];
        if (fixture.Refusal is { } reason)
        {
            Assert.Equal(2, run.code);
            string line = Assert.Single(complaints);
            Assert.StartsWith("zorvik: ", line);
            Assert.Contains(DataFolder, line);
            Assert.Contains(reason, line);
        }
        else
        {
            Assert.True(run.code == 0, run.error);
            Assert.Single(complaints, line => line.EndsWith("progress will not be kept", StringComparison.Ordinal));
            Assert.All(complaints, line => Assert.Contains("Prefs", line));
            int point = JsonDocument.Parse(File.ReadAllText(ReportPath)).RootElement.GetProperty("prefs").GetProperty("Point").GetInt32();
            Assert.Equal(fixture.HasProgress ? StoreFixtures.Progress["Point"] : 1000, point);
        }

        if (fixture.HasProgress)
        {
            using var reopened = new SqlitePreferenceStore(DataFolder, NullLogger.Instance);
            Assert.Equal(StoreFixtures.Progress, StoreFixtures.ReadProgress(reopened));
        }
    }
}
