using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Gathers triangles that share a texture and a blend program into one device call. Renderers ask for room with
/// <see cref="Allocate"/> and write their vertices straight into it; a change of texture or program, a full
/// buffer or <see cref="Flush"/> sends what was gathered. The buffer grows to the largest frame and is then reused.
/// </summary>
public sealed class TriangleBatch
{
    private Vertex2D[] vertices = new Vertex2D[6 * 1024];
    private int count;
    private Texture2D? texture;
    private ShaderKind shader;
    private IGraphicsDevice? device;

    /// <summary>The size of one view pixel in the units being drawn, for edges that fade over a pixel.</summary>
    public float worldUnitsPerPixel { get; set; } = 1f;

    /// <summary>Multiplies the alpha of every vertex sent, as an interface group fades what it holds; 1 leaves them.</summary>
    public float alphaMultiplier { get; set; } = 1f;

    /// <summary>Starts gathering for <paramref name="target"/>; what was gathered before is dropped.</summary>
    public void Begin(IGraphicsDevice target)
    {
        device = target;
        count = 0;
    }

    /// <summary>Room for <paramref name="vertexCount"/> vertices (a multiple of 3) drawn with the given texture and program.</summary>
    public Span<Vertex2D> Allocate(int vertexCount, Texture2D? withTexture, ShaderKind withShader)
    {
        if (count > 0 && (withTexture != texture || withShader != shader || count + vertexCount > vertices.Length))
        {
            Flush();
        }

        if (vertexCount > vertices.Length)
        {
            vertices = new Vertex2D[Math.Max(vertexCount, vertices.Length * 2)];
        }

        texture = withTexture;
        shader = withShader;
        Span<Vertex2D> room = vertices.AsSpan(count, vertexCount);
        count += vertexCount;
        return room;
    }

    /// <summary>Adds a quad given by its corners in order round the edge, with the texture's full picture.</summary>
    public void AddQuad(
        Vector2 bottomLeft,
        Vector2 bottomRight,
        Vector2 topRight,
        Vector2 topLeft,
        Color color,
        Texture2D? withTexture,
        ShaderKind withShader,
        bool flipX = false,
        bool flipY = false)
    {
        float u0 = flipX ? 1f : 0f, u1 = 1f - u0;
        float vTop = flipY ? 1f : 0f, vBottom = 1f - vTop;
        Span<Vertex2D> v = Allocate(6, withTexture, withShader);
        var bl = new Vertex2D(bottomLeft, new Vector2(u0, vBottom), color);
        var br = new Vertex2D(bottomRight, new Vector2(u1, vBottom), color);
        var tr = new Vertex2D(topRight, new Vector2(u1, vTop), color);
        var tl = new Vertex2D(topLeft, new Vector2(u0, vTop), color);
        v[0] = bl;
        v[1] = br;
        v[2] = tr;
        v[3] = bl;
        v[4] = tr;
        v[5] = tl;
    }

    /// <summary>Sends the gathered triangles to the device.</summary>
    public void Flush()
    {
        if (count == 0 || device is null)
        {
            return;
        }

        if (alphaMultiplier != 1f)
        {
            for (int i = 0; i < count; i++)
            {
                ref Vertex2D v = ref vertices[i];
                v = v with { color = v.color with { a = v.color.a * alphaMultiplier } };
            }
        }

        device.DrawTriangles(vertices.AsSpan(0, count), texture, shader);
        count = 0;
    }
}
