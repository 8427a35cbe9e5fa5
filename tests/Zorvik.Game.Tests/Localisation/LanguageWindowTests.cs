/*
 * Drives the language window in a main scene run by GameHarness: Menu starts it with a stored
 * language, Open shows the window, and Tap presses buttons found by object name. A pick changes
 * the window's selection and preview but leaves Prefs.LanguageKey alone until Apply; Close and the
 * back key drop the pick. Results are read through Element from MainUILanguage.Instance and
 * through Lit from the button highlights. Highlighting and closing are delayed, so tests let
 * Settle frames pass before checking what they change.
 */
using Zorvik.Common;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Localisation;

/// <summary>The language window, played through taps on its buttons.</summary>
public sealed class LanguageWindowTests
{
    /// <summary>Longer than the highlight and closing delays.</summary>
    private const int Settle = 20;

    [Fact]
    public void ItOpensWithTheCurrentLanguagePickedAndStopsThePagesSliding()
    {
        using GameHarness game = Menu(Languages.German);

        LangaugeWindow window = Open(game);

        Assert.Equal(Languages.German, window.lanSelnum);
        // These numbers are positions in the window's button arrays, not language keys: German is
        // button 2 and Japanese, in the next test, button 4.
        Assert.Equal([2], Lit(window));
        Assert.False(MainManager.Instance.CanSlidePage);
        Assert.True(game.Find(LanguageWindowBuilder.WindowName).activeInHierarchy);
    }

    [Fact]
    public void APickPreviewsTheLanguageInItsOwnFontAndLightsItsButtonAlone()
    {
        using GameHarness game = Menu(Languages.English);
        LangaugeWindow window = Open(game);

        Tap(game, "日本語 Button");
        game.RunFrames(Settle);

        Text preview = Element(MainUILanguage.PreviewElement);
        Assert.Equal(("日本語", SceneFonts.Font(2)), (preview.text, preview.font));
        // Element 34 keeps the stored language's name and font while the preview shows the pick.
        Assert.Equal(("English", SceneFonts.Font(0)), (Element(34).text, Element(34).font));
        Assert.Equal([4], Lit(window));
        Assert.Equal(Languages.Japanese, window.lanSelnum);
        Assert.Equal(Languages.English, Prefs.LanguageKey);
    }

    [Fact]
    public void ClosingAfterAPickStoresNothingAndUndoesThePreview()
    {
        using GameHarness game = Menu(Languages.English);
        LangaugeWindow window = Open(game);
        // No frames are settled between the pick and the close, so the highlight delay may still
        // be running when the window closes. The empty Lit result below shows that no highlight is
        // left on.
        Tap(game, "日本語 Button");

        Tap(game, "Close Button");
        game.RunFrames(Settle);

        Assert.Equal(Languages.English, Prefs.LanguageKey);
        Assert.Equal(("English", SceneFonts.Font(0)), (Element(MainUILanguage.PreviewElement).text, Element(MainUILanguage.PreviewElement).font));
        Assert.Empty(Lit(window));
        Assert.True(MainManager.Instance.CanSlidePage);
        Assert.False(game.Find(LanguageWindowBuilder.WindowName).activeInHierarchy);
    }

    [Fact]
    public void ApplyStoresThePickAndShowsTheMenuAndTipInIt()
    {
        using GameHarness game = Menu(Languages.English);
        LangaugeWindow window = Open(game);
        // The tip is built under the window's own parent and handed over as tT, the reference
        // through which Apply's effect on it is read below.
        window.tT = TipBuilder.Build(game.Find(LanguageWindowBuilder.WindowName).transform.parent!, TextTables.mainTips, 0f);
        game.RunFrames(1);
        Tap(game, "Русский Button");

        Tap(game, "Apply Button");
        game.RunFrames(Settle);

        Assert.Equal(Languages.Russian, Prefs.LanguageKey);
        Assert.Equal(("Применить", SceneFonts.Font(2)), (Element(27).text, Element(27).font));
        Assert.Equal(("Если шар коснется шипа, игра окончена!", SceneFonts.Font(2)), (window.tT.tipT.text, window.tT.tipT.font));
        Assert.True(MainManager.Instance.CanSlidePage);
        Assert.False(game.Find(LanguageWindowBuilder.WindowName).activeInHierarchy);
    }

    [Fact]
    public void ApplyWithoutAPickKeepsTheCurrentLanguageRatherThanNone()
    {
        using GameHarness game = Menu(Languages.Korean);
        // No language button is tapped, so the selection is still the one set on opening, and
        // Apply must write that key back.
        Open(game);

        Tap(game, "Apply Button");
        game.RunFrames(Settle);

        Assert.Equal(Languages.Korean, Prefs.LanguageKey);
        Assert.Equal("적용", Element(27).text);
    }

    [Fact]
    public void TheBackKeyClosesTheWindowLikeItsCloseButton()
    {
        using GameHarness game = Menu(Languages.English);
        Open(game);
        Tap(game, "Deutsch Button");

        game.fingers.PressKey(KeyCode.Escape);
        game.RunFrames(Settle);

        Assert.Equal(Languages.English, Prefs.LanguageKey);
        Assert.Equal("English", Element(MainUILanguage.PreviewElement).text);
        Assert.True(MainManager.Instance.CanSlidePage);
        // Closing must also give up the back action, or it would stay registered with the window
        // gone.
        Assert.Null(MainManager.Instance.BackButtonAction);
    }

    private static GameHarness Menu(int key) =>
        new(SceneNames.Main, prefs: [("TutorialFinished", "1"), ("LanguageKey", key.ToString())]);

    /// <summary>Opens the window as the options page's language button does.</summary>
    private static LangaugeWindow Open(GameHarness game)
    {
        // Find also returns inactive objects, which is needed because the window is hidden until
        // LagaugePageButton runs.
        LangaugeWindow window = game.Find(LanguageWindowBuilder.WindowName).GetComponent<LangaugeWindow>()!;
        window.LagaugePageButton();
        game.RunFrames(1);
        return window;
    }

    /// <summary>
    /// FindActive needs the button to be showing, so the window must be open first. The tap is made
    /// at the button's position in the view rather than by calling its handler.
    /// </summary>
    private static void Tap(GameHarness game, string button) =>
        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.FindActive(button).transform));

    private static Text Element(int element) => MainUILanguage.Instance.mainUIText[element]!;

    /// <summary>
    /// A button counts as lit only when its selected object is on and its unselected one is off, so
    /// a half-switched pair is left out of the result.
    /// </summary>
    private static int[] Lit(LangaugeWindow window) =>
        [.. Enumerable.Range(0, window.lanSel.Length).Where(b => window.lanSel[b].activeSelf && !window.lanUn[b].activeSelf)];
}
