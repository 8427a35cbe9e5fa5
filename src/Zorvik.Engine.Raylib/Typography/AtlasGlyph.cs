namespace Zorvik.Engine.Raylib.Typography;

/// <summary>
/// Where a glyph's distance field lies in the atlas (page and pixel rectangle) and where its top-left corner
/// sits relative to the pen on the baseline, in atlas pixels. A glyph without outline has no rectangle.
/// </summary>
internal readonly record struct AtlasGlyph(int page, int x, int y, int width, int height, int offsetX, int offsetY)
{
    public bool isEmpty => width == 0 || height == 0;
}
