using Zorvik.Localisation;

namespace Zorvik.Scenes.Main;

/// <summary>
/// The interface-table rows the options page and its dialogs show, by position. The two rows of the credits that
/// the page added last are found by their text code, so rows appended by other screens may come before them.
/// </summary>
public static class OptionRows
{
    public const int OptionsTitle = 6;
    public const int GridSizeTitle = 7;
    public const int Apply = 8;
    public const int Cancel = 9;
    public const int CreditsTitle = 10;
    public const int CreditsMadeBy = 11;
    public const int CreditsMusic = 12;
    public const int CreditsFonts = 13;
    public const int CreditsThanks = 14;
    public const int LanguageName = 28;
    public const int OptionVibration = 38;
    public const int OptionEffects = 39;
    public const int OptionSound = 40;
    public const int OptionMusic = 41;
    public const int OptionGridSize = 42;
    public const int OptionHelp = 43;
    public const int OptionCredits = 45;
    public const int OptionTutorial = 46;
    public const int OptionLinks = 48;
    public const int OptionContact = 49;
    public const int Close = 51;

    public const string CreditsLibrariesCode = "CreditsLibraries";
    public const string CreditsSoundsCode = "CreditsSounds";

    public static int CreditsLibraries => Find(CreditsLibrariesCode);

    public static int CreditsSounds => Find(CreditsSoundsCode);

    private static int Find(string code)
    {
        int index = TextTables.ui.sheets[0].list.FindIndex(row => row.TextCode == code);
        return index >= 0 ? index : throw new InvalidOperationException($"The interface table has no row {code}.");
    }
}
