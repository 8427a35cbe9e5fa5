/*
 * Opens the play scene under several stored language keys and compares its fixed labels with the
 * words and font expected for each. The key goes in as a preference through PauseTests.Play, so
 * the labels are read as the scene set them up, with no language switch during play.
 */
using Zorvik.Common;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Scenes.Play;
using Zorvik.Tests.Level;

namespace Zorvik.Tests.Scenes.Play;

/// <summary>The play scene's fixed labels speak the player's language, in its font.</summary>
public sealed class PlayLabelLanguageTests
{
    /// <summary>
    /// Key 0 must give the same words and font number as English, which pins the fallback for a
    /// player with no stored language.
    /// </summary>
    [Theory]
    [InlineData(Languages.Korean, "일시 정지", "건너뛰기", "피버", "최고 O", 1)]
    [InlineData(Languages.German, "PAUSE", "AUSLASSEN", "FIEBER", "REKORD O", 2)]
    [InlineData(Languages.English, "PAUSE", "SKIP", "FEVER", "BEST O", 0)]
    [InlineData(0, "PAUSE", "SKIP", "FEVER", "BEST O", 0)] // no language yet: English
    public void ThePanelGaugeAndBestLabelsAreInTheLanguage(int key, string pause, string skip, string fever, string best, int font)
    {
        using GameHarness game = PauseTests.Play(("LanguageKey", key.ToString()), ("firstExcuteGame", "0"));

        TextCustom title = Label(game, "Pause Panel", "Title");
        Text cancel = game.Find("Cancel Text").GetComponent<Text>()!;
        TextCustom caption = game.Find("Gauge Caption").GetComponent<TextCustom>()!;
        TextCustom plate = game.Find("High Score").GetComponent<TextCustom>()!;
        TextCustom warning = game.Find(PlayHud.WarningName).GetComponent<TextCustom>()!;
        Assert.Equal((pause, skip, fever, best), (title.Text, cancel.text, caption.Text, plate.textUI!.text)); // the plate shows a zero as the letter O
        // The warning's words come from the text table, so rewording that row needs no change
        // here, while the other labels are pinned literally.
        Assert.Equal(Languages.TextOrEnglish(TextTables.ui.Row(UIRow.OppositeWarning), key), warning.Text);
        // Compares by reference: each label must hold the very font object that SceneFonts
        // returns.
        Assert.All([title.font, cancel.font, caption.font, plate.font, warning.font], f => Assert.Same(SceneFonts.Font(font), f));
    }

    /// <summary>
    /// Searching from the panel keeps a child of the same name under another panel from being
    /// picked up.
    /// </summary>
    private static TextCustom Label(GameHarness game, string panel, string name) =>
        game.Find(panel).transform.Find(name)!.gameObject.GetComponent<TextCustom>()!;
}
