using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Turns a polyline with widths and colours into triangles: mitred joins, optional round caps, and a fringe one
/// pixel wide on both long edges that fades to clear, so lines at any angle have smooth edges without
/// multisampling. The fringe straddles the edge, so a line keeps its width; one thinner than a pixel fades from
/// its middle to a pixel either side, at the fraction of its alpha that keeps its coverage. Each runtime has one,
/// with its own scratch buffers.
/// </summary>
internal sealed class StripMesh
{
    /// <summary>A join's offset grows with its angle; past this factor it is cut off so sharp turns do not spike.</summary>
    private const float MiterLimit = 2f;
    private const float SamePointDistanceSquared = 1e-8f;

    private StripPoint[] distinct = new StripPoint[64];
    private Vector2[] normals = new Vector2[64];

    /// <summary>Draws the strip through <paramref name="points"/>; repeated points are skipped.</summary>
    public void Draw(TriangleBatch batch, ReadOnlySpan<StripPoint> points, int capVertices, Texture2D? texture, ShaderKind shader)
    {
        int n = Deduplicate(points);
        if (n < 2)
        {
            return;
        }

        ComputeNormals(n);
        float fringe = batch.worldUnitsPerPixel;
        int capTriangles = capVertices > 0 ? capVertices + 1 : 0;
        Span<Vertex2D> v = batch.Allocate((n - 1) * 18 + capTriangles * 6, texture, shader);
        int k = 0;
        for (int i = 0; i < n - 1; i++)
        {
            Edges a = EdgesOf(distinct[i], normals[i], fringe);
            Edges b = EdgesOf(distinct[i + 1], normals[i + 1], fringe);
            k = Quad(v, k, a.outerLeft, a.innerLeft, b.innerLeft, b.outerLeft);
            k = Quad(v, k, a.innerLeft, a.innerRight, b.innerRight, b.innerLeft);
            k = Quad(v, k, a.innerRight, a.outerRight, b.outerRight, b.innerRight);
        }

        if (capTriangles > 0)
        {
            // The start cap sweeps from the left edge round the back to the right edge, the end cap from the right edge round the front.
            StripPoint first = distinct[0], last = distinct[n - 1];
            k = WriteCap(v, k, first, normals[0] * (first.width * 0.5f), capTriangles);
            WriteCap(v, k, last, normals[n - 1] * (-last.width * 0.5f), capTriangles);
        }
    }

    private int Deduplicate(ReadOnlySpan<StripPoint> points)
    {
        if (distinct.Length < points.Length)
        {
            distinct = new StripPoint[Math.Max(points.Length, distinct.Length * 2)];
            normals = new Vector2[distinct.Length];
        }

        int n = 0;
        foreach (StripPoint p in points)
        {
            if (n == 0 || Vector2.DistanceSquared(p.position, distinct[n - 1].position) > SamePointDistanceSquared)
            {
                distinct[n++] = p;
            }
        }

        return n;
    }

    /// <summary>Left normals, stretched at joins so the strip keeps its width through the turn.</summary>
    private void ComputeNormals(int n)
    {
        for (int i = 0; i < n; i++)
        {
            if (i == 0)
            {
                normals[i] = LeftNormal(distinct[0].position, distinct[1].position);
            }
            else if (i == n - 1)
            {
                normals[i] = LeftNormal(distinct[n - 2].position, distinct[n - 1].position);
            }
            else
            {
                Vector2 before = LeftNormal(distinct[i - 1].position, distinct[i].position);
                Vector2 after = LeftNormal(distinct[i].position, distinct[i + 1].position);
                Vector2 sum = before + after;
                float length = sum.Length();
                Vector2 normal = length > 1e-4f ? sum / length : before;
                normals[i] = normal / MathF.Max(Vector2.Dot(normal, before), 1f / MiterLimit);
            }
        }
    }

    private static Vector2 LeftNormal(Vector2 from, Vector2 to)
    {
        Vector2 d = Vector2.Normalize(to - from);
        return new Vector2(-d.Y, d.X);
    }

    /// <summary>The four vertices across the strip at one point: the clear outer edges and the opaque inner ones.</summary>
    private static Edges EdgesOf(in StripPoint p, Vector2 normal, float fringe)
    {
        bool thin = p.width < fringe;
        float inner = thin ? 0f : (p.width - fringe) * 0.5f;
        float outer = thin ? fringe : (p.width + fringe) * 0.5f;
        Color color = thin ? p.color.WithAlpha(p.color.a * p.width / fringe) : p.color;
        Color clear = color.WithAlpha(0f);
        return new Edges(
            new Vertex2D(p.position + normal * outer, new Vector2(p.u, 0f), clear),
            new Vertex2D(p.position + normal * inner, new Vector2(p.u, 0f), color),
            new Vertex2D(p.position - normal * inner, new Vector2(p.u, 1f), color),
            new Vertex2D(p.position - normal * outer, new Vector2(p.u, 1f), clear));
    }

    private static int Quad(Span<Vertex2D> v, int k, in Vertex2D a0, in Vertex2D a1, in Vertex2D b1, in Vertex2D b0)
    {
        v[k++] = a0;
        v[k++] = a1;
        v[k++] = b1;
        v[k++] = a0;
        v[k++] = b1;
        v[k++] = b0;
        return k;
    }

    private static int WriteCap(Span<Vertex2D> v, int k, StripPoint centre, Vector2 startOffset, int triangles)
    {
        var middle = new Vertex2D(centre.position, new Vector2(centre.u, 0.5f), centre.color);
        Vector2 previous = startOffset;
        float step = MathF.PI / triangles;
        float c = MathF.Cos(step), s = MathF.Sin(step);
        for (int t = 0; t < triangles; t++)
        {
            var next = new Vector2(previous.X * c - previous.Y * s, previous.X * s + previous.Y * c);
            v[k++] = middle;
            v[k++] = new Vertex2D(centre.position + previous, new Vector2(centre.u, 0.5f), centre.color);
            v[k++] = new Vertex2D(centre.position + next, new Vector2(centre.u, 0.5f), centre.color);
            previous = next;
        }

        return k;
    }

    private readonly record struct Edges(Vertex2D outerLeft, Vertex2D innerLeft, Vertex2D innerRight, Vertex2D outerRight);
}
