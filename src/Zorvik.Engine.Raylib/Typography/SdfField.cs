namespace Zorvik.Engine.Raylib.Typography;

/// <summary>
/// One glyph's distance field as made, before it is packed: grayscale pixels (empty for a glyph without outline)
/// and the offset of its top-left corner from the pen, in field pixels, as raylib reports it.
/// </summary>
internal sealed record SdfField(byte[] pixels, int width, int height, int offsetX, int offsetY);
