using Zorvik.Engine.Hosting;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// The body of a check child (raylib takes the whole process down if it fails): opens a hidden window wider than
/// the widest view, so the view is 720 x 960 between bars left and right, lets the check build its picture, draws
/// it through the render pipeline and saves a screenshot to the path given after the verb.
/// </summary>
public static class HiddenWindowShot
{
    public const int WindowWidth = 800;
    public const int WindowHeight = 960;

    /// <summary>The view's width in the window: 3:4 at the window's height.</summary>
    public const int ViewWidth = 720;

    /// <summary>0 when the screenshot was saved, 1 for bad arguments.</summary>
    public static int Run(string[] args, string verb, Action build)
    {
        if (args is not [_, string path] || args[0] != verb)
        {
            Console.Error.WriteLine($"usage: {verb} FILE.png");
            return 1;
        }

        using RaylibWindow window = RaylibWindow.Open(new RaylibWindowOptions { size = (WindowWidth, WindowHeight), hidden = true });
        var runtime = new EngineRuntime(new EngineOptions { clock = window.clock, input = window.input });
        runtime.screen.source = window.ViewSize;
        runtime.renderer = new RenderPipeline(window.graphics, new WorldPass(), new InterfacePass());
        build();
        runtime.RunFrames(2);
        window.RequestScreenshot(path);
        runtime.RunFrame();
        return File.Exists(path) ? 0 : 2;
    }
}
