namespace Zorvik.Engine.Mathematics;

/// <summary>An axis-aligned rectangle given by its minimum corner and size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public Vector2 size => new(width, height);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    /// <summary>The overlap of two rectangles; an empty rectangle (zero width or height) where they do not meet.</summary>
    public Rect Intersection(Rect other)
    {
        float left = MathF.Max(xMin, other.xMin);
        float bottom = MathF.Max(yMin, other.yMin);
        return new Rect(left, bottom, MathF.Max(0f, MathF.Min(xMax, other.xMax) - left), MathF.Max(0f, MathF.Min(yMax, other.yMax) - bottom));
    }

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
}
