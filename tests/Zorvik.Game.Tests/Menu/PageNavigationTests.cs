/*
 * Drives the menu's pages with flicks, drags, keys, the mouse wheel and the navigation buttons in
 * a composed game, and checks which page results and where the strip of pages stands. The input
 * helpers, Settle, StripX and menu come from MenuHarness through the static using. A turn has two
 * stages: menu.page changes with the input, while the strip slides there over later frames. Tests
 * therefore read menu.page straight away, but call Settle before checking what depends on the
 * slide having ended.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;
using static Zorvik.Tests.Menu.MenuHarness;

namespace Zorvik.Tests.Menu;

/// <summary>
/// Going forward, the pages run Play, Custom, Option and then Play again. A drag to the left, the
/// right arrow and Page Down go forward, and their opposites go back.
/// </summary>
public sealed class PageNavigationTests
{
    /// <summary>
    /// The interface is 1080 wide and takes its height from the screen's shape: 1536 by 2048 gives
    /// 1080 * 2048 / 1536 = 1440. The camera size is half that height but not under 960, so 2340
    /// gives 1170, while 1440 gives 960 and not 720.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 960f, 1080f, 1920f)]
    [InlineData(1080, 2340, 1170f, 1080f, 2340f)]
    [InlineData(1536, 2048, 960f, 1080f, 1440f)]
    public void TheMenuSizesItsCameraAndInterfaceToTheScreenAndStoresTheSizeForPlay(int width, int height, float cameraSize, float uiWidth, float uiHeight)
    {
        // The seeded 500 matches no expected size, so the check on Prefs.CameraSize passes only if
        // the menu has overwritten it.
        using var game = Open(("CameraSize", "500"));

        game.runtime.screen.Resize(width, height);
        game.RunFrames(1);

        Assert.Equal(cameraSize, Prefs.CameraSize, 0.05f);
        Assert.Equal(cameraSize, Engine.Rendering.Camera.main!.orthographicSize, 0.05f);
        Vector2 ui = ((Engine.UI.RectTransform)game.Find("UI").transform).sizeDelta;
        Assert.Equal(uiWidth, ui.X, 0.05f);
        Assert.Equal(uiHeight, ui.Y, 0.05f);
    }

    /// <summary>
    /// Play is the first page, so going back from it with direction 1 has to wrap round to Option,
    /// the last one.
    /// </summary>
    [Theory]
    [InlineData(1, Page.Option)]
    [InlineData(-1, Page.Custom)]
    public void AFlickFromThePlayPageTurnsToTheNeighbourWrappingRoundToTheRight(int direction, Page expected)
    {
        using var game = Open();

        Flick(game, direction);

        Assert.Equal(expected, menu.page);
        Settle(game, expected);
        Assert.True(game.FindActive($"{expected} Page").activeInHierarchy);
        Assert.False(game.Find("Play Page").activeSelf);
    }

    /// <summary>
    /// RunUntil returns the number of frames it took. A slide timed by the game's clock would need
    /// ten times as many at a scale of 0.1, so the limit of 60 shows that it ignores the scale.
    /// </summary>
    [Fact]
    public void ThePagesMoveAtFullSpeedWhileTheGameIsStillSlowedFromTheEndOfARun()
    {
        using var game = Open();
        TimeScale.ForceSetValue(0.1f);

        Key(game, KeyCode.RightArrow);

        Assert.True(game.RunUntil(() => MathF.Abs(StripX(game) + MainManager.PageWidth) < 1f, 120, "settled") < 60);
        Assert.True(game.Find("Navigation 1").transform.Find("Selected")!.gameObject.activeSelf);
    }

    [Fact]
    public void AFlickToTheLeftOnTheOptionPageWrapsToPlay()
    {
        using var game = Open();
        Flick(game, 1);
        Settle(game, Page.Option);

        Flick(game, -1);

        Assert.Equal(Page.Play, menu.page);
        Settle(game, Page.Play);
    }

    /// <summary>
    /// Distance or speed is enough on its own: 400 in 60 frames turns by distance, and 150 in 6
    /// frames, 25 a frame, turns by speed. 200 in 60 frames, about 3 a frame, meets neither and
    /// stays on Play.
    /// </summary>
    [Theory]
    [InlineData(400f, 60, Page.Custom)] // far enough, however slow
    [InlineData(-400f, 60, Page.Option)]
    [InlineData(150f, 6, Page.Custom)] // short, but a flick
    [InlineData(-150f, 6, Page.Option)]
    [InlineData(200f, 60, Page.Play)] // short and slow: settles back
    [InlineData(-200f, 60, Page.Play)]
    public void AReleaseTurnsThePageWhenTheDragWentFarEnoughOrFastEnough(float leftward, int frames, Page expected)
    {
        using var game = Open();

        // The drag is centred on x = 540: a leftward of 400 runs from 740 to 340, and a negative
        // value runs to the right.
        Drag(game, new Vector2(540f + leftward * 0.5f, 1100f), new Vector2(540f - leftward * 0.5f, 1100f), frames);

        Assert.Equal(expected, menu.page);
        Settle(game, expected);
    }

    [Fact]
    public void ADragToTheLeftMovesTheStripOnlyAfterReleaseWhileAQuickDragToTheRightFollowsTheFinger()
    {
        using var game = Open();

        // DragHeld leaves the finger down, so the strip and the blocker can be read before the
        // release.
        DragHeld(game, new Vector2(800f, 1100f), new Vector2(400f, 1100f), 8);
        Assert.Equal(0f, StripX(game));
        Assert.True(game.Find(MainScene.TouchBlockerName).activeSelf, "a fast drag covers the buttons");
        game.Lift(0);
        Assert.False(game.Find(MainScene.TouchBlockerName).activeSelf);
        game.RunFrames(2);
        Assert.True(StripX(game) < -100f, $"the strip went toward the customisation page, at {StripX(game)}");

        // A fresh game is needed, as the first has already begun to turn its page. Here the strip
        // follows the finger one to one: 300 to 500 moves it by 200.
        using var other = Open();
        DragHeld(other, new Vector2(300f, 1100f), new Vector2(500f, 1100f), 8);
        Assert.Equal(200f, StripX(other), 0.5f);
    }

    /// <summary>
    /// The handle's Image gives the touch something to land on, and its Draggable takes the drag.
    /// The same 400 units over the bare page would be enough to turn it.
    /// </summary>
    [Fact]
    public void ADragThatStartsOnSomethingDraggableLeavesThePageAlone()
    {
        using var game = Open();
        RectTransform handle = RectTransform.CreateCentred(game.Find("Play Page").transform, "Handle", new Vector2(0f, -140f), new Vector2(300f, 100f));
        handle.gameObject.AddComponent<Image>();
        handle.gameObject.AddComponent<Draggable>();

        Vector2 start = GameHarness.ViewPositionOf(handle);
        Drag(game, start, start + new Vector2(400f, 0f), 8);

        Assert.Equal(Page.Play, menu.page);
        Assert.Equal(0f, StripX(game));
    }

    /// <summary>
    /// The list has an own drag handler, like the handle above, but with horizontal scrolling off a
    /// sideways drag must still reach the pages.
    /// </summary>
    [Fact]
    public void AFlickThatStartsOnAListThatOnlyScrollsUpAndDownStillTurnsThePage()
    {
        using var game = Open();
        RectTransform list = RectTransform.CreateCentred(game.Find("Play Page").transform, "List", new Vector2(0f, -140f), new Vector2(600f, 300f));
        list.gameObject.AddComponent<Image>();
        ScrollRect scroll = list.gameObject.AddComponent<ScrollRect>();
        scroll.content = RectTransform.CreateCentred(list, "Rows", Vector2.Zero, new Vector2(600f, 900f));
        scroll.horizontal = false;

        Vector2 start = GameHarness.ViewPositionOf(list);
        Drag(game, start, start - new Vector2(400f, 0f), 6);

        Assert.Equal(Page.Custom, menu.page);
    }

    [Fact]
    public void WhileAWindowIsOpenSwipesAndPageKeysDoNothing()
    {
        using var game = Open();
        // The menu is handed the action that would close the window. The test does not run it, so
        // the window stays open throughout.
        Action close = () => menu.CloseWindow(Close);
        menu.OpenWindow(close);

        Flick(game, 1);
        Key(game, KeyCode.RightArrow);

        Assert.Equal(Page.Play, menu.page);
        // The strip must not have moved either, so the swipe is ignored from the start and not
        // just undone on release.
        Assert.Equal(0f, StripX(game));

        static void Close()
        {
        }
    }

    [Fact]
    public void TheNavigationButtonsTurnThePagesAndHighlightTheirButton()
    {
        using var game = Open();
        int opened = 0;
        menu.CustomPageOpened += () => opened++;

        Tap(game, "Navigation 1");
        Assert.Equal(Page.Custom, menu.page);
        Assert.Equal(1, opened);
        Settle(game, Page.Custom);
        Assert.True(game.Find("Navigation 1").transform.Find("Selected")!.gameObject.activeSelf);
        Assert.False(game.Find("Navigation 0").transform.Find("Selected")!.gameObject.activeSelf);

        // Button 3 belongs to no page, so the menu stays on Custom.
        Tap(game, "Navigation 3");
        Assert.Equal(Page.Custom, menu.page);

        Tap(game, "Navigation 4");
        Settle(game, Page.Option);
        Assert.Equal(-270f, game.Find("Navigation 1").GetComponent<Engine.UI.RectTransform>()!.anchoredPosition.X);
    }

    [Fact]
    public void TheArrowAndPageKeysTurnPagesAndReturnStartsARunOnlyFromThePlayPage()
    {
        using var game = Open();

        Key(game, KeyCode.LeftArrow);
        Assert.Equal(Page.Option, menu.page);
        Key(game, KeyCode.PageDown);
        Assert.Equal(Page.Play, menu.page);
        Key(game, KeyCode.RightArrow);
        Assert.Equal(Page.Custom, menu.page);
        // Return is pressed away from the Play page first, and the extra frame gives a scene load
        // time to show, so that finding only "Main" means something.
        Key(game, KeyCode.Return);
        game.RunFrames(1);
        Assert.Equal(["Main"], game.loadedScenes);

        Key(game, KeyCode.PageUp);
        Key(game, KeyCode.Return);
        game.RunFrames(1);
        Assert.Equal(["Game"], game.loadedScenes);
    }

    [Fact]
    public void TheMouseWheelTurnsThePagesOneANotch()
    {
        using var game = Open();

        game.fingers.Scroll(new Vector2(0f, -1f));
        game.RunFrames(1);
        Assert.Equal(Page.Custom, menu.page);
        game.fingers.Scroll(new Vector2(0f, 1f));
        game.RunFrames(1);
        Assert.Equal(Page.Play, menu.page);
    }

    /// <summary>
    /// The seeds of 1 must be replaced by 0 when the menu starts. The fallback of -1 makes a
    /// missing key fail instead of passing as 0.
    /// </summary>
    [Fact]
    public void EveryMenuStartOwnsTheFirstItemOfEachCatalogueKind()
    {
        using var game = Open(("ColorCustom0", "1"), ("TrailCustom0", "1"), ("PointCustom0", "1"));

        Assert.All(new[] { "Color", "Trail", "Point" }, kind => Assert.Equal(0, game.runtime.preferences.GetInt($"{kind}Custom0", -1)));
    }

    /// <summary>Something that takes the drags that begin on it, as a slider does.</summary>
    private sealed class Draggable : Behaviour, IDragHandler
    {
        /// <summary>
        /// Empty on purpose: having the handler is what claims the drag.
        /// </summary>
        public void OnDrag(PointerEventData eventData)
        {
        }
    }
}
