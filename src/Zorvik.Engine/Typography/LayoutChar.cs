using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Typography;

/// <summary>A character of a text being laid out, with its markup applied and its metrics at the text's size.</summary>
internal readonly struct LayoutChar
{
    public readonly int codepoint;
    public readonly Color color;
    public readonly FontStyle style;

    /// <summary>Pen advance in layout units; 0 for a character the font lacks.</summary>
    public readonly float advance;

    /// <summary>Ink extent relative to the pen, in layout units.</summary>
    public readonly float inkMin, inkMax;

    public readonly bool visible;

    public LayoutChar(int codepoint, Color color, FontStyle style, FontFace font, float size)
    {
        this.codepoint = codepoint;
        this.color = color;
        this.style = style;
        if (!font.TryGetGlyph(codepoint, out GlyphMetrics metrics))
            return;
        float extra = (style & FontStyle.Bold) != 0 ? SyntheticStyle.BoldExtraAdvance : 0f;
        advance = (metrics.advance + extra) * size;
        inkMin = metrics.xMin * size;
        inkMax = (metrics.xMax + extra) * size;
        visible = metrics.hasInk;
    }
}
