using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Program;

/// <summary>Runs the built program (<c>zorvik.dll</c>) as a child process and collects its exit code and output.</summary>
public static class DesktopProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static string ProgramPath => typeof(GameHost).Assembly.Location;

    /// <summary>
    /// Starts a child of root without root's capabilities: still the owner of the files the test made, but refused
    /// by their modes as a player would be (with its capabilities, root reads even mode 000 and writes read-only folders).
    /// </summary>
    private static readonly string[] WithoutRootPowers = ["--bounding-set", "-all", "--inh-caps", "-all"];

    /// <param name="environment">Variables to set for the child; a null value removes the variable.</param>
    /// <param name="unprivileged">Drop root's capabilities when the tests themselves run as root.</param>
    public static (int exitCode, string output, string error) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool unprivileged = false)
    {
        using Process child = Start(args, environment, unprivileged);
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> error = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Timeout))
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException($"zorvik {string.Join(' ', args)} did not exit within {Timeout.TotalSeconds} s:\n{error.Result}");
        }

        return (child.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the program with its output and error redirected; the caller reads them and waits.</summary>
    public static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool unprivileged = false)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        bool dropRoot = unprivileged && Environment.IsPrivilegedProcess;
        var start = new ProcessStartInfo(dropRoot ? "setpriv" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (dropRoot)
        {
            foreach (string arg in WithoutRootPowers.Append(dotnet))
            {
                start.ArgumentList.Add(arg);
            }
        }

        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(ProgramPath);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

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

        return Process.Start(start)!;
    }
}
