using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// Run in a child process (raylib takes the whole process down if it fails): opens a hidden window wider than
/// 9:16, so the view is letterboxed, draws a known picture through the render pipeline and saves a screenshot.
/// </summary>
public static class DrawingCheckChild
{
    public const string Verb = "--drawing-check";
    public const int WindowWidth = 640;
    public const int WindowHeight = 960;

    public static readonly Color Background = new(0.1f, 0.1f, 0.3f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Yellow = new(1f, 1f, 0f);
    public static readonly Color Magenta = new(1f, 0f, 1f);

    /// <summary>0 when the screenshot was saved, 1 for bad arguments.</summary>
    public static int Run(string[] args)
    {
        if (args is not [Verb, string path])
        {
            Console.Error.WriteLine($"usage: {Verb} FILE.png");
            return 1;
        }

        using RaylibWindow window = RaylibWindow.Open(new RaylibWindowOptions { width = WindowWidth, height = WindowHeight, hidden = true });
        var runtime = new EngineRuntime(new EngineOptions { clock = window.clock, input = window.input });
        runtime.renderer = new RenderPipeline(window.graphics, new WorldPass());
        Build();
        runtime.RunFrames(2);
        window.RequestScreenshot(path);
        runtime.RunFrame();
        return File.Exists(path) ? 0 : 2;
    }

    /// <summary>
    /// The picture, in world units with the camera at rest (view = (540 + x, 960 - y)): a red square of side 200
    /// at (-270, 480), a green circle of diameter 300 at (270, 480), a yellow line 40 wide from (-400, -300) to
    /// (400, -300), and a magenta circle of diameter 200 at (0, 0) in front of a red square of side 300 that is
    /// drawn after it but on an earlier sorting layer.
    /// </summary>
    private static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 0f, -100f);
        cameraObject.AddComponent<Camera>().backgroundColor = Background;

        Sprite(ProceduralSprites.square, Red, new Vector2(-270f, 480f), 200f, "Default");
        Sprite(ProceduralSprites.circle, Green, new Vector2(270f, 480f), 300f, "Default");
        Sprite(ProceduralSprites.circle, Magenta, Vector2.Zero, 200f, "Point");
        Sprite(ProceduralSprites.square, Red, Vector2.Zero, 300f, "Background");

        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-400f, -300f, 0f), new Vector3(400f, -300f, 0f)]);
        line.widthMultiplier = 40f;
        line.startColor = line.endColor = Yellow;
    }

    private static void Sprite(Sprite sprite, Color color, Vector2 position, float size, string layer)
    {
        var obj = new GameObject(sprite.name);
        obj.transform.position = new Vector3(position, 0f);
        obj.transform.localScale = new Vector3(size, size, 1f);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.color = color;
        renderer.sortingLayerName = layer;
    }
}
