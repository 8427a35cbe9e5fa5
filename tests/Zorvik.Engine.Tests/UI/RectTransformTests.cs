/*
 * Pins down the layout arithmetic of RectTransform: anchors, pivot, anchored position and size
 * delta go in, and the local rect and world corners come out. The tests build a small hierarchy
 * under the canvas of a fresh InterfaceScene, change one layout input and read the result back,
 * mostly through Corners. Expected values are worked out by hand for the 1080 x 1920 canvas, so
 * another default size of the scene would invalidate them. World positions are compared within a
 * tolerance, while rects, size deltas and anchored positions are compared exactly.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// Allowed error in canvas units for values that went through the world transform, where float
    /// rounding can creep in.
    /// </summary>
    private const float Tolerance = 1e-3f;

    private static Vector2 V(float x, float y) => new(x, y);

    private static (Vector2 bottomLeft, Vector2 topRight) Corners(RectTransform rect)
    {
        // GetWorldCorners fills a buffer of four, with the bottom left at index 0 and the top
        // right at index 2. Those two are enough here because the rectangles are not rotated.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    // In a full-screen canvas (1080 x 1920, canvas units with the origin at the bottom left).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector4, Vector2, Vector2> Placements => new()
    {
        { "centred", V(0.5f, 0.5f), V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(200, 100), new(-100, -50, 200, 100), V(440, 910), V(640, 1010) },
        { "stretched with a margin", V(0, 0), V(1, 1), V(0.5f, 0.5f), V(0, 0), V(-40, -20), new(-520, -950, 1040, 1900), V(20, 10), V(1060, 1910) },
        { "pinned top left", V(0, 1), V(0, 1), V(0, 1), V(10, -20), V(100, 50), new(0, -50, 100, 50), V(10, 1850), V(110, 1900) },
        { "pinned bottom right", V(1, 0), V(1, 0), V(1, 0), V(-5, 5), V(50, 50), new(-50, 0, 50, 50), V(1025, 5), V(1075, 55) },
        { "full-width band on its bottom edge", V(0, 0.5f), V(1, 0.5f), V(0.5f, 0), V(0, 100), V(0, 80), new(-540, 0, 1080, 80), V(0, 1060), V(1080, 1140) },
        { "middle quarter from its corner", V(0.25f, 0.25f), V(0.75f, 0.75f), V(0, 0), V(0, 0), V(0, 0), new(0, 0, 540, 960), V(270, 480), V(810, 1440) },
    };

    /// <summary>
    /// Worked row, "pinned top left": the anchor (0, 1) lies at (0, 1920), and the anchored
    /// position (10, -20) puts the pivot at (10, 1900). The pivot is the top left corner, so a size
    /// of 100 x 50 reaches from (10, 1850) to (110, 1900).
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_in_its_parent(
        string placement, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta,
        Vector4 expectedRect, Vector2 bottomLeft, Vector2 topRight)
    {
        using var scene = new InterfaceScene();
        var rect = new RectTransform();
        _ = new GameObject("element", rect, scene.canvas.transform);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = anchored;
        // Size delta is added to the span between the anchors. With anchors (0, 0) and (1, 1), a
        // delta of (-40, -20) leaves 1040 x 1900; with equal anchors the delta is the size itself.
        rect.sizeDelta = sizeDelta;

        // The local rect is measured from the pivot, so its corner is minus pivot times size:
        // pivot (1, 0) and size 50 x 50 give x -50 and y 0. Moving the element does not change it.
        Assert.Equal(new Zorvik.Engine.Mathematics.Rect(expectedRect.X, expectedRect.Y, expectedRect.Z, expectedRect.W), rect.rect);
        (Vector2 bl, Vector2 tr) = Corners(rect);
        AssertNear.Equal(bottomLeft, bl, Tolerance, placement);
        AssertNear.Equal(topRight, tr, Tolerance, placement);
    }

    [Fact]
    public void Resizing_a_parent_moves_and_resizes_stretched_children_and_their_transforms()
    {
        using var scene = new InterfaceScene();
        RectTransform panel = InterfaceScene.Rect("panel", scene.canvas.transform, V(540, 960), V(400, 200));
        var child = new RectTransform();
        _ = new GameObject("child", child, panel);
        child.anchorMin = V(0, 0);
        child.anchorMax = V(1, 1);
        child.sizeDelta = V(-20, -20);
        var corner = new RectTransform();
        _ = new GameObject("corner", corner, child);
        // Both anchors on the child's top right corner make this grandchild a probe: its position
        // shows whether the resize travels down two levels.
        corner.anchorMin = corner.anchorMax = V(1, 1);
        corner.sizeDelta = V(10, 10);

        // The panel now spans x 240 to 840 and y 810 to 1110 around its unchanged centre. The
        // child's delta of -20 takes 10 off each side, giving (250, 820) to (830, 1100).
        panel.sizeDelta = V(600, 300);

        (Vector2 bl, Vector2 tr) = Corners(child);
        AssertNear.Equal(V(250, 820), bl, Tolerance);
        AssertNear.Equal(V(830, 1100), tr, Tolerance);
        AssertNear.Equal(V(830, 1100), new Vector2(corner.position.X, corner.position.Y), Tolerance);
    }

    [Fact]
    public void Offsets_and_size_with_current_anchors_set_size_delta_and_anchored_position()
    {
        using var scene = new InterfaceScene();
        var rect = new RectTransform();
        _ = new GameObject("element", rect, scene.canvas.transform);
        rect.anchorMin = V(0, 0);
        rect.anchorMax = V(1, 1);

        // Offsets are the distances of the rectangle's corners from the anchor corners, so
        // negative maximum offsets pull the top right corner inwards: 1080 - 30 = 1050 and 1920 -
        // 40 = 1880.
        rect.offsetMin = V(10, 20);
        rect.offsetMax = V(-30, -40);

        // Size delta is the maximum offset minus the minimum: -30 - 10 = -40 and -40 - 20 = -60.
        // The anchored position is the minimum offset plus pivot times delta: 10 - 20 = -10 and 20
        // - 30 = -10.
        Assert.Equal(V(-40, -60), rect.sizeDelta);
        Assert.Equal(V(-10, -10), rect.anchoredPosition);
        (Vector2 bl, Vector2 tr) = Corners(rect);
        AssertNear.Equal(V(10, 20), bl, Tolerance);
        AssertNear.Equal(V(1050, 1880), tr, Tolerance);

        // The anchors stay stretched over 1080, so a width of 500 has to be stored as 500 - 1080 =
        // -580.
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 500);
        Assert.Equal(500f, rect.rect.width);
        Assert.Equal(-580f, rect.sizeDelta.X);
    }

    [Fact]
    public void Moving_through_the_transform_moves_the_anchored_position_and_a_new_parent_keeps_it()
    {
        using var scene = new InterfaceScene();
        RectTransform left = InterfaceScene.Rect("left", scene.canvas.transform, V(200, 960), V(400, 400));
        RectTransform right = InterfaceScene.Rect("right", scene.canvas.transform, V(800, 960), V(400, 400));
        RectTransform item = InterfaceScene.Rect("item", left, V(0, 0), V(50, 50));

        // The item is anchored to the bottom left corner of "left", which lies at (200 - 200, 960
        // - 200) = (0, 760). World (30, 790) is therefore (30, 30) from the anchor.
        item.position = new Vector3(30, 790, 0);
        Assert.Equal(V(30, 30), item.anchoredPosition);

        item.SetParent(right, worldPositionStays: false);
        // The world position is read before the anchored one, so it has to be up to date straight
        // after the change of parent. The corner of "right" is (600, 760), and adding (30, 30)
        // gives (630, 790).
        AssertNear.Equal(V(630, 790), new Vector2(item.position.X, item.position.Y), Tolerance, "world position read first");
        Assert.Equal(V(30, 30), item.anchoredPosition);

        item.SetParent(left, worldPositionStays: true);
        AssertNear.Equal(V(630, 790), new Vector2(item.position.X, item.position.Y), Tolerance);
        // With the world position kept, the anchored position absorbs the move instead: (630, 790)
        // minus the corner (0, 760) of "left".
        Assert.Equal(V(630, 30), item.anchoredPosition);
    }
}
