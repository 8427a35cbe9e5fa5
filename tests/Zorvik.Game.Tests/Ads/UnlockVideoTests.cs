/*
 * Presses the lock panel's video button on the menu and follows the rewarded video through to its
 * effect: which ad unit plays, what is unlocked, and what state the menu is left in. The stored
 * mode and grid decide what is locked, so each test sets them when it opens the game. The video is
 * then run by counting frames, either to its reward or to an early close by button or back key.
 * Only a video that reaches its reward writes an unlock preference, and only for the choice it was
 * played for.
 */
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.UI;
using Zorvik.Installation;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Platform.Ads;
using Zorvik.Platform.Device;
using Zorvik.Play;
using Zorvik.Scenes;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;
using static Zorvik.Tests.Menu.MenuHarness;

namespace Zorvik.Tests.Ads;

/// <summary>The lock panel's video button on the real menu: which video it plays, and what watching or closing it does.</summary>
public sealed class UnlockVideoTests
{
    /// <summary>
    /// Frames in one second of game time; the waits below are multiples of it.
    /// </summary>
    private const int Second = 60;

    private static HouseAdService Ads => (HouseAdService)GameScenes.ads;

    private static AdSettings Units => GameScenes.settings.ads;

    /// <summary>
    /// A locked Decimal comes before the grid: Decimal with Grid5 plays the decimal video, not the
    /// grid5 one. Attributes take constants only, so the unit is named by a key here and looked up
    /// in the settings below.
    /// </summary>
    [Theory]
    [InlineData(Mode.Classic, Grid.Grid4, "grid4")]
    [InlineData(Mode.Classic, Grid.Grid5, "grid5")]
    [InlineData(Mode.Decimal, Grid.Grid5, "decimal")]
    [InlineData(Mode.Decimal, Grid.Grid3, "decimal")]
    public void TheVideoButtonPlaysTheVideoOfWhatIsLocked(Mode mode, Grid grid, string placement)
    {
        using GameHarness game = Open(("GameMode", $"{(int)mode}"), ("SelectedGrid", $"{(int)grid}"));
        string unit = placement switch
        {
            "grid4" => Units.grid4VideoUnitId,
            "grid5" => Units.grid5VideoUnitId,
            _ => Units.decimalVideoUnitId,
        };

        HouseVideoOverlay video = PlayVideo(game);

        Assert.Equal(unit, video.unitId);
    }

    [Fact]
    public void InClassicGrid3TheLockPanelIsAwayAndItsVideoButtonShowsNothing()
    {
        using GameHarness game = Open();
        game.RunFrames(10);
        Assert.False(game.Find(PlayPageBuilder.LockPanelName).activeInHierarchy);

        // The button is hidden with its panel and cannot be tapped, so its handler is called
        // directly to show that it plays nothing when nothing is locked.
        game.Find("Play Page").GetComponent<DifficultySet>()!.OnClickAdBtn();
        game.RunFrames(30);

        Assert.Null(Ads.playing);
    }

    [Fact]
    public void WatchingTheDecimalVideoToItsEndOpensDecimalWithTheUnlockShow()
    {
        using GameHarness game = Open(("GameMode", "1"));
        HouseVideoOverlay video = PlayVideo(game);
        // Stops 10 frames short of the end to show that nothing is granted early; the wait of 20
        // frames below then spans the end. For 5 seconds that is frame 290, then up to 310.
        game.RunFrames((int)(Ads.videoSeconds * Second) - 10);
        Assert.False(Prefs.isUnlockDecimal);

        game.RunUntil(() => Prefs.isUnlockDecimal, 20, "opened Decimal");
        Assert.True(video.rewarded);
        Assert.True(game.Find(MainScene.UnlockBlockerName).activeSelf);
        // The reward comes while the video is still up, so closing and the panel's departure are
        // awaited one after the other; the start button is tapped only after both.
        game.RunUntil(() => Ads.playing is null, Second, "the video closed");
        game.RunUntil(() => !game.Find(PlayPageBuilder.LockPanelName).activeInHierarchy, 3 * Second, "the lock panel gone");

        Tap(game, PlayPageBuilder.StartButtonName);
        game.RunFrames(1);
        Assert.Equal(["Game"], game.loadedScenes);
    }

    [Fact]
    public void AGridVideoClosedEarlyGrantsNothingAndTheNextVideoCanBeWatchedForTheGrid()
    {
        using GameHarness game = Open(("SelectedGrid", "2"));
        DifficultySet grids = game.Find("Play Page").GetComponent<DifficultySet>()!;
        PlayVideo(game);
        // Kept so that the ad offered after the early close can be told apart from the one just
        // used.
        IRewardedAd first = grids.admobGrid4.Grid4Ad!;
        game.RunFrames(2 * Second);

        game.Tap(GameHarness.ViewPositionOf((RectTransform)Ads.playing!.closeButton.transform));
        game.RunFrames(3 * Second);
        Assert.False(Prefs.isUnlockGrid4);
        Assert.True(game.Find(PlayPageBuilder.LockPanelName).activeInHierarchy);
        // A shown ad is not offered again: closing it must leave a different one, already loaded,
        // or the next press would have nothing to play.
        Assert.NotSame(first, grids.admobGrid4.Grid4Ad);
        Assert.True(grids.admobGrid4.Grid4Ad!.IsLoaded());

        PlayVideo(game);
        game.RunUntil(() => Prefs.isUnlockGrid4, (int)(Ads.videoSeconds * Second) + 10, "opened Grid4");
        // SelectedGrid 2 is Grid4, and its reward must not open the next grid.
        Assert.False(Prefs.isUnlockGrid5);
    }

    [Fact]
    public void TheBackKeyClosesAPlayingVideoAndLeavesTheMenuOpen()
    {
        using GameHarness game = Open(("GameMode", "1"));
        PlayVideo(game);
        game.RunFrames(30);
        Assert.False(menu.CanSlidePage);

        Key(game, KeyCode.Escape);
        game.RunFrames(1);

        Assert.Null(Ads.playing);
        // The key press is used up by the video; had it also reached the menu, a quit request
        // would be counted.
        Assert.Equal(0, ((HeadlessDevice)GameScenes.device).quitRequests);
        Assert.True(menu.CanSlidePage);
        Assert.False(Prefs.isUnlockDecimal);
    }

    /// <summary>Presses the lock panel's video button and runs until the video is on screen.</summary>
    private static HouseVideoOverlay PlayVideo(GameHarness game)
    {
        Tap(game, "Video Button");
        return game.RunUntilValue(() => Ads.playing, 10, "playing the video");
    }
}
