/*
 * Tests how the command line becomes launch options, inside the test process and without starting
 * the game. Parse hands DesktopCommand.Run a launcher that only captures the options and returns
 * 0. Options that come back null therefore mean the command stopped before launching, which is how
 * the bad-input cases prove that nothing ran. The crash test calls DesktopCommand.Run directly
 * because it needs a launcher that throws.
 */
using Zorvik.Desktop.Scripting;

namespace Zorvik.Desktop.Tests.Program;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Holds the input script of the test that names every option.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void NoOptionsOpensTheWindowOnTheMainScene()
    {
        (int code, LaunchOptions? options, _) = Parse();

        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.False(options.Headless || options.Developer);
        Assert.Equal("Main", options.Scene);
        // Null means the option was not given: no frame limit, no script and no chosen window
        // size.
        Assert.Null(options.Frames);
        Assert.Null(options.Script);
        Assert.Null(options.Window);
        Assert.Equal(DataFolder.Default(), options.DataDirectory);
    }

    [Fact]
    public void EveryOptionReachesTheLaunchOptions()
    {
        string script = Path.Combine(folder, "touches.txt");
        File.WriteAllLines(script, ["# press dot 3, then lift", "2 down 0 dot 3", "5 up 0"]);

        (int code, LaunchOptions? options, _) = Parse(
            "--data-dir", folder, "--frames", "90", "--seed", "42", "--input", script, "--scene", "Game",
            "--pref", "Point=5", "--pref", "Note=a=b", "--report", "r.json", "--screenshot", "s.png",
            "--screenshot-frame", "30", "--window", "800x600", "--fullscreen", "--verbose", "--developer",
            "--autoplay", "--autoplay-run-seconds", "2.5", "--autoplay-runs", "3");

        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.Equal(folder, options.DataDirectory);
        Assert.Equal(90, options.Frames);
        Assert.Equal(42, options.Seed);
        Assert.Equal("Game", options.Scene);
        // Only the first equals sign separates key from value, so "Note=a=b" sets Note to "a=b".
        Assert.Equal([new PreferenceAssignment("Point", "5"), new PreferenceAssignment("Note", "a=b")], options.Preferences);
        Assert.Equal("r.json", options.ReportPath);
        Assert.Equal(("s.png", 30), (options.ScreenshotPath, options.ScreenshotFrame));
        Assert.Equal(new WindowSize(800, 600), options.Window);
        Assert.True(options.Fullscreen && options.Verbose && options.Developer && options.Autoplay);
        Assert.Equal((2.5f, 3), (options.AutoplayPlan.runSeconds, options.AutoplayRuns));
        // Dot is set only for the press; the lift names just its pointer. The Line values count
        // the comment line.
        Assert.Equal([new ScriptEvent(2, ScriptAction.Down, 0, Dot: 3, Line: 2), new ScriptEvent(5, ScriptAction.Up, 0, Line: 3)], options.Script!.Events);
    }

    [Fact]
    public void TheScreenshotDefaultsToTheLastFrame()
    {
        (_, LaunchOptions? options, _) = Parse("--screenshot", "s.png", "--frames", "40");

        // With 40 frames and no --screenshot-frame, the picture is taken at frame 40.
        Assert.Equal(40, options!.ScreenshotFrame);
    }

    /// <summary>
    /// Each case gives a fragment of the expected message, then the arguments. They cover unknown
    /// options, missing or malformed values, values just out of range (frame 11 of 10, a width of
    /// 0) and options that need or exclude another.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized", "--bogus")]
    [InlineData("--frames expects a whole number", "--frames", "abc")]
    [InlineData("not \"0\"", "--frames", "0")]
    [InlineData("--seed", "--seed")]
    [InlineData("WIDTHxHEIGHT", "--window", "800")]
    [InlineData("WIDTHxHEIGHT", "--window", "0x600")]
    [InlineData("KEY=VALUE", "--pref", "Point")]
    [InlineData("KEY=VALUE", "--pref", "=5")]
    [InlineData("missing.txt", "--input", "missing.txt")]
    [InlineData("cannot be used with --headless", "--headless", "--screenshot", "s.png")]
    [InlineData("needs --screenshot", "--screenshot-frame", "5")]
    [InlineData("after the last frame", "--screenshot", "s.png", "--frames", "10", "--screenshot-frame", "11")]
    [InlineData("--autoplay-run-seconds expects a number of seconds above 0", "--autoplay-run-seconds", "0")]
    [InlineData("--autoplay-runs expects a whole number of runs", "--autoplay-runs", "x")]
    public void BadInputExitsWithTwoBeforeRunning(string message, params string[] args)
    {
        (int code, LaunchOptions? options, string error) = Parse(args);

        Assert.Equal(2, code);
        // Null shows that the launcher was never called.
        Assert.Null(options);
        Assert.Contains(message, error);
    }

    [Fact]
    public void AnExceptionNothingHandlesIsACrashWithItsOwnCodeAndTheWholeTrace()
    {
        var error = new StringWriter();

        // The launcher stands for the whole game run, so this exception reaches the command's last
        // handler.
        int code = DesktopCommand.Run(["--headless"], _ => throw new InvalidOperationException("the store vanished"), error);

        Assert.Equal(DesktopCommand.CrashExitCode, code);
        // A script that reads the exit code must be able to tell a crash from a missing display or
        // a bad option.
        Assert.NotEqual(GameHost.NoDisplayExitCode, code);
        Assert.NotEqual(LaunchException.ExitCode, code);
        Assert.StartsWith("zorvik: crashed (InvalidOperationException: the store vanished)", error.ToString());
        // The exception message does not contain this test's name, so finding it proves that the
        // stack trace was printed.
        Assert.Contains(nameof(AnExceptionNothingHandlesIsACrashWithItsOwnCodeAndTheWholeTrace), error.ToString());
    }

    /// <summary>
    /// Runs the command with a launcher that records its options. The code is 0 when the launcher
    /// was reached, otherwise the command's own.
    /// </summary>
    private static (int code, LaunchOptions? options, string error) Parse(params string[] args)
    {
        // Stays null unless the launcher runs.
        LaunchOptions? launched = null;
        var error = new StringWriter();
        int code = DesktopCommand.Run(args, options =>
        {
            launched = options;
            return 0;
        }, error);
        return (code, launched, error.ToString());
    }
}
