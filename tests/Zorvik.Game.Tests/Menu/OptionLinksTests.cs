/*
 * Tests the buttons that lead away from the options page. OptionsPage sets up the page and records
 * what happens: addresses handed to the device and windows asked for, each in order, so nothing is
 * really opened. The mail link is compared as a whole string, and the replay test follows the
 * change to the play scene.
 */
using Zorvik.Common;
using Zorvik.Engine.UI;
using Zorvik.Installation;
using Zorvik.Platform.Device;
using Zorvik.Scenes;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;
using Zorvik.Tutorial;

namespace Zorvik.Tests.Menu;

/// <summary>The options page's ways out: the links, the contact mail, the tutorial replay and the language and help windows.</summary>
public sealed class OptionLinksTests
{
    /// <summary>
    /// The complete expected link. Subject and body are percent-encoded, with %20 for a space and
    /// %0A for a line break, so a change to the wording or to the escaping fails the test. The
    /// wording is kept exactly as players receive it.
    /// </summary>
    private const string EnglishMail =
        "mailto:contact@zorvik.example?subject=Zorvik%20%3A%20Bug%20or%20Contact&body=%3D%3D%3D%20Team.%20Nimbrel%27s%20massage%20%3D%3D%3D"
        + "%0AHello%2C%20we%20are%20a%20young%20game%20development%20team%20from%20Korea."
        + "%0APlease%20know%20that%20the%20response%20to%20bugs%20and%20e%20-%20mails%20may%20be%20slow.%0AThank%20you."
        + "%0A%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D";

    /// <summary>
    /// The Korean link in the same form, its letters percent-encoded as UTF-8.
    /// </summary>
    private const string KoreanMail =
        "mailto:contact@zorvik.example?subject=Zorvik%20%3A%20%EB%B2%84%EA%B7%B8%20%EB%98%90%EB%8A%94%20%EB%AC%B8%EC%9D%98"
        + "&body=%3D%3D%3D%20Nimbrel%EC%9D%98%20%EB%A9%94%EC%8B%9C%EC%A7%80%20%3D%3D%3D"
        + "%0A%EC%95%88%EB%85%95%ED%95%98%EC%84%B8%EC%9A%94.%20%EC%A0%80%ED%9D%AC%EB%8A%94%20%ED%95%9C%EA%B5%AD%EC%9D%98%20"
        + "%EC%A0%8A%EC%9D%80%20%EC%9D%B8%EB%94%94%20%EA%B0%9C%EB%B0%9C%ED%8C%80%EC%9E%85%EB%8B%88%EB%8B%A4."
        + "%0A%ED%95%99%EC%83%9D%20%2F%20%EC%A7%81%EC%9E%A5%EC%9D%B8%EC%9D%B4%EB%8B%A4%20%EB%B3%B4%EB%8B%88%20"
        + "%EB%A9%94%EC%9D%BC%20%EB%8B%B5%EC%9E%A5%EC%9D%B4%20%EB%8A%90%EB%A6%B4%20%EC%88%98%20%EC%9E%88%EC%9C%BC%EB%8B%88%20"
        + "%EC%96%91%ED%95%B4%20%EB%B6%80%ED%83%81%EB%93%9C%EB%A6%BD%EB%8B%88%EB%8B%A4"
        + "%0A%EA%B0%90%EC%82%AC%ED%95%A9%EB%8B%88%EB%8B%A4.%0A%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D%3D";

    [Fact]
    public void EachLinkOpensItsAddressFromTheSettings()
    {
        using var page = new OptionsPage();
        LinkSettings links = GameScenes.settings.links;

        // The taps follow the order of the expected list below, because the device records
        // addresses in the order they are opened.
        page.Tap(OptionsPageBuilder.SocialLinkName);
        page.Tap(OptionsPageBuilder.MusicCloudLinkName);
        page.Tap(OptionsPageBuilder.MusicVideoLinkName);
        page.Tap(OptionsPageBuilder.StoreLinkName);

        Assert.Equal([links.socialPage, links.musicPage, links.musicVideo, links.developerStorePage], page.device.openedAddresses);
    }

    /// <summary>
    /// Key 23 gets the Korean mail; 10, 15 and 0 get the English one, so a language without its own
    /// text falls back to English.
    /// </summary>
    [Theory]
    [InlineData(10, EnglishMail)]
    [InlineData(23, KoreanMail)]
    [InlineData(15, EnglishMail)]
    [InlineData(0, EnglishMail)]
    public void TheMailButtonWritesToTheContactAddressInKoreanForKoreanPlayersAndInEnglishOtherwise(int language, string link)
    {
        using var page = new OptionsPage(("LanguageKey", language.ToString()));

        page.Tap(OptionsPageBuilder.MailButtonName);

        Assert.Equal([link], page.device.openedAddresses);
    }

    [Fact]
    public void TheDesktopHandsTheMailLinkUnchangedToTheOpenerAsItsOneArgument()
    {
        // The command is only built and inspected here, never started. The link contains an
        // ampersand, which a shell could take as the end of a command, so it must go without a
        // shell and as a single argument.
        var command = DesktopDevice.OpenCommand(KoreanMail)!;

        Assert.False(command.UseShellExecute);
        Assert.Equal([KoreanMail], command.ArgumentList);
    }

    [Fact]
    public void TheLanguageButtonNamesTheCurrentLanguageAndOpensTheLanguageWindowAsHelpOpensHelp()
    {
        using var page = new OptionsPage(("LanguageKey", "22"));
        // The label gives the language's name in its own script, here for key 22.
        Assert.Equal("日本語", page.TextOf(OptionsPageBuilder.LanguageButtonName + "/Label").text);

        page.Tap(OptionsPageBuilder.LanguageButtonName);
        page.Tap(OptionsPageBuilder.HelpButtonName);

        Assert.Equal(["language", "help"], page.opened);
    }

    [Fact]
    public void ReplayingTheTutorialAsksForItAndLoadsThePlayScene()
    {
        using var page = new OptionsPage();
        // The flag is static and so isn't tied to one scene; checking it first shows that the tap
        // below is what sets it.
        Assert.False(InitialTutorial.IsTutorial);

        page.game.Tap(GameHarness.ViewPositionOf((RectTransform)page.game.FindActive(OptionsPageBuilder.TutorialButtonName).transform));
        // The request is already in place right after the tap, before the wait for the new scene.
        Assert.True(InitialTutorial.IsTutorial);

        // The list must hold the play scene and nothing else, so the menu has to be gone as well.
        page.game.RunUntil(() => page.game.loadedScenes.SequenceEqual([SceneNames.Game]), 10, "in the play scene alone");
    }
}
