namespace Zorvik.Engine.Rendering;

/// <summary>
/// The shape library: white pictures tinted by the renderer's colour. Each shape fills the unit square of its
/// sprite (a circle of diameter 1, a square of side 1), so an object's scale is the shape's size in world units.
/// Shapes given by a signed distance get anti-aliased edges one pixel wide and a transparent margin of two
/// pixels, which the sprite's size includes, so the edges stay smooth when the quad is turned. Pixels are only
/// produced when a graphics device first uploads the texture.
/// </summary>
public static class ProceduralSprites
{
    private const int MarginPixels = 2;
    private const int ShapeResolution = 256;

    public static Sprite circle { get; } = FromSignedDistance("Circle", ShapeResolution, static p => p.Length() - 0.5f);

    /// <summary>A glow: opaque at the centre, fading smoothly (an S-curve) to nothing at the rim.</summary>
    public static Sprite softCircle { get; } = FromCoverage("SoftCircle", 128, 128, static p =>
    {
        float x = Math.Clamp(1f - p.Length() * 2f, 0f, 1f);
        return x * x * (3f - 2f * x);
    });

    /// <summary>A ring whose band is an eighth of its diameter.</summary>
    public static Sprite ring { get; } = Ring(0.125f);

    /// <summary>A plain white square; its edges are the quad's own, sharp when axis-aligned.</summary>
    public static Sprite square { get; } = FromCoverage("Square", 4, 4, static _ => 1f);

    public static Sprite roundedRect { get; } = RoundedRect(0.2f);

    public static Sprite star { get; } = Star(5, 0.45f);

    /// <summary>An equilateral triangle pointing up, centred on the middle of its circumscribed circle.</summary>
    public static Sprite triangle { get; } = Polygon("Triangle", RegularCorners(3, 0.5f, 0.25f));

    public static Sprite diamond { get; } = Polygon("Diamond", [new(0f, 0.5f), new(0.5f, 0f), new(0f, -0.5f), new(-0.5f, 0f)]);

    /// <summary>Opaque at the left edge fading linearly to clear at the right, for strips and fades.</summary>
    public static Sprite gradient { get; } = FromCoverage("Gradient", 256, 2, static p => 0.5f - p.X);

    /// <summary>A ring of outer diameter 1 whose band is <paramref name="thickness"/> of the diameter.</summary>
    public static Sprite Ring(float thickness)
    {
        float middle = 0.5f - thickness * 0.5f;
        return FromSignedDistance($"Ring{thickness}", ShapeResolution, p => MathF.Abs(p.Length() - middle) - thickness * 0.5f);
    }

    /// <summary>A unit square with corners rounded by <paramref name="cornerRadius"/> (0 to 0.5).</summary>
    public static Sprite RoundedRect(float cornerRadius)
    {
        float r = Math.Clamp(cornerRadius, 0f, 0.5f);
        return FromSignedDistance($"RoundedRect{r}", 128, p =>
        {
            Vector2 q = Vector2.Abs(p) - new Vector2(0.5f - r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        });
    }

    /// <summary>A star with <paramref name="points"/> tips on a circle of diameter 1, its inner corners at <paramref name="innerRatio"/> of that.</summary>
    public static Sprite Star(int points, float innerRatio)
    {
        Vector2[] corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / points;
            float radius = i % 2 == 0 ? 0.5f : 0.5f * innerRatio;
            corners[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return Polygon($"Star{points}", corners);
    }

    /// <summary>A filled polygon, corners in the unit square centred on the origin, y up.</summary>
    public static Sprite Polygon(string name, Vector2[] corners) =>
        FromSignedDistance(name, ShapeResolution, p => PolygonDistance(p, corners));

    /// <summary>
    /// A shape from its signed distance (negative inside) at points of the unit square centred on the origin,
    /// y up, in the square's units. <paramref name="onDemand"/> as for <see cref="Texture2D"/>.
    /// </summary>
    public static Sprite FromSignedDistance(string name, int resolution, Func<Vector2, float> distance, bool onDemand = false)
    {
        float pixel = 1f / (resolution - 2 * MarginPixels);
        float extent = resolution * pixel;
        var texture = new Texture2D(name, resolution, resolution, () => Rasterise(resolution, resolution, (x, y) =>
        {
            var p = new Vector2((x + 0.5f) * pixel - extent * 0.5f, extent * 0.5f - (y + 0.5f) * pixel);
            return 0.5f - distance(p) / pixel;
        }), onDemand);
        return new Sprite(name, texture, new Vector2(extent));
    }

    /// <summary>A picture from its opacity at points of the unit square centred on the origin, y up.</summary>
    public static Sprite FromCoverage(string name, int width, int height, Func<Vector2, float> alpha, bool onDemand = false)
    {
        var texture = new Texture2D(name, width, height, () => Rasterise(width, height, (x, y) =>
            alpha(new Vector2((x + 0.5f) / width - 0.5f, 0.5f - (y + 0.5f) / height))), onDemand);
        return new Sprite(name, texture, Vector2.One);
    }

    private static Vector2[] RegularCorners(int count, float radius, float startTurn)
    {
        var corners = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float angle = (startTurn + (float)i / count) * MathF.PI * 2f;
            corners[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return corners;
    }

    /// <summary>White pixels whose alpha is the coverage, clamped to [0, 1].</summary>
    private static byte[] Rasterise(int width, int height, Func<int, int, float> coverage)
    {
        byte[] pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Math.Clamp(coverage(x, y), 0f, 1f) * 255f);
            }
        }

        return pixels;
    }

    /// <summary>Distance to the nearest edge, negative inside (even-odd rule).</summary>
    private static float PolygonDistance(Vector2 p, Vector2[] corners)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            Vector2 a = corners[j], b = corners[i];
            Vector2 edge = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(p, a + edge * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * edge.X)
            {
                inside = !inside;
            }
        }

        float d = MathF.Sqrt(nearest);
        return inside ? -d : d;
    }
}
