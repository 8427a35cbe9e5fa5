using System.Diagnostics;
using System.Globalization;
using Zorvik.Desktop.Tests.Support;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// Run in a child process: opens a shown window paced to a frame rate, clicks it through XTEST with short held
/// clicks at varied points of the frame, then taps Space as briefly, then turns the wheel three notches up and one
/// down, and prints one line per touch the engine saw (<c>began F</c>, <c>ended F</c>), one per frame that had
/// Space pressed (<c>key F</c>), where the mouse was last seen in view units (<c>mouse X Y</c>), the wheel's total
/// turn (<c>wheel N</c>) and the median frame time (<c>frame MS</c>).
/// </summary>
public static class ClickCheckChild
{
    public const string Verb = "--click-check";

    private static readonly TimeSpan Gap = TimeSpan.FromMilliseconds(150);

    /// <summary>Arguments: frames per second, number of clicks (and taps), hold in milliseconds. 0 when run, 1 for bad arguments.</summary>
    public static int Run(string[] args)
    {
        if (args is not [Verb, string fpsText, string clicksText, string holdText]
            || !int.TryParse(fpsText, CultureInfo.InvariantCulture, out int fps)
            || !int.TryParse(clicksText, CultureInfo.InvariantCulture, out int clicks)
            || !double.TryParse(holdText, CultureInfo.InvariantCulture, out double holdMs))
        {
            Console.Error.WriteLine($"usage: {Verb} FPS CLICKS HOLD_MS");
            return 1;
        }

        using RaylibWindow window = RaylibWindow.Open(new RaylibWindowOptions { size = (270, 480), targetFps = fps });
        var runtime = new EngineRuntime(new EngineOptions { clock = window.clock, input = window.input });
        runtime.screen.source = window.ViewSize;
        runtime.renderer = new RenderPipeline(window.graphics);

        // Let the window map before the pointer moves over it.
        runtime.RunFrames(10);
        System.Numerics.Vector2 position = GetWindowPosition();
        Task clicking = Task.Run(() =>
        {
            using var devices = new XTestInput();
            devices.MoveTo((int)position.X + 135, (int)position.Y + 240);
            TimeSpan hold = TimeSpan.FromMilliseconds(holdMs);
            for (int i = 0; i < 2 * clicks; i++)
            {
                // A few milliseconds more each time, so the clicks and taps land at different points of the frame.
                Thread.Sleep(Gap + TimeSpan.FromMilliseconds(i * 7));
                if (i < clicks)
                {
                    devices.Click(hold);
                }
                else
                {
                    devices.Tap("space", hold);
                }
            }

            Thread.Sleep(Gap);
            devices.Wheel(3);
            Thread.Sleep(Gap);
            devices.Wheel(-1);
            Thread.Sleep(Gap);
        });

        System.Numerics.Vector2? mouse = null;
        float wheel = 0f;
        var frameTimes = new List<double>();
        var watch = Stopwatch.StartNew();
        while (!clicking.IsCompleted)
        {
            runtime.RunFrame();
            frameTimes.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            foreach (Touch touch in runtime.input.activeTouches)
            {
                if (touch.phase is TouchPhase.Began or TouchPhase.Ended)
                {
                    Console.WriteLine($"{(touch.phase == TouchPhase.Began ? "began" : "ended")} {runtime.time.frameCount}");
                }
            }

            if (runtime.input.GetKeyDown(KeyCode.Space))
            {
                Console.WriteLine($"key {runtime.time.frameCount}");
            }

            if (runtime.input.mousePresent)
            {
                mouse = runtime.input.mousePosition;
            }

            wheel += runtime.input.mouseScrollDelta.Y;
        }

        clicking.GetAwaiter().GetResult();
        Console.WriteLine(mouse is { } seen ? string.Create(CultureInfo.InvariantCulture, $"mouse {seen.X:F0} {seen.Y:F0}") : "mouse none");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wheel {wheel}"));
        frameTimes.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {frameTimes[frameTimes.Count / 2]:F2}"));
        return 0;
    }
}
