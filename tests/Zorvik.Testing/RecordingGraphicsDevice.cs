using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;

namespace Zorvik.Testing;

/// <summary>
/// A graphics device that keeps what it is sent in view units: the current frame's draw calls, glyphs and grabs, in
/// order, each draw and text with the scissor it was clipped to. With <see cref="keepsDraws"/> off it only counts,
/// so that measuring allocations sees the caller's alone.
/// </summary>
public sealed class RecordingGraphicsDevice : IGraphicsDevice
{
    private Matrix3x2 toView = Matrix3x2.Identity;
    private Rect? scissor;

    /// <summary>Whether draws are kept; the counts run either way.</summary>
    public bool keepsDraws { get; init; } = true;

    public Color clearColor { get; private set; }

    public int frames { get; private set; }

    /// <summary>Vertices sent since the device was made.</summary>
    public int vertexCount { get; private set; }

    /// <summary>Glyphs sent since the device was made.</summary>
    public int glyphCount { get; private set; }

    public List<DrawCall> calls { get; } = [];

    public List<(FontFace font, GlyphInstance glyph, Vector2 viewPosition)> glyphs { get; } = [];

    /// <summary>
    /// One entry per text drawn: its characters without white space, and the box in view units that holds their ink
    /// across and their font's full line (ascender to descender) down, so two boxes apart means two texts apart.
    /// </summary>
    public List<(string text, Rect viewBounds)> texts { get; } = [];

    /// <summary>The scissor each entry of <see cref="texts"/> was drawn under (null: the whole view).</summary>
    public List<Rect?> textScissors { get; } = [];

    /// <summary>The grabs: the global texture's name and how many draw calls came before it.</summary>
    public List<(string name, int afterCalls)> grabs { get; } = [];

    /// <summary>Every triangle vertex kept, in drawing order.</summary>
    public IEnumerable<Vertex2D> vertices => calls.SelectMany(c => c.vertices);

    /// <summary>The colour of each quad kept (six vertices each), in drawing order.</summary>
    public List<Color> QuadColors() => vertices.Chunk(6).Select(q => q[0].color).ToList();

    /// <summary>The draws kept, each by its shader's name, with the grabs between them by texture name, in order.</summary>
    public List<string> DrawOrder()
    {
        var order = new List<string>();
        int grab = 0;
        for (int call = 0; call <= calls.Count; call++)
        {
            for (; grab < grabs.Count && grabs[grab].afterCalls == call; grab++)
            {
                order.Add(grabs[grab].name);
            }

            if (call < calls.Count)
            {
                order.Add(calls[call].shader.ToString());
            }
        }

        return order;
    }

    /// <summary>Forgets what was kept, for passes drawn without a whole frame around them.</summary>
    public void Clear()
    {
        calls.Clear();
        glyphs.Clear();
        texts.Clear();
        textScissors.Clear();
        grabs.Clear();
    }

    public void BeginFrame(Color color)
    {
        clearColor = color;
        scissor = null;
        Clear();
    }

    public void SetScissor(Rect? viewRect) => scissor = viewRect;

    public void SetTransform(in Matrix3x2 matrix) => toView = matrix;

    public void DrawTriangles(ReadOnlySpan<Vertex2D> drawn, Texture2D? texture, ShaderKind shader)
    {
        Assert.True(drawn.Length % 3 == 0, "A triangle list must hold whole triangles.");
        vertexCount += drawn.Length;
        if (!keepsDraws)
        {
            return;
        }

        var mapped = new Vertex2D[drawn.Length];
        for (int i = 0; i < drawn.Length; i++)
        {
            mapped[i] = drawn[i] with { position = Vector2.Transform(drawn[i].position, toView) };
        }

        calls.Add(new DrawCall(mapped, texture, shader, scissor));
    }

    public void DrawGlyphs(FontFace font, ReadOnlySpan<GlyphInstance> drawn)
    {
        glyphCount += drawn.Length;
        if (!keepsDraws)
        {
            return;
        }

        var text = new System.Text.StringBuilder();
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (GlyphInstance glyph in drawn)
        {
            glyphs.Add((font, glyph, Vector2.Transform(glyph.position, toView)));
            text.Append(char.ConvertFromUtf32(glyph.codepoint));
            font.TryGetGlyph(glyph.codepoint, out GlyphMetrics metrics);
            float width = glyph.size * glyph.horizontalScale;
            foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[
                glyph.position + new Vector2(metrics.xMin * width, -font.ascender * glyph.size),
                glyph.position + new Vector2(metrics.xMax * width, -font.ascender * glyph.size),
                glyph.position + new Vector2(metrics.xMin * width, -font.descender * glyph.size),
                glyph.position + new Vector2(metrics.xMax * width, -font.descender * glyph.size)])
            {
                Vector2 view = Vector2.Transform(corner, toView);
                min = Vector2.Min(min, view);
                max = Vector2.Max(max, view);
            }
        }

        if (drawn.Length > 0)
        {
            texts.Add((text.ToString(), new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y)));
            textScissors.Add(scissor);
        }
    }

    public void GrabFrame(string globalTextureName)
    {
        if (keepsDraws)
        {
            grabs.Add((globalTextureName, calls.Count));
        }
    }

    public void EndFrame() => frames++;

    /// <summary>One draw in view units; <paramref name="scissor"/> is the rectangle it was clipped to, null for the whole view.</summary>
    public sealed record DrawCall(Vertex2D[] vertices, Texture2D? texture, ShaderKind shader, Rect? scissor);
}
