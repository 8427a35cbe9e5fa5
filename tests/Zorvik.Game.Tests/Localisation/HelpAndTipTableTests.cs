using Zorvik.Localisation;

namespace Zorvik.Tests.Localisation;

/// <summary>The shipped help texts and menu tips hold every row their readers address.</summary>
public sealed class HelpAndTipTableTests
{
    /// <summary>Help pages 0 to 4 (the grid lessons read 0 to 3), the first-run tutorial 4 to 12.</summary>
    private const int HelpRowsRead = 13;

    [Fact]
    public void TheHelpTableHoldsEveryPageAndTutorialTextNumberedInOrder()
    {
        List<HelpText_sheet.Param> rows = Assert.Single(TextTables.help.sheets).list;

        Assert.Equal(Enumerable.Range(0, HelpRowsRead).Select(n => (double)n), rows.Select(r => r.TextNumber));
        Assert.Equal(HelpRowsRead, rows.Select(r => r.EN_Text).Distinct().Count());
    }

    [Fact]
    public void TheTipTableHoldsEnoughDistinctTipsInEveryLanguage()
    {
        List<MainTip_Sheet.Param> tips = Assert.Single(TextTables.mainTips.sheets).list;

        Assert.True(tips.Count >= 15, $"only {tips.Count} tips");
        Assert.All(Languages.InColumnOrder, key => Assert.Equal(tips.Count, tips.Select(t => Languages.Text(t, key)).Distinct().Count()));
    }
}
