/*
 * Checks what the menu's texts show for a stored or newly chosen language, in a main scene run by
 * GameHarness on a HeadlessDevice whose system language the test sets. Preferences passed to Menu
 * are there before the scene starts and so stand for an earlier session. Prefs and
 * MainUILanguage.Instance are reached statically, so Menu has to run before a test touches either.
 * Some tests only read the result of the start; others change Prefs, call a refresh method where
 * one is needed, and read the element again.
 */
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Platform.Device;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Localisation;

/// <summary>The first start's language and the menu's texts, on the composed menu scene.</summary>
public sealed class MenuLanguageTests
{
    [Theory]
    [InlineData(SystemLanguage.German, Languages.German, 2, "Sprache")]
    [InlineData(SystemLanguage.Korean, Languages.Korean, 1, "언어")]
    [InlineData(SystemLanguage.Chinese, Languages.Chinese, 2, "语言")]
    [InlineData(SystemLanguage.Unknown, Languages.English, 0, "Language")] // a Spanish desktop, say
    public void TheFirstStartSpeaksTheDevicesLanguageOrEnglish(SystemLanguage device, int key, int font, string languageLabel)
    {
        using GameHarness game = Menu(device);

        Assert.Equal(key, Prefs.LanguageKey);
        // The first start must clear this flag as well as store the key. The next test starts with
        // it stored as 0 and expects the chosen language to survive.
        Assert.False(Prefs.firstExcuteGame);
        Text close = Element(28); // the language window's Close
        Assert.Equal(Languages.Text(TextTables.ui.Row(UIRow.Close), key), close.text);
        Assert.Same(SceneFonts.Font(font), close.font);
        Assert.Equal(languageLabel, Element(13).text);
    }

    [Fact]
    public void ALanguageAlreadyChosenIsKeptWhateverTheDevice()
    {
        using GameHarness game = Menu(SystemLanguage.German, ("LanguageKey", "23"), ("firstExcuteGame", "0"));

        // The stored text 23 must read back as Korean, so renumbering that key fails here.
        Assert.Equal(Languages.Korean, Prefs.LanguageKey);
    }

    [Theory]
    [InlineData(Languages.English, 0)]
    [InlineData(Languages.Korean, 1)]
    [InlineData(Languages.Russian, 2)]
    public void TheLanguageWindowsTitleAndHintAreAlwaysInFont2(int key, int font)
    {
        using GameHarness game = Menu(SystemLanguage.English, ("LanguageKey", key.ToString()));

        // Elements 13 and 14 ignore the language while 34 follows it: with Korean stored, 13 and
        // 14 are in font 2 and 34 is in font 1.
        Assert.Same(SceneFonts.Font(2), Element(13).font);
        Assert.Same(SceneFonts.Font(2), Element(14).font);
        Assert.Same(SceneFonts.Font(font), Element(34).font);
    }

    /// <summary>
    /// Mode 0 shows the Classic rank and mode 1 the Decimal one, and a rank of 0 means none. In the
    /// last case Decimal holds 12, but mode 0 reads Classic's 0, so the line says there is no rank
    /// yet.
    /// </summary>
    [Theory]
    [InlineData(Languages.Korean, "0", "7", "0", "오늘의 순위: 7 위!")]
    [InlineData(Languages.English, "0", "7", "0", "Today's rank: 7 place")]
    [InlineData(Languages.German, "0", "7", "0", "Heute: Platz 7")]
    [InlineData(Languages.English, "1", "7", "12", "Today's rank: 12 place")] // Decimal shows its own board
    [InlineData(Languages.English, "0", "0", "12", "No rank yet today")]
    public void ANewRankShowsAtOnceInTheRankLine(int key, string mode, string classicRank, string decimalRank, string expected)
    {
        using GameHarness game = Menu(SystemLanguage.English, ("LanguageKey", key.ToString()), ("GameMode", mode));
        Text rank = Assign(MainUILanguage.RankElement);

        // No refresh is called: setting a rank must itself update the line. Classic is set last,
        // so in the Decimal case that second write must leave 12 showing.
        Prefs.DecimalRank = int.Parse(decimalRank);
        Prefs.ClassicRank = int.Parse(classicRank);

        Assert.Equal(expected, rank.text);
    }

    [Theory]
    [InlineData("0", "as built")]
    [InlineData("1", "Classic best 37 / 50\nScore 50 in Classic to unlock Decimal")]
    public void TheDecimalHintIsFilledInDecimalModeOnly(string mode, string expected)
    {
        using GameHarness game = Menu(SystemLanguage.English, ("GameMode", mode), ("HighScore", "37"));
        Text hint = Assign(MainUILanguage.DecimalHintElement);
        // A known text set just before the refresh lets the mode 0 case prove that the element was
        // left alone rather than blanked.
        hint.text = "as built";

        MainUILanguage.Instance.MainLanguage();

        Assert.Equal(expected, hint.text);
    }

    [Theory]
    [InlineData(0, "Colours")]
    [InlineData(1, "Shapes")]
    public void TheCustomisationTabIsTitledAfterTheStoredTab(int tab, string expected)
    {
        using GameHarness game = Menu(SystemLanguage.English);
        Text title = Assign(MainUILanguage.TabElement);

        Prefs.CustomMod = tab;
        // The refresh reads the stored tab, sets the title from it and keeps the tab in customMod,
        // so both are checked.
        MainUILanguage.Instance.CustomModLanguage();

        Assert.Equal(expected, title.text);
        Assert.Equal(tab, MainUILanguage.Instance.customMod);
    }

    [Fact]
    public void AKeyThatNamesNoLanguageFillsNothingAndSetsNoFont()
    {
        using GameHarness game = Menu(SystemLanguage.English);
        Text close = Element(28);
        // 0 names no language. The scene has already started in English, which is why font 0 is
        // the one expected to remain.
        Prefs.LanguageKey = 0;
        close.text = "as built";

        MainUILanguage.Instance.MainLanguage();

        Assert.Equal("as built", close.text);
        Assert.Same(SceneFonts.Font(0), close.font);
    }

    [Fact]
    public void TheMenuTextsStopListeningForRanksWhenTheMenuIsLeft()
    {
        using GameHarness game = Menu(SystemLanguage.English);
        Text rank = Assign(MainUILanguage.RankElement);

        game.runtime.scenes.Load(SceneNames.Game, LoadSceneMode.Single);
        game.RunFrames(2);
        // The rank changes after the game scene has replaced the menu. A handler still subscribed
        // would write the new rank into this text, which the test still holds, so it must stay
        // empty.
        Prefs.ClassicRank = 3;

        Assert.Equal("", rank.text);
    }

    private static GameHarness Menu(SystemLanguage language, params (string key, string value)[] prefs) =>
        new(SceneNames.Main, 1, 60, [("TutorialFinished", "1"), .. prefs], new HeadlessDevice { systemLanguage = language });

    private static Text Element(int element) => MainUILanguage.Instance.mainUIText[element]!;

    /// <summary>Gives the menu texts an element the placeholder menu does not build yet.</summary>
    private static Text Assign(int element)
    {
        // The new text starts empty and is not filled by being assigned; only a later refresh or
        // rank change does that, so assign it before triggering either.
        Text text = new GameObject($"Element {element}", new RectTransform(), null).AddComponent<Text>();
        MainUILanguage.Instance.mainUIText[element] = text;
        return text;
    }
}
