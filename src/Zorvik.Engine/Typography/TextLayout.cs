/*
 * Turns a string into drawable glyphs in passes that Layout runs in a fixed order. ReadCharacters
 * resolves markup into the character buffer, MeasureUnwrapped and BreakLines work on that buffer,
 * and PlaceLines turns the shown lines into glyph positions and bounds. The passes hand data on
 * through the instance's buffers and counts, so each relies on the one before it having run for
 * the same text. Each call overwrites those buffers, so glyphs and the measured sizes describe the
 * latest call only.
 */
using System.Text;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Typography;

/// <summary>
/// Lays a string out into positioned glyphs inside a rectangle: markup, line feeds, word wrap, truncation,
/// alignment and horizontal condensing. One instance serves one text element; its buffers are reused, so laying
/// out again allocates nothing once they have grown to the text's size. Layout space has y pointing down.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// In layout units; absorbs rounding in summed advances and heights, so content that fits
    /// exactly is neither wrapped nor truncated.
    /// </summary>
    private const float FitTolerance = 1e-3f;

    /// <summary>
    /// Only the first charCount entries belong to the current text; the rest is spare room or left
    /// over from a longer one. The line and glyph buffers work the same way with their own counts.
    /// </summary>
    private LayoutChar[] chars = new LayoutChar[32];
    private int charCount;
    private TextLine[] lines = new TextLine[4];
    /// <summary>
    /// Every line found by breaking, whereas lineCount holds only those left after truncation.
    /// </summary>
    private int lineTotal;
    private GlyphInstance[] glyphBuffer = new GlyphInstance[32];
    private int glyphCount;
    /// <summary>
    /// Colours to go back to when a colour tag closes; bold and italic need only a depth counter.
    /// </summary>
    private readonly List<Color> colorStack = [];

    /// <summary>The glyphs of the last layout, in reading order; whitespace and characters the font lacks are left out.</summary>
    public ReadOnlySpan<GlyphInstance> glyphs => glyphBuffer.AsSpan(0, glyphCount);

    /// <summary>Width of the widest line when only line feeds break lines, before condensing.</summary>
    public float preferredWidth { get; private set; }

    /// <summary>Height of every line as wrapped at the rectangle's width, truncated or not.</summary>
    public float preferredHeight { get; private set; }

    public Vector2 preferredSize => new(preferredWidth, preferredHeight);

    /// <summary>Lines shown (after truncation).</summary>
    public int lineCount { get; private set; }

    /// <summary>The box of the shown lines, after alignment and condensing.</summary>
    public Rect bounds { get; private set; }

    public void Layout(ReadOnlySpan<char> text, in TextSettings settings)
    {
        ReadCharacters(text, settings);
        preferredWidth = MeasureUnwrapped();
        // An infinite width means that nothing overflows. When condensing is on, an overlong word
        // stays whole here and PlaceLines squeezes its line instead.
        BreakLines(settings.horizontalOverflow == HorizontalWrapMode.Wrap ? settings.rect.width : float.PositiveInfinity, !settings.condenseToFit);

        float size = settings.fontSize;
        // No line needs no metrics, so a font given only empty texts is never read.
        float fontLine = lineTotal == 0 ? 0f : settings.font.lineHeight * size;
        float lineAdvance = fontLine * settings.lineSpacing;
        preferredHeight = BlockHeight(lineTotal, fontLine, lineAdvance);

        int shown = lineTotal;
        if (settings.verticalOverflow == VerticalWrapMode.Truncate)
        {
            // Drops whole lines from the bottom and can reach zero. With a font line of 20, an
            // advance of 24 and a height of 50, three lines need 68 and two need 44, so two are
            // shown.
            while (shown > 0 && BlockHeight(shown, fontLine, lineAdvance) > settings.rect.height + FitTolerance)
                shown--;
        }

        // Must be set before PlaceLines, which loops up to it.
        lineCount = shown;
        PlaceLines(settings, BlockHeight(shown, fontLine, lineAdvance), lineAdvance);
    }

    /// <summary>
    /// The last line counts its full font height instead of the advance, so line spacing acts only
    /// between lines: three lines with an advance of 24 and a font line of 20 take 2 * 24 + 20 =
    /// 68.
    /// </summary>
    private static float BlockHeight(int lineNumber, float fontLine, float lineAdvance) =>
        lineNumber == 0 ? 0f : (lineNumber - 1) * lineAdvance + fontLine;

    private void ReadCharacters(ReadOnlySpan<char> text, in TextSettings settings)
    {
        charCount = 0;
        colorStack.Clear();
        int boldDepth = 0, italicDepth = 0;
        Color color = settings.color;
        float size = settings.fontSize;
        FontFace font = settings.font;
        int i = 0;
        while (i < text.Length)
        {
            // When the tag is not accepted, the '<' falls through and is laid out as an ordinary
            // character.
            if (settings.richText && text[i] == '<' && TryApplyTag(text[i..], settings.color, ref color, ref boldDepth, ref italicDepth, out int tagLength))
            {
                i += tagLength;
                continue;
            }

            // A surrogate pair becomes one character. A lone surrogate becomes the replacement
            // character and still consumes a unit, so the loop moves on.
            if (Rune.DecodeFromUtf16(text[i..], out Rune rune, out int consumed) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            i += consumed;
            // Dropped so that a CR LF pair breaks the line once, at its line feed.
            if (rune.Value == '\r')
                continue;

            // Tags only add to the base style, so closing a bold tag does not undo bold set for
            // the whole text.
            FontStyle style = settings.fontStyle;
            if (boldDepth > 0)
                style |= FontStyle.Bold;
            if (italicDepth > 0)
                style |= FontStyle.Italic;
            Add(new LayoutChar(rune.Value, color, style, font, size));
        }
    }

    /// <summary>
    /// Returns false for text that is no known tag and for a closing tag with nothing open; the
    /// caller then shows it literally.
    /// </summary>
    private bool TryApplyTag(ReadOnlySpan<char> text, Color baseColor, ref Color color, ref int boldDepth, ref int italicDepth, out int length)
    {
        RichTextTag tag = RichTextTag.Read(text);
        length = tag.length;
        switch (tag.kind)
        {
            case RichTextTagKind.ColorOpen:
                // The alpha below is multiplied by the base colour's, not the enclosing tag's, so
                // nesting does not fade twice: on a base alpha of 0.5, a tag of alpha 0.5 gives
                // 0.25 and an opaque tag inside it gives 0.5.
                colorStack.Add(color);
                // A fade of the text's own colour also fades its marked-up parts.
                color = tag.color with { a = tag.color.a * baseColor.a };
                return true;
            case RichTextTagKind.ColorClose when colorStack.Count > 0:
                color = colorStack[^1];
                colorStack.RemoveAt(colorStack.Count - 1);
                return true;
            case RichTextTagKind.BoldOpen:
                boldDepth++;
                return true;
            case RichTextTagKind.BoldClose when boldDepth > 0:
                boldDepth--;
                return true;
            case RichTextTagKind.ItalicOpen:
                italicDepth++;
                return true;
            case RichTextTagKind.ItalicClose when italicDepth > 0:
                italicDepth--;
                return true;
            default:
                return false;
        }
    }

    private void Add(in LayoutChar c)
    {
        if (charCount == chars.Length)
            Array.Resize(ref chars, chars.Length * 2);
        chars[charCount++] = c;
    }

    private float MeasureUnwrapped()
    {
        float widest = 0f;
        int start = 0;
        // Runs one step past the last character so that the final line is measured like those
        // ended by a line feed.
        for (int i = 0; i <= charCount; i++)
        {
            if (i == charCount || chars[i].codepoint == '\n')
            {
                widest = MathF.Max(widest, TrimmedWidth(start, i, out _));
                start = i + 1;
            }
        }

        return widest;
    }

    /// <summary>Width of the characters in [start, end) without trailing spaces; <paramref name="trimmedEnd"/> excludes them too.</summary>
    private float TrimmedWidth(int start, int end, out int trimmedEnd)
    {
        trimmedEnd = end;
        // Only trailing spaces go; leading ones keep their width, and a line of nothing but spaces
        // measures 0.
        while (trimmedEnd > start && (LineBreaking.IsSpace(chars[trimmedEnd - 1].codepoint) || chars[trimmedEnd - 1].codepoint == '\n'))
            trimmedEnd--;
        float width = 0f;
        for (int i = start; i < trimmedEnd; i++)
            width += chars[i].advance;
        return width;
    }

    /// <summary>Greedy breaking; a word too long for a line is split only when it may not be condensed instead.</summary>
    private void BreakLines(float maxWidth, bool splitLongWords)
    {
        lineTotal = 0;
        // Empty text has no lines, while a single line feed gives two empty ones.
        if (charCount == 0)
            return;
        int lineStart = 0;
        // Index of the character that would start the next line, or -1 while the current line has
        // no break point.
        int breakAt = -1;
        float width = 0f;
        for (int i = 0; i < charCount; i++)
        {
            ref readonly LayoutChar c = ref chars[i];
            if (c.codepoint == '\n')
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                breakAt = -1;
                width = 0f;
                continue;
            }

            // Checked before the overflow test so that the current character can itself open the
            // next line.
            if (i > lineStart && LineBreaking.CanBreakBetween(chars[i - 1].codepoint, c.codepoint))
                breakAt = i;
            // Spaces never overflow; they hang past the edge and AddLine trims them. Requiring i >
            // lineStart keeps at least one character on a line, even when the width is smaller
            // than that character.
            bool overflows = i > lineStart && !LineBreaking.IsSpace(c.codepoint) && width + c.advance > maxWidth + FitTolerance;
            if (overflows && (breakAt > lineStart || splitLongWords))
            {
                // Prefers the last break point and otherwise splits the word before this
                // character. With advances of 10 and a width of 50, "abc defg" overflows at 'e'
                // and breaks before 'd'.
                int next = breakAt > lineStart ? breakAt : i;
                AddLine(lineStart, next);
                lineStart = next;
                breakAt = -1;
                width = 0f;
                // Characters between the break and i have moved to the new line, so their advances
                // are counted again; after a split there are none.
                for (int k = lineStart; k < i; k++)
                    width += chars[k].advance;
            }

            width += c.advance;
        }

        AddLine(lineStart, charCount);
    }

    /// <summary>
    /// Stores the range without trailing spaces, plus the ink extent from the first visible glyph's
    /// left edge to the last one's right edge, measured from the line's starting pen. A line
    /// without ink keeps 0 for both.
    /// </summary>
    private void AddLine(int start, int end)
    {
        float width = TrimmedWidth(start, end, out int trimmedEnd);
        float pen = 0f, inkLeft = 0f, inkRight = 0f;
        bool anyInk = false;
        for (int i = start; i < trimmedEnd; i++)
        {
            ref readonly LayoutChar c = ref chars[i];
            if (c.visible)
            {
                if (!anyInk)
                    inkLeft = pen + c.inkMin;
                inkRight = pen + c.inkMax;
                anyInk = true;
            }

            pen += c.advance;
        }

        if (lineTotal == lines.Length)
            Array.Resize(ref lines, lines.Length * 2);
        lines[lineTotal++] = new TextLine(start, trimmedEnd, width, inkLeft, inkRight);
    }

    private void PlaceLines(in TextSettings settings, float blockHeight, float lineAdvance)
    {
        glyphCount = 0;
        Rect rect = settings.rect;
        float size = settings.fontSize;
        // With y down, a block taller than the rectangle starts above it unless aligned to the
        // top: a block of 68 centred in a height of 50 starts 9 above.
        float top = VerticalPlacement(settings.alignment) switch
        {
            0 => rect.y,
            1 => rect.y + (rect.height - blockHeight) * 0.5f,
            _ => rect.yMax - blockHeight,
        };
        int horizontal = HorizontalPlacement(settings.alignment);
        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        for (int l = 0; l < lineCount; l++)
        {
            TextLine line = lines[l];
            float start = settings.alignByGeometry ? line.inkLeft : 0f;
            float width = settings.alignByGeometry ? line.inkRight - line.inkLeft : line.width;
            // Each line gets its own squeeze: a width of 200 in a rectangle of 150 gives 0.75. The
            // test for a positive width prevents a division by zero, and a negative rectangle
            // width counts as 0.
            float scale = settings.condenseToFit && width > rect.width && width > 0f ? MathF.Max(rect.width, 0f) / width : 1f;
            width *= scale;
            float x = horizontal switch
            {
                0 => rect.x,
                1 => rect.x + (rect.width - width) * 0.5f,
                _ => rect.xMax - width,
            };
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
            // Moves the pen back so that the ink, not the pen, starts at x: with x 10, inkLeft 2
            // and scale 0.5 the pen starts at 9.
            float pen = x - start * scale;
            float baseline = top + settings.font.ascender * size + l * lineAdvance;
            for (int i = line.start; i < line.end; i++)
            {
                ref readonly LayoutChar c = ref chars[i];
                // Spaces and characters without ink only move the pen.
                if (c.visible)
                    AddGlyph(new GlyphInstance(c.codepoint, new Vector2(pen, baseline), size, c.color, scale, c.style));
                pen += c.advance * scale;
            }
        }

        // With no lines, left and right are still infinite, so the bounds become an empty box at
        // the aligned edge or centre.
        bounds = lineCount == 0
            ? new Rect(horizontal switch { 0 => rect.x, 1 => rect.center.X, _ => rect.xMax }, top, 0f, 0f)
            : new Rect(left, top, right - left, blockHeight);
    }

    private void AddGlyph(in GlyphInstance glyph)
    {
        if (glyphCount == glyphBuffer.Length)
            Array.Resize(ref glyphBuffer, glyphBuffer.Length * 2);
        glyphBuffer[glyphCount++] = glyph;
    }

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int HorizontalPlacement(TextAnchor anchor) => (int)anchor % 3;

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    private static int VerticalPlacement(TextAnchor anchor) => (int)anchor / 3;
}
