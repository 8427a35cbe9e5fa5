using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Typography;

/// <summary>
/// Everything a text needs besides its string. The rectangle is in layout space with y pointing down
/// (<c>rect.y</c> is the top edge); <see cref="fontSize"/> is the em size in layout units.
/// </summary>
public struct TextSettings(FontFace font, float fontSize, Rect rect)
{
    public FontFace font = font;
    public float fontSize = fontSize;
    public Rect rect = rect;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public Color color = Color.white;
    public FontStyle fontStyle = FontStyle.Normal;

    /// <summary>Parse <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;color=#rrggbbaa&gt;</c>, <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c> tags.</summary>
    public bool richText = true;

    /// <summary>Multiplies the font's baseline-to-baseline distance.</summary>
    public float lineSpacing = 1f;

    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    /// <summary>
    /// Squeeze each line that is wider than the rectangle horizontally until it fits; when wrapping, a word too
    /// long for a line is squeezed rather than split.
    /// </summary>
    public bool condenseToFit = false;

    /// <summary>Align lines horizontally by their ink (first glyph's left edge to last glyph's right edge) instead of by advances.</summary>
    public bool alignByGeometry = false;
}
