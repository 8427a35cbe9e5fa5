namespace Zorvik.Engine.Raylib.Typography;

/// <summary>
/// The distance field of one character's glyph as made, before it is packed: grayscale pixels (empty for a glyph
/// without outline) and the offset of its top-left corner from the pen, in field pixels, as raylib reports it.
/// </summary>
internal sealed record SdfField(int codepoint, byte[] pixels, int width, int height, int offsetX, int offsetY);
