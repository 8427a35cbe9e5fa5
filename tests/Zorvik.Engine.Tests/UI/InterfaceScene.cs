using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.UI;

/// <summary>
/// The kit's step harness over a bare engine runtime with one canvas, and the interface pass drawing into a
/// recording device; fingers are placed in canvas units.
/// </summary>
public sealed class InterfaceScene : StepHarness
{
    private readonly InterfacePass pass = new();

    /// <param name="screenWidth">The view's width in pixels; 1080 x 1920 makes canvas units and pixels the same.</param>
    public InterfaceScene(int screenWidth = 1080, int screenHeight = 1920)
        : base(fingers => new EngineRuntime(new EngineOptions { input = fingers, screenSize = (screenWidth, screenHeight) }))
    {
        canvas = AddCanvas("Canvas");
    }

    public Canvas canvas { get; }

    public RecordingGraphicsDevice device { get; } = new();

    public static Canvas AddCanvas(string name, int sortingOrder = 0)
    {
        Canvas added = new GameObject(name, new RectTransform(), null).AddComponent<Canvas>();
        added.sortingOrder = sortingOrder;
        return added;
    }

    /// <summary>A rectangle of the given size centred at <paramref name="center"/> (canvas units) of a full-screen parent.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect, parent);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.sizeDelta = size;
        rect.anchoredPosition = center;
        return rect;
    }

    public static Image Image(string name, Transform parent, Vector2 center, Vector2 size, Color? color = null)
    {
        Image image = Rect(name, parent, center, size).gameObject.AddComponent<Image>();
        image.color = color ?? Color.white;
        return image;
    }

    public Button Button(string name, Vector2 center, Vector2 size, List<string> clicks)
    {
        Image image = Image(name, canvas.transform, center, size);
        Button button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>Draws the interface once into a fresh recording.</summary>
    public RecordingGraphicsDevice Draw()
    {
        device.Clear();
        pass.Draw(device, runtime);
        return device;
    }

    /// <summary>Canvas units (y up) to the view units that fingers are pressed in (y down).</summary>
    public static Vector2 View(Vector2 canvasPoint) => new(canvasPoint.X, 1920f - canvasPoint.Y);

    public void Press(int finger, Vector2 canvasPoint) => fingers.Press(finger, View(canvasPoint));

    public void Move(int finger, Vector2 canvasPoint) => fingers.Move(finger, View(canvasPoint));

    /// <summary>Puts the mouse at a point in canvas units.</summary>
    public void Hover(Vector2 canvasPoint) => fingers.MoveMouse(View(canvasPoint));
}
