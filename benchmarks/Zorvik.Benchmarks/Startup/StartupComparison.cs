using System.Diagnostics;
using System.Globalization;

namespace Zorvik.Benchmarks.Startup;

/// <summary>
/// Process start to the first interactive menu frame, against a bare Raylib-cs window that opens and presents the
/// same number of frames, measured side by side: rounds run alternately, each process timed from its start to its
/// exit, and the medians compared. The game shows the menu on its first frame and takes input from its second, so
/// both quit after two frames. Needs a display (run it under xvfb-run on a server) and a Release build of the game.
/// <c>--baseline PATH</c> times another build of the game (such as one of an earlier commit) in the same rounds, so
/// two builds compare on one loaded machine.
/// </summary>
public static class StartupComparison
{
    public const string Option = "--startup";
    public const string BaselineOption = "--baseline";
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    public const int Frames = 2;

    private const int DefaultRounds = 10;

    public static void Run(string[] args)
    {
        int rounds = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int asked) ? asked : DefaultRounds;
        int baselineAt = Array.IndexOf(args, BaselineOption);
        string? baseline = baselineAt >= 0 && baselineAt + 1 < args.Length ? Path.GetFullPath(args[baselineAt + 1]) : null;
        string game = GamePath();
        string data = Directory.CreateTempSubdirectory("zorvik-startup-").FullName;
        string[] gameArgs =
        [
            "--scene", "Main", "--frames", Frames.ToString(CultureInfo.InvariantCulture),
            "--window", $"{WindowWidth}x{WindowHeight}", "--data-dir", data,
            "--pref", "TutorialFinished=1", "--pref", "firstExcuteGame=0",
        ];
        // The benchmark's own launcher, also when this run was started through "dotnet Zorvik.Benchmarks.dll".
        string self = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Zorvik.Benchmarks.exe" : "Zorvik.Benchmarks");
        List<(string name, string program, string[] arguments)> contenders = [("game", game, gameArgs), ("bare window", self, [BareWindow.Option])];
        if (baseline is not null)
        {
            contenders.Add(("baseline", baseline, gameArgs));
        }

        // One unmeasured run of each, so each reads its files from a warm disk cache.
        foreach ((_, string program, string[] arguments) in contenders)
        {
            Time(program, arguments);
        }

        List<double>[] times = [.. contenders.Select(_ => new List<double>())];
        for (int i = 0; i < rounds; i++)
        {
            for (int c = 0; c < contenders.Count; c++)
            {
                times[c].Add(Time(contenders[c].program, contenders[c].arguments));
            }
        }

        Directory.Delete(data, recursive: true);
        double gameMedian = Median(times[0]);
        double bareMedian = Median(times[1]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start-up to the first interactive menu frame: game {gameMedian:F3} s, bare window {bareMedian:F3} s, ratio {gameMedian / bareMedian:F2} (median of {rounds} alternating rounds)"));
        if (baseline is not null)
        {
            double baselineMedian = Median(times[2]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"baseline {baseline}: {baselineMedian:F3} s, ratio {baselineMedian / bareMedian:F2}; game / baseline {gameMedian / baselineMedian:F2}"));
        }
    }

    private static string GamePath()
    {
        string? folder = AppContext.BaseDirectory;
        while (folder is not null && !File.Exists(Path.Combine(folder, "Zorvik.sln")))
        {
            folder = Path.GetDirectoryName(folder);
        }

        string path = Path.Combine(folder ?? ".", "src", "Zorvik.Desktop", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "zorvik.exe" : "zorvik");
        return File.Exists(path) ? path : throw new FileNotFoundException("Build the game first: dotnet build -c Release src/Zorvik.Desktop", path);
    }

    private static double Time(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var watch = Stopwatch.StartNew();
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        watch.Stop();
        return process.ExitCode == 0 ? watch.Elapsed.TotalSeconds : throw new InvalidOperationException($"{program} exited with {process.ExitCode}.");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        int middle = values.Count / 2;
        return values.Count % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }
}
