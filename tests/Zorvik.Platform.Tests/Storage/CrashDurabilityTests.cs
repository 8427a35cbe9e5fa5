/*
 * Checks that a commit outlives the sudden death of the process that made it. Each round starts a
 * child that commits frame after frame and prints each number after its commit; the test reads the
 * numbers, kills the child and opens the store itself. Rounds share one folder, so each child
 * carries on from the frame the last one left.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging.Testing;
using Zorvik.Platform.Storage;
using Zorvik.Platform.Tests.Support;

namespace Zorvik.Platform.Tests.Storage;

public sealed class CrashDurabilityTests
{
    private const int Rounds = 3;
    private const int FramesPerRound = 200;

    [Fact]
    public async Task A_writer_killed_repeatedly_keeps_every_commit_it_reported()
    {
        using var folder = new TempFolder();
        int reported = 0;
        for (int round = 0; round < Rounds; round++)
        {
            reported = await RunWriterAndKill(folder.Path, reported + FramesPerRound);

            var log = new FakeLogger();
            using var store = new SqlitePreferenceStore(folder.Path, log);
            Assert.Empty(log.Collector.GetSnapshot());
            int frame = store.GetInt("frame");
            // The child may commit more frames between the last line read and the kill, so the
            // store can be ahead of the report but not behind it.
            Assert.True(frame >= reported, $"store holds frame {frame}, but frame {reported} was reported committed");
            Assert.False(store.HasKey("wiped"));
            Assert.Equal(frame + 0.25f, store.GetFloat("float"));
            Assert.Equal(PreferenceWriterProcess.Text(frame), store.GetString("text"));
            for (int f = 1; f <= frame; f++)
            {
                for (int i = 0; i < PreferenceWriterProcess.KeysPerFrame; i++)
                {
                    // Each frame deletes the last key of the frame before. With frame 3 stored,
                    // f1k19 and f2k19 read -1, while f3k19 still holds 3 * 20 + 19 = 79.
                    bool deleted = i == PreferenceWriterProcess.KeysPerFrame - 1 && f < frame;
                    string key = PreferenceWriterProcess.IntKey(f, i);
                    Assert.Equal(deleted ? -1 : f * PreferenceWriterProcess.KeysPerFrame + i, store.GetInt(key, -1));
                }
            }
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    /// <summary>Runs the writer until it reports at least <paramref name="untilFrame"/>, kills it, returns the last frame it reported.</summary>
    private static async Task<int> RunWriterAndKill(string folder, int untilFrame)
    {
        using Process child = WriterChild.Start(PreferenceWriterProcess.FolderVariable, folder);
        int reported = 0;
        try
        {
            while (reported < untilFrame)
            {
                // A generous guard so a broken child fails the test instead of hanging it.
                string? line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                if (line is null)
                {
                    Assert.Fail($"the writer stopped early: {await child.StandardError.ReadToEndAsync()}");
                }

                reported = int.Parse(line, CultureInfo.InvariantCulture);
            }
        }
        finally
        {
            // Being in the finally, this also ends the child after a timeout or a failed read.
            child.Kill(); // SIGKILL on Unix: no managed code runs after it
            await child.WaitForExitAsync();
        }

        return reported;
    }
}
