using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;

namespace Zorvik.Benchmarks.UI;

/// <summary>A device that only counts vertices and glyphs, so a benchmark measures the caller.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    public long drawn { get; private set; }

    public void BeginFrame(Color clearColor)
    {
    }

    public void SetTransform(in Matrix3x2 toView)
    {
    }

    public void DrawTriangles(ReadOnlySpan<Vertex2D> vertices, Texture2D? texture, ShaderKind shader) => drawn += vertices.Length;

    public void DrawGlyphs(FontFace font, ReadOnlySpan<GlyphInstance> glyphs) => drawn += glyphs.Length;

    public void EndFrame()
    {
    }
}
