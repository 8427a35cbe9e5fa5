namespace Zorvik.Engine.Raylib.Typography;

/// <summary>
/// Where a glyph's distance field lies in the atlas (page and pixel rectangle) and where its top-left corner
/// sits relative to the pen on the baseline, in atlas pixels. A glyph without outline has no rectangle. A class, so
/// the atlas's table of glyphs runs precompiled code shared by reference types rather than code JIT-compiled on the
/// first frame.
/// </summary>
internal sealed record AtlasGlyph(int page, int x, int y, int width, int height, int offsetX, int offsetY)
{
    /// <summary>A glyph without outline, such as a space.</summary>
    public static readonly AtlasGlyph Outlineless = new(0, 0, 0, 0, 0, 0, 0);

    public bool isEmpty => width == 0 || height == 0;
}
