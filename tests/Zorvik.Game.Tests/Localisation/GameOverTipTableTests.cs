/*
 * Covers the game-over tip table from two sides: LoadShipped reads the real table, whose texts are
 * checked for blanks and repeats, while the private Read helper parses small CSV strings under the
 * name Tips.csv. The in-memory cases pin which column feeds which language, and which line and
 * column a TextTableException reports.
 */
using Zorvik.Localisation;

namespace Zorvik.Tests.Localisation;

/// <summary>The shipped game-over tips, and the rejections of a tip table that cannot be shown.</summary>
public sealed class GameOverTipTableTests
{
    private const string Header = "ID,KR_Text,EN_Text,DE_Text,FR_Text,JP_Text,RU_Text,CN_Text";

    /// <summary>The language keys in the tables' column order.</summary>
    private static readonly int[] KeysInColumnOrder =
        [Languages.Korean, Languages.English, Languages.German, Languages.French, Languages.Japanese, Languages.Russian, Languages.Chinese];

    [Fact]
    public void TheShippedTipsLoadAsOneSheetWithEveryTipInAllSevenLanguages()
    {
        GameOverTipText_Sheet1 table = GameOverTipText_Sheet1.LoadShipped();

        List<GameOverTipText_Sheet1.Param> tips = Assert.Single(table.sheets).list;
        Assert.True(tips.Count >= 12, $"only {tips.Count} tips");
        Assert.All(tips, tip => Assert.All(
            [tip.KR_Text, tip.EN_Text, tip.DE_Text, tip.FR_Text, tip.JP_Text, tip.RU_Text, tip.CN_Text],
            text => Assert.False(string.IsNullOrWhiteSpace(text))));
        Assert.Equal(tips.Count, tips.Select(t => t.EN_Text).Distinct().Count());
    }

    [Fact]
    public void ARowReadsItsIdAndEachLanguageFromItsOwnColumn()
    {
        // The 2.5 shows that ID is read as a fractional number, and the quoted comma that a field
        // is not split inside quotes.
        GameOverTipText_Sheet1.Param tip = Assert.Single(Read($"{Header}\n2.5,kr,en,de,\"fr, quoted\",jp,ru,cn\n").sheets[0].list);

        Assert.Equal(2.5, tip.ID);
        Assert.Equal(["kr", "en", "de", "fr, quoted", "jp", "ru", "cn"], KeysInColumnOrder.Select(key => Languages.Text(tip, key)));
    }

    [Theory]
    [InlineData("", 1, null)]
    [InlineData("ID,KR_Text,EN_Text\n0,a,b\n", 1, null)]
    [InlineData(Header + "\n0,a,b,c,d,e,f\n", 2, null)]
    [InlineData(Header + "\n0,a,b,c,d,e,f,g\nx,a,b,c,d,e,f,g\n", 3, "ID")]
    [InlineData(Header + "\n0,a,b,c,d,e,f,g\n1,a,b,c,d,e,f, \n", 3, "CN_Text")]
    [InlineData(Header + "\n0,a,\"b,c,d,e,f,g\n", 2, null)]
    public void AMalformedTableIsRejectedNamingFileLineAndColumn(string csv, int line, string? column)
    {
        var e = Assert.Throws<TextTableException>(() => Read(csv));

        Assert.Equal("Tips.csv", e.FileName);
        Assert.Equal(line, e.Line);
        Assert.Equal(column, e.Column);
        Assert.StartsWith(column is null ? $"Tips.csv, line {line}: " : $"Tips.csv, line {line}, column {column}: ", e.Message);
    }

    private static GameOverTipText_Sheet1 Read(string csv) => GameOverTipText_Sheet1.Read(new StringReader(csv), "Tips.csv");
}
