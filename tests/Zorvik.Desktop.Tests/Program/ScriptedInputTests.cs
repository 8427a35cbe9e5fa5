/*
 * Drives the engine with parsed scripts through ScriptedInputSource and checks what the game sees
 * through Input on each frame. The simpler tests build a bare EngineRuntime, while those that need
 * dots or controls compose the whole game through StartGame or StartMenu and load a scene. Script
 * coordinates count y down from the top and screen coordinates count it up from the bottom, so
 * expected positions are flipped. Frames count from 1, so RunFrames(2) has just played the events
 * of frame 2.
 */
using Zorvik.Common;
using Zorvik.Composition;
using Zorvik.Desktop.Scripting;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Scenes;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Desktop.Tests.Program;

public sealed class ScriptedInputTests
{
    /// <summary>
    /// Dots run clockwise from the top-left corner of a square 900 wide. Grid3 has 4 steps of 225 a
    /// side, so dot 10 lies 450 along the bottom from the right: 990 - 450 = 540. Grid5 has 24 dots
    /// 150 apart, so dot 25 wraps to dot 1 at 90 + 150 = 240.
    /// </summary>
    [Theory]
    [InlineData(Grid.Grid3, 4, 990f, 1350f)] // the top-right corner, the camera resting 60 above the grid's centre
    [InlineData(Grid.Grid3, 10, 540f, 450f)] // the middle of the bottom
    [InlineData(Grid.Grid5, 6, 990f, 1350f)]
    [InlineData(Grid.Grid5, 25, 240f, 1350f)] // past the end of the ring: dot 1
    public void ADotEventTouchesThatDotOfTheGridInPlay(Grid grid, int dot, float screenX, float screenY)
    {
        EngineRuntime runtime = StartGame(["2 down 3 dot " + dot, "3 move 3 100 200", "4 up 3"], grid);

        runtime.RunFrames(2);
        Assert.Equal([new Touch(3, TouchPhase.Began, new Vector2(screenX, screenY), Vector2.Zero)], Input.touches);

        runtime.RunFrame();
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).phase);
        // The script's y of 200 is measured from the top: 1920 - 200 = 1720.
        Assert.Equal(new Vector2(100f, 1720f), Input.GetTouch(0).position);

        runtime.RunFrame();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
    }

    [Fact]
    public void KeysAndFocusArriveOnTheirFrames()
    {
        // No event here names a dot, so the locator can return a constant.
        var source = new ScriptedInputSource(InputScript.Parse(["2 back", "3 pause", "4 key F2", "4 type 1.5", "5 resume"]), _ => Vector2.Zero);
        var runtime = new EngineRuntime(new EngineOptions { input = source });
        var seen = new List<(bool back, bool f2, string typed, bool? focusLost)>();

        for (int frame = 1; frame <= 5; frame++)
        {
            runtime.RunFrame();
            // Back arrives as Escape. The focus value is true on the pause frame, false on the
            // resume frame and null on the others.
            seen.Add((Input.GetKeyDown(KeyCode.Escape), Input.GetKeyDown(KeyCode.F2), Input.inputString, runtime.input.focusChange));
        }

        Assert.Equal([(false, false, "", null), (true, false, "", null), (false, false, "", true), (false, true, "1.5", null), (false, false, "", false)], seen);
    }

    /// <summary>
    /// The scale follows the height: at 1536 x 2048 it is 2048 / 1920 = 16/15, giving x = 540 *
    /// 16/15 = 576 and y = 2048 - 420 * 16/15 = 1600.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 540f, 1500f)]
    [InlineData(540, 960, 270f, 750f)]
    [InlineData(1536, 2048, 576f, 1600f)]
    public void APointInInterfaceUnitsTouchesTheScreenPixelTheCanvasPutsItAt(int screenWidth, int screenHeight, float screenX, float screenY)
    {
        var source = new ScriptedInputSource(InputScript.Parse(["1 down 0 540 420"]), _ => Vector2.Zero);
        var runtime = new EngineRuntime(new EngineOptions { input = source, screenSize = (screenWidth, screenHeight) });

        runtime.RunFrame();

        Assert.Equal(new Vector2(screenX, screenY), Input.GetTouch(0).position);
    }

    [Fact]
    public void ATapPressesTheControlBoundToTheHandlerOfThatName()
    {
        EngineRuntime runtime = StartMenu(["3 tap Select4"]);

        runtime.RunFrames(5);

        Assert.Equal(Grid.Grid4, Prefs.SelectedGrid);
    }

    [Fact]
    public void ATapOnAControlCoveredByAWindowIsAScriptError()
    {
        // These two preferences make the menu open with a window over the control.
        EngineRuntime runtime = StartMenu(["3 tap Select4"], ("isHighScore", 1), ("LastScore", 70));

        // The script parses without complaint; the error comes only when frame 3 is played,
        // because it depends on what is on screen.
        var e = Assert.Throws<LaunchException>(() => runtime.RunFrames(5));

        Assert.Contains("frame 3: tap Select4:", e.Message);
        Assert.Equal(Grid.Grid3, Prefs.SelectedGrid);
    }

    private static EngineRuntime StartMenu(string[] script, params (string key, int value)[] prefs)
    {
        EngineRuntime runtime = GameComposition.Compose(new GameSetup { input = new ScriptedInputSource(InputScript.Parse(script), DotLocator.ViewPosition) });
        Prefs.TutorialFinished = true;
        foreach ((string key, int value) in prefs)
        {
            runtime.preferences.SetInt(key, value);
        }

        // The scene is loaded after the preferences are set, so that the menu opens with them.
        runtime.scenes.Load(SceneNames.Main, LoadSceneMode.Single);
        return runtime;
    }

    private static EngineRuntime StartGame(string[] script, Grid grid)
    {
        EngineRuntime runtime = GameComposition.Compose(new GameSetup { input = new ScriptedInputSource(InputScript.Parse(script), DotLocator.ViewPosition) });
        Prefs.SelectedGrid = grid;
        Prefs.TutorialFinished = true;
        runtime.scenes.Load(SceneNames.Game, LoadSceneMode.Single);
        return runtime;
    }
}
