using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Typography;

/// <summary>
/// One glyph to draw: its pen position on the baseline (layout space, y down), the font size (layout units per
/// em), tint, the horizontal squeeze of its line (1 = none) and its synthetic style.
/// </summary>
public readonly record struct GlyphInstance(int codepoint, Vector2 position, float size, Color color, float horizontalScale, FontStyle style);
