using System.Globalization;
using System.Runtime.CompilerServices;
using Zorvik.Platform.Storage;

namespace Zorvik.Platform.Tests.Storage;

/// <summary>
/// The test assembly doubles as a child process that writes preferences frame after frame until it is killed.
/// Started with <see cref="FolderVariable"/> set, the module initializer takes over before the assembly's entry point.
/// </summary>
public static class PreferenceWriterProcess
{
    public const string FolderVariable = "ZORVIK_TEST_PREFS_WRITER";

    public const int KeysPerFrame = 20;

    [ModuleInitializer]
#pragma warning disable CA2255 // Test assembly only: this is how it becomes the child process.
    internal static void RunWhenChild()
#pragma warning restore CA2255
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { } folder)
        {
            WriteUntilKilled(folder);
        }
    }

    /// <summary>Each frame writes keys of all three kinds, commits, then reports the frame on standard output.</summary>
    private static void WriteUntilKilled(string folder)
    {
        var store = new SqlitePreferenceStore(folder);
        int frame = store.GetInt("frame");
        if (frame == 0)
        {
            // A wipe must be as durable as a write.
            store.SetInt("wiped", 1);
            store.Commit();
            store.DeleteAll();
            store.Commit();
        }

        while (true)
        {
            frame++;
            for (int i = 0; i < KeysPerFrame; i++)
            {
                store.SetInt(IntKey(frame, i), frame * KeysPerFrame + i);
            }

            store.SetFloat("float", frame + 0.25f);
            store.SetString("text", Text(frame));
            store.DeleteKey(IntKey(frame - 1, KeysPerFrame - 1));
            store.SetInt("frame", frame);
            store.Commit();
            Console.Out.WriteLine(frame.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    public static string IntKey(int frame, int i) => $"f{frame}k{i}";

    public static string Text(int frame) => $"frame {frame} ✓";
}
