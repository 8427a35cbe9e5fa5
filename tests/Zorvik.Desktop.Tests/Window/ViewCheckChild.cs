using Zorvik.Desktop.Tests.Support;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using static Raylib_cs.Raylib;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// Run in a child process: opens a shown landscape window of 480 x 360, so the view is 270 x 360 between bars,
/// clicks a button in the view's top-left corner through XTEST, then resizes the window to 300 x 400. Prints the
/// screen's size (<c>screen W H</c>), where the touch began in screen pixels (<c>began X Y</c>), <c>clicked</c>
/// when the button was clicked, and after the resize the screen's size again and the number of resizes seen
/// (<c>resized N</c>).
/// </summary>
public static class ViewCheckChild
{
    public const string Verb = "--view-check";

    public static int Run(string[] args)
    {
        if (args is not [Verb])
        {
            Console.Error.WriteLine($"usage: {Verb}");
            return 1;
        }

        using RaylibWindow window = RaylibWindow.Open(new RaylibWindowOptions { size = (480, 360) });
        var runtime = new EngineRuntime(new EngineOptions { clock = window.clock, input = window.input });
        runtime.screen.source = window.ViewSize;
        runtime.renderer = new RenderPipeline(window.graphics, new InterfacePass());
        int resizes = 0;
        Screen.resized += () => resizes++;

        var canvas = new GameObject("Canvas", new RectTransform(), null);
        canvas.AddComponent<Canvas>();

        // 400 canvas units square in the top-left corner: 75 pixels on a view 360 pixels high.
        RectTransform corner = RectTransform.CreateCentred(canvas.transform, "Corner", new Vector2(200f, -200f), new Vector2(400f, 400f));
        corner.anchorMin = corner.anchorMax = new Vector2(0f, 1f);
        corner.gameObject.AddComponent<Image>();
        corner.gameObject.AddComponent<Button>().onClick.AddListener(() => Console.WriteLine("clicked"));

        runtime.RunFrames(10);
        Console.WriteLine($"screen {Screen.width} {Screen.height}");
        System.Numerics.Vector2 position = GetWindowPosition();
        Task clicking = Task.Run(() =>
        {
            using var devices = new XTestInput();
            devices.MoveTo((int)position.X + 105 + 37, (int)position.Y + 37);
            Thread.Sleep(100);
            devices.Click(TimeSpan.FromMilliseconds(60));
            Thread.Sleep(200);
        });

        while (!clicking.IsCompleted)
        {
            runtime.RunFrame();
            foreach (Touch touch in runtime.input.activeTouches)
            {
                if (touch.phase == TouchPhase.Began)
                {
                    Console.WriteLine($"began {touch.position.X:F0} {touch.position.Y:F0}");
                }
            }
        }

        clicking.GetAwaiter().GetResult();
        SetWindowSize(300, 400);
        runtime.RunFrames(10);
        Console.WriteLine($"screen {Screen.width} {Screen.height}");
        Console.WriteLine($"resized {resizes}");
        return 0;
    }
}
