/*
 * Drives the menu's remove-ads popup and its share sheet by taps and keys, then checks the stored
 * preferences, what the headless device recorded, and whether the banner and the room made for it
 * remain. Liking and sharing are stored separately, and the banner goes only once both are stored.
 * The popup has to be open before the sheet can be, and the sheet is closed on its own, so the
 * tests press the buttons in that order. OpenSheet carries the shared step and hands back the
 * message on the sheet, which the tests compare with what is sent.
 */
using System.Globalization;
using Zorvik.Ads;
using Zorvik.Common;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Platform.Ads;
using Zorvik.Platform.Device;
using Zorvik.Scenes;
using Zorvik.Scenes.Main;
using Zorvik.Scenes.Play;
using Zorvik.Tests.Localisation;
using Zorvik.Tests.Scenes;
using static Zorvik.Tests.Ads.BannerTests;
using static Zorvik.Tests.Menu.MenuHarness;

namespace Zorvik.Tests.Ads;

/// <summary>The like-and-share popup and the share sheet, pressed through the real input path on the menu.</summary>
public sealed class LikeAndShareTests
{
    private static HeadlessDevice Device => (HeadlessDevice)GameScenes.device;

    private static string StorePage => GameScenes.settings.links.storePage;

    [Fact]
    public void LikingThenSharingRemovesTheBannerForGood()
    {
        using GameHarness game = Open();
        RectTransform strip = ShownStrip(game);
        Tap(game, MenuAdsBuilder.RemoveAdsName);
        // An open popup holds the menu page still; the same property turning true at the end shows
        // that the hold was given back.
        Assert.False(menu.CanSlidePage);

        Tap(game, MenuAdsBuilder.LikeName);
        Assert.Equal([GameScenes.settings.links.socialPage], Device.openedAddresses);
        Assert.Equal(1, Prefs.like);
        // The like is stored, but without a share it must not take the banner away.
        Assert.True(strip.gameObject.activeInHierarchy);

        string message = OpenSheet(game);
        Assert.Equal(TextTables.ui.Row(UIRow.ShareMessage).EN_Text + "\n" + StorePage, message);
        Tap(game, MenuAdsBuilder.CopyName);
        Assert.Equal([("Zorvik", message)], Device.shares);
        Assert.True(game.FindActive(MenuAdsBuilder.CopiedName).activeInHierarchy);

        Assert.Equal(1, Prefs.share);
        // With like and share both at 1 the banner preference turns off, and strip, backdrop and
        // remove-ads button follow at once, without a reload.
        Assert.False(Prefs.BannerAd);
        Assert.False(strip.gameObject.activeInHierarchy);
        Assert.False(game.Find(BannerBuilder.BackdropName).activeSelf);
        Assert.False(game.Find(MenuAdsBuilder.RemoveAdsName).activeSelf);
        AssertRoomMade(game, false);
        // The popup closes by itself after its delay. Seconds become frames at 60 to the second,
        // with 2 to spare: a delay of 0.5 would wait 32 frames.
        game.RunFrames((int)(AdsPopup.CloseDelay * 60) + 2);
        Assert.False(game.Find(MenuAdsBuilder.PopupName).activeInHierarchy);

        // The sheet outlives the popup and has to be closed by itself before the page is checked
        // for sliding.
        Tap(game, MenuAdsBuilder.SheetCloseName);
        Assert.True(menu.CanSlidePage);

        // Loading the menu afresh shows that the removal comes from the stored preferences and not
        // from objects hidden in the old scene.
        game.runtime.scenes.Load(SceneNames.Main, LoadSceneMode.Single);
        game.RunFrames(10);
        Assert.Null(((HouseAdService)GameScenes.ads).bannerStrip);
        AssertRoomMade(game, false);
    }

    [Fact]
    public void SharingAloneChangesNothingButTheStoredShare()
    {
        using GameHarness game = Open();
        RectTransform strip = ShownStrip(game);
        Tap(game, MenuAdsBuilder.RemoveAdsName);
        OpenSheet(game);
        // Taken after the sheet is open, so that only what the copy button stores can show up as a
        // difference.
        var before = Prefs.Snapshot().ToDictionary();

        Tap(game, MenuAdsBuilder.CopyName);

        var after = Prefs.Snapshot().ToDictionary();
        // A key that is new in the second snapshot is compared with null and so counts as changed
        // too.
        Assert.Equal(["share"], after.Keys.Where(key => !Equals(before.GetValueOrDefault(key), after[key])));
        Assert.Equal(1, Prefs.share);
        Assert.True(strip.gameObject.activeInHierarchy);
        AssertRoomMade(game, true);
        Assert.True(game.FindActive(MenuAdsBuilder.PopupName).activeInHierarchy);
    }

    [Fact]
    public void SendingByMailSharesAndClosingTheSheetWithoutEitherSharesNothing()
    {
        using GameHarness game = Open(("LanguageKey", "15"));
        Tap(game, MenuAdsBuilder.RemoveAdsName);
        string message = OpenSheet(game);
        // LanguageKey 15 selects German, so the message must come from the German column of the
        // same row.
        Assert.Equal(TextTables.ui.Row(UIRow.ShareMessage).DE_Text + "\n" + StorePage, message);

        Tap(game, MenuAdsBuilder.SheetCloseName);
        Assert.Equal(0, Prefs.share);
        Assert.Empty(Device.shares);

        OpenSheet(game);
        // Escape closes the sheet but leaves the popup below it, whose share button is pressed
        // again next.
        Key(game, KeyCode.Escape);
        Assert.False(game.Find(MenuAdsBuilder.SheetName).activeSelf);
        Assert.Equal(0, Prefs.share);

        OpenSheet(game);
        Tap(game, MenuAdsBuilder.MailName);
        // Single also proves that no other page was opened: the like button is not pressed in this
        // test.
        Assert.Equal(ShareSheet.MailAddress("Zorvik", message), Device.openedAddresses.Single());
        Assert.StartsWith("mailto:?subject=Zorvik&body=Probier", Device.openedAddresses.Single());
        Assert.Equal(1, Prefs.share);
        Assert.False(game.Find(MenuAdsBuilder.SheetName).activeSelf);

        // A share without a like leaves the popup open, so it is closed by its own button, and the
        // close delay is waited out here as well.
        Tap(game, MenuAdsBuilder.PopupCloseName);
        game.RunFrames((int)(AdsPopup.CloseDelay * 60) + 2);
        Assert.False(game.Find(MenuAdsBuilder.PopupName).activeInHierarchy);
        Assert.True(menu.CanSlidePage);
    }

    public static TheoryData<int> Languages => new(Zorvik.Localisation.Languages.InColumnOrder);

    [Theory]
    [MemberData(nameof(Languages))]
    public void ThePopupAndTheSheetFitTheirTextsInEveryLanguage(int language)
    {
        using GameHarness game = Open(("LanguageKey", language.ToString(CultureInfo.InvariantCulture)));
        Tap(game, MenuAdsBuilder.RemoveAdsName);
        OpenSheet(game);
        // Copying brings up the copied label, so that its text is measured along with the others.
        Tap(game, MenuAdsBuilder.CopyName);

        Text[] shown = [.. game.activeObjects.Where(o => o.transform.IsChildOf(game.Find(MenuAdsBuilder.PopupName).transform) || o.transform.IsChildOf(game.Find(MenuAdsBuilder.SheetName).transform)).Select(o => o.GetComponent<Text>()).OfType<Text>()];
        // The exact count keeps the next check from passing on an empty or partial selection, and
        // must be changed when a text is added to or taken from the popup or the sheet.
        Assert.Equal(10, shown.Length);
        Assert.All(shown, text => Assert.True(MenuTextFitTests.Fits(text), $"{text.gameObject.name}: \"{text.text}\" overflows"));
    }

    /// <summary>Presses the popup's share button and returns the text the sheet shows.</summary>
    private static string OpenSheet(GameHarness game)
    {
        // The share button is on the popup, so the popup must be open already.
        Tap(game, MenuAdsBuilder.ShareName);
        game.RunFrames(1);
        Assert.True(game.FindActive(MenuAdsBuilder.SheetName).activeInHierarchy);
        return game.Find(MenuAdsBuilder.MessageName).GetComponent<Text>()!.text;
    }
}
