namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>
/// Where the view sits in a window, in window units (one view pixel each): the whole window while its shape is a
/// portrait between <see cref="widestAspect"/> and <see cref="tallestAspect"/> (width over height), else the
/// largest rectangle of the nearest allowed shape, centred, with bars on the two sides that do not fit.
/// </summary>
public readonly record struct ViewTransform(Vector2 offset, int width, int height)
{
    /// <summary>The widest view, 3:4; wider windows get bars left and right.</summary>
    public const float widestAspect = 3f / 4f;

    /// <summary>The tallest view, 9:21; taller windows get bars above and below.</summary>
    public const float tallestAspect = 9f / 21f;

    public static ViewTransform Fit(int windowWidth, int windowHeight)
    {
        int width = Math.Max(1, windowWidth);
        int height = Math.Max(1, windowHeight);
        if (width > height * widestAspect)
        {
            width = Math.Max(1, (int)MathF.Round(height * widestAspect));
        }
        else if (width < height * tallestAspect)
        {
            height = Math.Max(1, (int)MathF.Round(width / tallestAspect));
        }

        return new ViewTransform(new Vector2((windowWidth - width) / 2, (windowHeight - height) / 2), width, height);
    }

    /// <summary>The view's rectangle in window units.</summary>
    public (Vector2 position, Vector2 size) windowRect => (offset, new Vector2(width, height));

    public Vector2 WindowToView(Vector2 window) => window - offset;

    public Vector2 ViewToWindow(Vector2 view) => view + offset;
}
