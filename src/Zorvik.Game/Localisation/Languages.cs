namespace Zorvik.Localisation;

/// <summary>
/// The seven interface languages by their language key (the platform's system-language number, stored as
/// <c>Prefs.LanguageKey</c>): the font each uses and the text-table column it reads. Any other key names no language.
/// </summary>
public static class Languages
{
    public const int Chinese = 6;
    public const int English = 10;
    public const int French = 14;
    public const int German = 15;
    public const int Japanese = 22;
    public const int Korean = 23;
    public const int Russian = 30;

    /// <summary>The seven keys in the tables' column order, which is also the order of the language window's buttons.</summary>
    public static readonly IReadOnlyList<int> InColumnOrder = [Korean, English, German, French, Japanese, Russian, Chinese];

    /// <summary>The position of <paramref name="key"/> in <see cref="InColumnOrder"/>; -1 for a key that names no language.</summary>
    public static int ColumnOf(int key)
    {
        for (int column = 0; column < InColumnOrder.Count; column++)
        {
            if (InColumnOrder[column] == key)
            {
                return column;
            }
        }

        return -1;
    }

    /// <summary>Font 0 for English, 1 for Korean, 2 for the other five; none for an unknown key.</summary>
    public static int? FontIndex(int key) => key switch
    {
        English => 0,
        Korean => 1,
        Chinese or French or German or Japanese or Russian => 2,
        _ => null,
    };

    /// <summary>The row's text in the language's column; none for an unknown key.</summary>
    public static string? Text(ILanguageRow row, int key) => key switch
    {
        Korean => row.KR_Text,
        English => row.EN_Text,
        German => row.DE_Text,
        French => row.FR_Text,
        Japanese => row.JP_Text,
        Russian => row.RU_Text,
        Chinese => row.CN_Text,
        _ => null,
    };

    /// <summary>The row's text in the language, or the English text for a key that names no language.</summary>
    public static string TextOrEnglish(ILanguageRow row, int key) => Text(row, key) ?? row.EN_Text;
}
