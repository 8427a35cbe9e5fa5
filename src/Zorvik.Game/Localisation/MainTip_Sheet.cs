namespace Zorvik.Localisation;

/// <summary>The menu tips: each row an id and the tip in the seven languages.</summary>
public sealed class MainTip_Sheet : TextTable<MainTip_Sheet, MainTip_Sheet.Param>
{
    public override string FileName => "MainTip_Sheet.csv";

    public override string SheetName => "Sheet1";

    public override IReadOnlyList<string> KeyColumns => ["ID"];

    protected override Param MakeRow(TextTableReader.Row row) => new(row);

    /// <summary>One tip.</summary>
    public sealed class Param(TextTableReader.Row row) : LanguageRow(row)
    {
        public double ID { get; } = row.Number(0);
    }
}
