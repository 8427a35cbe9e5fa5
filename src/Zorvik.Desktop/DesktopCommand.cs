/*
 * Parses the arguments with System.CommandLine, gathers them into one LaunchOptions and passes
 * that to the given runner, whose return value becomes the exit code. Run builds the command
 * through Create and prints syntax errors, including those the custom parsers add, before any
 * action starts. The action set in Create then makes the checks that involve several options, and
 * reports a LaunchException itself. Whatever escapes the action, the runner's exceptions included,
 * comes back to Run and is reported as a crash.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Zorvik.Autoplay;
using Zorvik.Desktop.Scripting;

namespace Zorvik.Desktop;

/// <summary>
/// The command line: turns the arguments into <see cref="LaunchOptions"/> and hands them to the runner.
/// Bad input (an unknown option, a malformed value or script line) prints one clear message and exits with code 2;
/// an exception nothing else handles is a crash, told apart by <see cref="CrashExitCode"/>.
/// </summary>
public static class DesktopCommand
{
    /// <summary>A fault of the program itself: the "internal software error" of the BSD exit codes, unlike 1 (no display) and 2 (bad input).</summary>
    public const int CrashExitCode = 70;

    public static int Run(string[] args, Func<LaunchOptions, int> run, TextWriter error)
    {
        ParseResult parsed = Create(run, error).Parse(args);
        // Errors are handled before Invoke, which would otherwise print them in the library's own
        // form and with its own exit code.
        if (parsed.Errors.Count > 0)
        {
            foreach (ParseError problem in parsed.Errors)
            {
                error.WriteLine($"zorvik: {problem.Message}");
            }

            error.WriteLine("zorvik: see --help for the options.");
            return LaunchException.ExitCode;
        }

        try
        {
            // With the default handler off, exceptions reach the catch below. The null timeout
            // turns off the library's own handling of Ctrl-C and SIGTERM, which would otherwise
            // compete with the signals GameHost watches between frames.
            return parsed.Invoke(new InvocationConfiguration { Error = error, EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (Exception e)
        {
            ReportCrash(e, error);
            return CrashExitCode;
        }
    }

    /// <summary>One line that says it is the program's fault, then the whole exception for the bug report.</summary>
    public static void ReportCrash(Exception e, TextWriter error)
    {
        error.WriteLine($"zorvik: crashed ({e.GetType().Name}: {e.Message}); exit code {CrashExitCode}. Please report it with the lines below.");
        // Writes the exception's ToString, so the stack trace and inner exceptions are included.
        error.WriteLine(e);
    }

    public static RootCommand Create(Func<LaunchOptions, int> run, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Data folder (preferences, settings.json)." };
        var cloudDir = new Option<string>("--cloud-dir") { HelpName = "DIR", Description = "The game service's cloud folder (default: cloud/ in the data folder)." };
        var headless = new Option<bool>("--headless") { Description = "No window and no sound card; a fixed 1/60 s step, as fast as it goes." };
        // A ParsedNumber reads as null when its option is absent, where a plain int would read as
        // 0; the fallbacks in the action depend on that difference.
        var frames = new Option<ParsedNumber<int>>("--frames") { HelpName = "N", Description = "Quit after N frames.", CustomParser = PositiveNumber };
        var seed = new Option<ParsedNumber<int>>("--seed") { HelpName = "N", Description = "Seed of the random source (default: a fresh one, logged).", CustomParser = Seed };
        var input = new Option<FileInfo>("--input") { HelpName = "FILE", Description = "Scripted input, played frame by frame." };
        // The default keeps the value non-null when --scene is absent, which the null-forgiving
        // read in the action relies on. Whether the scene exists is checked later, by
        // CheckedInput.
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "The first scene to load.", DefaultValueFactory = _ => "Main" };
        var prefs = new Option<string[]>("--pref") { HelpName = "KEY=VALUE", Description = "Set a preference before the first frame (repeatable)." };
        var report = new Option<string>("--report") { HelpName = "FILE", Description = "At exit, write a JSON report of the run." };
        var screenshot = new Option<string>("--screenshot") { HelpName = "FILE", Description = "Save the window's picture (PNG)." };
        var screenshotFrame = new Option<ParsedNumber<int>>("--screenshot-frame") { HelpName = "N", Description = "The frame the screenshot is taken at (default: the last frame, or 1).", CustomParser = PositiveNumber };
        var window = new Option<WindowSize>("--window")
        {
            HelpName = "WxH",
            Description = "Window size in pixels (default: as tall as the screen allows).",
            CustomParser = result =>
            {
                string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                if (WindowSize.TryParse(text, out WindowSize? size))
                {
                    return size;
                }

                // AddError puts the message in the ParseResult's errors, so Run stops before the
                // action could read the null returned here. The number parsers below work the same
                // way.
                result.AddError($"--window expects WIDTHxHEIGHT in pixels, such as 540x960, not \"{text}\".");
                return null;
            },
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (F11 toggles)." };
        var verbose = new Option<bool>("--verbose") { Description = "Log at Debug level." };
        var developer = new Option<bool>("--developer") { Description = "Developer tools: F2 opens the camera tuning panel during a run." };
        var autoplay = new Option<bool>("--autoplay") { Description = "The built-in player plays through the real input path, deterministic for a seed." };
        var autoplayScript = new Option<string>("--autoplay-script") { HelpName = "FILE", Description = "With --autoplay: at exit, write what it played as an input script that --input replays." };
        var runSeconds = new Option<ParsedNumber<float>>("--autoplay-run-seconds") { HelpName = "S", Description = "With --autoplay: stop drawing after S seconds of each run, so it ends by itself.", CustomParser = PositiveSeconds };
        var mix = new Option<bool>("--autoplay-mix") { Description = "With --autoplay: alternate Classic and Decimal and the open grids on the menu, pause each run (leaving every fifth), continue every third by video." };
        var runs = new Option<ParsedNumber<int>>("--autoplay-runs") { HelpName = "N", Description = "With --autoplay: quit after N runs with a summary (memory, errors logged); exit code 3 if anything failed.", CustomParser = PositiveNumber };
        var renderAudio = new Option<string>("--render-audio") { HelpName = "DIR", Description = "Write every sound and the music (forwards and reversed) as WAV files into DIR, then quit." };

        // An option is recognised only if it is listed here, and has an effect only if the action
        // below also reads it, so a new one needs both.
        var root = new RootCommand("Zorvik: draw along the border, strike the points.")
        {
            dataDir, cloudDir, headless, frames, seed, input, scene, prefs, report, screenshot, screenshotFrame, window, fullscreen, verbose, developer, autoplay, autoplayScript, runSeconds, mix, runs, renderAudio,
        };

        root.SetAction(result =>
        {
            LaunchOptions options;
            try
            {
                // This comes before the other values are read, so --render-audio never loads a
                // script or checks a screenshot; syntax errors anywhere on the command line still
                // stop it.
                if (result.GetValue(renderAudio) is { } audioDirectory)
                {
                    return Tools.AudioRenderCommand.Run(audioDirectory, Console.Out);
                }

                // Values are converted inside the try, so a LaunchException from loading the
                // script or parsing a preference ends as one message. ScreenshotFrame falls back
                // from --screenshot-frame to --frames to 1: with only --frames 300 it is 300. A
                // drawn seed is 0 or more, while a given one may be negative.
                options = new LaunchOptions
                {
                    DataDirectory = result.GetValue(dataDir) ?? DataFolder.Default(),
                    CloudDirectory = result.GetValue(cloudDir),
                    Headless = result.GetValue(headless),
                    Frames = result.GetValue(frames)?.value,
                    Seed = result.GetValue(seed)?.value ?? System.Random.Shared.Next(),
                    Script = result.GetValue(input) is { } file ? InputScript.Load(file.FullName) : null,
                    Scene = result.GetValue(scene)!,
                    Preferences = [.. (result.GetValue(prefs) ?? []).Select(PreferenceAssignment.Parse)],
                    ReportPath = result.GetValue(report),
                    ScreenshotPath = result.GetValue(screenshot),
                    ScreenshotFrame = result.GetValue(screenshotFrame)?.value ?? result.GetValue(frames)?.value ?? 1,
                    Window = result.GetValue(window),
                    Fullscreen = result.GetValue(fullscreen),
                    Verbose = result.GetValue(verbose),
                    Developer = result.GetValue(developer),
                    Autoplay = result.GetValue(autoplay),
                    AutoplayScriptPath = result.GetValue(autoplayScript),
                    AutoplayPlan = new AutoplayPlan { runSeconds = result.GetValue(runSeconds)?.value, mix = result.GetValue(mix) },
                    AutoplayRuns = result.GetValue(runs)?.value,
                };
                // ScreenshotFrame already has its fallback applied, so whether the user gave the
                // option must be passed separately.
                CheckScreenshot(options, result.GetValue(screenshotFrame) is not null);
            }
            catch (LaunchException e)
            {
                error.WriteLine($"zorvik: {e.Message}");
                return LaunchException.ExitCode;
            }

            // The runner is called outside the try, so a LaunchException it lets out would count
            // as a crash in Run. A runner has to turn its own into an exit code, as GameHost.Run
            // does.
            return run(options);
        });
        return root;
    }

    private static void CheckScreenshot(LaunchOptions options, bool frameGiven)
    {
        if (options.ScreenshotPath is null)
        {
            if (frameGiven)
            {
                throw new LaunchException("--screenshot-frame needs --screenshot FILE.");
            }

            return;
        }

        if (options.Headless)
        {
            throw new LaunchException("--screenshot needs the window; it cannot be used with --headless.");
        }

        // Frames is null without --frames, and comparing with null gives false, so an unlimited
        // run accepts any frame. With --frames 100, frame 100 passes and 101 is refused.
        if (options.ScreenshotFrame > options.Frames)
        {
            throw new LaunchException($"--screenshot-frame {options.ScreenshotFrame} is after the last frame ({options.Frames}).");
        }
    }

    private static ParsedNumber<int>? Seed(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Only digits and a leading sign are allowed: -7 passes, while 1.5, "1,000" and
        // 3000000000, which overflows an int, all get the message below.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            return new ParsedNumber<int>(value);
        }

        result.AddError($"--seed expects a whole number such as 42, not \"{text}\".");
        return null;
    }

    private static ParsedNumber<float>? PositiveSeconds(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Signs and exponents are not allowed, so -1 and 1e3 fail, and 1.5 reads the same in every
        // culture. A number too large for a float parses as infinity instead of failing, which is
        // why IsFinite is needed.
        if (float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value) && value > 0f && float.IsFinite(value))
        {
            return new ParsedNumber<float>(value);
        }

        result.AddError($"--autoplay-run-seconds expects a number of seconds above 0, such as 60, not \"{text}\".");
        return null;
    }

    private static ParsedNumber<int>? PositiveNumber(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // NumberStyles.None takes digits alone, so -5 and +5 already fail to parse; 0 does parse
        // and is refused by the range test.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= 1)
        {
            return new ParsedNumber<int>(value);
        }

        // Several options share this parser, so the message takes its name from the option being
        // parsed: --frames 0 gives "--frames expects a whole number of frames, 1 or more, not
        // "0"". Another option counting something other than frames would need its own unit here.
        string option = result.Parent is OptionResult parent ? parent.Option.Name : "the option";
        string unit = option == "--autoplay-runs" ? "runs" : "frames";
        result.AddError($"{option} expects a whole number of {unit}, 1 or more, not \"{text}\".");
        return null;
    }
}
