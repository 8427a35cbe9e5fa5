using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Support;

/// <summary>Runs this test assembly as a child process on a display (see <see cref="ChildEntry"/>) and collects its output.</summary>
public static class CheckChild
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>The child's exit code, and its standard output followed by its standard error.</summary>
    public static (int exitCode, string output) Run(XDisplay display, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "exec", typeof(CheckChild).Assembly.Location },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach ((string name, string? value) in display.environment)
        {
            start.Environment[name] = value;
        }

        using Process child = Process.Start(start)!;
        Task<string> stdout = child.StandardOutput.ReadToEndAsync();
        Task<string> stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Timeout))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        return (child.ExitCode, stdout.Result + stderr.Result);
    }
}
