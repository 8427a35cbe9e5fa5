/*
 * Tests the play page's choice of mode and grid: what is locked, what unlocks it and the show that
 * follows. Each test seeds the store through Open, taps the page's buttons and compares the lock
 * panel with the flags in Prefs. The two differ for a while on purpose: an unlock is stored at
 * once, but the panel stays until the show ends. WatchTheShow must therefore be called straight
 * after the step that unlocks.
 */
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;
using static Zorvik.Tests.Menu.MenuHarness;

namespace Zorvik.Tests.Menu;

public sealed class ModeAndGridTests
{
    /// <summary>
    /// Frames waited where no unlock show is expected, so that a panel still in its place
    /// afterwards wasn't merely caught in the middle of a show.
    /// </summary>
    private const int ShowFrames = 150;

    [Fact]
    public void AFreshStoreOpensOnClassicGrid3WithTheLargerGridsAndDecimalLocked()
    {
        using GameHarness game = Open();
        Assert.Equal(Mode.Classic, Prefs.GameMode);
        Assert.Equal(Grid.Grid3, Prefs.SelectedGrid);
        Assert.Equal("Classic", Label(game, "Mode Name"));
        Assert.False(Locked(game));

        Tap(game, "Grid2 Button");
        Assert.False(Locked(game));
        Tap(game, "Grid4 Button");
        Assert.True(Locked(game));
        // The hint counts progress towards the unlock, 0 of 1 for a grid not yet reached.
        Assert.Equal("Reach this grid in a run to unlock it (0/1)", game.Find("Lock Hint").GetComponent<Text>()!.text);
        Tap(game, "Grid5 Button");
        Assert.True(Locked(game));

        // Going back to the open Grid3 first makes sure that the lock seen next comes from the
        // mode and not from the grid.
        Tap(game, "Grid3 Button");
        Tap(game, PlayPageBuilder.ModeButtonName);
        Assert.Equal(Mode.Decimal, Prefs.GameMode);
        Assert.Equal("Decimal", Label(game, "Mode Name"));
        Assert.True(Locked(game));
        Assert.False(Prefs.isUnlockDecimal);
    }

    [Fact]
    public void ALockedChoiceStartsNoRun()
    {
        using GameHarness game = Open(("SelectedGrid", "3"));

        // The stored grid 3 is Grid5, which is locked in a fresh store. Both the button and the
        // Return key are tried, and neither may leave the menu.
        Tap(game, PlayPageBuilder.StartButtonName);
        Key(game, Engine.InputSystem.KeyCode.Return);
        game.RunFrames(2);
        Assert.Equal(["Main"], game.loadedScenes);

        Tap(game, "Grid3 Button");
        Tap(game, PlayPageBuilder.StartButtonName);
        game.RunFrames(1);
        Assert.Equal(["Game"], game.loadedScenes);
    }

    [Fact]
    public void AClassicBestOf49LeavesDecimalLocked()
    {
        using GameHarness game = Open(("HighScore", "49"));

        // 49 is one short of the 50 that opens Decimal, so the mode button doesn't call for
        // attention. Switching to the mode is still possible, but it shows the lock.
        Assert.False(Pulse(game).GetBool(ModSet.ModeBtn));
        Tap(game, PlayPageBuilder.ModeButtonName);

        game.RunFrames(ShowFrames);
        Assert.True(Locked(game));
        Assert.False(Prefs.isUnlockDecimal);
    }

    [Fact]
    public void AClassicBestOf50MakesTheModeButtonCallAndSwitchingOpensDecimalWithTheShowOnce()
    {
        using GameHarness game = Open(("HighScore", "50"), ("DecimalHighScore", "12.5"), ("DecimalLastScore", "3.25"));
        Transform button = game.Find(PlayPageBuilder.ModeButtonName).transform;
        // This animator flag drives the swelling of the button, which is why the scale is looked
        // at some frames later.
        Assert.True(Pulse(game).GetBool(ModSet.ModeBtn));
        game.RunFrames(30);
        Assert.True(button.localScale.X > 1.02f, $"the mode button swells, at {button.localScale.X}");

        Tap(game, PlayPageBuilder.ModeButtonName);

        // Switching to Decimal is what stores the unlock and stops the button's call, before the
        // show has played.
        Assert.True(Prefs.isUnlockDecimal);
        Assert.False(Pulse(game).GetBool(ModSet.ModeBtn));
        Assert.Equal("12.5", Label(game, "Mode High Score"));
        Assert.Equal("3.25", Label(game, "Mode Last Score"));
        WatchTheShow(game);
        // Once the show is over, the button must be back at its normal size and its images at
        // plain white.
        Assert.Equal(1f, button.localScale.X);
        Assert.All(game.Find("Play Page").GetComponent<ModSet>()!.modeBtn_Images, image => Assert.Equal(Color.white, image.color));

        // Two taps go to Classic and back to Decimal. The unlock is already stored, so no blocker
        // appears and the show isn't repeated.
        Tap(game, PlayPageBuilder.ModeButtonName);
        Tap(game, PlayPageBuilder.ModeButtonName);
        Assert.False(Locked(game));
        Assert.False(game.Find(MainScene.UnlockBlockerName).activeSelf);
        Assert.False(Pulse(game).GetBool(ModSet.ModeBtn));
    }

    [Fact]
    public void ReachingGrid4InPlayOpensItWhenSelectedWhileGrid5StaysLocked()
    {
        using GameHarness game = Open(("BestGrid", "2"));

        // The stored best grid 2 is Grid4. Having reached it isn't enough: the unlock is written
        // when the grid is selected.
        Tap(game, "Grid4 Button");

        Assert.True(Prefs.isUnlockGrid4);
        WatchTheShow(game);
        Tap(game, "Grid5 Button");
        game.RunFrames(ShowFrames);
        Assert.True(Locked(game));
        Assert.False(Prefs.isUnlockGrid5);
    }

    [Fact]
    public void DecimalModeDoesNotEvaluateGridLocks()
    {
        using GameHarness game = Open(("BestGrid", "3"), ("isUnlockDecimal", "1"), ("GameMode", "1"));
        Assert.False(Locked(game));

        Tap(game, "Grid5 Button");
        // In Classic a best grid of 3 would unlock Grid5 on selection. In Decimal the grid is
        // usable, but its flag stays false even after the wait.
        game.RunFrames(ShowFrames);

        Assert.Equal(Grid.Grid5, Prefs.SelectedGrid);
        // Grid5 has the value 3; its background is picture 3 and its inner lines are picture 7 of
        // the same list.
        Assert.Same(GridPictures.Decimal[3], game.Find("Grid Background").GetComponent<Image>()!.sprite);
        Assert.Same(GridPictures.Decimal[7], game.Find("Grid In Line").GetComponent<Image>()!.sprite);
        Assert.False(Locked(game));
        Assert.False(Prefs.isUnlockGrid5);
    }

    [Fact]
    public void AGridStoredAsReachedButLockedOpensWithItsShowWhenTheMenuOpens()
    {
        using GameHarness game = Open(("BestGrid", "3"), ("SelectedGrid", "3"));

        // The flag is already set while the panel still shows, because the panel waits for the
        // show.
        Assert.True(Prefs.isUnlockGrid5);
        Assert.True(Locked(game));
        WatchTheShow(game);
    }

    /// <summary>
    /// The show over the lock panel: the touch blocker holds the page for the filter's 1.5 s fade while the panel
    /// shakes; after the five shakes (2 s) the panel goes, the effects replay and the filter is clear again.
    /// </summary>
    private static void WatchTheShow(GameHarness game)
    {
        GameObject blocker = game.Find(MainScene.UnlockBlockerName);
        Image filter = game.Find("Unlock Filter").GetComponent<Image>()!;
        // The resting place is taken before the waits below, to be compared with the shaken
        // position and with the one at the end.
        Vector2 rest = ((RectTransform)game.Find(PlayPageBuilder.LockPanelName).transform).anchoredPosition;
        Assert.True(blocker.activeSelf);
        Assert.True(Locked(game));

        game.RunFrames(30);
        // A band, not an exact value, is enough to show a fade under way.
        Assert.True(filter.color.a is > 0.2f and < 0.5f, $"the filter fades in, at {filter.color.a}");
        Assert.NotEqual(rest, ((RectTransform)game.Find(PlayPageBuilder.LockPanelName).transform).anchoredPosition);
        // The blocker lifts first and the panel goes later. The numbers here and below are upper
        // limits in frames, not exact durations.
        game.RunUntil(() => !blocker.activeSelf, 95, "the blocker lifted");
        Assert.True(Locked(game));

        game.RunUntil(() => !Locked(game), 40, "the panel gone");
        Assert.Equal(0f, filter.color.a);
        Assert.True(game.Find("Unlock Effect").GetComponent<OneShotBurst>()!.isPlaying);
        Assert.True(game.Find("Distortion").GetComponent<OneShotBurst>()!.isPlaying);
        Assert.Equal(rest, ((RectTransform)game.Find(PlayPageBuilder.LockPanelName).transform).anchoredPosition);
    }

    /// <summary>
    /// Reads the panel itself and not the stored flags, so it stays true during an unlock show.
    /// </summary>
    private static bool Locked(GameHarness game) => game.Find(PlayPageBuilder.LockPanelName).activeInHierarchy;

    private static Animator Pulse(GameHarness game) => game.Find(PlayPageBuilder.ModeButtonName).GetComponent<Animator>()!;

    private static string Label(GameHarness game, string name) => game.Find(name).GetComponent<TextCustom>()!.Text;
}
