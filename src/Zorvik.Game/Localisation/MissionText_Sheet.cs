namespace Zorvik.Localisation;

/// <summary>The mission texts, item descriptions and the grid lock hint: each row a number and the text in the seven languages.</summary>
public sealed class MissionText_Sheet : TextTable<MissionText_Sheet, MissionText_Sheet.Param>
{
    public override string FileName => "MissionText_Sheet.csv";

    public override string SheetName => "Sheet1";

    public override IReadOnlyList<string> KeyColumns => ["Num"];

    protected override Param MakeRow(TextTableReader.Row row) => new(row);

    /// <summary>One mission or description text.</summary>
    public sealed class Param(TextTableReader.Row row) : LanguageRow(row)
    {
        public double Num { get; } = row.Number(0);
    }
}
