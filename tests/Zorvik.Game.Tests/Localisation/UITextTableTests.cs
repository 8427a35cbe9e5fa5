/*
 * Guards the interface text table, whose rows are looked up by number. The tests tie each row's
 * position, Num and TextCode to the constants in UIRow, and run the texts through string.Format in
 * each language. The last one feeds a bad number to UIText_sheet.Read and checks where it is
 * reported.
 */
using System.Globalization;
using Zorvik.Localisation;

namespace Zorvik.Tests.Localisation;

/// <summary>The shipped interface texts: addressed by position, so their numbering and formats must hold.</summary>
public sealed class UITextTableTests
{
    private static readonly int[] Keys =
        [Languages.Korean, Languages.English, Languages.German, Languages.French, Languages.Japanese, Languages.Russian, Languages.Chinese];

    [Fact]
    public void EachRowIsNumberedByItsPositionAndNamedByAUniqueCode()
    {
        List<UIText_sheet.Param> rows = Assert.Single(TextTables.ui.sheets).list;

        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(r => r.Num));
        Assert.Equal(rows.Count, rows.Select(r => r.TextCode).Distinct().Count());
        Assert.All(rows, r => Assert.Matches("^[A-Z][A-Za-z]+$", r.TextCode));
    }

    [Fact]
    public void EachRowNameInCodeIsThatRowsTextCode()
    {
        // Reflection takes in each public field of UIRow, so they must all be int constants.
        // Sorted by value they line up with the rows, and a row without a constant fails just as a
        // constant without a row does.
        IEnumerable<(string, int)> constants = typeof(UIRow).GetFields().Select(f => (f.Name, (int)f.GetRawConstantValue()!)).OrderBy(c => c.Item2);

        Assert.Equal(TextTables.ui.sheets[0].list.Select(r => (r.TextCode, r.Num)), constants);
    }

    [Fact]
    public void EveryTextFormatsWithTheArgumentsItsReaderGives()
    {
        // Every text goes through a composite format; a stray brace would throw in front of the player.
        foreach (UIText_sheet.Param row in TextTables.ui.sheets[0].list)
        {
            // 7 and 50 fill {0} and {1}. A text asking for {2} throws a FormatException, which
            // fails the test.
            foreach (int key in Keys)
                _ = string.Format(CultureInfo.InvariantCulture, Languages.Text(row, key)!, 7, 50);
        }
    }

    [Theory]
    [InlineData(Languages.English, "Today's rank: 7 place")]
    [InlineData(Languages.Korean, "오늘의 순위: 7 위!")]
    [InlineData(Languages.German, "Heute: Platz 7")]
    public void TheRankLineIsWholeInEachLanguage(int key, string expected) =>
        Assert.Equal(expected, string.Format(CultureInfo.InvariantCulture, Languages.Text(TextTables.ui.Row(36), key)!, 7, 50));

    [Fact]
    public void AnIntegerKeyThatDoesNotParseIsRejectedAtItsColumn()
    {
        const string csv = "TextCode,Num,KR_Text,EN_Text,DE_Text,FR_Text,JP_Text,RU_Text,CN_Text\nOk,0,a,b,c,d,e,f,g\nBad,1.5,a,b,c,d,e,f,g\n";

        var e = Assert.Throws<TextTableException>(() => UIText_sheet.Read(new StringReader(csv), "UI.csv"));

        Assert.Equal((3, "Num"), (e.Line, e.Column));
    }
}
