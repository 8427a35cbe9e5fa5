/*
 * Tests the two windows that cover the options page: the grid-size dialog and the credits. While
 * one is open, the page's content and the navigation bar are hidden and the menu can't slide;
 * closing it must bring all of that back. The dialog works on a size of its own that reaches Prefs
 * only through Apply, so the tests compare the shown size with the stored one. OptionsPage
 * supplies the taps, the back key and the lookups.
 */
using Zorvik.Engine.Audio;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Presentation;
using Zorvik.Scenes.Main;

namespace Zorvik.Tests.Menu;

/// <summary>The grid-size dialog and the credits page over the options page, opened and closed as a player does.</summary>
public sealed class OptionWindowsTests
{
    [Fact]
    public void TheDialogShowsTheSelectedGridAtTheStoredSizeOverAHiddenPageAndHoldsTheMenuStill()
    {
        // A stored 0.9 must appear as 90 % and as the preview's scale; stored grid 3 is Grid5.
        using var page = new OptionsPage(("GridSize", "0.9"), ("SelectedGrid", "3"));

        page.Tap(OptionsPageBuilder.GridSizeButtonName);

        Assert.True(page.IsShown(GridSizeWindowBuilder.WindowName));
        Assert.True(page.IsShown(GridSizeWindowBuilder.PreviewName));
        Assert.False(page.IsShown(OptionsPageBuilder.ContentName));
        Assert.False(page.navigation.activeSelf);
        Assert.False(MainManager.Instance.CanSlidePage);
        Assert.Equal("90 %", page.TextOf(GridSizeWindowBuilder.SizeTextName).text);
        Assert.Equal(0.9f, page.options.gridSize.grid.localScale.X);
        Assert.Equal(0.9f, page.options.gridSize.grid.localScale.Y);
        Assert.Equal(["Grid5 Dots"], page.options.gridSize.grids.Where(g => g.activeSelf).Select(g => g.name));
        // Inactive objects aren't counted, so dots left showing from another grid would raise the
        // number.
        Assert.Equal(24, page.game.activeObjects.Count(o => o.name.StartsWith("Dot (", StringComparison.Ordinal)));
    }

    [Fact]
    public void StepsScaleThePreviewWithinTheBoundsAndApplyStoresTheSize()
    {
        using var page = new OptionsPage();
        page.Tap(OptionsPageBuilder.GridSizeButtonName);
        Assert.Equal("100 %", page.TextOf(GridSizeWindowBuilder.SizeTextName).text);

        // A step is 0.05: the first two lead from 1 to 1.05 and 1.10, and the third is held at the
        // upper bound.
        for (int i = 0; i < 3; i++)
        {
            page.Tap(GridSizeWindowBuilder.LargerName);
        }

        Assert.Equal("110 %", page.TextOf(GridSizeWindowBuilder.SizeTextName).text);
        Assert.Equal(OptionSettings.GridSizeMax, page.options.gridSize.grid.localScale.X);
        // The preview has already grown, but the stored size mustn't change before Apply.
        Assert.Equal(1f, Prefs.GridSize);

        // One step down from 1.10 gives the 1.05 that is stored below.
        page.Tap(GridSizeWindowBuilder.SmallerName);
        page.Tap(GridSizeWindowBuilder.ApplyName);

        Assert.Equal(1.05f, Prefs.GridSize);
        AssertClosed(page);
    }

    [Fact]
    public void TheSmallestSizeStopsAtTheLowerBound()
    {
        using var page = new OptionsPage(("GridSize", "0.85"));
        page.Tap(OptionsPageBuilder.GridSizeButtonName);

        // The first step leads from 0.85 to 0.80, and the second has no room left.
        page.Tap(GridSizeWindowBuilder.SmallerName);
        page.Tap(GridSizeWindowBuilder.SmallerName);

        Assert.Equal("80 %", page.TextOf(GridSizeWindowBuilder.SizeTextName).text);
        Assert.Equal(OptionSettings.GridSizeMin, page.options.gridSize.GridSize);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CancellingOrTheBackKeyLeavesTheStoredSizeAndBringsThePageBack(bool backKey)
    {
        using var page = new OptionsPage();
        page.Tap(OptionsPageBuilder.GridSizeButtonName);
        // The size is changed first, so that a cancel that stored it would show up as 1.05.
        page.Tap(GridSizeWindowBuilder.LargerName);

        if (backKey)
        {
            page.Back();
        }
        else
        {
            page.Tap(GridSizeWindowBuilder.CancelName);
        }

        Assert.Equal(1f, Prefs.GridSize);
        AssertClosed(page);
        // Opening the dialog again must start from the stored size and not from the abandoned
        // step.
        page.Tap(OptionsPageBuilder.GridSizeButtonName);
        Assert.Equal("100 %", page.TextOf(GridSizeWindowBuilder.SizeTextName).text);
    }

    [Fact]
    public void TheCreditsOpenOverThePageAndCloseByTheirButtonOrTheBackKeyWithAClick()
    {
        using var page = new OptionsPage();
        // The source is fetched beforehand, so its state can be read right after the tap that
        // should start it.
        AudioSource click = AudioManager.Instance[Options.ClickSfxKey]!;

        page.Tap(OptionsPageBuilder.CreditsButtonName);
        Assert.True(page.IsShown(CreditsWindowBuilder.WindowName));
        Assert.False(page.IsShown(OptionsPageBuilder.ContentName));
        Assert.False(page.navigation.activeSelf);
        Assert.False(MainManager.Instance.CanSlidePage);
        Assert.True(click.isPlaying);

        page.Tap(CreditsWindowBuilder.CloseName);
        Assert.False(page.IsShown(CreditsWindowBuilder.WindowName));
        Assert.True(page.IsShown(OptionsPageBuilder.ContentName));
        Assert.True(page.navigation.activeSelf);
        Assert.True(MainManager.Instance.CanSlidePage);

        // Opened a second time to try the other way out, which also shows that the first close
        // left the page usable.
        page.Tap(OptionsPageBuilder.CreditsButtonName);
        page.Back();
        Assert.False(page.IsShown(CreditsWindowBuilder.WindowName));
        Assert.True(MainManager.Instance.CanSlidePage);
        // No close action may stay behind, or the next back key would go to a window that is
        // already shut.
        Assert.Null(MainManager.Instance.BackButtonAction);
    }

    [Fact]
    public void TheCreditsNameTheFontsAndEveryShippedLibraryWithItsLicence()
    {
        // Key 15 is German. The heading must be translated, while the names of libraries and
        // licences are the same in any language.
        using var page = new OptionsPage(("LanguageKey", "15"));
        page.Tap(OptionsPageBuilder.CreditsButtonName);

        // Objects without a text yield null, which OfType drops. The rest is joined into one
        // string, so the checks don't depend on which object holds which line.
        string shown = string.Join("\n", page.game.activeObjects.Select(o => o.GetComponent<Engine.UI.Text>()?.text).OfType<string>());

        Assert.Contains("Bibliotheken", shown);
        Assert.Contains("SIL Open Font License", shown);
        Assert.All(
            ["Raylib-cs — zlib", "raylib — zlib", "Microsoft.Data.Sqlite — MIT", "SQLitePCLRaw — Apache-2.0", "SQLite — Public Domain", "System.CommandLine — MIT", "Microsoft.Extensions.Logging — MIT", "CsvHelper — MS-PL or Apache-2.0", ".NET — MIT"],
            library => Assert.Contains(library, shown));
    }

    private static void AssertClosed(OptionsPage page)
    {
        // Window and preview are looked up separately, so a preview left on the screen after the
        // window has gone is caught too.
        Assert.False(page.IsShown(GridSizeWindowBuilder.WindowName));
        Assert.False(page.IsShown(GridSizeWindowBuilder.PreviewName));
        Assert.True(page.IsShown(OptionsPageBuilder.ContentName));
        Assert.True(page.navigation.activeSelf);
        Assert.True(MainManager.Instance.CanSlidePage);
    }
}
