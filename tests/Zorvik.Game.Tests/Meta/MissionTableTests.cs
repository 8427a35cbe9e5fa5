using System.Globalization;
using Zorvik.Localisation;
using Zorvik.Meta;

namespace Zorvik.Tests.Meta;

/// <summary>The mission table and its texts: what the panel can rely on when it reads them by position.</summary>
public sealed class MissionTableTests
{
    private const string Header = "Num,Target_Variable,Target_Value,Reward_Variable,Reward_Value\n";
    private const string RowZero = "0,None,1,Point,0\n";
    private const string TwoMissions = "1,M_ComboCount,30,Point,100\n2,M_FeverCount,3,Point,200\n";

    /// <summary>The lock hint of the grid selection, formatted with the grid, 0 and 1.</summary>
    private const int GridHintRow = 11;

    /// <summary>
    /// The languages whose text columns are looked up for each row checked below.
    /// </summary>
    private static readonly int[] Keys =
        [Languages.Korean, Languages.English, Languages.German, Languages.French, Languages.Japanese, Languages.Russian, Languages.Chinese];

    [Fact]
    public void EveryShippedMissionHasItsTextInEveryLanguageShowingProgressAndGoal()
    {
        List<Mission_Sheet.Param> missions = Mission_Sheet.shipped.sheets[0].list;
        List<MissionText_Sheet.Param> texts = TextTables.missionTexts.sheets[0].list;

        // Rows are read by index, so reaching row 11 takes at least 12 texts.
        Assert.True(texts.Count > Math.Max(missions.Count, GridHintRow), $"{texts.Count} texts for {missions.Count} rows and the grid hint");
        for (int n = 1; n < missions.Count; n++)
        {
            int goal = (int)missions[n].Target_Value;
            foreach (int key in Keys)
            {
                // 12345 stands out from ordinary wording, so finding it shows that the progress
                // placeholder was filled. A goal of 30 must appear as "/30".
                string shown = string.Format(CultureInfo.InvariantCulture, Languages.Text(texts[n], key)!, 12345, goal);
                Assert.True(shown.Contains("12345", StringComparison.Ordinal) && shown.Contains($"/{goal}", StringComparison.Ordinal), $"mission {n}, language {key}: {shown}");
            }
        }

        foreach (int key in Keys)
        {
            // The results are dropped: string.Format throws when a text asks for an argument
            // beyond those passed, and that alone fails the test.
            _ = string.Format(CultureInfo.InvariantCulture, Languages.Text(texts[Mission.ClearedTextRow], key)!, 1, 1);
            _ = string.Format(CultureInfo.InvariantCulture, Languages.Text(texts[GridHintRow], key)!, 4, 0, 1);
        }
    }

    [Fact]
    public void TheShippedMissionsPayIntoTheBalanceOnDistinctGoals()
    {
        List<Mission_Sheet.Param> missions = Mission_Sheet.shipped.sheets[0].list;

        Assert.All(missions, m => Assert.Equal("Point", m.Reward_Variable));
        Assert.All(missions.Skip(1), m => Assert.InRange(m.Reward_Value, 1, 1000));
        // Missions may share a counter as long as their goals differ, so the pair is compared, not
        // the name alone.
        Assert.Equal(missions.Count - 1, missions.Skip(1).Select(m => (m.Target_Variable, m.Target_Value)).Distinct().Count());
        // Num equals the position, so a stored mission number can be used directly as an index
        // into the list.
        Assert.Equal(Enumerable.Range(0, missions.Count), missions.Select(m => m.Num));
    }

    [Fact]
    public void ARowIsReadWithItsGoalTruncated()
    {
        Mission_Sheet table = Mission_Sheet.Read(new StringReader(Header + RowZero + "1,M_Line_FireCount,49.9,Point,120\n2,M_FeverCount,3,Point,200\n"), "M.csv");

        // Reading keeps the fraction, 49.9. The whole goal comes from an int cast where the value
        // is used, which drops it to 49.
        Mission_Sheet.Param row = table.sheets[0].list[1];
        Assert.Equal(("M_Line_FireCount", 49.9f, "Point", 120), (row.Target_Variable, row.Target_Value, row.Reward_Variable, row.Reward_Value));
    }

    [Theory]
    [InlineData(Header + RowZero + "1,M_ComboCount,30,Point,100\n", 3, null)] // one mission: the next could never differ from it
    [InlineData(Header + RowZero + "1,M_Combo,30,Point,100\n2,M_FeverCount,3,Point,200\n", 3, "Target_Variable")]
    [InlineData(Header + RowZero + "1,M_ComboCount,0.5,Point,100\n2,M_FeverCount,3,Point,200\n", 3, "Target_Value")]
    [InlineData(Header + "0,None,0,Point,0\n" + TwoMissions, 2, "Target_Value")] // row 0 would look cleared before the first draw
    [InlineData(Header + RowZero + "1,M_ComboCount,lots,Point,100\n2,M_FeverCount,3,Point,200\n", 3, "Target_Value")]
    [InlineData(Header + RowZero + "1,M_ComboCount,30,Point,-5\n2,M_FeverCount,3,Point,200\n", 3, "Reward_Value")]
    [InlineData(Header + RowZero + "1,M_ComboCount,30,Point,1.5\n2,M_FeverCount,3,Point,200\n", 3, "Reward_Value")]
    [InlineData(Header + RowZero + "1,M_ComboCount,30,Point\n2,M_FeverCount,3,Point,200\n", 3, null)]
    [InlineData("Num,Target,Target_Value,Reward_Variable,Reward_Value\n" + RowZero + TwoMissions, 1, null)]
    public void ATableThePanelCannotUseIsRejectedAtItsLineAndColumn(string csv, int line, string? column)
    {
        var e = Assert.Throws<TextTableException>(() => Mission_Sheet.Read(new StringReader(csv), "M.csv"));

        Assert.Equal(("M.csv", line, column), (e.FileName, e.Line, e.Column));
    }
}
