/*
 * Tests how MainManager keeps track of open windows and what the back key does. Windows are stood
 * for by plain delegates: OpenWindow registers a close action, the back key runs the topmost one,
 * and CloseWindow takes it off again. With none left, the back key asks the headless device to
 * quit.
 */
using Zorvik.Engine.InputSystem;
using Zorvik.Menu;
using Zorvik.Platform.Device;
using Zorvik.Scenes;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Menu;

public sealed class MainManagerWindowTests
{
    [Fact]
    public void TheBackKeyWithNoWindowOpenQuits()
    {
        using GameHarness game = Menu();

        Back(game);

        Assert.Equal(1, ((HeadlessDevice)GameScenes.device).quitRequests);
    }

    [Fact]
    public void TheBackKeyClosesTheTopmostWindowThenTheOneBelowThenQuits()
    {
        using GameHarness game = Menu();
        MainManager menu = MainManager.Instance;
        var closed = new List<string>();
        // Declared before being assigned because each lambda hands itself to CloseWindow, which
        // needs the same delegate that OpenWindow was given.
        Action help = null!, buy = null!;
        help = () => { closed.Add("help"); menu.CloseWindow(help); };
        buy = () => { closed.Add("buy"); menu.CloseWindow(buy); };

        menu.OpenWindow(help);
        menu.OpenWindow(buy);
        Assert.False(menu.CanSlidePage);
        Back(game);
        // The help window is still open beneath, so sliding stays blocked.
        Assert.False(menu.CanSlidePage);
        Back(game);

        Assert.Equal(["buy", "help"], closed);
        Assert.True(menu.CanSlidePage);
        Assert.Null(menu.BackButtonAction);
        Assert.Equal(0, ((HeadlessDevice)GameScenes.device).quitRequests);
        Back(game);
        Assert.Equal(1, ((HeadlessDevice)GameScenes.device).quitRequests);
    }

    [Fact]
    public void AWindowClosedByItsOwnButtonIsNotClosedAgainByALaterBackKey()
    {
        using GameHarness game = Menu();
        MainManager menu = MainManager.Instance;
        var closed = new List<string>();
        // These actions merely record that they ran; here CloseWindow is called directly, as a
        // window's own button would cause, and it must not run "buy".
        Action buy = () => closed.Add("buy");
        Action help = () => closed.Add("help");

        menu.OpenWindow(buy);
        menu.CloseWindow(buy);
        menu.OpenWindow(help);
        Back(game);

        Assert.Equal(["help"], closed);
    }

    private static GameHarness Menu() => new("Main", prefs: ("TutorialFinished", "1"));

    private static void Back(GameHarness game)
    {
        game.fingers.PressKey(KeyCode.Escape);
        game.RunFrames(1);
    }
}
