using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Zorvik.Engine.Hosting;
using Zorvik.Platform.Online;

namespace Zorvik.Platform.Tests.Online;

/// <summary>
/// The test assembly doubles as a child process that commits one saved game over and over until it is killed.
/// Started with <see cref="FolderVariable"/> set, the module initializer takes over before the assembly's entry point.
/// </summary>
public static class CloudWriterProcess
{
    public const string FolderVariable = "ZORVIK_TEST_CLOUD_WRITER";
    public const string Profile = "writer";
    public const string SaveName = "progress";
    public const int Fields = 113;

    [ModuleInitializer]
#pragma warning disable CA2255 // Test assembly only: this is how it becomes the child process.
    internal static void RunWhenChild()
#pragma warning restore CA2255
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { } folder)
        {
            CommitUntilKilled(folder);
        }
    }

    /// <summary>Record number <paramref name="n"/>: every field names it, padded so a commit writes several pages.</summary>
    public static string Record(int n) =>
        string.Join(',', Enumerable.Repeat(n.ToString(CultureInfo.InvariantCulture) + new string('x', 300), Fields));

    /// <summary>The number every field of <paramref name="record"/> names, or null when the fields disagree (a torn record).</summary>
    public static int? NumberOf(string record)
    {
        string[] fields = record.Split(',');
        string[] numbers = [.. fields.Select(f => f.TrimEnd('x'))];
        return fields.Length == Fields && numbers.Distinct().Count() == 1 ? int.Parse(numbers[0], CultureInfo.InvariantCulture) : null;
    }

    /// <summary>Opens, reads the last number, commits the next one, and reports it on standard output once committed.</summary>
    private static void CommitUntilKilled(string folder)
    {
        var runtime = new EngineRuntime();
        var service = new LocalGameService(folder, Profile) { latencyFrames = 0 };
        service.Configure(new GameServiceConfiguration { enableSavedGames = true });
        service.Activate(debugLog: false);
        bool signedIn = false;
        service.SignIn(ok => signedIn = ok);
        while (!signedIn)
        {
            runtime.RunFrame();
        }

        int committed = -1;
        bool busy = false;
        while (true)
        {
            if (!busy)
            {
                busy = true;
                service.OpenWithAutomaticConflictResolution(SaveName, DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (_, game) =>
                    service.ReadBinaryData(game!, (_, data) =>
                    {
                        int next = (data.Length == 0 ? 0 : NumberOf(Encoding.UTF8.GetString(data))!.Value) + 1;
                        service.CommitUpdate(game!, new SavedGameMetadataUpdate { playedTime = TimeSpan.FromSeconds(next) }, Encoding.UTF8.GetBytes(Record(next)), (_, _) =>
                        {
                            committed = next;
                            busy = false;
                            Console.Out.WriteLine(committed.ToString(CultureInfo.InvariantCulture));
                            Console.Out.Flush();
                        });
                    }));
            }

            runtime.RunFrame();
        }
    }
}
