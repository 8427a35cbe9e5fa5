/*
 * Checks where the vertical, horizontal and grid layout groups put their children, and how a
 * ContentSizeFitter sizes a parent to its content. Each test builds a tree with Panel, Child and
 * Row, lets one frame or a forced rebuild run the layout, and then measures the rectangles.
 * AssertPlaced does the measuring in the parent's own top-left frame, so expected values read as
 * padding, spacing and sizes. Children start with arbitrary sizes and positions that the layout
 * has to replace.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Tests.Typography;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void A_vertical_group_pads_spaces_and_aligns_its_children_stretches_them_across_and_skips_inactive_and_ignored_ones()
    {
        using var scene = new InterfaceScene();
        RectTransform panel = Panel(scene, new Vector2(400f, 600f));
        VerticalLayoutGroup group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom. Children are stretched across to 400 - 10 - 20 =
        // 370.
        group.padding = new RectOffset(10, 20, 30, 40);
        group.spacing = 5f;
        group.childAlignment = TextAnchor.MiddleCenter;
        // With height control and expansion both off, the children keep their own heights of 100
        // and 50.
        group.childControlHeight = false;
        group.childForceExpandHeight = false;
        RectTransform first = Child(panel, new Vector2(50f, 100f));
        // At 1000 units tall, this child would visibly upset the column if inactive children were
        // counted.
        Child(panel, new Vector2(50f, 1000f)).gameObject.SetActive(false);
        RectTransform ignored = Child(panel, new Vector2(60f, 60f));
        ignored.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        // Read before the frame runs, so that the later comparison shows the layout left this
        // child alone.
        Vector2 ignoredAt = ignored.anchoredPosition;
        RectTransform second = Child(panel, new Vector2(80f, 50f));

        scene.RunFrames(1);

        // 225 of 600 units are needed, so the column starts (600 - 225) / 2 below the top padding.
        AssertPlaced(new Rect(10f, 217.5f, 370f, 100f), first);
        AssertPlaced(new Rect(10f, 322.5f, 370f, 50f), second);
        Assert.Equal(ignoredAt, ignored.anchoredPosition);
        // Padding 30 + 40, heights 100 + 50 and a single gap of 5; the two skipped children add
        // neither height nor spacing.
        Assert.Equal(225f, group.preferredHeight);
    }

    /// <summary>
    /// The spacing comes off the panel width first. Case 1: 590 - 300 leaves 290, all for the
    /// second child, 200 + 290 = 490. Case 2: 600 - 300 leaves 300, 150 for each. Case 3: 200 lies
    /// halfway between the minimum total of 100 and the preferred total of 300, so each child gets
    /// 50 + 0.5 * 100 = 100. Case 4: 50 is less than the minimum total, so the children keep 50
    /// each and run past the panel's edge.
    /// </summary>
    public static TheoryData<string, bool, float[], float[], float[], float, float[]> RowCases => new()
    {
        // case, force expand, min widths, preferred widths, flexible widths, panel width, expected widths (spacing 10)
        { "room left goes to the flexible child", false, [0f, 0f], [100f, 200f], [0f, 1f], 600f, [100f, 490f] },
        { "force expand shares the room left evenly", true, [0f, 0f], [100f, 200f], [0f, 0f], 610f, [250f, 350f] },
        { "short room goes between min and preferred", false, [50f, 50f], [150f, 150f], [0f, 0f], 210f, [100f, 100f] },
        { "no less than the minimum", false, [50f, 50f], [150f, 150f], [0f, 0f], 60f, [50f, 50f] },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void A_horizontal_group_that_controls_widths_sizes_children_from_their_layout_sizes(
        string what, bool forceExpand, float[] min, float[] preferred, float[] flexible, float panelWidth, float[] expected)
    {
        using var scene = new InterfaceScene();
        RectTransform panel = Panel(scene, new Vector2(panelWidth, 100f));
        HorizontalLayoutGroup group = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 10f;
        group.childForceExpandWidth = forceExpand;
        var children = new List<RectTransform>();
        for (int i = 0; i < min.Length; i++)
        {
            RectTransform child = Child(panel, new Vector2(10f, 10f));
            LayoutElement element = child.gameObject.AddComponent<LayoutElement>();
            (element.minWidth, element.preferredWidth, element.flexibleWidth) = (min[i], preferred[i], flexible[i]);
            children.Add(child);
        }

        scene.RunFrames(1);

        // Each expected left edge is the sum of the earlier widths and gaps, so a wrong width also
        // shows up in the places after it. The height of 100 is the panel's, not the child's
        // initial 10.
        float left = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            AssertPlaced(new Rect(left, 0f, expected[i], 100f), children[i], what);
            left += expected[i] + 10f;
        }
    }

    [Fact]
    public void A_grid_with_fixed_columns_fills_rows_from_the_top_left_and_gives_every_child_the_cell_size()
    {
        using var scene = new InterfaceScene();
        RectTransform panel = Panel(scene, new Vector2(400f, 300f));
        GridLayoutGroup grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100f, 50f);
        grid.spacing = new Vector2(10f, 5f);
        grid.padding = new RectOffset(5, 0, 5, 0);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        List<RectTransform> cells = [.. Enumerable.Range(0, 7).Select(_ => Child(panel, new Vector2(10f, 10f)))];

        scene.RunFrames(1);

        for (int i = 0; i < cells.Count; i++)
        {
            // Columns step by 100 + 10 and rows by 50 + 5 from the padding of 5; cell 6, the only
            // one in the third row, lands at (5, 115).
            AssertPlaced(new Rect(5f + 110f * (i % 3), 5f + 55f * (i / 3), 100f, 50f), cells[i], $"cell {i}");
        }

        // Three columns give 5 + 3 * 100 + 2 * 10 = 325, and seven cells need three rows, 5 + 3 *
        // 50 + 2 * 5 = 165.
        Assert.Equal((325f, 165f), (grid.preferredWidth, grid.preferredHeight));
    }

    [Fact]
    public void A_fitted_list_grows_downward_with_its_rows_and_sizes_a_nested_row_group_to_its_contents()
    {
        // The content is anchored across the top of the canvas with its pivot on its top edge. A
        // growing height therefore extends downward while the top stays 100 below the canvas top,
        // and a width of zero relative to the anchors means the full 1080.
        using var scene = new InterfaceScene();
        RectTransform content = RectTransform.CreateCentred(scene.canvas.transform, "Content", new Vector2(0f, -100f), new Vector2(0f, 0f));
        (content.anchorMin, content.anchorMax, content.pivot) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        VerticalLayoutGroup list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        (list.padding, list.spacing, list.childForceExpandHeight) = (new RectOffset(0, 0, 20, 20), 10f, false);
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 3; i++)
        {
            Row(content, 100f);
        }

        RectTransform nested = Child(content, Vector2.Zero);
        // This group has no size of its own: its preferred height, 120 + 5 + 5 = 130, must be
        // known before the outer list can place it and the fitter can add up the total.
        nested.gameObject.AddComponent<HorizontalLayoutGroup>().padding = new RectOffset(0, 0, 5, 5);
        Row(nested, 120f);

        scene.RunFrames(1);
        Assert.Equal(40f + 300f + 130f + 30f, content.rect.height);
        // The nested group comes after the top padding and three rows with their gaps: 20 + 3 *
        // (100 + 10) = 350.
        AssertPlaced(new Rect(0f, 350f, 1080f, 130f), nested);

        // Adding a row after the first layout must bring about a new one in the next frame, with a
        // fourth gap.
        Row(content, 100f);
        scene.RunFrames(1);
        Assert.Equal(40f + 400f + 130f + 40f, content.rect.height);
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        Assert.Equal(1920f - 100f, corners[1].Y, 3);
    }

    [Fact]
    public void A_flexible_grid_fits_as_many_columns_as_its_width_holds_and_a_fitter_gives_it_the_rows_height()
    {
        using var scene = new InterfaceScene();
        RectTransform panel = Panel(scene, new Vector2(350f, 10f));
        GridLayoutGroup grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing) = (new Vector2(100f, 100f), new Vector2(10f, 10f));
        panel.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        List<RectTransform> cells = [.. Enumerable.Range(0, 7).Select(_ => Child(panel, Vector2.Zero))];

        // Rebuilds at once, so no frame has to run before the checks.
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // Three columns take 320 of the 350 units and a fourth would need 430. Seven cells thus
        // make three rows, 3 * 100 + 2 * 10 = 320 tall.
        Assert.Equal(320f, panel.rect.height);
        AssertPlaced(new Rect(0f, 220f, 100f, 100f), cells[6]);
        AssertPlaced(new Rect(220f, 0f, 100f, 100f), cells[2]);
    }

    [Fact]
    public void A_text_row_is_as_tall_as_its_lines_wrapped_at_the_width_the_list_gives_it()
    {
        using var scene = new InterfaceScene();
        RectTransform content = Panel(scene, new Vector2(100f, 10f));
        VerticalLayoutGroup list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        list.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        // The text starts 10 wide, so its preferred height is right only if the list has set the
        // width to 100 before asking for it.
        Text text = Child(content, new Vector2(10f, 10f)).gameObject.AddComponent<Text>();
        (text.font, text.fontSize, text.text) = (TestFont.face, 20, "aaaa aaaa aaaa aaaa");
        Row(content, 30f);

        scene.RunFrames(1);

        // Four words 40 wide and spaces 5 wide: two words to a 100-wide line, two lines of 20.
        AssertPlaced(new Rect(0f, 0f, 100f, 40f), text.rectTransform);
        Assert.Equal(70f, content.rect.height);
    }

    private static RectTransform Panel(InterfaceScene scene, Vector2 size) =>
        RectTransform.CreateCentred(scene.canvas.transform, "Panel", Vector2.Zero, size);

    private static RectTransform Child(Transform parent, Vector2 size) => RectTransform.CreateCentred(parent, "Child", Vector2.Zero, size);

    /// <summary>
    /// The initial 10 x 10 size is only a placeholder; the preferred height is what the parent
    /// group reads.
    /// </summary>
    private static void Row(Transform parent, float height) =>
        Child(parent, new Vector2(10f, 10f)).gameObject.AddComponent<LayoutElement>().preferredHeight = height;

    /// <summary>Checks a child's rectangle measured from its parent's top-left corner, y down.</summary>
    private static void AssertPlaced(Rect expected, RectTransform child, string what = "")
    {
        // Corner 0 is bottom-left, 1 top-left and 2 top-right. World Y points up, so the parent's
        // top minus the child's top gives a distance downward. The child needs a RectTransform as
        // its parent, or the cast fails.
        Span<Vector3> own = stackalloc Vector3[4];
        Span<Vector3> parent = stackalloc Vector3[4];
        child.GetWorldCorners(own);
        ((RectTransform)child.parent!).GetWorldCorners(parent);
        AssertNear.Equal(new Vector2(expected.x, expected.y), new Vector2(own[1].X - parent[1].X, parent[1].Y - own[1].Y), 1e-2f, $"{what}: place");
        AssertNear.Equal(expected.size, new Vector2(own[2].X - own[1].X, own[1].Y - own[0].Y), 1e-2f, $"{what}: size");
    }
}
