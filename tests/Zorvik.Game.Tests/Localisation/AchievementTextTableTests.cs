/*
 * Holds the achievement table to the layout its readers rely on: a single sheet with two rows for
 * each achievement, reached through Name(i) and Description(i).
 */
using Zorvik.Localisation;
using Zorvik.Persistence;

namespace Zorvik.Tests.Localisation;

/// <summary>The achievement texts are read by position: each achievement's name, then its description, in the service's order.</summary>
public sealed class AchievementTextTableTests
{
    [Fact]
    public void EachAchievementHasItsNameThenItsDescriptionInTheOrderOfTheList()
    {
        AchievementText_sheet table = TextTables.achievements;

        Assert.Equal(2 * AchievementScreen.Count, Assert.Single(table.sheets).list.Count);
        for (int i = 0; i < AchievementScreen.Count; i++)
        {
            Assert.Equal((GPGSIds.Names[i], "Name"), (table.Name(i).Achievement, table.Name(i).Text));
            Assert.Equal((GPGSIds.Names[i], "Description"), (table.Description(i).Achievement, table.Description(i).Text));
        }

        // Distinct texts are counted per language, so a text copied to another achievement, or a
        // name repeated as its own description, lowers the count and fails.
        Assert.All(Languages.InColumnOrder, key => Assert.Equal(
            2 * AchievementScreen.Count,
            table.sheets[0].list.Select(row => Languages.Text(row, key)).Distinct().Count()));
    }
}
