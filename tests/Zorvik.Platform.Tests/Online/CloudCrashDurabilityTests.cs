/*
 * Kills a process that keeps committing a saved game, then opens the same cloud folder and checks
 * what survived. KillRepeatedly reuses one folder for a series of kills: RunWriterAndKill returns
 * the last commit number the child printed, and ReadRecordNumber then reads the number actually
 * stored. The stored number may be ahead of the printed one but never behind it. The child must
 * have exited before the folder is read.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zorvik.Engine.Hosting;
using Zorvik.Platform.Online;
using Zorvik.Platform.Tests.Storage;
using Zorvik.Platform.Tests.Support;

namespace Zorvik.Platform.Tests.Online;

public sealed class CloudCrashDurabilityTests
{
    /// <summary>
    /// 4 folders with 50 kills apiece make 200 kills, with the folders worked on in parallel.
    /// </summary>
    private const int Folders = 4;
    private const int KillsPerFolder = 50;

    [Fact]
    public async Task AServiceKilledAtRandomMomentsLeavesACloudThatOpensWithAWholeRecordAndEveryReportedCommit()
    {
        await Task.WhenAll(Enumerable.Range(0, Folders).Select(seed => Task.Run(() => KillRepeatedly(seed))));
    }

    private static async Task KillRepeatedly(int seed)
    {
        using var folder = new TempFolder();
        // The seed fixes the sequence of delays for a folder, though not the exact point in a
        // commit where a kill lands.
        var random = new System.Random(seed);
        int reported = 0;
        for (int kill = 0; kill < KillsPerFolder; kill++)
        {
            // Carried across kills as a floor, so a later run cannot hide the loss of an earlier
            // commit.
            reported = Math.Max(reported, await RunWriterAndKill(folder.Path, TimeSpan.FromMilliseconds(random.Next(0, 40))));
            int held = ReadRecordNumber(folder.Path);
            // A kill between a commit and its printed line leaves the cloud ahead: held 8 with
            // reported 7 passes, held 6 fails.
            Assert.True(held >= reported, $"the cloud holds record {held}, but record {reported} was reported committed");
        }

        // With nothing reported the comparison above would hold for any cloud, so the test would
        // prove nothing.
        Assert.True(reported > 0, "no commit was ever reported");
    }

    /// <summary>Opens the cloud afresh the way the game does and reads the saved game; a torn record fails.</summary>
    private static int ReadRecordNumber(string folder)
    {
        var runtime = new EngineRuntime();
        using var service = new LocalGameService(folder, CloudWriterProcess.Profile) { latencyFrames = 0 };
        service.Configure(new GameServiceConfiguration());
        service.Activate(debugLog: false);
        // Null means sign-in never answered; the assertion below fails on null as well as on
        // false.
        bool? signedIn = null;
        string? record = null;
        service.SignIn(ok =>
        {
            signedIn = ok;
            service.OpenWithAutomaticConflictResolution(CloudWriterProcess.SaveName, DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (status, game) =>
            {
                Assert.Equal(SavedGameRequestStatus.Success, status);
                service.ReadBinaryData(game!, (_, data) => record = Encoding.UTF8.GetString(data));
            });
        });
        // The callbacks arrive while frames run, and 20 frames bound the wait for sign-in, open
        // and read together.
        for (int frame = 0; frame < 20 && record is null; frame++)
        {
            runtime.RunFrame();
        }

        // Comes before the assertions, so a failed one does not leave the runtime running.
        runtime.Shutdown();
        Assert.True(signedIn, "the cloud did not open");
        Assert.NotNull(record);
        // An empty record means no commit has landed yet, which counts as number 0.
        if (record.Length == 0)
        {
            return 0;
        }

        return CloudWriterProcess.NumberOf(record) ?? throw new Xunit.Sdk.XunitException("the saved game holds a torn record");
    }

    /// <summary>Starts the writer, lets it run for <paramref name="after"/> past its start-up, kills it and returns the last commit it reported.</summary>
    private static async Task<int> RunWriterAndKill(string folder, TimeSpan after)
    {
        using Process child = WriterChild.Start(CloudWriterProcess.FolderVariable, folder);
        int reported = 0;
        try
        {
            // The first line marks the end of start-up, so the random delay falls among commits
            // and not in process launch. Null means the output ended early.
            string? first = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60))
                ?? throw new Xunit.Sdk.XunitException($"the writer stopped early: {await child.StandardError.ReadToEndAsync()}");
            reported = int.Parse(first, CultureInfo.InvariantCulture);
            Task<string?> next = child.StandardOutput.ReadLineAsync();
            var until = DateTime.UtcNow + after;
            while (DateTime.UtcNow < until)
            {
                // Waits for the next line or the rest of the time, whichever comes first. Time can
                // run out after the loop check, and Max keeps the delay from going negative, which
                // Task.Delay rejects.
                if (await Task.WhenAny(next, Task.Delay(TimeSpan.FromTicks(Math.Max(0, (until - DateTime.UtcNow).Ticks)))) == next && await next is { } line)
                {
                    reported = int.Parse(line, CultureInfo.InvariantCulture);
                    next = child.StandardOutput.ReadLineAsync();
                }
            }
        }
        finally
        {
            child.Kill(); // SIGKILL on Unix: no managed code runs after it
            // Waits until the process is gone, so it no longer holds the database when the caller
            // opens it.
            await child.WaitForExitAsync();
        }

        return reported;
    }
}
