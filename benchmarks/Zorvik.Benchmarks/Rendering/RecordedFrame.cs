using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Benchmarks.Rendering;

/// <summary>Everything one frame sent to its graphics device, in order, with the vertices mapped into view units.</summary>
public sealed class RecordedFrame
{
    public Color clearColor { get; set; }

    public List<Vertex2D> vertices { get; } = [];

    public List<RecordedStep> steps { get; } = [];

    public int Count(RecordedStepKind kind) => steps.Count(s => s.kind == kind);

    public int Count(ShaderKind shader) => steps.Count(s => s.kind == RecordedStepKind.Triangles && s.shader == shader);
}
