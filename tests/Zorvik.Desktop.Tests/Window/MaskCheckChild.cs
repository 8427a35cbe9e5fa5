using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>
/// Run in a child process: in a barred hidden window, an interface with a masked panel, a wide bar through it, and a
/// second mask inside that sticks out of the panel's top right, filled by a square larger than itself; then a
/// screenshot.
/// </summary>
public static class MaskCheckChild
{
    public const string Verb = "--mask-check";

    public static readonly Color Panel = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Bar = new(1f, 0f, 0f);
    public static readonly Color Inner = new(0f, 0f, 1f);

    public static int Run(string[] args) => HiddenWindowShot.Run(args, Verb, Build);

    /// <summary>
    /// The view is 720 x 960 pixels, half a pixel per canvas unit. In view pixels (origin top left): the panel spans
    /// x 260 to 460 and y 380 to 580; the bar x 60 to 660 and y 455 to 505; the inner mask x 410 to 510 and y 330 to
    /// 430, so its square shows only at x 410 to 460, y 380 to 430.
    /// </summary>
    private static void Build()
    {
        var root = new GameObject("Canvas", new RectTransform(), null);
        root.AddComponent<Canvas>();
        RectTransform panel = Image(root.transform, Vector2.Zero, new Vector2(400f, 400f), Panel);
        panel.gameObject.AddComponent<RectMask2D>();
        Image(panel, Vector2.Zero, new Vector2(1200f, 100f), Bar);
        RectTransform inner = RectTransform.CreateCentred(panel, "Inner Mask", new Vector2(200f, 200f), new Vector2(200f, 200f));
        inner.gameObject.AddComponent<RectMask2D>();
        Image(inner, Vector2.Zero, new Vector2(400f, 400f), Inner);
    }

    private static RectTransform Image(Transform parent, Vector2 fromCentre, Vector2 size, Color color)
    {
        RectTransform rect = RectTransform.CreateCentred(parent, "Image", fromCentre, size);
        rect.gameObject.AddComponent<Image>().color = color;
        return rect;
    }
}
