/*
 * Checks that the banner appears at the right size and that the interface gives way to it, on the
 * menu and in play. The tests open a GameHarness, wait in ShownStrip until the ad service has a
 * live, visible strip, and then inspect the scene. AssertRoomMade looks at the container whose
 * scale and position are changed to free the space, so objects outside that container keep their
 * place. Switching the banner off by preference has to leave the container untouched.
 */
using Zorvik.Ads;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Platform.Ads;
using Zorvik.Scenes;
using Zorvik.Scenes.Main;
using Zorvik.Scenes.Play;
using Zorvik.Tests.Scenes;
using static Zorvik.Tests.Menu.MenuHarness;

namespace Zorvik.Tests.Ads;

/// <summary>The banner as the player sees it on the menu and in play, on screens of different shapes.</summary>
public sealed class BannerTests
{
    /// <summary>
    /// Looked up on each use instead of being stored, so it gives the service that is current at
    /// that moment.
    /// </summary>
    private static HouseAdService Ads => (HouseAdService)GameScenes.ads;

    /// <summary>Where the backdrop's top edge rests before a tall screen moves it.</summary>
    private const float BackdropRest = -960f + BannerBuilder.BackdropRise;

    [Theory]
    [InlineData(1080, 1440, 468, true, 0f)]
    [InlineData(1080, 2400, 1080, false, 0f)]
    [InlineData(1080, 2160, 1080, true, 135f)]
    [InlineData(1080, 1920, 1080, true, 0f)]
    public void TheBannerTakesItsWidthAndBackdropFromTheScreensShape(int width, int height, int bannerWidth, bool backdrop, float movedDown)
    {
        using GameHarness game = Open();
        game.runtime.screen.Resize(width, height);
        // The menu is loaded after the resize, so the strip and backdrop that get measured were
        // set up for the new shape.
        game.runtime.scenes.Load(SceneNames.Main, LoadSceneMode.Single);
        RectTransform strip = ShownStrip(game);

        Assert.Equal(bannerWidth, strip.sizeDelta.X);
        RectTransform background = (RectTransform)game.Find(BannerBuilder.BackdropName).transform;
        Assert.Equal(backdrop, background.gameObject.activeSelf);
        // The backdrop's top edge is lowered by movedDown: on the 1080 x 2160 screen it sits 135
        // below its rest, and in the other rows exactly at it.
        Assert.Equal(BackdropRest - movedDown, background.anchoredPosition.Y, 3);
        AssertRoomMade(game, true);
    }

    [Fact]
    public void TheMenuMakesRoomForTheBannerUnderItsNavigation()
    {
        using GameHarness game = Open();
        RectTransform strip = ShownStrip(game);

        // Index 2 is the top right corner and index 0 the bottom left, so their Y values are the
        // banner's top and the navigation's bottom. Touching edges are accepted.
        float bannerTop = Corners(strip)[2].Y;
        float navigationBottom = Corners((RectTransform)game.Find("Navigation").transform)[0].Y;
        Assert.True(navigationBottom >= bannerTop, $"the navigation ({navigationBottom}) reaches down into the banner ({bannerTop})");
        Assert.True(game.FindActive(MenuAdsBuilder.RemoveAdsName).activeInHierarchy);
    }

    [Fact]
    public void InPlayThePanelsMakeRoomWhileTheInterfaceOnTheFieldKeepsItsPlace()
    {
        using var game = new GameHarness(SceneNames.Game, prefs: GameHarness.PastTheLessons);
        ShownStrip(game);

        AssertRoomMade(game, true);
        Transform room = game.Find(BannerBuilder.RoomName).transform;
        // The room is scaled as a whole, so whatever must stay aligned with the field has to live
        // outside it, while the panels' pause button belongs inside.
        Assert.False(game.Find("Shaking Interface").transform.IsChildOf(room));
        Assert.True(game.Find(PlayPanels.PauseButtonName).transform.IsChildOf(room));
    }

    [Fact]
    public void WithoutTheBannerNothingMakesRoomAndNoBannerLoads()
    {
        using GameHarness game = Open(("bannerAd", "0"));
        // Ten frames are as long as ShownStrip gives a banner to appear, so finding none after
        // them means that none is coming.
        game.RunFrames(10);

        Assert.Null(Ads.bannerStrip);
        AssertRoomMade(game, false);
        Assert.False(game.Find(BannerBuilder.BackdropName).activeSelf);
        Assert.False(game.Find(MenuAdsBuilder.RemoveAdsName).activeSelf);
    }

    [Fact]
    public void AfterARunTheMenuShowsItsOwnBannerAndThePlaySceneTookItsOneAway()
    {
        using var game = new GameHarness(SceneNames.Game, prefs: GameHarness.PastTheLessons);
        RectTransform inPlay = ShownStrip(game);

        // Nobody plays, so the run ends and the game returns to the menu by itself; the wait ends
        // once the menu is the sole loaded scene.
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Main]), 3600, "back on the menu");
        // ShownStrip skips destroyed strips, so it cannot hand back the one from play while the
        // menu's own is still loading.
        RectTransform onMenu = ShownStrip(game);

        Assert.True(inPlay.isDestroyed);
        Assert.NotSame(inPlay, onMenu);
    }

    /// <summary>The banner's strip once it has loaded and shows.</summary>
    internal static RectTransform ShownStrip(GameHarness game) =>
        game.RunUntilValue(() => Ads.bannerStrip is { isDestroyed: false, gameObject.activeInHierarchy: true } strip ? strip : null, 10, "the banner shown");

    internal static void AssertRoomMade(GameHarness game, bool made)
    {
        // The room is found by name at each call, so the check applies to whichever scene is
        // loaded. Without a banner it must have unit scale and no offset.
        Transform room = game.Find(BannerBuilder.RoomName).transform;
        Assert.Equal(made ? AdmobBanner.RoomScale : Vector3.One, room.localScale);
        Assert.Equal(made ? AdmobBanner.RoomPosition : Vector3.Zero, room.localPosition);
    }

    private static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }
}
