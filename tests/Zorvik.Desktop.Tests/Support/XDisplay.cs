using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Support;

/// <summary>
/// An X display for window tests: the session's own when <c>DISPLAY</c> is set, else a private Xvfb (1280 x 1024,
/// 24-bit) started on a free display number and stopped on dispose. A test that needs a given screen size always
/// gets a private server (see <see cref="LaptopXDisplay"/>). Share one per test class with
/// <c>IClassFixture&lt;XDisplay&gt;</c> and hand <see cref="environment"/> to the child process.
/// </summary>
public class XDisplay : IDisposable
{
    private const string DefaultScreen = "1280x1024x24";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process? server;

    public XDisplay()
        : this(null)
    {
    }

    /// <param name="screen">The screen as Xvfb takes it (WxHxDEPTH); null takes the session's display where there is one.</param>
    protected XDisplay(string? screen)
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (screen is null && !string.IsNullOrEmpty(existing))
        {
            name = existing;
            return;
        }

        for (int number = 90; number < 200 && server is null; number++)
        {
            if (InUse(number))
            {
                continue;
            }

            server = TryStart(number, screen ?? DefaultScreen);
            name = $":{number}";
        }

        if (server is null)
        {
            throw new InvalidOperationException("Could not start Xvfb on any display from :90 to :199.");
        }
    }

    /// <summary>The display name, such as ":90".</summary>
    public string name { get; } = "";

    /// <summary>Variables that point a child process at this display.</summary>
    public IReadOnlyDictionary<string, string?> environment => new Dictionary<string, string?> { ["DISPLAY"] = name };

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (server is not null && !server.HasExited)
        {
            server.Kill();
            server.WaitForExit();

            // A killed server leaves its lock and socket behind, which would keep the display number taken for good.
            File.Delete($"/tmp/.X{name[1..]}-lock");
            File.Delete($"/tmp/.X11-unix/X{name[1..]}");
        }

        server?.Dispose();
    }

    /// <summary>
    /// A display number is taken while the server named in its lock file runs. A lock left by a server that died
    /// is not: a new server clears it, so numbers are not lost to crashed or killed runs.
    /// </summary>
    private static bool InUse(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return File.Exists($"/tmp/.X11-unix/X{number}");
        }

        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static int? LockHolder(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out int pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static Process? TryStart(int number, string screen)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            ArgumentList = { $":{number}", "-screen", "0", screen, "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        Process xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        xvfb.OutputDataReceived += (_, _) => { };
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginOutputReadLine();
        xvfb.BeginErrorReadLine();

        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < StartTimeout)
        {
            if (xvfb.HasExited)
            {
                xvfb.Dispose();
                return null;
            }

            // Two servers started on one number at once (parallel test classes, other test runs) both see the
            // socket appear; the one whose process id is in the lock file is the one that got the number.
            if (File.Exists($"/tmp/.X11-unix/X{number}") && LockHolder(number) == xvfb.Id)
            {
                return xvfb;
            }

            Thread.Sleep(50);
        }

        xvfb.Kill();
        xvfb.Dispose();
        return null;
    }
}
