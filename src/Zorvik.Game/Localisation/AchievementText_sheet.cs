namespace Zorvik.Localisation;

/// <summary>
/// The achievements' names and one-line descriptions: two rows per achievement, its name and then its description,
/// keyed by the achievement's identifier name, in the order of the game service's achievement list.
/// </summary>
public sealed class AchievementText_sheet : TextTable<AchievementText_sheet, AchievementText_sheet.Param>
{
    public override string FileName => "AchievementText_sheet.csv";

    public override string SheetName => "Sheet1";

    public override IReadOnlyList<string> KeyColumns => ["Achievement", "Text"];

    /// <summary>The name of achievement <paramref name="index"/> of the list.</summary>
    public Param Name(int index) => Row(2 * index);

    /// <summary>The description of achievement <paramref name="index"/> of the list.</summary>
    public Param Description(int index) => Row((2 * index) + 1);

    protected override Param MakeRow(TextTableReader.Row row) => new(row);

    /// <summary>A name or a description of one achievement.</summary>
    public sealed class Param(TextTableReader.Row row) : LanguageRow(row)
    {
        /// <summary>The identifier name of the achievement, as the game service's identifiers know it.</summary>
        public string Achievement { get; } = row.Key(0);

        /// <summary>"Name" or "Description".</summary>
        public string Text { get; } = row.Key(1);
    }
}
