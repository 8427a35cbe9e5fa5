/*
 * Drives buttons with scripted touches and a mouse, and checks which clicks and tints come out.
 * Each test builds its own InterfaceScene, sets input at a point from Places and runs a frame so
 * that the interface handles it. Clicks are gathered as button names in a list, so both their
 * order and their number are checked. Tints are read from the drawn vertices instead of from the
 * button's state.
 */
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// Canvas points. The two buttons are 400 units apart in x and only 200 wide, so they cannot
    /// overlap, and the third point is 1000 units away from both in y.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["a"] = new Vector2(300, 500),
        ["b"] = new Vector2(700, 500),
        ["outside"] = new Vector2(540, 1500),
    };

    private static readonly Vector2 ButtonSize = new(200, 100);

    /// <summary>Presses finger 0 at the first place, moves it through the others a frame each, and lifts it.</summary>
    private static void Gesture(InterfaceScene scene, params string[] path)
    {
        // The press gets a frame of its own, so a path with one place still begins and ends in
        // different steps. No frame is run here after the lift, and callers look at the clicks at
        // once, so they rely on Lift to have the release handled.
        scene.Press(0, Places[path[0]]);
        scene.runtime.RunFrame();
        foreach (string place in path.Skip(1))
        {
            scene.Move(0, Places[place]);
            scene.runtime.RunFrame();
        }

        scene.Lift(0);
    }

    /// <summary>
    /// Only the first and last places decide: leaving a and coming back before the lift still
    /// clicks it once, while a press on b that is lifted over a clicks neither.
    /// </summary>
    [Theory]
    [InlineData("a", new[] { "a" })]
    [InlineData("", new[] { "a", "outside" })]
    [InlineData("", new[] { "outside", "a" })]
    [InlineData("a", new[] { "a", "outside", "a" })]
    [InlineData("", new[] { "b", "a" })]
    [InlineData("b", new[] { "b", "b" })]
    public void A_button_clicks_only_when_the_touch_begins_and_ends_over_it(string expectedClicks, string[] path)
    {
        using var scene = new InterfaceScene();
        var clicks = new List<string>();
        scene.Button("a", Places["a"], ButtonSize, clicks);
        scene.Button("b", Places["b"], ButtonSize, clicks);

        Gesture(scene, path);

        // Joining the names also catches repeats, since a button that clicked twice would give
        // "aa".
        Assert.Equal(expectedClicks, string.Concat(clicks));
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_in_a_group_that_is_not_does_not_click()
    {
        using var scene = new InterfaceScene();
        var clicks = new List<string>();
        Button button = scene.Button("a", Places["a"], ButtonSize, clicks);

        button.interactable = false;
        Gesture(scene, "a");
        // The button is switched on again so that only the group on the canvas, above it in the
        // hierarchy, can block the second gesture.
        button.interactable = true;
        CanvasGroup group = scene.canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Gesture(scene, "a");
        group.interactable = true;
        Gesture(scene, "a");

        // The single click comes from the third gesture, which shows that the two settings held
        // back the earlier ones.
        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void A_graphic_in_front_swallows_touches_unless_it_is_no_raycast_target_or_its_group_lets_them_through()
    {
        using var scene = new InterfaceScene();
        var clicks = new List<string>();
        scene.Button("a", Places["a"], ButtonSize, clicks);
        // Added after the button on the same canvas, so it lies in front, and at twice the size it
        // hides the button entirely.
        Image cover = InterfaceScene.Image("cover", scene.canvas.transform, Places["a"], ButtonSize * 2);

        Gesture(scene, "a");
        Assert.Empty(clicks);

        cover.raycastTarget = false;
        Gesture(scene, "a");
        // The cover becomes a raycast target again, so the third gesture can reach the button only
        // through the group's setting.
        cover.raycastTarget = true;
        cover.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Gesture(scene, "a");

        Assert.Equal(["a", "a"], clicks);
    }

    [Fact]
    public void Touches_go_to_the_canvas_in_front_and_a_failing_listener_leaves_the_others_working()
    {
        using var scene = new InterfaceScene();
        var clicks = new List<string>();
        scene.canvas.sortingOrder = 1;
        Canvas back = InterfaceScene.AddCanvas("back", sortingOrder: 0);
        Image backImage = InterfaceScene.Image("back button", back.transform, Places["a"], ButtonSize);
        backImage.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks.Add("back"));
        Button front = scene.Button("front", Places["a"], ButtonSize, clicks);
        // Throws during the front button's click. The exception must not escape from Gesture, and
        // the second gesture must still reach the back button.
        front.onClick.AddListener(() => throw new InvalidOperationException("broken handler"));

        Gesture(scene, "a");
        // Moves the scene's canvas from above the other one, at order 0, to below it, so the same
        // touch now lands on the back button.
        scene.canvas.sortingOrder = -1;
        Gesture(scene, "a");

        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void The_target_graphic_is_tinted_while_pressed_over_the_button_and_while_not_interactable()
    {
        using var scene = new InterfaceScene();
        Button button = scene.Button("a", Places["a"], ButtonSize, []);
        scene.runtime.RunFrame();
        // Reads the first vertex drawn, which is the button's because the test adds no other
        // graphic.
        Color Drawn() => scene.Draw().vertices.First().color;

        Assert.Equal(button.normalColor, Drawn());
        scene.Press(0, Places["a"]);
        scene.runtime.RunFrame();
        Assert.Equal(button.pressedColor, Drawn());
        scene.Move(0, Places["outside"]);
        scene.runtime.RunFrame();
        Assert.Equal(button.normalColor, Drawn());
        // The release and the change to interactable are both in place before the next frame runs,
        // so that frame must settle on the disabled colour.
        scene.fingers.Release(0);
        button.interactable = false;
        scene.runtime.RunFrame();
        Assert.Equal(button.disabledColor, Drawn());
    }

    [Fact]
    public void The_mouse_highlights_the_button_under_it_and_a_click_leaves_it_highlighted_until_the_mouse_leaves()
    {
        using var scene = new InterfaceScene();
        var clicks = new List<string>();
        Button button = scene.Button("a", Places["a"], ButtonSize, clicks);
        var seen = new List<string>();
        void Look()
        {
            scene.runtime.RunFrame();
            Color drawn = scene.Draw().vertices.First().color;
            // The colours are compared in turn, so they must differ from one another. Any other
            // colour, such as one midway through a fade, is recorded as "?" and fails the test.
            seen.Add(drawn == button.highlightedColor ? "highlighted" : drawn == button.pressedColor ? "pressed" : drawn == button.normalColor ? "normal" : "?");
        }

        scene.Hover(Places["outside"]);
        Look();
        scene.Hover(Places["a"]);
        Look();
        scene.fingers.Press(0, InterfaceScene.View(Places["a"]));
        Look();
        scene.fingers.Release(0);
        Look();
        scene.fingers.RemoveMouse();
        Look();

        Assert.Equal(["normal", "highlighted", "pressed", "highlighted", "normal"], seen);
        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void A_tint_change_fades_over_the_fade_duration_in_real_time()
    {
        using var scene = new InterfaceScene();
        Button button = scene.Button("a", Places["a"], ButtonSize, []);
        button.normalColor = Color.white;
        button.highlightedColor = Color.black;
        button.fadeDuration = 0.1f;
        // Stops game time, so a fade that followed scaled time would never leave white.
        Time.timeScale = 0f;
        scene.runtime.RunFrame();

        scene.Hover(Places["a"]);
        scene.runtime.RunFrames(3);
        // At 60 frames a second, three frames are 0.05 s, half of the 0.1 s fade, so white to
        // black stands at 0.5.
        AssertNear.Equal(new Color(0.5f, 0.5f, 0.5f), scene.Draw().vertices.First().color, 0.01f, "halfway");
        scene.runtime.RunFrames(3);
        // Six frames make up the full 0.1 s, and the comparison has no tolerance, so the fade must
        // end on the target colour itself.
        Assert.Equal(Color.black, scene.Draw().vertices.First().color);
    }
}
