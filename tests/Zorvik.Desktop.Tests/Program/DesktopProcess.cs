/*
 * Starts the program's assembly through the dotnet host, waits for it to exit and returns its exit
 * code with all it wrote. A nonzero exit code is returned, not thrown, so callers must check it
 * themselves; a run that exceeds the timeout is killed and throws.
 */
using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Program;

/// <summary>Runs the built program (<c>zorvik.dll</c>) as a child process and collects its exit code and output.</summary>
public static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static string ProgramPath => typeof(GameHost).Assembly.Location;

    /// <param name="environment">Variables to set for the child; a null value removes the variable.</param>
    public static (int exitCode, string output, string error) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        // Prefers the host named by the environment, so the child runs on the same one as the
        // tests; otherwise dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(ProgramPath);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // The child starts from a copy of this process's variables, so these changes do not reach
        // the tests.
        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using Process child = Process.Start(start)!;
        // Reading both streams during the run keeps a full pipe from blocking the child.
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> error = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Timeout))
        {
            // Descendants are killed too, since one that held the error pipe open would make
            // error.Result below wait on.
            child.Kill(entireProcessTree: true);
            throw new TimeoutException($"zorvik {string.Join(' ', args)} did not exit within {Timeout.TotalSeconds} s:\n{error.Result}");
        }

        return (child.ExitCode, output.Result, error.Result);
    }
}
