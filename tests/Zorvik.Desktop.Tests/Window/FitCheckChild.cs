using Zorvik.Engine.Hosting;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>Run in a child process: opens the window as the game does, without a size, and prints where it is: <c>X Y W H</c>.</summary>
public static class FitCheckChild
{
    public const string Verb = "--fit-check";

    public static int Run(string[] args)
    {
        if (args is not [Verb])
        {
            Console.Error.WriteLine($"usage: {Verb}");
            return 1;
        }

        using RaylibWindow window = RaylibWindow.Open();
        var runtime = new EngineRuntime(new EngineOptions { clock = window.clock, input = window.input });
        runtime.renderer = new RenderPipeline(window.graphics);
        runtime.RunFrames(5);
        Vector2 position = GetWindowPosition();
        Console.WriteLine($"{(int)position.X} {(int)position.Y} {window.size.width} {window.size.height}");
        return 0;
    }
}
