using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;

namespace Zorvik.Benchmarks.Rendering;

/// <summary>
/// One call of a recorded frame: triangles (<see cref="count"/> of the frame's vertices from <see cref="first"/>,
/// already in view units, with their texture and program), a text with the transform it was drawn through, a
/// scissor change or a grab into the global texture <see cref="name"/>.
/// </summary>
public readonly record struct RecordedStep(
    RecordedStepKind kind,
    int first = 0,
    int count = 0,
    Texture2D? texture = null,
    ShaderKind shader = ShaderKind.Default,
    FontFace? font = null,
    GlyphInstance[]? glyphs = null,
    Matrix3x2 toView = default,
    Rect? scissor = null,
    string? name = null);
