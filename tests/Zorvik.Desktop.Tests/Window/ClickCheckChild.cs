using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Zorvik.Desktop.Tests.Support;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using static Raylib_cs.Raylib;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// Run in a child process: opens a shown window paced to a frame rate, moves the pointer over it, clicks it through
/// XTEST with short held clicks at varied points of the frame (and more where needed, until one is seen whole
/// between two frames), then taps Space as briefly, then turns the wheel three notches up and
/// one down. It prints one line per click sent (<c>click F0 F1</c>: the frame count just before the press and just
/// after raylib's input saw the release), one per touch the engine saw (<c>began F</c>,
/// <c>ended F</c>), one per frame that had Space pressed (<c>key F</c>), where the mouse was last seen in canvas
/// units (<c>mouse X Y</c>), the wheel's total turn (<c>wheel N</c>) and the median frame time (<c>frame MS</c>).
/// </summary>
/// <remarks>
/// On a loaded machine the X server or this process may be held up for longer than a click, and a press and
/// release that reach raylib in one poll of its input cannot be told apart from no click at all; so each release
/// is sent once raylib has seen the press, each event once the game has the one before, and the frame counts
/// around each click say which frames its touch may land in.
/// </remarks>
public static class ClickCheckChild
{
    public const string Verb = "--click-check";

    private const int WheelUp = 3;
    private const int WheelDown = 1;

    // A loaded machine can hold any one click up past the next frame; one of this many is seen whole within one.
    private const int MostClicksPerAsked = 4;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>Arguments: frames per second, number of clicks (and taps), shortest hold in milliseconds. 0 when run, 1 for bad arguments.</summary>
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

        // What the game has seen so far, written by the frame loop and read by the sender.
        int ended = 0, keys = 0;
        float wheel = 0f;
        bool hovered = false;
        var sent = new System.Collections.Concurrent.ConcurrentQueue<string>();

        Task sending = Task.Run(() =>
        {
            using var devices = new XTestInput();
            devices.MoveTo((int)position.X + 135, (int)position.Y + 240);
            Await(() => Volatile.Read(ref hovered));

            TimeSpan hold = TimeSpan.FromMilliseconds(holdMs);
            double room = Math.Max(0, 1000.0 / fps - holdMs);
            bool wholeSeen = false;
            for (int i = 0; i < clicks || (!wholeSeen && i < MostClicksPerAsked * clicks); i++)
            {
                // Each click starts a little later after a frame begins, so the clicks land at different points
                // of the frame while leaving room to finish before the next.
                int frame = runtime.time.frameCount;
                Await(() => runtime.time.frameCount != frame);
                Thread.Sleep(TimeSpan.FromMilliseconds(room * (i % clicks) / clicks));

                int before = runtime.time.frameCount;
                var held = Stopwatch.StartNew();
                devices.SetButton(down: true);
                Await(() => IsMouseButtonDown(MouseButton.Left));
                if (held.Elapsed < hold)
                {
                    Thread.Sleep(hold - held.Elapsed);
                }

                devices.SetButton(down: false);
                Await(() => !IsMouseButtonDown(MouseButton.Left));
                int released = runtime.time.frameCount;
                wholeSeen |= released == before;
                sent.Enqueue($"click {before} {released}");
                Await(() => Volatile.Read(ref ended) > i);
            }

            for (int i = 0; i < clicks; i++)
            {
                devices.Tap("space", hold);
                Await(() => Volatile.Read(ref keys) > i);
            }

            for (int i = 1; i <= WheelUp + WheelDown; i++)
            {
                devices.Notch(up: i <= WheelUp);
                float turned = i <= WheelUp ? i : 2 * WheelUp - i;
                Await(() => Volatile.Read(ref wheel) == turned);
            }
        });

        System.Numerics.Vector2? mouse = null;
        var frameTimes = new List<double>();
        var watch = Stopwatch.StartNew();
        while (!sending.IsCompleted)
        {
            runtime.RunFrame();
            frameTimes.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            foreach (Touch touch in runtime.input.activeTouches)
            {
                if (touch.phase is TouchPhase.Began or TouchPhase.Ended)
                {
                    bool isBegan = touch.phase == TouchPhase.Began;
                    Console.WriteLine($"{(isBegan ? "began" : "ended")} {runtime.time.frameCount}");
                    if (!isBegan)
                    {
                        Interlocked.Increment(ref ended);
                    }
                }
            }

            if (runtime.input.GetKeyDown(KeyCode.Space))
            {
                Console.WriteLine($"key {runtime.time.frameCount}");
                Interlocked.Increment(ref keys);
            }

            if (runtime.input.mousePresent)
            {
                mouse = runtime.input.mousePosition;
                Volatile.Write(ref hovered, true);
            }

            Volatile.Write(ref wheel, wheel + runtime.input.mouseScrollDelta.Y);
        }

        sending.GetAwaiter().GetResult();
        foreach (string line in sent)
        {
            Console.WriteLine(line);
        }

        // The mouse arrives in view pixels; printed in canvas units it reads the same at any window size.
        (int viewWidth, int viewHeight) = window.ViewSize();
        float scale = Canvas.ScaleFor(viewWidth, viewHeight);
        Console.WriteLine(mouse is { } seen ? string.Create(CultureInfo.InvariantCulture, $"mouse {seen.X / scale:F0} {seen.Y / scale:F0}") : "mouse none");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wheel {wheel}"));
        frameTimes.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {frameTimes[frameTimes.Count / 2]:F2}"));
        return 0;
    }

    /// <summary>Waits until <paramref name="condition"/> holds; after the timeout it returns anyway and the check's counts show what never arrived.</summary>
    private static void Await(Func<bool> condition) => SpinWait.SpinUntil(condition, Timeout);
}
