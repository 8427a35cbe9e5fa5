using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// Run in a child process: in a letterboxed hidden window, the main camera grabs its picture and a second camera
/// draws two distortion quads over it, one moving the picture right and one moving it up; then a screenshot.
/// </summary>
public static class DistortionCheckChild
{
    public const string Verb = "--distortion-check";
    public const string GrabName = "_GrabTextureMobile";
    public const int DistortionLayer = 5;

    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 1f, 0f);

    public static int Run(string[] args) => HiddenWindowShot.Run(args, Verb, Build);

    /// <summary>
    /// World units with the camera at rest (view = (540 + x, 960 - y)). Above the middle: red left of x = 0, green
    /// right of it, under a quad of side 400 at (0, 480) moving the picture right at full strength. Below: blue
    /// above y = -480, yellow beneath, under a quad of side 400 at (0, -480) moving it up at full strength.
    /// </summary>
    private static void Build()
    {
        var mainObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        mainObject.transform.position = new Vector3(0f, 0f, -100f);
        Camera main = mainObject.AddComponent<Camera>();
        main.cullingMask = ~(1 << DistortionLayer);
        main.onPostRender += static (_, device) => device.GrabFrame(GrabName);

        var overlayObject = new GameObject("Distortion Camera", mainObject.transform);
        Camera overlay = overlayObject.AddComponent<Camera>();
        overlay.CopyFrom(main);
        overlay.clearFlags = CameraClearFlags.Nothing;
        overlay.cullingMask = 1 << DistortionLayer;
        overlay.depth = main.depth + 1f;

        Block(Red, new Vector2(-270f, 480f), new Vector2(540f, 960f));
        Block(Green, new Vector2(270f, 480f), new Vector2(540f, 960f));
        Block(Blue, new Vector2(0f, -240f), new Vector2(1080f, 480f));
        Block(Yellow, new Vector2(0f, -720f), new Vector2(1080f, 480f));
        Bend("Right", 255, 128, new Vector2(0f, 480f));
        Bend("Up", 128, 255, new Vector2(0f, -480f));
    }

    private static void Block(Color color, Vector2 centre, Vector2 size)
    {
        var obj = new GameObject("Block");
        obj.transform.position = new Vector3(centre, 0f);
        obj.transform.localScale = new Vector3(size, 1f);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = ProceduralSprites.square;
        renderer.color = color;
    }

    /// <summary>A quad whose offset map is the same everywhere.</summary>
    private static void Bend(string name, byte red, byte green, Vector2 centre)
    {
        var map = new Texture2D(name, 4, 4, () =>
        {
            byte[] pixels = new byte[4 * 4 * 4];
            for (int i = 0; i < pixels.Length; i += 4)
            {
                pixels[i] = red;
                pixels[i + 1] = green;
                pixels[i + 3] = 255;
            }

            return pixels;
        });
        var obj = new GameObject(name) { layer = DistortionLayer };
        obj.transform.position = new Vector3(centre, 0f);
        obj.transform.localScale = new Vector3(400f, 400f, 1f);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(name, map, Vector2.One);
        renderer.material = new Material(name, shader: ShaderKind.Distortion);
    }
}
