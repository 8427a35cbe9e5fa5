namespace Zorvik.Localisation;

/// <summary>The game-over tips: each row an id and the tip in the seven languages.</summary>
public sealed class GameOverTipText_Sheet1 : TextTable<GameOverTipText_Sheet1, GameOverTipText_Sheet1.Param>
{
    public override string FileName => "GameOverTipText_Sheet1.csv";

    public override string SheetName => "Sheet1";

    public override IReadOnlyList<string> KeyColumns => ["ID"];

    protected override Param MakeRow(TextTableReader.Row row) => new(row);

    /// <summary>One tip.</summary>
    public sealed class Param(TextTableReader.Row row) : LanguageRow(row)
    {
        public double ID { get; } = row.Number(0);
    }
}
