/*
 * Measures the menu's texts against their own rectangles, once for each language. One theory
 * starts the main scene alone; the other signs in through ServiceScreensGame and visits two
 * service screens in turn. Both end in AssertAllFit, which collects the overflowing elements into
 * one failure message, with Fits deciding by the element's wrap mode.
 */
using System.Globalization;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Persistence;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Localisation;

/// <summary>Every text the menu holds, on its pages and in its windows, fits its element in every language.</summary>
public sealed class MenuTextFitTests
{
    /// <summary>
    /// This property hides the Languages class inside the type, so the class needs its full name
    /// here.
    /// </summary>
    public static TheoryData<int> Languages => new(Zorvik.Localisation.Languages.InColumnOrder);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_menu_text_fits_its_element(int language)
    {
        using var game = new GameHarness("Main", prefs: [("TutorialFinished", "1"), ("firstExcuteGame", "0"), ("LanguageKey", language.ToString(CultureInfo.InvariantCulture))]);
        game.RunFrames(2);

        AssertAllFit(game);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_game_services_screens_fits_its_element(int language)
    {
        using var online = new ServiceScreensGame(("LastScore", "12345"), ("DecimalLastScore", "9999.99"), ("LanguageKey", language.ToString(CultureInfo.InvariantCulture)));
        online.SignIn();

        online.Navigate(2);
        AssertAllFit(online.game);
        online.game.fingers.PressKey(KeyCode.Escape);
        online.game.RunFrames(1);

        online.Navigate(3);
        // The player's row can appear after the screen has opened, so the check waits for it;
        // measuring at once could miss its texts.
        online.game.RunUntil(() => online.game.activeObjects.Any(o => o.name == LeaderboardScreenBuilder.RowName(0)), 30, "the player's row");
        AssertAllFit(online.game);
    }

    private static void AssertAllFit(GameHarness game)
    {
        // Goes through objects rather than activeObjects, so texts in windows that are closed are
        // measured too. Empty texts and those without a font are skipped.
        string[] overflowing =
        [
            .. game.objects
                .Select(o => o.GetComponent<Text>())
                .OfType<Text>()
                .Where(text => text.font is not null && text.text.Length > 0 && !Fits(text))
                .Select(text => $"{text.gameObject.name}: \"{text.text}\" ({text.preferredWidth:F0} x {text.preferredHeight:F0} in {text.rectTransform.rect.width:F0} x {text.rectTransform.rect.height:F0})"),
        ];

        Assert.True(overflowing.Length == 0, string.Join("\n", overflowing));
    }

    // Half a unit of slack for rounding in the layout.
    internal static bool Fits(Text text)
    {
        Rect rect = text.rectTransform.rect;
        // Wrapped text grows in height and unwrapped text in width, so only that side is compared.
        // In a rectangle 60 high, wrapped text of 60.4 passes and 60.6 fails.
        return text.horizontalOverflow == HorizontalWrapMode.Wrap
            ? text.preferredHeight <= rect.height + 0.5f
            : text.preferredWidth <= rect.width + 0.5f;
    }
}
