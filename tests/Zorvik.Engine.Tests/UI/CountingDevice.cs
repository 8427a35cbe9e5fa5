using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;

namespace Zorvik.Engine.Tests.UI;

/// <summary>A graphics device that only counts what it is sent, so that measuring allocations sees the caller's alone.</summary>
public sealed class CountingDevice : IGraphicsDevice
{
    public int vertexCount { get; private set; }

    public int glyphCount { get; private set; }

    public void BeginFrame(Color clearColor)
    {
    }

    public void SetTransform(in Matrix3x2 toView)
    {
    }

    public void DrawTriangles(ReadOnlySpan<Vertex2D> vertices, Texture2D? texture, ShaderKind shader) => vertexCount += vertices.Length;

    public void DrawGlyphs(FontFace font, ReadOnlySpan<GlyphInstance> glyphs) => glyphCount += glyphs.Length;

    public void EndFrame()
    {
    }
}
