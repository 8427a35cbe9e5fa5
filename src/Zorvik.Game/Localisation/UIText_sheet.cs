namespace Zorvik.Localisation;

/// <summary>
/// The interface texts of the menu, its windows and the play panels: each row a code naming what it says, its
/// number and the text in the seven languages. Readers address rows by position; the codes are for people.
/// </summary>
public sealed class UIText_sheet : TextTable<UIText_sheet, UIText_sheet.Param>
{
    public override string FileName => "UIText_sheet.csv";

    public override string SheetName => "Sheet1";

    public override IReadOnlyList<string> KeyColumns => ["TextCode", "Num"];

    protected override Param MakeRow(TextTableReader.Row row) => new(row);

    /// <summary>One interface text.</summary>
    public sealed class Param(TextTableReader.Row row) : LanguageRow(row)
    {
        public string TextCode { get; } = row.Key(0);

        public int Num { get; } = row.Integer(1);
    }
}
