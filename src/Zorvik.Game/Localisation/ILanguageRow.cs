namespace Zorvik.Localisation;

/// <summary>A text-table row: one text per interface language, in the tables' column order.</summary>
public interface ILanguageRow
{
    string KR_Text { get; }

    string EN_Text { get; }

    string DE_Text { get; }

    string FR_Text { get; }

    string JP_Text { get; }

    string RU_Text { get; }

    string CN_Text { get; }
}
