namespace Zorvik.Localisation;

/// <summary>The seven texts every text-table row carries after its key columns, read from the row being parsed.</summary>
public abstract class LanguageRow : ILanguageRow
{
    protected LanguageRow(TextTableReader.Row row)
    {
        KR_Text = row.Text(0);
        EN_Text = row.Text(1);
        DE_Text = row.Text(2);
        FR_Text = row.Text(3);
        JP_Text = row.Text(4);
        RU_Text = row.Text(5);
        CN_Text = row.Text(6);
    }

    public string KR_Text { get; }

    public string EN_Text { get; }

    public string DE_Text { get; }

    public string FR_Text { get; }

    public string JP_Text { get; }

    public string RU_Text { get; }

    public string CN_Text { get; }
}
