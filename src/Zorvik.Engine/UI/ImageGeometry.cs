using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// The triangles of an image in its rectangle's space, wound counter-clockwise with y up. Texture coordinates
/// span the whole sprite with v = 0 on its top row, and follow the cut of a filled image.
/// </summary>
internal static class ImageGeometry
{
    /// <summary>The most vertices any image needs: a full radial sweep is five triangles.</summary>
    public const int maxVertices = 15;

    public static int Simple(Span<Vertex2D> output, Rect rect, Color color) => Quad(output, rect, color, Vector2.Zero, Vector2.One);

    public static int Filled(Span<Vertex2D> output, Rect rect, Color color, FillMethod method, int origin, float amount, bool clockwise)
    {
        if (amount <= 0f)
        {
            return 0;
        }

        return method switch
        {
            FillMethod.Horizontal => origin == 1
                ? Quad(output, rect, color, new Vector2(1f - amount, 0f), Vector2.One)
                : Quad(output, rect, color, Vector2.Zero, new Vector2(amount, 1f)),
            FillMethod.Vertical => origin == 1
                ? Quad(output, rect, color, new Vector2(0f, 1f - amount), Vector2.One)
                : Quad(output, rect, color, Vector2.Zero, new Vector2(1f, amount)),
            _ => Radial(output, rect, color, origin, amount, clockwise),
        };
    }

    /// <summary>The part of the rectangle between <paramref name="from"/> and <paramref name="to"/>, as fractions of it.</summary>
    private static int Quad(Span<Vertex2D> output, Rect rect, Color color, Vector2 from, Vector2 to)
    {
        Vertex2D bl = At(rect, color, from);
        Vertex2D br = At(rect, color, new Vector2(to.X, from.Y));
        Vertex2D tr = At(rect, color, to);
        Vertex2D tl = At(rect, color, new Vector2(from.X, to.Y));
        output[0] = bl;
        output[1] = br;
        output[2] = tr;
        output[3] = bl;
        output[4] = tr;
        output[5] = tl;
        return 6;
    }

    /// <summary>
    /// A fan from the centre over the sector swept from the middle of the origin's edge. The sweep is uniform in
    /// the rectangle's fractions, so an eighth always reaches a corner. Starting at an edge's middle, the corners
    /// lie 45, 135, 225 and 315 degrees into the sweep.
    /// </summary>
    private static int Radial(Span<Vertex2D> output, Rect rect, Color color, int origin, float amount, bool clockwise)
    {
        float start = (origin & 3) switch
        {
            0 => -90f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        float direction = clockwise ? -1f : 1f;
        float sweep = Math.Min(amount, 1f) * 360f;
        Vertex2D centre = At(rect, color, new Vector2(0.5f, 0.5f));
        Vertex2D previous = OnEdge(rect, color, start);
        int count = 0;
        for (float into = 45f; ; into += 90f)
        {
            bool last = into >= sweep;
            Vertex2D next = OnEdge(rect, color, start + direction * (last ? sweep : into));
            output[count++] = centre;
            output[count++] = clockwise ? next : previous;
            output[count++] = clockwise ? previous : next;
            if (last)
            {
                return count;
            }

            previous = next;
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (0 = right, counter-clockwise) leaves the rectangle.</summary>
    private static Vertex2D OnEdge(Rect rect, Color color, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        var ray = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        Vector2 onSquare = ray / MathF.Max(MathF.Abs(ray.X), MathF.Abs(ray.Y));
        return At(rect, color, (onSquare + Vector2.One) * 0.5f);
    }

    private static Vertex2D At(Rect rect, Color color, Vector2 fraction) =>
        new(new Vector2(rect.x + rect.width * fraction.X, rect.y + rect.height * fraction.Y), new Vector2(fraction.X, 1f - fraction.Y), color);
}
