/*
 * Compares the texts the game can show with the glyphs held by three font subsets. ShownTexts
 * gathers the texts for a font index from the CSV language columns mapped to it in columnFonts and
 * from the tagged lines of code-strings.txt, and the coverage theory looks up their runes in the
 * loaded FontFace. Separate tests check the menu elements that stay in font 2, fixed code point
 * ranges, and the presence of the font files and licence. All of it reads the Assets folder beside
 * the test binaries.
 */
using System.Globalization;
using System.Text;
using CsvHelper;
using Zorvik.Engine.Typography;
using Zorvik.Localisation;

namespace Zorvik.Tests.Localisation;

/// <summary>
/// Every character the game can show must be in the font its language uses: the language columns of every
/// shipped text table, and the characters code shows outside the tables (Assets/Fonts/code-strings.txt).
/// A failure names the table, line and column; regenerate the fonts with tools/make-fonts.sh.
/// </summary>
public sealed class FontCoverageTests
{
    private static readonly string assets = Path.Combine(AppContext.BaseDirectory, "Assets");

    // Font 0 Latin, 1 Korean, 2 the other languages.
    private static readonly string[] fontNames = ["NotoSans-Subset", "NotoSansKR-Subset", "NotoSansCJK-Subset"];

    /// <summary>
    /// Keys must equal the CSV headers exactly. ShownTexts skips a header that is not listed, such
    /// as an ID column, so a new language column needs an entry here to be checked.
    /// </summary>
    private static readonly Dictionary<string, int> columnFonts = new()
    {
        ["KR_Text"] = 1,
        ["EN_Text"] = 0,
        ["DE_Text"] = 2,
        ["FR_Text"] = 2,
        ["JP_Text"] = 2,
        ["RU_Text"] = 2,
        ["CN_Text"] = 2,
    };

    private static FontFace Font(int index) => FontFace.Load(Path.Combine(assets, "Fonts", fontNames[index] + ".json"));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_character_shown_in_a_font_is_covered_by_it(int fontIndex)
    {
        FontFace font = Font(fontIndex);
        var uncovered = new List<string>();
        int checkedCount = 0;
        foreach ((string source, string text) in ShownTexts(fontIndex))
        {
            // Runes rather than chars, so that a surrogate pair is looked up as one code point.
            foreach (Rune rune in text.EnumerateRunes())
            {
                checkedCount++;
                if (rune.Value is not ('\n' or '\r') && !font.HasGlyph(rune.Value))
                    uncovered.Add($"{source}: U+{rune.Value:X4} '{rune}'");
            }
        }

        // With no text gathered, the list of uncovered characters would be empty and the test
        // would pass without checking anything.
        Assert.True(checkedCount > 0, "no shown text was found for this font");
        // The source holds the line and column, so a character missing twice in one cell is
        // reported once, while another cell gets its own entry.
        Assert.Empty(uncovered.Distinct());
    }

    [Fact]
    public void The_menu_texts_always_shown_in_font_2_are_covered_by_it_in_every_language()
    {
        FontFace font = Font(2);

        // Goes from element to row number to row, then through each language. Line breaks are not
        // exempt here as they are in the theory above.
        IEnumerable<string> uncovered =
            from element in MainUILanguage.Font2Elements
            let row = TextTables.ui.Row(MainUILanguage.ElementRows[element])
            from key in Languages.InColumnOrder
            from rune in Languages.Text(row, key)!.EnumerateRunes()
            where !font.HasGlyph(rune.Value)
            select $"{row.TextCode} in language {key}: U+{rune.Value:X4} '{rune}'";

        Assert.Empty(uncovered);
    }

    [Fact]
    public void Each_font_file_is_shipped_beside_its_metrics_with_the_licence()
    {
        for (int i = 0; i < fontNames.Length; i++)
            Assert.True(File.Exists(Font(i).fontFilePath), $"{fontNames[i]}: the font file is missing");
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", File.ReadAllText(Path.Combine(assets, "Fonts", "OFL.txt")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 0x20, 0x7E)] // printable ASCII everywhere, for numbers and names
    [InlineData(1, 0x20, 0x7E)]
    [InlineData(2, 0x20, 0x7E)]
    [InlineData(1, 0xAC00, 0xD7A3)] // every Hangul syllable
    [InlineData(2, 0x0410, 0x044F)] // Russian
    [InlineData(2, 0x00C0, 0x00FF)] // German and French accents
    [InlineData(2, 0x3041, 0x3093)] // hiragana
    [InlineData(2, 0x30A1, 0x30F6)] // katakana
    public void Fonts_carry_their_whole_base_ranges(int fontIndex, int first, int last)
    {
        FontFace font = Font(fontIndex);

        // Both ends are included: 0x20 to 0x7E gives 0x7E - 0x20 + 1 = 95 code points.
        Assert.Empty(Enumerable.Range(first, last - first + 1).Where(c => !font.HasGlyph(c)).Select(c => $"U+{c:X4}"));
    }

    /// <summary>Texts shown in a font, each with where it comes from.</summary>
    private static IEnumerable<(string source, string text)> ShownTexts(int fontIndex)
    {
        string tables = Path.Combine(assets, "Tables");
        IEnumerable<string> files = Directory.Exists(tables) ? Directory.EnumerateFiles(tables, "*.csv").Order() : [];
        foreach (string path in files)
        {
            using var reader = new StreamReader(path, Encoding.UTF8);
            using var csv = new CsvReader(reader, CultureInfo.InvariantCulture);
            csv.Read();
            csv.ReadHeader();
            // The default of -1 equals no font index. The usual default of 0 would put ID and
            // other unmapped columns into font 0.
            string[] columns = [.. csv.HeaderRecord!.Where(h => columnFonts.GetValueOrDefault(h, -1) == fontIndex)];
            while (csv.Read())
            {
                foreach (string column in columns)
                    yield return ($"Tables/{Path.GetFileName(path)} line {csv.Parser.RawRow} {column}", csv.GetField(column) ?? "");
            }
        }

        int lineNumber = 0;
        foreach (string line in File.ReadLines(Path.Combine(assets, "Fonts", "code-strings.txt")))
        {
            lineNumber++;
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            // A line is a font list, a space, then the text: "0,2 Score" yields "Score" for fonts
            // 0 and 2, and "* OK" yields "OK" for any font. The space is required, since IndexOf
            // would otherwise give -1 and the slice would throw.
            int space = line.IndexOf(' ');
            string fonts = line[..space];
            if (fonts == "*" || fonts.Split(',').Contains(fontIndex.ToString(CultureInfo.InvariantCulture)))
                yield return ($"Fonts/code-strings.txt line {lineNumber}", line[(space + 1)..]);
        }
    }
}
