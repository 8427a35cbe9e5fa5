/*
 * Checks that a RectMask2D limits both the drawing and the touching of what lies below it. The
 * tests build on MaskedPanel, whose image carries the mask. Drawing is judged by the scissor
 * rectangles the device records for quads and text, and touching by raycasts and taps on a row
 * that is wider than the mask.
 */
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Tests.Typography;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.UI;

public sealed class RectMaskTests
{
    /// <summary>
    /// A masked panel 400 x 300 centred at (540, 960) canvas units: view rectangle (340, 810) to (740, 1110) on a
    /// 1080 x 1920 view. Its children are placed from its bottom-left corner.
    /// </summary>
    private static RectTransform MaskedPanel(InterfaceScene scene)
    {
        // The image and the mask share one object; the image itself is drawn without a scissor,
        // because a mask clips only what is below it.
        RectTransform panel = InterfaceScene.Image("panel", scene.canvas.transform, new Vector2(540f, 960f), new Vector2(400f, 300f), Color.black).rectTransform;
        panel.gameObject.AddComponent<RectMask2D>();
        return panel;
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void Descendants_of_a_mask_are_scissored_to_it_nested_masks_to_the_overlap_and_the_rest_not_at_all(int screenWidth, int screenHeight)
    {
        using var scene = new InterfaceScene(screenWidth, screenHeight);
        // Scissors are in view pixels while the scene is laid out in canvas units, so the expected
        // rectangles shrink with the view: k is 1 at 1080 wide and 0.5 at 540.
        float k = screenWidth / 1080f;
        RectTransform panel = MaskedPanel(scene);
        InterfaceScene.Image("row", panel, new Vector2(200f, 250f), new Vector2(600f, 200f), Color.red);
        // Spans 300 to 500 across the 400-wide panel, so its right half sticks out and its own
        // mask is cut to the overlap.
        RectTransform inner = InterfaceScene.Image("inner", panel, new Vector2(400f, 150f), new Vector2(200f, 100f), Color.green).rectTransform;
        inner.gameObject.AddComponent<RectMask2D>();
        InterfaceScene.Image("deep", inner, new Vector2(100f, 50f), new Vector2(50f, 50f), Color.blue);
        Text label = InterfaceScene.Rect("label", panel, new Vector2(200f, 150f), new Vector2(200f, 50f)).gameObject.AddComponent<Text>();
        label.font = TestFont.face;
        label.fontSize = 10;
        label.text = "clipped";
        // A sibling drawn after the masked branch, to show that the scissor is cleared again.
        InterfaceScene.Image("after", scene.canvas.transform, new Vector2(100f, 100f), new Vector2(50f, 50f), Color.white);

        RecordingGraphicsDevice drawn = scene.Draw();

        var outer = new Rect(340f * k, 810f * k, 400f * k, 300f * k);
        // The inner mask covers 640 to 840 across and the panel ends at 740, which leaves 100; its
        // full height of 100 lies inside the panel.
        var overlap = new Rect(640f * k, 910f * k, 100f * k, 100f * k);
        Assert.Equal(
            [(Color.black, null), (Color.red, outer), (Color.green, outer), (Color.blue, overlap), (Color.white, null)],
            drawn.calls.Select(c => (c.vertices[0].color, Near(c.scissor))).ToList());
        Assert.Equal([outer], drawn.textScissors.Select(Near));
    }

    [Fact]
    public void A_branch_clipped_away_entirely_is_not_drawn()
    {
        using var scene = new InterfaceScene();
        RectTransform panel = MaskedPanel(scene);
        // Spans 550 to 650 across, beyond the panel's width of 400, so the two masks have no
        // overlap and the image below must produce no draw call.
        RectTransform outside = InterfaceScene.Rect("outside", panel, new Vector2(600f, 0f), new Vector2(100f, 100f));
        outside.gameObject.AddComponent<RectMask2D>();
        InterfaceScene.Image("hidden", outside, Vector2.Zero, new Vector2(50f, 50f), Color.red);

        Assert.Equal([Color.black], scene.Draw().calls.Select(c => c.vertices[0].color));
    }

    [Fact]
    public void Touches_outside_the_mask_miss_its_descendants_and_reach_what_lies_behind()
    {
        using var scene = new InterfaceScene();
        Image backdrop = InterfaceScene.Image("backdrop", scene.canvas.transform, new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        RectTransform panel = MaskedPanel(scene);
        // Otherwise the panel's own image could take the touches meant for the row or the
        // backdrop.
        panel.GetComponent<Image>()!.raycastTarget = false;
        var clicks = new List<string>();
        Image row = InterfaceScene.Image("row", panel, new Vector2(200f, 150f), new Vector2(800f, 100f));
        row.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks.Add("row"));

        // The row reaches from 140 to 940 across; the mask from 340 to 740.
        Assert.Same(backdrop, scene.runtime.eventSystem.Raycast(new Vector2(200f, 960f)));
        // Raycast takes view units; at y = 960 they equal canvas units, since 1920 - 960 = 960.
        Assert.Same(row, scene.runtime.eventSystem.Raycast(new Vector2(400f, 960f)));
        // x = 900 is on the row but outside the mask, so it must not click; x = 700 lies inside
        // both and gives the single click.
        scene.Tap(InterfaceScene.View(new Vector2(900f, 960f)));
        scene.Tap(InterfaceScene.View(new Vector2(700f, 960f)));
        Assert.Equal(["row"], clicks);
    }

    /// <summary>Rounds away float noise so rectangles compare exactly.</summary>
    private static Rect? Near(Rect? r) => r is { } v ? new Rect(MathF.Round(v.x, 2), MathF.Round(v.y, 2), MathF.Round(v.width, 2), MathF.Round(v.height, 2)) : null;
}
