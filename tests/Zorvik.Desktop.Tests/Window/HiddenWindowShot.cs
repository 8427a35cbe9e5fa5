using Zorvik.Engine.Hosting;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// The body of a check child (raylib takes the whole process down if it fails): opens a hidden window wider than
/// 9:16, so the view is letterboxed, lets the check build its picture, draws it through the render pipeline and
/// saves a screenshot to the path given after the verb.
/// </summary>
public static class HiddenWindowShot
{
    private const int WindowWidth = 640;
    private const int WindowHeight = 960;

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
        runtime.renderer = new RenderPipeline(window.graphics, new WorldPass());
        build();
        runtime.RunFrames(2);
        window.RequestScreenshot(path);
        runtime.RunFrame();
        return File.Exists(path) ? 0 : 2;
    }
}
