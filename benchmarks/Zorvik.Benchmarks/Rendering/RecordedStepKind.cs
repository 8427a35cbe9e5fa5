namespace Zorvik.Benchmarks.Rendering;

/// <summary>What one step of a recorded frame does.</summary>
public enum RecordedStepKind
{
    Triangles,
    Glyphs,
    Scissor,
    Grab,
}
