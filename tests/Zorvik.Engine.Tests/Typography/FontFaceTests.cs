/*
 * Checks FontFace.Parse on the well-formed TestFont and on broken metrics, where the failure must
 * be an InvalidDataException carrying the font's name.
 */
using System.Text;
using Zorvik.Engine.Typography;

namespace Zorvik.Engine.Tests.Typography;

public sealed class FontFaceTests
{
    [Fact]
    public void Metrics_runs_expand_to_every_codepoint_in_em_units()
    {
        FontFace font = TestFont.face;

        Assert.Equal(1f, font.lineHeight, 5);
        Assert.Equal(-0.2f, font.descender, 5);
        // The run starting at 33 with 94 entries ends at 126, which is '~', so 127 is just
        // outside.
        Assert.True(font.HasGlyph('~'));
        Assert.False(font.HasGlyph(127));
        // 'W' lies in that run too, but its own later entry wins, giving an advance of 1 em
        // instead of 0.5.
        Assert.True(font.TryGetGlyph('W', out GlyphMetrics w));
        Assert.Equal(new GlyphMetrics(1f, 0f, 1f), w);
        Assert.True(font.TryGetGlyph('q', out GlyphMetrics q));
        Assert.Equal(0.5f, q.advance, 5);
        // Holds whether the space is absent or present without ink.
        Assert.False(font.TryGetGlyph(' ', out GlyphMetrics space) && space.hasInk);
        Assert.Equal(Path.Combine("/fonts", "test.ttf"), font.fontFilePath);
    }

    [Theory]
    [InlineData("""{"unitsPerEm": 100, "ascender": 80, "descender": -20, "lineGap": 0}""")]
    [InlineData("""{"unitsPerEm": 0, "ascender": 80, "descender": -20, "lineGap": 0, "glyphs": []}""")]
    [InlineData("""{"unitsPerEm": 100, "ascender": 80, "descender": -20, "lineGap": 0, "glyphs": [[32, 1]]}""")]
    [InlineData("""{"unitsPerEm": 100,""")]
    public void Malformed_metrics_fail_naming_the_font(string json)
    {
        var error = Assert.Throws<InvalidDataException>(() => FontFace.Parse("broken", Encoding.UTF8.GetBytes(json)));
        Assert.Contains("broken", error.Message);
    }
}
