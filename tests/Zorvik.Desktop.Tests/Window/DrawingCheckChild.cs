using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// Run in a child process: a known picture of sprites, circles and a line in a letterboxed hidden window, then a
/// screenshot.
/// </summary>
public static class DrawingCheckChild
{
    public const string Verb = "--drawing-check";

    public static readonly Color Background = new(0.1f, 0.1f, 0.3f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Yellow = new(1f, 1f, 0f);
    public static readonly Color Magenta = new(1f, 0f, 1f);

    public static int Run(string[] args) => HiddenWindowShot.Run(args, Verb, Build);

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
