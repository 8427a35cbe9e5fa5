using Zorvik.Engine.InputSystem;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Menu;

/// <summary>The menu scene with the first run done, and the moves a player makes on it.</summary>
internal static class MenuHarness
{
    public static GameHarness Open(params (string key, string value)[] prefs) =>
        new("Main", prefs: [("TutorialFinished", "1"), ("LanguageKey", "10"), .. prefs]);

    public static MainManager menu => MainManager.Instance;

    /// <summary>The strip's anchored x: −1080 p shows page p.</summary>
    public static float StripX(GameHarness game) => ((RectTransform)game.Find(MainScene.StripName).transform).anchoredPosition.X;

    /// <summary>Finger 0 pressed at <paramref name="from"/>, moved there to <paramref name="to"/> evenly over <paramref name="frames"/> frames, then lifted.</summary>
    public static void Drag(GameHarness game, Vector2 from, Vector2 to, int frames)
    {
        DragHeld(game, from, to, frames);
        game.Lift(0);
    }

    /// <summary>Like <see cref="Drag"/>, leaving the finger down at <paramref name="to"/>.</summary>
    public static void DragHeld(GameHarness game, Vector2 from, Vector2 to, int frames)
    {
        game.fingers.Press(0, from);
        game.RunFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            game.fingers.Move(0, Vector2.Lerp(from, to, i / (float)frames));
            game.RunFrames(1);
        }
    }

    /// <summary>A quick flick across the upper screen, above the catalogue's lists: right (positive) or left (negative).</summary>
    public static void Flick(GameHarness game, int direction) =>
        Drag(game, new Vector2(540f - direction * 200f, 500f), new Vector2(540f + direction * 200f, 500f), 6);

    public static void Key(GameHarness game, KeyCode key)
    {
        game.fingers.PressKey(key);
        game.RunFrames(1);
    }

    /// <summary>Presses the object named <paramref name="name"/> where it is on the screen.</summary>
    public static void Tap(GameHarness game, string name) =>
        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.FindActive(name).transform));

    /// <summary>Runs until the strip has settled on <paramref name="page"/>.</summary>
    public static void Settle(GameHarness game, Page page) =>
        game.RunUntil(() => MathF.Abs(StripX(game) - (int)page * -MainManager.PageWidth) < 1f, 180, $"settled on {page}");
}
