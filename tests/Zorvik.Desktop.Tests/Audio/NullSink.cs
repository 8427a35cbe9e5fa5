using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Audio;

/// <summary>
/// A private PulseAudio server whose only sink is a null sink at 48 kHz, in a temporary home, so a test can play
/// through a real audio device and record what reached it from the sink's monitor.
/// </summary>
public sealed class NullSink : IDisposable
{
    public const int RecordRate = 48000;

    private readonly string folder;
    private readonly Process server;

    public NullSink()
    {
        folder = Directory.CreateTempSubdirectory("zorvik-pulse-").FullName;
        string socket = Path.Combine(folder, "pulse.sock");
        serverAddress = "unix:" + socket;
        var start = new ProcessStartInfo(Executable("pulseaudio")!)
        {
            ArgumentList =
            {
                "-n", "--daemonize=no", "--exit-idle-time=-1",
                "-L", $"module-null-sink sink_name=null rate={RecordRate}",
                "-L", $"module-native-protocol-unix auth-anonymous=1 socket={socket}",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Isolate(start);
        server = Process.Start(start)!;
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();

        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (server.HasExited || waited.Elapsed > TimeSpan.FromSeconds(10))
            {
                Dispose();
                throw new InvalidOperationException("The PulseAudio null sink did not come up.");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>The value of <c>PULSE_SERVER</c> that reaches this server.</summary>
    public string serverAddress { get; }

    /// <summary>The full path of a program on <c>PATH</c>, or null.</summary>
    public static string? Executable(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    /// <summary>Starts recording the sink's monitor as interleaved stereo floats at <see cref="RecordRate"/>.</summary>
    public Recording Record()
    {
        var start = new ProcessStartInfo(Executable("parec")!)
        {
            ArgumentList = { "-d", "null.monitor", "--format=float32le", $"--rate={RecordRate}", "--channels=2", "--latency-msec=20" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Isolate(start);
        start.Environment["PULSE_SERVER"] = serverAddress;
        return new Recording(Process.Start(start)!);
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Keeps the server's state, socket and cookie out of the real home and runtime folders.</summary>
    private void Isolate(ProcessStartInfo start)
    {
        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        start.Environment.Remove("PULSE_SERVER");
    }
}
