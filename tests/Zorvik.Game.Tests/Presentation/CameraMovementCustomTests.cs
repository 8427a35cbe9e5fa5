/*
 * Checks the developer panel that tunes the camera's lean: how typed numbers are read, how F2
 * opens and closes it, and how it keeps strokes off the dots beneath. The first test wires the
 * component by hand in a bare runtime; the others run the Game scene in a GameHarness. Play turns
 * on the developer tools that F2 needs, PressKey sends a key and runs a frame, and ViewOf finds
 * where to tap an interface element.
 */
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes.Play;
using Zorvik.Testing;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Presentation;

public sealed class CameraMovementCustomTests
{
    /// <summary>
    /// A null means the text is refused and the fallback applies. A comma is not taken as a decimal
    /// point or a thousands mark, and NaN and 1e39, which is beyond the range of a float, are
    /// refused although they look like numbers.
    /// </summary>
    [Theory]
    [InlineData("0.7", 0.7f)]
    [InlineData("-2", -2f)]
    [InlineData(" 12.5 ", 12.5f)]
    [InlineData("1e2", 100f)]
    [InlineData("abc", null)]
    [InlineData("", null)]
    [InlineData("1,5", null)]
    [InlineData("NaN", null)]
    [InlineData("1e39", null)]
    public void ApplyWritesEachFieldReadWithAPointOrThatNumbersFallback(string typed, float? parsed)
    {
        // Not kept in a variable, since creating it is enough to give the objects below a runtime
        // to live in.
        _ = new EngineRuntime();
        var panel = new GameObject("Panel");
        CameraMovementCustom custom = panel.AddComponent<CameraMovementCustom>();
        custom.cameraMovement = new GameObject("Holder").AddComponent<CameraMovement>();
        InputField Field() => panel.AddComponent<InputField>();
        (custom.uiMultiplier, custom.forceByPosition, custom.forceByDirection, custom.speed) = (Field(), Field(), Field(), Field());
        foreach (InputField field in (InputField[])[custom.uiMultiplier, custom.forceByPosition, custom.forceByDirection, custom.speed])
        {
            field.text = typed;
        }

        custom.Apply();

        CameraMovement lean = custom.cameraMovement;
        // The fallbacks belong to the fields, 0.5, 0.05, 0.05 and 10, and differ from the 1.5,
        // 0.1, 0.1 and 12.5 that the lean has in the Game scene.
        Assert.Equal(
            parsed is float value ? (value, value, value, value) : (0.5f, 0.05f, 0.05f, 10f),
            (lean.uiMultiplier, lean.forceByPosition, lean.forceByDirection, lean.speed));
    }

    [Fact]
    public void F2OpensThePanelWithTheLeansNumbersAndANumberTypedAndAppliedDrivesTheLean()
    {
        using GameHarness game = Play();
        CameraMovement lean = Camera.main!.transform.parent!.GetComponent<CameraMovement>()!;
        GameObject panel = game.Find("Camera Tuning Panel");
        Assert.False(panel.activeInHierarchy);

        PressKey(game, KeyCode.F2);
        Assert.True(panel.activeInHierarchy);
        InputField multiplier = game.Find("UI multiplier").GetComponent<InputField>()!;
        var fields = new List<InputField>();
        panel.GetComponentsInChildren(fields);
        Assert.Equal(["1.5", "0.1", "0.1", "12.5"], fields.Select(f => f.text));

        // The tap puts the focus in the field, and three Backspaces remove the three characters of
        // "1.5"; any left over would join the typed 4.
        game.Tap(ViewOf(multiplier.gameObject));
        PressKey(game, KeyCode.Backspace);
        PressKey(game, KeyCode.Backspace);
        PressKey(game, KeyCode.Backspace);
        game.fingers.Type("4");
        // Lets the typed text reach the field before Apply is tapped.
        game.RunFrames(1);
        game.Tap(ViewOf(game.Find("Apply")));
        Assert.Equal((4f, 0.1f, 0.1f, 12.5f), (lean.uiMultiplier, lean.forceByPosition, lean.forceByDirection, lean.speed));

        // Both ease from rest by the same factor, so the interface layer stays at −4 times the holder's lean.
        game.Slide(0, 0, 1, 2);
        Vector2 holder = lean.transform.localPosition.XY();
        // With no lean at all both sides of the next comparison would be zero and it would prove
        // nothing.
        Assert.True(holder.Length() > 1f, $"The holder did not lean: {holder}.");
        AssertNear.Equal(-4f * holder, lean.shakingUI!.anchoredPosition, 1e-3f, $"against a lean of {holder}");

        PressKey(game, KeyCode.F2);
        Assert.False(panel.activeInHierarchy);
    }

    [Fact]
    public void WhileThePanelIsOpenAStrokeOverItDrawsNothingAndOnceClosedTheSameStrokeDraws()
    {
        using GameHarness game = Play();
        GameManager manager = GameManager.Instance;
        // Adds up all the queues, so a preview counts whichever key it is stored under.
        int Drawn() => manager.LinePreviewQueues.Values.Sum(q => q.Count);

        // The bottom side of Grid2, from its right corner to its left one, lies under the panel.
        PressKey(game, KeyCode.F2);
        game.Slide(0, 6, 7, 8, 9);
        Assert.Equal(0, Drawn());
        // Ends the first stroke, so the same finger can start afresh once the panel is closed.
        game.Lift(0);

        PressKey(game, KeyCode.F2);
        game.Slide(0, 6, 7, 8, 9);
        // Four dots in a row make three lines, one for each step from a dot to the next.
        Assert.Equal(3, Drawn());
    }

    [Fact]
    public void WithoutDeveloperToolsF2LeavesThePanelClosed()
    {
        using GameHarness game = new(SceneNames.Game, prefs: [("TutorialFinished", "1"), ("SelectedGrid", "0")]);

        // The same key and preferences as in Play, without the developer switch, so that switch
        // alone accounts for the panel staying shut.
        PressKey(game, KeyCode.F2);

        Assert.False(game.Find("Camera Tuning Panel").activeInHierarchy);
    }

    /// <summary>A run as <c>--developer</c> starts it: the panel's key works.</summary>
    private static GameHarness Play()
    {
        var game = new GameHarness(SceneNames.Game, prefs: [("TutorialFinished", "1"), ("SelectedGrid", "0")]);
        game.Find(CameraTuningPanel.Name).GetComponent<DeveloperPanelToggle>()!.developerTools = true;
        return game;
    }

    private static void PressKey(GameHarness game, KeyCode key)
    {
        // Each press gets its own frame, so repeated presses of one key count separately.
        game.fingers.PressKey(key);
        game.RunFrames(1);
    }

    /// <summary>
    /// The cast throws for an object without a RectTransform, so this serves interface elements
    /// only.
    /// </summary>
    private static Vector2 ViewOf(GameObject element) => GameHarness.ViewPositionOf((RectTransform)element.transform);
}
