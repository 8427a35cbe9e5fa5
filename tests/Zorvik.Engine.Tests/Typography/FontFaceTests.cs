/*
 * Checks how a font face turns JSON metrics into glyph measures in ems, and when it reads them.
 * Parsing takes the bytes at once and reports bad input under the font's name, while loading from
 * a path puts off the read until a glyph or metric is asked for. Glyphs come as runs of first
 * codepoint, count, advance and ink limits, which are divided by the units per em.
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

        // Ascender 80, descender -20 and no gap make (80 + 20 + 0) / 100 = 1.
        Assert.Equal(1f, font.lineHeight, 5);
        Assert.Equal(-0.2f, font.descender, 5);
        Assert.True(font.HasGlyph('~'));
        // The run of 94 from codepoint 33 ends at 126, which is '~', so 127 is the first one
        // outside it.
        Assert.False(font.HasGlyph(127));
        Assert.True(font.TryGetGlyph('W', out GlyphMetrics w));
        Assert.Equal(new GlyphMetrics(1f, 0f, 1f), w);
        Assert.True(font.TryGetGlyph('q', out GlyphMetrics q));
        Assert.Equal(0.5f, q.advance, 5);
        // Passes whether a space is missing or present without ink.
        Assert.False(font.TryGetGlyph(' ', out GlyphMetrics space) && space.hasInk);
        Assert.Equal(Path.Combine("/fonts", "test.ttf"), font.fontFilePath);
    }

    [Theory]
    [InlineData("""{"unitsPerEm": 100, "ascender": 80, "descender": -20, "lineGap": 0}""")]
    [InlineData("""{"unitsPerEm": 0, "ascender": 80, "descender": -20, "lineGap": 0, "glyphs": []}""")]
    [InlineData("""{"unitsPerEm": 100, "ascender": 80, "descender": -20, "lineGap": 0, "glyphs": [[32, 1]]}""")]
    [InlineData("""{"unitsPerEm": 100,""")]
    [InlineData("""{"unitsPerEm": 100, "ascender": 80, "descender": -20, "lineGap": 0, "glyphs": [[32, 1, 25, "0", 0]]}""")]
    public void Malformed_metrics_fail_naming_the_font(string json)
    {
        var error = Assert.Throws<InvalidDataException>(() => FontFace.Parse("broken", Encoding.UTF8.GetBytes(json)));
        Assert.Contains("broken", error.Message);
    }

    [Fact]
    public void A_loaded_face_reads_its_file_on_first_use_and_a_missing_file_fails_there()
    {
        string path = Path.Combine(Path.GetTempPath(), $"late-{Guid.NewGuid():N}.json");
        // The file does not exist yet, so this succeeds only because loading reads nothing; the
        // name comes from the path.
        FontFace font = FontFace.Load(path);
        Assert.Equal(Path.GetFileNameWithoutExtension(path), font.name);

        File.WriteAllText(path, """{"file": "late.ttf", "unitsPerEm": 10, "ascender": 8, "descender": -2, "lineGap": 1, "glyphs": [[65, 2, 5, 1, 4]]}""");
        try
        {
            // 'B' is the second codepoint of the run of two that starts at 65, and its 5, 1 and 4
            // are divided by 10.
            Assert.True(font.TryGetGlyph('B', out GlyphMetrics b));
            Assert.Equal(new GlyphMetrics(0.5f, 0.1f, 0.4f), b);
            Assert.Equal(1.1f, font.lineHeight, 5);
            Assert.Equal(Path.Combine(Path.GetTempPath(), "late.ttf"), font.fontFilePath);
        }
        finally
        {
            File.Delete(path);
        }

        // The path is valid but its file is now deleted, so the failure moves to the first lookup.
        FontFace missing = FontFace.Load(path);
        Assert.Throws<FileNotFoundException>(() => missing.HasGlyph('A'));
    }
}
