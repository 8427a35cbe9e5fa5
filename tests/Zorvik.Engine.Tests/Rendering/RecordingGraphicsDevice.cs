using System.Numerics;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;

namespace Zorvik.Engine.Tests.Rendering;

/// <summary>A graphics device that keeps every frame's triangles, mapped into view units, for tests to inspect.</summary>
public sealed class RecordingGraphicsDevice : IGraphicsDevice
{
    private Matrix3x2 toView = Matrix3x2.Identity;

    public Color clearColor { get; private set; }

    /// <summary>The draw calls of the last frame.</summary>
    public List<DrawCall> calls { get; } = [];

    public int frames { get; private set; }

    /// <summary>The grabs of the last frame: the global texture's name and how many draw calls came before it.</summary>
    public List<(string name, int afterCalls)> grabs { get; } = [];

    /// <summary>Every triangle vertex of the last frame in drawing order, in view units.</summary>
    public IEnumerable<Vertex2D> vertices => calls.SelectMany(c => c.vertices);

    /// <summary>The colour of each quad drawn in the last frame (six vertices each), in drawing order.</summary>
    public List<Color> QuadColors() => vertices.Chunk(6).Select(q => q[0].color).ToList();

    public void BeginFrame(Color color)
    {
        clearColor = color;
        calls.Clear();
        grabs.Clear();
    }

    public void SetTransform(in Matrix3x2 matrix) => toView = matrix;

    public void DrawTriangles(ReadOnlySpan<Vertex2D> drawn, Texture2D? texture, ShaderKind shader)
    {
        Assert.True(drawn.Length % 3 == 0, "A triangle list must hold whole triangles.");
        var mapped = new Vertex2D[drawn.Length];
        for (int i = 0; i < drawn.Length; i++)
        {
            mapped[i] = drawn[i] with { position = Vector2.Transform(drawn[i].position, toView) };
        }

        calls.Add(new DrawCall(mapped, texture, shader));
    }

    public void DrawGlyphs(FontFace font, ReadOnlySpan<GlyphInstance> glyphs)
    {
    }

    public void GrabFrame(string globalTextureName) => grabs.Add((globalTextureName, calls.Count));

    public void EndFrame() => frames++;

    public sealed record DrawCall(Vertex2D[] vertices, Texture2D? texture, ShaderKind shader);
}
