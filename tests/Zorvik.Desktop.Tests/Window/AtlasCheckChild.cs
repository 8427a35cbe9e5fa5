using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// Run in a child process: pictures that share the atlas drawn large, small and stretched along a line, beside
/// untextured draws, in a letterboxed hidden window; then a screenshot. Each picture has hard-coloured halves, so
/// a coordinate mapped to the wrong place, or a neighbour's texels bleeding in, shows as a wrong colour.
/// </summary>
public static class AtlasCheckChild
{
    public const string Verb = "--atlas-check";

    public static readonly Color Background = new(0.1f, 0.1f, 0.3f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Plain = new(0.2f, 0.4f, 0.6f);

    public static int Run(string[] args) => HiddenWindowShot.Run(args, Verb, Build);

    /// <summary>
    /// In world units with the camera at rest (view = (540 + x, 960 - y)): the halves picture (red left, blue
    /// right) as a square of side 400 at (-270, 480) and of side 40 at (-270, 0); a green picture of side 200 at
    /// (270, 480); a line 40 wide from (-400, -300) to (400, -300) with a picture red over its first half and blue
    /// over its second; and an untextured line 200 wide from (170, 0) to (370, 0) in the plain colour.
    /// </summary>
    private static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 0f, -100f);
        cameraObject.AddComponent<Camera>().backgroundColor = Background;

        Texture2D halves = Picture("Halves", 64, 64, u => u < 0.5f ? Red : Blue);
        Sprite(halves, new Vector2(-270f, 480f), 400f, Color.white);
        Sprite(Picture("Green", 128, 128, _ => Green), new Vector2(270f, 480f), 200f, Color.white);
        Sprite(halves, new Vector2(-270f, 0f), 40f, Color.white);
        Line(new Vector2(-400f, -300f), new Vector2(400f, -300f), 40f, Color.white).material =
            new Material("Along", Picture("Along", 64, 16, u => u < 0.5f ? Red : Blue));
        Line(new Vector2(170f, 0f), new Vector2(370f, 0f), 200f, Plain);
    }

    /// <summary>An opaque picture whose colour depends on the texture coordinate across it.</summary>
    private static Texture2D Picture(string name, int width, int height, Func<float, Color> colorAt) => new(name, width, height, () =>
    {
        byte[] pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Color c = colorAt((x + 0.5f) / width);
                int i = (y * width + x) * 4;
                pixels[i] = (byte)(c.r * 255f);
                pixels[i + 1] = (byte)(c.g * 255f);
                pixels[i + 2] = (byte)(c.b * 255f);
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    });

    private static void Sprite(Texture2D picture, Vector2 position, float size, Color color)
    {
        var obj = new GameObject(picture.name);
        obj.transform.position = new Vector3(position, 0f);
        obj.transform.localScale = new Vector3(size, size, 1f);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(picture.name, picture, Vector2.One);
        renderer.color = color;
    }

    /// <summary>A line without a material is untextured.</summary>
    private static LineRenderer Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(from, 0f), new Vector3(to, 0f)]);
        line.widthMultiplier = width;
        line.startColor = line.endColor = color;
        return line;
    }
}
