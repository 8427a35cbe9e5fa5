/*
 * Exercises ScrollRect through its normalised position, a tween, finger drags and the mouse wheel.
 * Build makes a 600 x 800 view with content 2400 long on one axis, and the tests read the
 * content's anchored position as the scroll offset. Input is queued on the scene and takes effect
 * when a frame runs, so presses, moves and wheel turns are followed by RunFrame. Vertical offsets
 * grow from 0 at the top to 1600, while horizontal ones fall from 0 at the left to -1800.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    // The view spans x 240 to 840 and y 560 to 1360; the content is 2400 long, so 1600 (vertical) or 1800
    // (horizontal) of it is hidden, and it starts at the top (or left) end.
    private static readonly Vector2 Centre = new(540, 960);

    private static ScrollRect Build(InterfaceScene scene, bool horizontal = false)
    {
        Image view = InterfaceScene.Image("view", scene.canvas.transform, Centre, new Vector2(600, 800));
        ScrollRect scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = horizontal;
        scroll.vertical = !horizontal;
        var content = (RectTransform)new GameObject("content", new RectTransform(), view.transform).transform;
        // The content is pinned to the end where scrolling starts and stretched across the other
        // axis. Anchors and pivot share that edge, so an anchored position of zero means the start
        // and the offset can be read without conversion.
        content.anchorMin = horizontal ? Vector2.Zero : new Vector2(0, 1);
        content.anchorMax = horizontal ? new Vector2(0, 1) : Vector2.One;
        content.pivot = horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        // The zero is a delta on the stretched axis, where the content takes the view's own size;
        // 2400 is a true length because the anchors coincide on that axis.
        content.sizeDelta = horizontal ? new Vector2(2400, 0) : new Vector2(0, 2400);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        return scroll;
    }

    private static float ContentY(ScrollRect scroll) => scroll.content!.anchoredPosition.Y;

    /// <summary>Presses at the centre and moves the finger by <paramref name="step"/> up (canvas units) each frame; it stays down.</summary>
    private static void DragUp(InterfaceScene scene, float step, int frames)
    {
        // The press gets a frame of its own, so the first move is seen as movement of a finger
        // already down.
        scene.Press(0, Centre);
        scene.runtime.RunFrame();
        for (int i = 1; i <= frames; i++)
        {
            // Positions are computed from the centre rather than added up, so the finger ends
            // exactly step * frames away from where it was pressed.
            scene.Move(0, Centre + new Vector2(0, step * i));
            scene.runtime.RunFrame();
        }
    }

    /// <summary>
    /// Vertically 1 is the top, so the offset is (1 - position) * 1600: 0.25 gives 1200.
    /// Horizontally 0 is the left end and the offset is -position * 1800: 0.5 gives -900.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1600f)]
    [InlineData(false, 0.25f, 1200f)]
    [InlineData(true, 1f, -1800f)]
    [InlineData(true, 0.5f, -900f)]
    public void The_normalised_position_places_the_content_between_its_ends(bool horizontal, float position, float expected)
    {
        using var scene = new InterfaceScene();
        ScrollRect scroll = Build(scene, horizontal);
        Assert.Equal(horizontal ? 0f : 1f, horizontal ? scroll.horizontalNormalizedPosition : scroll.verticalNormalizedPosition);

        if (horizontal)
        {
            scroll.horizontalNormalizedPosition = position;
        }
        else
        {
            scroll.verticalNormalizedPosition = position;
        }

        Vector2 at = scroll.content!.anchoredPosition;
        Assert.Equal(expected, horizontal ? at.X : at.Y, 0.01f);
        Assert.Equal(position, horizontal ? scroll.horizontalNormalizedPosition : scroll.verticalNormalizedPosition, 0.0001f);
    }

    [Fact]
    public void A_tween_of_the_vertical_normalised_position_scrolls_there_and_reports_the_way()
    {
        using var scene = new InterfaceScene();
        ScrollRect scroll = Build(scene);
        var reported = new List<float>();
        scroll.onValueChanged.AddListener(p => reported.Add(p.Y));
        scene.runtime.RunFrame();

        scroll.DOVerticalNormalizedPos(0.5f, 0.5f);
        // 32 frames outlast the half-second tween, so the content has arrived at (1 - 0.5) * 1600
        // = 800.
        scene.runtime.RunFrames(32);

        Assert.Equal(800f, ContentY(scroll), 0.01f);
        // More than ten strictly falling values show a gradual scroll; a jump, a repeated report
        // or an overshoot that swings back would fail.
        Assert.True(reported.Count > 10 && reported.Zip(reported.Skip(1)).All(p => p.Second < p.First), "reported going down");
        Assert.Equal(0.5f, reported[^1], 0.0001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dragged_content_follows_the_finger_and_with_inertia_glides_on_after_release_until_it_stops(bool inertia)
    {
        using var scene = new InterfaceScene();
        ScrollRect scroll = Build(scene);
        scroll.inertia = inertia;
        scroll.verticalNormalizedPosition = 0.5f;

        DragUp(scene, 10f, 20);
        // The content starts half way at 800 and the finger travels 20 * 10 = 200, but the
        // distance needed to recognise a drag is not passed on to the content.
        Assert.Equal(800f + 200f - EventSystem.current.dragThreshold, ContentY(scroll), 0.01f);
        scene.Lift(0);
        float released = ContentY(scroll);
        scene.runtime.RunFrames(240);
        float rested = ContentY(scroll);
        scene.runtime.RunFrame();

        Assert.Equal(rested, ContentY(scroll));
        Assert.Equal(Vector2.Zero, scroll.velocity);
        if (inertia)
        {
            // The upper bound keeps the resting place short of the end at 1600, so the content
            // must have slowed down by itself rather than been stopped by the end.
            Assert.InRange(rested - released, 50f, 600f);
        }
        else
        {
            Assert.Equal(released, rested);
        }
    }

    [Theory]
    [InlineData(ScrollMovementType.Elastic, -136.79f, 0f)]
    [InlineData(ScrollMovementType.Clamped, 0f, 0f)]
    [InlineData(ScrollMovementType.Unrestricted, -300f, -300f)]
    public void Pulled_past_an_end_the_content_stretches_stops_or_goes_on_and_elastic_content_springs_back(
        ScrollMovementType type, float pulled, float settled)
    {
        using var scene = new InterfaceScene();
        ScrollRect scroll = Build(scene);
        scroll.movementType = type;
        // Without inertia, movement after the release can come only from the elastic spring.
        scroll.inertia = false;

        // The finger goes 320 down, and 20 of that is used up before the drag starts, which leaves
        // the 300 seen in the unrestricted case. Elastic content yields less the further it is
        // pulled and shows 136.79. These expectations depend on the drag threshold, unlike the
        // test above, which reads it.
        DragUp(scene, -20f, 16);
        Assert.Equal(pulled, ContentY(scroll), 0.01f);
        scene.Lift(0);
        scene.runtime.RunFrames(60);

        Assert.Equal(settled, ContentY(scroll), 0.5f);
    }

    /// <summary>
    /// One step of the wheel moves the content by 120. Turning down goes towards the far end, which
    /// is positive vertically and negative horizontally, and a sideways turn also moves vertical
    /// content. Twenty steps would be 2400, but only 800 is left from the middle.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, -1f, 120f)]
    [InlineData(false, 0f, 2f, -240f)]
    [InlineData(false, 1f, 0f, 120f)]
    [InlineData(false, 0f, -20f, 800f)]
    [InlineData(true, 0f, -1f, -120f)]
    public void The_wheel_under_the_mouse_scrolls_the_content_and_stops_at_the_ends(bool horizontal, float turnX, float turnY, float moved)
    {
        using var scene = new InterfaceScene();
        ScrollRect scroll = Build(scene, horizontal);
        scroll.normalizedPosition = new Vector2(0.5f, 0.5f);
        Vector2 before = scroll.content!.anchoredPosition;

        // The mouse has to be over the view, since the wheel acts on what lies under it.
        scene.Hover(Centre);
        scene.fingers.Scroll(new Vector2(turnX, turnY));
        scene.runtime.RunFrame();

        Vector2 delta = scroll.content.anchoredPosition - before;
        Assert.Equal(horizontal ? new Vector2(moved, 0) : new Vector2(0, moved), delta);
    }
}
