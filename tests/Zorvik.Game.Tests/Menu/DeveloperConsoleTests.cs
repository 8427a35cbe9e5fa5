/*
 * Drives the developer console on the menu scene: the ways to open it, the typed commands and the
 * reload button. Each test starts from Menu(), and the helpers Key and Type feed input and run
 * frames so that the scene handles it. The results are read from Prefs, from the panel's active
 * flag and from MainManager.Instance. Console state carries over from one Type call to the next
 * within a test, until the scene is loaded again.
 */
using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Platform.Device;
using Zorvik.Scenes;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Menu;

public sealed class DeveloperConsoleTests
{
    [Fact]
    public void SixDifferentAreasInOneStrokeOpenTheConsoleWhenTheFingerLifts()
    {
        using GameHarness game = Menu();

        // Area 3 is passed twice: it counts once.
        game.Slide(0, Areas(game, 1, 2, 3, 2, 4, 5, 6));
        // The sixth area has been crossed, but the finger is still down: the console waits for the
        // lift.
        Assert.False(Panel(game).activeSelf);
        game.Lift(0);

        Assert.True(Panel(game).activeSelf);
        Assert.False(MainManager.Instance.CanSlidePage);
    }

    [Fact]
    public void AreasCollectedOverTwoStrokesOpenTheConsoleAtTheEndOfTheSecond()
    {
        using GameHarness game = Menu();

        // Four areas here and two in the next stroke make six. The lift between them opens nothing
        // but keeps the progress, and starting at 6 shows that numerical order doesn't matter.
        game.Slide(0, Areas(game, 6, 1, 2, 3));
        game.Lift(0);
        Assert.False(Panel(game).activeSelf);
        game.Slide(0, Areas(game, 4, 5));
        game.Lift(0);

        Assert.True(Panel(game).activeSelf);
    }

    [Fact]
    public void FiveAreasOpenNothing()
    {
        using GameHarness game = Menu();

        game.Slide(0, Areas(game, 1, 2, 3, 4, 5));
        game.Lift(0);

        Assert.False(Panel(game).activeSelf);
    }

    [Fact]
    public void TheBackquoteKeyOpensTheConsoleAndTheBackKeyClosesIt()
    {
        using GameHarness game = Menu();

        Key(game, KeyCode.BackQuote);
        Assert.True(Panel(game).activeSelf);
        // The field gains focus a frame after the panel appears, which is why Type also waits a
        // frame after opening it.
        game.RunFrames(1);
        Assert.True(game.Find(DeveloperConsoleBuilder.FieldName).GetComponent<InputField>()!.isFocused);
        Key(game, KeyCode.Escape);

        Assert.False(Panel(game).activeSelf);
        Assert.True(MainManager.Instance.CanSlidePage);
        // Escape with no window open asks the device to quit, so zero requests show that the
        // console used up the key.
        Assert.Equal(0, ((HeadlessDevice)GameScenes.device).quitRequests);
    }

    /// <summary>
    /// The first value is the balance expected at the end, and 1000 is the balance of a fresh
    /// store. Without open_toolsets nothing changes. A sign is dropped, so -20 gives 20. A missing,
    /// wordy or too large number (99999999999 exceeds a 32-bit integer), other capitals or a
    /// doubled space leave 1000, and reset brings 5000 back to 1000.
    /// </summary>
    [Theory]
    [InlineData(1000, "set_point 5000")]
    [InlineData(5000, "open_toolsets", "set_point 5000")]
    [InlineData(20, "open_toolsets", "set_point -20")]
    [InlineData(1000, "open_toolsets", "set_point")]
    [InlineData(1000, "open_toolsets", "set_point many")]
    [InlineData(1000, "open_toolsets", "set_point 99999999999")]
    [InlineData(1000, "open_toolsets", "Set_Point 5000")]
    [InlineData(1000, "open_toolsets", "set_point  5000")]
    [InlineData(1000, "open_toolsets", "set_point 5000", "reset")]
    public void TypedCommandsSetTheBalanceOnlyOnceEnabled(int balance, params string[] commands)
    {
        using GameHarness game = Menu();

        Type(game, commands);

        Assert.Equal(balance, Prefs.Point);
    }

    [Fact]
    public void TheLockCommandsLockAndUnlockTwentyColoursAndTwelveTrails()
    {
        using GameHarness game = Menu();

        // GetCustom returns true for a locked item, so unlocking turns it false. Colour 20 and
        // trail 12 lie just past the unlocked ranges 0 to 19 and 0 to 11 and must stay true, as
        // must the Point kind.
        Type(game, "open_toolsets", "unlock_customs");
        Assert.All(Enumerable.Range(0, 20), i => Assert.False(Prefs.GetCustom("Color", i)));
        Assert.All(Enumerable.Range(0, 12), i => Assert.False(Prefs.GetCustom("Trail", i)));
        Assert.True(Prefs.GetCustom("Color", 20));
        Assert.True(Prefs.GetCustom("Trail", 12));
        Assert.True(Prefs.GetCustom("Point", 1));
        // The panel is still open and the commands still enabled, so open_toolsets isn't repeated.
        Type(game, "lock_customs");

        Assert.All(Enumerable.Range(0, 20), i => Assert.True(Prefs.GetCustom("Color", i)));
        Assert.All(Enumerable.Range(0, 12), i => Assert.True(Prefs.GetCustom("Trail", i)));
    }

    [Fact]
    public void ResetAndAReturnToTheMenuLeaveTheDefaultsWithOnlyTheFirstItemOfEachKindOwned()
    {
        using GameHarness game = Menu();
        // A non-zero best makes the zero after the reset meaningful.
        Prefs.HighScore = 70;

        Type(game, "open_toolsets", "unlock_customs", "set_point 5000", "reset");
        Assert.Equal(0, Prefs.HighScore);
        Assert.False(Prefs.TutorialFinished);
        // The reset cleared this flag too; setting it again lets the reloaded menu start as for a
        // player past the first run.
        Prefs.TutorialFinished = true;
        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.Find(DeveloperConsoleBuilder.ReloadName).transform));
        game.RunFrames(2);

        Assert.Equal(["Main"], game.loadedScenes);
        Assert.Equal(1000, Prefs.Point);
        // False means owned: after the reload, item 0 of each kind is open and item 1 is locked.
        Assert.All(new[] { "Color", "Trail", "Point" }, kind => Assert.False(Prefs.GetCustom(kind, 0)));
        Assert.All(new[] { "Color", "Trail", "Point" }, kind => Assert.True(Prefs.GetCustom(kind, 1)));
    }

    [Fact]
    public void TheReloadedMenuForgetsTheEnablingCommand()
    {
        using GameHarness game = Menu();
        Type(game, "open_toolsets");

        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.Find(DeveloperConsoleBuilder.ReloadName).transform));
        game.RunFrames(2);
        // Type opens the new scene's console by itself, but without open_toolsets the command is
        // ignored and the balance stays at 1000.
        Type(game, "set_point 5000");

        Assert.Equal(1000, Prefs.Point);
    }

    private static GameHarness Menu() => new("Main", prefs: ("TutorialFinished", "1"));

    private static GameObject Panel(GameHarness game) => game.Find(DeveloperConsoleBuilder.PanelName);

    /// <summary>Where trigger areas appear on the screen, by number.</summary>
    private static Vector2[] Areas(GameHarness game, params int[] numbers) =>
        [.. numbers.Select(n => game.ViewPositionOf(game.Find(n.ToString(CultureInfo.InvariantCulture)).transform))];

    private static void Key(GameHarness game, KeyCode key)
    {
        game.fingers.PressKey(key);
        game.RunFrames(1);
    }

    /// <summary>Opens the console with the backquote key and gives each command with Return.</summary>
    private static void Type(GameHarness game, params string[] commands)
    {
        // The key is pressed only while the panel is shut, so a test can call Type repeatedly. The
        // extra frame lets the field take focus before the text arrives.
        if (!Panel(game).activeSelf)
        {
            Key(game, KeyCode.BackQuote);
            game.RunFrames(1);
        }

        foreach (string command in commands)
        {
            game.fingers.Type(command);
            Key(game, KeyCode.Return);
        }
    }
}
