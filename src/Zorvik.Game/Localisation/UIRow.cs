/*
 * Gives names to the zero-based positions that UiText.Of hands to TextTables.ui.Row, which indexes
 * the loaded list directly. The sheet's TextCode and Num columns are parsed but not compared with
 * these numbers. Inserting, deleting or moving a row in the CSV therefore shifts the texts after
 * it without an error, so change the sheet and these constants together.
 */
namespace Zorvik.Localisation;

/// <summary>
/// The rows of the interface table by position, each named by its text code: <c>TextTables.ui.Row(UIRow.Close)</c>.
/// </summary>
public static class UIRow
{
    /// <summary>
    /// Position 0 is the first record after the header, which the reader consumes before it
    /// collects rows.
    /// </summary>
    public const int ReviewQuestion = 0;
    public const int ReviewRequest = 1;
    public const int ReviewRate = 2;
    public const int PlayStart = 3;
    public const int CustomColorTab = 4;
    public const int CustomShapeTab = 5;
    public const int OptionsTitle = 6;
    public const int GridSizeTitle = 7;
    public const int Apply = 8;
    public const int Cancel = 9;
    public const int CreditsTitle = 10;
    public const int CreditsMadeBy = 11;
    public const int CreditsMusic = 12;
    public const int CreditsFonts = 13;
    public const int CreditsThanks = 14;
    public const int BuyQuestion = 15;
    public const int Buy = 16;
    public const int NotEnoughPoints = 17;
    public const int PlayBestLabel = 18;
    public const int PlayLastLabel = 19;
    public const int MissionTitle = 20;
    public const int MissionClaim = 21;
    public const int CustomLineColor = 22;
    public const int CustomTrail = 23;
    public const int CustomPointSkin = 24;
    public const int CustomBalance = 25;
    public const int ItemEquipped = 26;
    public const int ItemOwned = 27;
    public const int LanguageName = 28;
    public const int OptionLanguage = 29;
    public const int HelpTitle = 30;
    public const int HelpNext = 31;
    public const int HelpPrevious = 32;
    public const int LikeShareInvite = 33;
    public const int LanguageTitle = 34;
    public const int LanguageHint = 35;
    public const int PlayTodayRank = 36;
    public const int ShareMessage = 37;
    public const int OptionVibration = 38;
    public const int OptionEffects = 39;
    public const int OptionSound = 40;
    public const int OptionMusic = 41;
    public const int OptionGridSize = 42;
    public const int OptionHelp = 43;
    /// <summary>
    /// Stands among the option rows because the numbers follow the sheet's order, not the screens;
    /// regrouping it means moving its CSV row as well.
    /// </summary>
    public const int DecimalUnlockHint = 44;
    public const int OptionCredits = 45;
    public const int OptionTutorial = 46;
    public const int Share = 47;
    public const int OptionLinks = 48;
    public const int OptionContact = 49;
    public const int LanguageApply = 50;
    public const int Close = 51;
    public const int LockTitle = 52;
    public const int UnlockByVideo = 53;
    public const int Pause = 54;
    public const int ContinueQuestion = 55;
    public const int Skip = 56;
    public const int GameOver = 57;
    public const int Fever = 58;
    public const int Like = 59;
    public const int PlayNoRank = 60;
    public const int FeverCaption = 61;
    public const int OppositeWarning = 62;
    public const int ReviewYes = 63;
    public const int CustomComing = 64;
    public const int CreditsLibraries = 65;
    public const int CreditsSounds = 66;
    public const int NewBest = 67;
    /// <summary>
    /// Needs a table of at least 69 rows. Loading does not check the row count, so a shorter sheet
    /// fails only when this text is asked for, with an ArgumentOutOfRangeException from the list.
    /// </summary>
    public const int TutorialOutOfScore = 68;
}
