/*
 * Starts a run with no frame limit, sends it a real signal and checks that it exits with code 0,
 * writes its report and keeps its preferences. The order matters: the test waits for the log line
 * announcing the game scene before it signals, and for the exit before it reads the report. A
 * second, one-frame run on the same data folder then shows what reached the disk.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zorvik.Desktop.Tests.Program;

public sealed class StopSignalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-signal-").FullName;

    private string DataFolder => Path.Combine(folder, "data");

    private string ReportPath => Path.Combine(folder, "report.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task ASignalEndsAnEndlessRunCleanlyWithTheStoreCommittedAndTheReportWritten(string signal)
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // kill(1) sends the signals.
        }

        var error = new StringBuilder();
        var looping = new TaskCompletionSource();
        using Process child = DesktopProcess.Start(["--headless", "--seed", "1", "--data-dir", DataFolder, "--scene", "Game", "--pref", "Point=5", "--pref", "TutorialFinished=1", "--report", ReportPath]);
        child.ErrorDataReceived += (_, line) =>
        {
            // The handler runs on a pool thread, not the test's own.
            lock (error)
            {
                error.AppendLine(line.Data);
            }

            if (line.Data?.Contains("Zorvik: scene Game") == true)
            {
                // TrySetResult tolerates a second matching line, where SetResult would throw.
                looping.TrySetResult();
            }
        };
        child.BeginErrorReadLine();
        // Standard output is drained too, since a full pipe would block the child.
        child.BeginOutputReadLine();
        // Signalling only now makes sure the run is under way; the timeout stops a child that
        // never gets there from hanging the test.
        await looping.Task.WaitAsync(DesktopProcess.Timeout);

        await Process.Start("kill", ["-s", signal, child.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExitAsync();
        // This also waits for the redirected streams to end, so the collected error text is
        // complete when it is read below.
        await child.WaitForExitAsync().WaitAsync(DesktopProcess.Timeout);

        Assert.True(child.ExitCode == 0, $"Exit code {child.ExitCode}:\n{error}");
        Assert.Contains($"SIG{signal} received: stopping", error.ToString());
        using JsonDocument report = JsonDocument.Parse(File.ReadAllText(ReportPath));
        Assert.True(report.RootElement.GetProperty("frame").GetInt32() > 0);
        Assert.Equal(["Game"], report.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));

        // What the run wrote is in the store on disk: a second run starts with it.
        (int exitCode, _, string second) = DesktopProcess.Run(["--headless", "--data-dir", DataFolder, "--frames", "1", "--report", ReportPath]);
        Assert.True(exitCode == 0, second);
        using JsonDocument after = JsonDocument.Parse(File.ReadAllText(ReportPath));
        // The second run passes no --pref, so the 5 can only come from the store the first run
        // left.
        Assert.Equal(5, after.RootElement.GetProperty("prefs").GetProperty("Point").GetInt32());
        Assert.Equal(1, after.RootElement.GetProperty("prefs").GetProperty("TutorialFinished").GetInt32());
    }
}
