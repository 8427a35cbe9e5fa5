/*
 * Checks which objects receive pointer events, and in what order, as fingers and the mouse press,
 * move, drag, scroll and leave. Panel builds two items side by side on a panel, all writing
 * through PointerLog into one shared list, so the list gives the order across objects. Most tests
 * drive the input through InterfaceScene and run frames; the cancel test hands touches straight to
 * the event system. Expected logs start with the enter events and, once the pointer is gone,
 * finish with the exits.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public sealed class PointerEventTests
{
    private static readonly Vector2 Centre = new(540, 960);
    private static readonly Vector2 PanelSize = new(800, 400);

    /// <summary>A panel with an item over its left half and another over its right half, each logging every event.</summary>
    private static InterfaceScene Panel(List<string> log, out Image item, out Image other)
    {
        // Child centres count from the panel's bottom-left corner at (140, 760). The item thus
        // spans 140 to 540 across and the other 540 to 940, which puts x = 340 and x = 740 at
        // their centres.
        var scene = new InterfaceScene();
        Image panel = InterfaceScene.Image("panel", scene.canvas.transform, Centre, PanelSize);
        item = InterfaceScene.Image("item", panel.transform, new Vector2(200, 200), new Vector2(400, 400));
        other = InterfaceScene.Image("other", panel.transform, new Vector2(600, 200), new Vector2(400, 400));
        PointerLog.On(panel, log);
        PointerLog.On(item, log);
        PointerLog.On(other, log);
        return scene;
    }

    /// <summary>Presses finger 0 at <paramref name="start"/>, moves it by each offset a frame each, and lifts it.</summary>
    private static void Gesture(InterfaceScene scene, Vector2 start, params float[] offsetsX)
    {
        // The press gets a frame of its own, so the down event is handled before any movement.
        scene.Press(0, start);
        scene.runtime.RunFrame();
        foreach (float x in offsetsX)
        {
            // Offsets count from the start and not from the previous place, so 30 followed by 0
            // returns to where the press began.
            scene.Move(0, start + new Vector2(x, 0));
            scene.runtime.RunFrame();
        }

        // No frame is run here after the lift, though the tests read the up and exit events
        // directly afterwards; they depend on Lift to process it.
        scene.Lift(0);
    }

    /// <summary>
    /// The cases put the threshold between 12 and 30 units. Crossing it sends begin and the first
    /// drag together, and returning to the start, as in the last case, does not bring the click
    /// back.
    /// </summary>
    [Theory]
    [InlineData(new float[0], "down potential up click")]
    [InlineData(new[] { 12f, 0f }, "down potential up click")]
    [InlineData(new[] { 12f, 30f, 60f }, "down potential begin drag drag up end")]
    [InlineData(new[] { 30f, 0f }, "down potential begin drag drag up end")]
    public void A_press_clicks_unless_it_moved_beyond_the_drag_threshold_then_it_drags_instead(float[] moves, string expected)
    {
        var log = new List<string>();
        using InterfaceScene scene = Panel(log, out _, out _);

        Gesture(scene, new Vector2(340, 960), moves);

        Assert.Equal(["item enter", "panel enter"], log[..2]);
        Assert.Equal(["item exit", "panel exit"], log[^2..]);
        // Drops the two enters and two exits, then cuts five characters off each entry. An event
        // sent to the panel or the other item would keep a leading space and fail the comparison.
        Assert.Equal(expected, string.Join(' ', log[2..^2].Select(e => e["item ".Length..])));
    }

    [Theory]
    [InlineData(0f, "down potential up")]
    [InlineData(40f, "down potential begin drag up end")]
    public void A_canceled_press_ends_its_drag_without_a_click(float moved, string expected)
    {
        var log = new List<string>();
        using InterfaceScene scene = Panel(log, out _, out _);
        // These touches skip the conversion from canvas to view units, which makes no difference
        // at this height because 1920 - 960 = 960.
        var at = new Vector2(340, 960);
        var to = at + new Vector2(moved, 0);

        scene.runtime.eventSystem.Process([new Touch(0, TouchPhase.Began, at, Vector2.Zero)]);
        scene.runtime.eventSystem.Process([new Touch(0, moved == 0f ? TouchPhase.Stationary : TouchPhase.Moved, to, to - at)]);
        scene.runtime.eventSystem.Process([new Touch(0, TouchPhase.Canceled, to, Vector2.Zero)]);

        Assert.Equal(expected, string.Join(' ', log[2..^2].Select(e => e["item ".Length..])));
        Assert.Equal(["item exit", "panel exit"], log[^2..]);
    }

    [Fact]
    public void Enter_and_exit_reach_every_object_of_the_branch_the_pointer_comes_over_or_leaves()
    {
        var log = new List<string>();
        using InterfaceScene scene = Panel(log, out Image item, out Image other);

        // Pressing below the panel means no object takes the press, so the log holds only enters
        // and exits.
        scene.Press(0, new Vector2(540, 100));
        scene.runtime.RunFrame();
        foreach (Vector2 place in (Vector2[])[new(340, 960), new(740, 960), new(540, 100)])
        {
            scene.Move(0, place);
            scene.runtime.RunFrame();
        }

        // Moving from one item to the other stays inside the panel, so the panel is entered once
        // and left once; the old item's exit comes before the new one's enter.
        Assert.Equal(["item enter", "panel enter", "item exit", "other enter", "other exit", "panel exit"], log);
        Assert.False(EventSystem.current.IsHovered(item.gameObject) || EventSystem.current.IsHovered(other.gameObject));
    }

    [Fact]
    public void The_wheel_turns_the_nearest_scroll_handler_under_the_mouse_and_nothing_without_a_mouse()
    {
        var log = new List<string>();
        using InterfaceScene scene = Panel(log, out Image item, out _);

        // Scrolled before the mouse has a place: this step must reach no handler and must not be
        // carried over into the later sum.
        scene.fingers.Scroll(new Vector2(0, 1));
        scene.runtime.RunFrame();
        scene.Hover(new Vector2(340, 960));
        scene.fingers.Scroll(new Vector2(0, 2));
        // Two scrolls within one frame add up, 2 + 1 = 3, and arrive as a single event.
        scene.fingers.Scroll(new Vector2(0, 1));
        scene.runtime.RunFrame();
        Assert.Equal(new Vector2(0, 3), Input.mouseScrollDelta);
        // With the item's handler disabled, the next scroll is expected at the panel, although the
        // mouse has not moved.
        item.GetComponent<PointerLog>()!.enabled = false;
        scene.fingers.Scroll(new Vector2(0, -1));
        scene.runtime.RunFrame();

        Assert.Equal(["item enter", "panel enter", "item scroll 3", "panel scroll -1"], log);
    }

    [Fact]
    public void A_disabled_handler_passes_the_press_to_the_next_handler_up()
    {
        var log = new List<string>();
        using InterfaceScene scene = Panel(log, out Image item, out _);
        item.GetComponent<PointerLog>()!.enabled = false;

        Gesture(scene, new Vector2(340, 960));

        Assert.Equal(["panel enter", "panel down", "panel potential", "panel up", "panel click", "panel exit"], log);
    }

    [Fact]
    public void A_button_inside_a_dragging_parent_lets_the_parent_drag_and_then_neither_clicks_nor_looks_pressed()
    {
        var log = new List<string>();
        using var scene = new InterfaceScene();
        Image view = InterfaceScene.Image("view", scene.canvas.transform, Centre, PanelSize);
        view.gameObject.AddComponent<DragOnly>().log = log;
        var clicks = new List<string>();
        Image face = InterfaceScene.Image("button", view.transform, new Vector2(400, 200), new Vector2(200, 100));
        Button button = face.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add("button"));
        // Quad 0 is the view's background and quad 1 the button's face, drawn afresh at each call.
        Color Tint() => scene.Draw().QuadColors()[1];

        scene.Press(0, Centre);
        scene.runtime.RunFrame();
        Assert.Equal(button.pressedColor, Tint());
        // Far enough to start a drag, yet no further than the button's top edge at 960 + 50 =
        // 1010. The view takes the drag over, so the button must drop its pressed colour while the
        // finger is still down.
        scene.Move(0, Centre + new Vector2(0, 50));
        scene.runtime.RunFrame();
        Assert.Equal(button.highlightedColor, Tint());
        scene.Lift(0);
        // A second press without movement gives the single expected click, which shows that the
        // abandoned press does not block the button afterwards.
        Gesture(scene, Centre);

        Assert.Equal(["view begin", "view drag", "view end"], log);
        Assert.Equal(["button"], clicks);
    }

    /// <summary>A parent that drags and has no other handler.</summary>
    private sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> log { get; set; } = [];

        public void OnBeginDrag(PointerEventData eventData) => log.Add("view begin");

        public void OnDrag(PointerEventData eventData) => log.Add("view drag");

        public void OnEndDrag(PointerEventData eventData) => log.Add("view end");
    }
}
