using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>
/// Where the 1080 x 1920 view sits in a window: scaled by <see cref="scale"/> to fit and centred, leaving bars
/// on the two sides that do not fit.
/// </summary>
public readonly record struct ViewTransform(float scale, Vector2 offset)
{
    public static ViewTransform Fit(float windowWidth, float windowHeight)
    {
        float scale = MathF.Min(windowWidth / Screen.width, windowHeight / Screen.height);
        return new ViewTransform(scale, new Vector2(windowWidth - Screen.width * scale, windowHeight - Screen.height * scale) * 0.5f);
    }

    /// <summary>The view's rectangle in window units.</summary>
    public (Vector2 position, Vector2 size) windowRect => (offset, new Vector2(Screen.width, Screen.height) * scale);

    public Vector2 WindowToView(Vector2 window) => (window - offset) / scale;

    public Vector2 ViewToWindow(Vector2 view) => view * scale + offset;
}
