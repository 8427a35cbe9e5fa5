/*
 * Checks text layout by placing short strings at size 10 in a font with round metrics, so each
 * position can be worked out by hand: 'a' advances 5, a space 2.5, 'W' and CJK characters 10, and
 * a line is 10 high with its baseline 8 below its top. A helper builds the settings, lets a test
 * adjust them and returns the finished layout. Two more turn colours into hex and glyphs into
 * lines, so that expectations can be written as plain strings. Positions are pen positions on the
 * baseline, with y growing downward.
 */
using System.Globalization;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Typography;

namespace Zorvik.Engine.Tests.Typography;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Far larger than any text laid out in it here, so nothing wraps or is cut off.
    /// </summary>
    private static readonly Rect wide = new(0f, 0f, 1000f, 1000f);

    private static TextLayout Lay(string text, Rect rect, Func<TextSettings, TextSettings>? adjust = null)
    {
        var settings = new TextSettings(TestFont.face, 10f, rect);
        if (adjust is not null)
            settings = adjust(settings);
        var layout = new TextLayout();
        layout.Layout(text, settings);
        return layout;
    }

    /// <summary>
    /// Rounds to the nearest byte: an alpha of 0.5 is 127.5, which goes to the even 128 and prints
    /// as 80.
    /// </summary>
    private static string Hex(Color c) =>
        string.Concat(new[] { c.r, c.g, c.b, c.a }.Select(v => ((int)MathF.Round(v * 255f)).ToString("x2", CultureInfo.InvariantCulture)));

    /// <summary>Glyphs grouped into lines by baseline, joined with '|'.</summary>
    private static string Lines(TextLayout layout) =>
        string.Join("|", layout.glyphs.ToArray().GroupBy(g => g.position.Y).Select(line => string.Concat(line.Select(g => char.ConvertFromUtf32(g.codepoint)))));

    [Theory]
    [InlineData("a<color=#ff0000>b</color>c", "a:ffffffff b:ff0000ff c:ffffffff")]
    [InlineData("<color=#00ff0080>a</color>b", "a:00ff0080 b:ffffffff")]
    [InlineData("<color=#ff0000>a<color=#0000ff>b</color>c</color>d", "a:ff0000ff b:0000ffff c:ff0000ff d:ffffffff")]
    [InlineData("<color=#ff0000>a", "a:ff0000ff")]
    [InlineData("a</b>", "a:ffffffff <:ffffffff /:ffffffff b:ffffffff >:ffffffff")]
    [InlineData("<color=#ff00>a", "<:ffffffff c:ffffffff o:ffffffff l:ffffffff o:ffffffff r:ffffffff =:ffffffff #:ffffffff f:ffffffff f:ffffffff 0:ffffffff 0:ffffffff >:ffffffff a:ffffffff")]
    public void Colour_markup_tints_its_span_and_unknown_or_unmatched_tags_show_as_text(string text, string expected)
    {
        // Closing a nested colour returns to the one around it, and an unclosed one lasts to the
        // end of the text. A closing tag with nothing open, or a colour with four digits, is shown
        // character by character.
        TextLayout layout = Lay(text, wide);

        Assert.Equal(expected, string.Join(" ", layout.glyphs.ToArray().Select(g => $"{(char)g.codepoint}:{Hex(g.color)}")));
    }

    [Fact]
    public void Marked_up_colours_take_the_alpha_of_the_text_colour_and_markup_takes_no_room()
    {
        // Six hex digits carry no alpha, so the span takes 0.5 from the text's colour; eight
        // digits would bring their own.
        TextLayout layout = Lay("a<color=#ff0000>b</color>", wide, s => s with { color = new Color(0f, 0f, 1f, 0.5f) });

        Assert.Equal(["0000ff80", "ff000080"], layout.glyphs.ToArray().Select(g => Hex(g.color)));
        // 'b' stands directly after the 5-wide 'a', so the tag between them has no width.
        Assert.Equal(5f, layout.glyphs[1].position.X, 4);
        Assert.Equal(10f, layout.preferredWidth, 4);
    }

    [Fact]
    public void Without_rich_text_tags_are_plain_characters()
    {
        TextLayout layout = Lay("<b>a</b>", wide, s => s with { richText = false });

        Assert.Equal("<b>a</b>", string.Concat(layout.glyphs.ToArray().Select(g => (char)g.codepoint)));
        Assert.All(layout.glyphs.ToArray(), g => Assert.Equal(FontStyle.Normal, g.style));
    }

    [Fact]
    public void Bold_and_italic_tags_set_styles_and_bold_advances_further()
    {
        // Tags add to the base style: bold on italic gives both, italic on italic changes nothing,
        // and the base returns after each closing tag.
        TextLayout layout = Lay("<b>ab</b><i>c</i>d", wide, s => s with { fontStyle = FontStyle.Italic });

        Assert.Equal([FontStyle.BoldAndItalic, FontStyle.BoldAndItalic, FontStyle.Italic, FontStyle.Italic], layout.glyphs.ToArray().Select(g => g.style));
        // The extra advance is in ems, so it is multiplied by the size of 10. It applies to 'a'
        // and 'b' only, while 'c' advances the usual 5.
        float bold = 5f + SyntheticStyle.BoldExtraAdvance * 10f;
        Assert.Equal([0f, bold, 2f * bold, 2f * bold + 5f], layout.glyphs.ToArray().Select(g => MathF.Round(g.position.X, 4)));
    }

    // Text "aa" (10 wide, one 10-high line with its baseline 8 below the top) in the rectangle (100, 200, 50, 40).
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 208f)]
    [InlineData(TextAnchor.UpperCenter, 120f, 208f)]
    [InlineData(TextAnchor.UpperRight, 140f, 208f)]
    [InlineData(TextAnchor.MiddleLeft, 100f, 223f)]
    [InlineData(TextAnchor.MiddleCenter, 120f, 223f)]
    [InlineData(TextAnchor.MiddleRight, 140f, 223f)]
    [InlineData(TextAnchor.LowerLeft, 100f, 238f)]
    [InlineData(TextAnchor.LowerCenter, 120f, 238f)]
    [InlineData(TextAnchor.LowerRight, 140f, 238f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor anchor, float x, float baseline)
    {
        TextLayout layout = Lay("aa", new Rect(100f, 200f, 50f, 40f), s => s with { alignment = anchor });

        // For the middle centre, x is 100 + (50 - 10) / 2 = 120. The block's top is 200 + (40 -
        // 10) / 2 = 215, which puts the baseline at 223.
        Assert.Equal(new Vector2(x, baseline), layout.glyphs[0].position);
        Assert.Equal(new Rect(x, baseline - 8f, 10f, 10f), layout.bounds);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, 0f)]
    [InlineData(TextAnchor.UpperLeft, true, -0.5f)]
    [InlineData(TextAnchor.UpperRight, false, 40f)]
    [InlineData(TextAnchor.UpperRight, true, 40.5f)]
    public void Geometry_alignment_lines_up_ink_instead_of_advances(TextAnchor anchor, bool byGeometry, float firstPen)
    {
        TextLayout layout = Lay("aa", new Rect(0f, 0f, 50f, 40f), s => s with { alignment = anchor, alignByGeometry = byGeometry });

        // The ink of 'a' runs from 0.5 to 4.5 within its advance of 5. Aligning by ink therefore
        // moves the pen half a unit past the edge, to -0.5 on the left and 40.5 on the right.
        Assert.Equal(firstPen, layout.glyphs[0].position.X, 4);
    }

    [Fact]
    public void Lines_of_a_block_align_each_on_their_own()
    {
        TextLayout layout = Lay("aaaa\naa", new Rect(0f, 0f, 40f, 40f), s => s with { alignment = TextAnchor.UpperCenter });

        // The lines are 20 and 10 wide in a rectangle of 40, so they start at (40 - 20) / 2 = 10
        // and (40 - 10) / 2 = 15.
        Assert.Equal([10f, 15f], layout.glyphs.ToArray().GroupBy(g => g.position.Y).Select(line => line.First().position.X));
        Assert.Equal(new Rect(10f, 0f, 20f, 20f), layout.bounds);
    }

    [Theory]
    [InlineData("aaaa", 10f, true, TextAnchor.UpperLeft, 0.5f, "0 2.5 5 7.5")]
    [InlineData("aaaa", 10f, true, TextAnchor.UpperRight, 0.5f, "0 2.5 5 7.5")]
    [InlineData("aaaa", 30f, true, TextAnchor.UpperLeft, 1f, "0 5 10 15")]
    [InlineData("aaaa", 10f, false, TextAnchor.UpperRight, 1f, "0 5 0 5")]
    [InlineData("aaaa aa", 10f, true, TextAnchor.UpperLeft, 0.5f, "0 2.5 5 7.5 0 5")]
    public void Condensing_squeezes_lines_wider_than_the_rectangle_instead_of_splitting_words(string text, float width, bool condense, TextAnchor anchor, float scale, string xs)
    {
        // Four letters need 20, so a width of 10 halves them and their advances become 2.5. A
        // width of 30 does not stretch them. The scale belongs to a line: in "aaaa aa" the second
        // line fits and keeps its advance of 5.
        TextLayout layout = Lay(text, new Rect(0f, 0f, width, 100f), s => s with { condenseToFit = condense, alignment = anchor });

        Assert.Equal(scale, layout.glyphs[0].horizontalScale, 4);
        Assert.Equal(xs, string.Join(" ", layout.glyphs.ToArray().Select(g => g.position.X.ToString(CultureInfo.InvariantCulture))));
    }

    [Theory]
    [InlineData("", 0f)]
    [InlineData("aa", 10f)]
    [InlineData("a b", 12.5f)]
    [InlineData("aa   \naaaa", 20f)]
    [InlineData("aW", 15f)]
    [InlineData("中文", 20f)]
    [InlineData("a\u00e9a", 10f)] // é is not in the font
    [InlineData("a\U00020000a", 20f)]
    public void Preferred_width_is_the_widest_unwrapped_line_without_trailing_spaces(string text, float expected)
    {
        // The rectangle is only 5 wide, yet the results ignore it, since this width is measured
        // before wrapping. "a b" gives 5 + 2.5 + 5 = 12.5, and a character the font lacks adds
        // nothing.
        TextLayout layout = Lay(text, new Rect(0f, 0f, 5f, 5f));

        Assert.Equal(expected, layout.preferredWidth, 4);
    }

    [Theory]
    [InlineData("ab cd ef", 25f, "abcd|ef", 2)]
    [InlineData("ab cd ef", 100f, "abcdef", 1)]
    [InlineData("ab   cd", 12f, "ab|cd", 2)]
    [InlineData("abcdefgh", 20f, "abcd|efgh", 2)]
    [InlineData("ab\ncd", 100f, "ab|cd", 2)]
    [InlineData("ab\n", 100f, "ab", 2)]
    [InlineData("中文中文", 25f, "中文|中文", 2)]
    [InlineData("中中。", 25f, "中|中。", 2)]
    [InlineData("a中", 10f, "a|中", 2)]
    public void Wrapping_breaks_at_spaces_between_cjk_characters_and_inside_overlong_words(string text, float width, string lines, int lineCount)
    {
        // "ab cd" takes 22.5 of 25, so "ef" moves down. Two CJK characters would fit in 25 as
        // well, but the full stop may not begin a line and takes the character before it along.
        TextLayout layout = Lay(text, new Rect(0f, 0f, width, 1000f));

        // Spaces yield no glyph, so they are absent from the expected lines.
        Assert.Equal(lines, Lines(layout));
        // A line feed at the end opens an empty line that counts, which is why "ab\n" has 2.
        Assert.Equal(lineCount, layout.lineCount);
        Assert.Equal(lineCount * 10f, layout.preferredHeight, 4);
    }

    [Fact]
    public void Overflow_mode_breaks_only_at_line_feeds_and_runs_past_the_rectangle()
    {
        TextLayout layout = Lay("ab cd\nef", new Rect(0f, 0f, 5f, 1000f), s => s with { horizontalOverflow = HorizontalWrapMode.Overflow, alignment = TextAnchor.UpperRight });

        Assert.Equal("abcd|ef", Lines(layout));
        // "ab cd" is 22.5 wide and its right end is held at the rectangle's edge, 5, so it starts
        // at -17.5.
        Assert.Equal(5f - 22.5f, layout.glyphs[0].position.X, 4);
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 25f, 2)]
    [InlineData(VerticalWrapMode.Truncate, 30f, 3)]
    [InlineData(VerticalWrapMode.Truncate, 9f, 0)]
    [InlineData(VerticalWrapMode.Overflow, 9f, 3)]
    public void Truncation_hides_lines_that_do_not_fit_wholly(VerticalWrapMode mode, float height, int shown)
    {
        TextLayout layout = Lay("a\nb\nc", new Rect(0f, 0f, 100f, height), s => s with { verticalOverflow = mode });

        // Lines are 10 high: 25 has room for two whole ones and 9 for none, unless overflow is
        // allowed.
        Assert.Equal(shown, layout.lineCount);
        Assert.Equal(shown, layout.glyphs.Length);
        // The preferred height counts all three lines even when some are hidden, so a caller can
        // learn the room the text needs.
        Assert.Equal(30f, layout.preferredHeight, 4);
    }

    [Fact]
    public void Line_spacing_spreads_baselines()
    {
        TextLayout layout = Lay("a\nb", wide, s => s with { lineSpacing = 1.5f });

        Assert.Equal([8f, 23f], layout.glyphs.ToArray().Select(g => g.position.Y));
        // Spacing acts between baselines, 15 apart here, and not after the last line: 10 + 15 =
        // 25.
        Assert.Equal(25f, layout.preferredHeight, 4);
    }

    [Fact]
    public void Spaces_and_missing_characters_take_no_glyph_and_surrogate_pairs_are_one()
    {
        TextLayout layout = Lay("a b\u00e9\U00020000", wide);

        Assert.Equal(['a', 'b', 0x20000], layout.glyphs.ToArray().Select(g => g.codepoint));
        // 'b' follows 5 + 2.5. The missing character then adds no width, so the surrogate pair
        // starts at 7.5 + 5 = 12.5.
        Assert.Equal([0f, 7.5f, 12.5f], layout.glyphs.ToArray().Select(g => g.position.X));
    }

    [Fact]
    public void Laying_out_again_replaces_the_previous_result()
    {
        var layout = new TextLayout();
        var settings = new TextSettings(TestFont.face, 10f, wide);
        // The long text comes first, so anything left over from it would show in the count or
        // width of the second layout.
        layout.Layout(new string('a', 200), settings);

        layout.Layout("b", settings);

        Assert.Equal(1, layout.glyphs.Length);
        Assert.Equal(5f, layout.preferredWidth);
        Assert.Equal('b', layout.glyphs[0].codepoint);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<b></b>")]
    public void A_text_with_no_characters_lays_out_without_reading_its_font(string text)
    {
        // No file is ever written at this path; creating the face is harmless because it reads
        // only on first use.
        FontFace unread = FontFace.Load(Path.Combine(Path.GetTempPath(), $"absent-{Guid.NewGuid():N}.json"));
        var layout = new TextLayout();

        layout.Layout(text, new TextSettings(unread, 10f, wide) { richText = true });

        Assert.True(layout.glyphs.IsEmpty);
        Assert.Equal(0f, layout.preferredHeight);
        // One real character forces a glyph lookup and so the read. This proves that the font was
        // unreadable all along and that the layout above did not touch it.
        Assert.Throws<FileNotFoundException>(() => layout.Layout("a", new TextSettings(unread, 10f, wide)));
    }
}
