using System.Diagnostics;

namespace Zorvik.Platform.Tests.Support;

/// <summary>Starts this test assembly again as a writer child that works in a data folder named by an environment variable.</summary>
public static class WriterChild
{
    public static Process Start(string folderVariable, string folder)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(WriterChild).Assembly.Location);
        start.Environment[folderVariable] = folder;
        return Process.Start(start)!;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath;
        return host is not null && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
    }
}
