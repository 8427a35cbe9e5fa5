namespace Zorvik.Localisation;

/// <summary>The help pages and tutorial texts: each row a number and the text in the seven languages.</summary>
public sealed class HelpText_sheet : TextTable<HelpText_sheet, HelpText_sheet.Param>
{
    public override string FileName => "HelpText_sheet.csv";

    public override string SheetName => "Sheet1";

    public override IReadOnlyList<string> KeyColumns => ["TextNumber"];

    protected override Param MakeRow(TextTableReader.Row row) => new(row);

    /// <summary>One help or tutorial text.</summary>
    public sealed class Param(TextTableReader.Row row) : LanguageRow(row)
    {
        public double TextNumber { get; } = row.Number(0);
    }
}
