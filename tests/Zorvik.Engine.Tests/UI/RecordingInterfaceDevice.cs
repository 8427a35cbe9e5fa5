/*
 * Stands in for the graphics device in interface tests and records draw calls instead of rendering
 * them. SetTransform stores a matrix, and each later draw call maps its positions through it
 * before adding them to the lists. Beginning or ending a frame clears nothing, so drawings pile up
 * over frames until Clear is called.
 */
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;

namespace Zorvik.Engine.Tests.UI;

/// <summary>Keeps what the interface drew, mapped into view units: triangles in order, and glyphs with their pen positions.</summary>
public sealed class RecordingInterfaceDevice : IGraphicsDevice
{
    private Matrix3x2 toView = Matrix3x2.Identity;

    public List<Vertex2D[]> triangleCalls { get; } = [];

    public List<(FontFace font, GlyphInstance glyph, Vector2 viewPosition)> glyphs { get; } = [];

    public IEnumerable<Vertex2D> vertices => triangleCalls.SelectMany(c => c);

    public void BeginFrame(Color clearColor)
    {
    }

    public void SetTransform(in Matrix3x2 matrix) => toView = matrix;

    public void DrawTriangles(ReadOnlySpan<Vertex2D> drawn, Texture2D? texture, ShaderKind shader)
    {
        Assert.True(drawn.Length % 3 == 0, "A triangle list must hold whole triangles.");
        var mapped = new Vertex2D[drawn.Length];
        for (int i = 0; i < drawn.Length; i++)
        {
            // Only the position changes; the vertex's other values are copied. A new array is
            // needed because a span cannot be stored in the list.
            mapped[i] = drawn[i] with { position = Vector2.Transform(drawn[i].position, toView) };
        }

        triangleCalls.Add(mapped);
    }

    public void DrawGlyphs(FontFace font, ReadOnlySpan<GlyphInstance> drawn)
    {
        foreach (GlyphInstance glyph in drawn)
        {
            // The glyph keeps its own untransformed position beside the mapped one.
            glyphs.Add((font, glyph, Vector2.Transform(glyph.position, toView)));
        }
    }

    public void EndFrame()
    {
    }

    /// <summary>
    /// Empties the recordings but leaves the current transform in force.
    /// </summary>
    public void Clear()
    {
        triangleCalls.Clear();
        glyphs.Clear();
    }
}
