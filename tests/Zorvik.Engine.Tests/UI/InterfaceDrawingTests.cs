using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Tests.Typography;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.UI;

public sealed class InterfaceDrawingTests
{
    private static readonly Vector2 Center = new(540, 960);
    private static readonly Vector2 Size = new(200, 100);

    private static Text AddText(Transform parent, string content)
    {
        Text text = InterfaceScene.Rect("label", parent, Center, Size).gameObject.AddComponent<Text>();
        text.font = TestFont.face;
        text.fontSize = 10;
        text.text = content;
        return text;
    }

    [Fact]
    public void Canvas_group_alphas_multiply_into_the_drawn_colours_and_a_transparent_group_draws_nothing()
    {
        using var scene = new InterfaceScene();
        CanvasGroup outer = scene.canvas.gameObject.AddComponent<CanvasGroup>();
        outer.alpha = 0.5f;
        RectTransform panel = InterfaceScene.Rect("panel", scene.canvas.transform, Center, Size);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        InterfaceScene.Image("inner", panel, Vector2.Zero, Size, new Color(1f, 0.5f, 0.25f, 0.8f));
        InterfaceScene.Image("outer", scene.canvas.transform, Center, Size, Color.white);

        // The inner image lies under both groups, so its alpha is 0.8 × 0.5 × 0.5 = 0.2, while the
        // outer one is under the canvas's group alone and gets 0.5.
        Assert.Equal(
            [new Color(1f, 0.5f, 0.25f, 0.2f), new Color(1f, 1f, 1f, 0.5f)],
            scene.Draw().vertices.Chunk(6).Select(quad => quad[0].color));

        outer.alpha = 0f;
        Assert.Empty(scene.Draw().vertices);
    }

    [Fact]
    public void An_inverting_image_draws_with_the_inverting_blend_and_a_faded_one_inverts_less()
    {
        using var scene = new InterfaceScene();
        RectTransform panel = InterfaceScene.Rect("panel", scene.canvas.transform, Center, Size);
        CanvasGroup group = panel.gameObject.AddComponent<CanvasGroup>();
        InterfaceScene.Image("negative", panel, Vector2.Zero, Size, Color.white).material = InterfaceMaterial.Invert;
        InterfaceScene.Image("plain", scene.canvas.transform, Center, Size, Color.white);

        RecordingGraphicsDevice.DrawCall[] calls = [.. scene.Draw().calls];
        // The two images use different blends, so they cannot share a draw call, and the negative
        // comes first as in the hierarchy.
        Assert.Equal([ShaderKind.Invert, ShaderKind.Default], calls.Select(c => c.shader));
        Assert.Equal(Color.white, calls[0].vertices[0].color);

        // The blend reads colour alone, so the group's fade darkens the negative's colour toward black, which inverts nothing.
        group.alpha = 0.25f;
        // All four channels are scaled by 0.25, unlike a normal image, where the group changes
        // alpha alone.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.25f), scene.Draw().calls[0].vertices[0].color);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_elements_in_hierarchy_order()
    {
        using var scene = new InterfaceScene();
        Canvas front = InterfaceScene.AddCanvas("front", sortingOrder: 5);
        // Created before the other images, yet expected last, so the canvas's sorting order must
        // outweigh the order of creation.
        InterfaceScene.Image("front", front.transform, Center, Size, Color.red);
        RectTransform parent = InterfaceScene.Image("parent", scene.canvas.transform, Center, Size, Color.green).rectTransform;
        InterfaceScene.Image("child", parent, Vector2.Zero, Size, Color.blue);
        InterfaceScene.Image("sibling", scene.canvas.transform, Center, Size, Color.black);

        // A parent draws before its child, and the child before the parent's next sibling, so
        // later elements cover earlier ones.
        Assert.Equal(
            [Color.green, Color.blue, Color.black, Color.red],
            scene.Draw().vertices.Chunk(6).Select(quad => quad[0].color));
    }

    [Fact]
    public void Text_markup_colours_and_group_alpha_reach_the_glyphs_placed_in_the_rectangle()
    {
        using var scene = new InterfaceScene();
        scene.canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        AddText(scene.canvas.transform, "a<color=#ff0000>b</color>c");

        var drawn = scene.Draw().glyphs;

        Assert.Equal("abc", string.Concat(drawn.Select(g => (char)g.glyph.codepoint)));
        // The markup replaces the text's colour for b alone, and the group's 0.5 reaches all three
        // glyphs.
        Assert.Equal(
            [new Color(1f, 1f, 1f, 0.5f), new Color(1f, 0f, 0f, 0.5f), new Color(1f, 1f, 1f, 0.5f)],
            drawn.Select(g => g.glyph.color));

        // Upper left: the first pen starts at the rectangle's left edge (x 440), the baseline 8 units below its
        // top edge (canvas y 1010, view y 910).
        Assert.Equal(new Vector2(440f, 918f), drawn[0].viewPosition);
        // One character further along the same baseline, 440 + 5. The tag between a and b takes up
        // no width.
        Assert.Equal(new Vector2(445f, 918f), drawn[1].viewPosition);
    }

    [Fact]
    public void Text_reports_its_preferred_size_and_lays_out_again_when_changed()
    {
        using var scene = new InterfaceScene();
        Text text = AddText(scene.canvas.transform, "<b></b>aaa");
        // The empty bold tags add nothing, which leaves three characters of 5 units.
        Assert.Equal(15f, text.preferredWidth, 3);
        Assert.Equal(10f, text.preferredHeight, 3);

        text.text = "aa\naaaa";
        text.alignment = TextAnchor.UpperRight;

        // The width follows the longest line, four characters of 5 units, and the height is two
        // lines of 10.
        Assert.Equal(20f, text.preferredWidth, 3);
        Assert.Equal(20f, text.preferredHeight, 3);
        // Each line is aligned by itself: "aa" is 10 wide, so against the right edge at 640 it
        // starts at 630.
        Assert.Equal(630f, scene.Draw().glyphs[0].viewPosition.X, 3);
    }

    [Fact]
    public void Text_set_from_characters_draws_and_reads_as_the_same_string_and_keeps_its_own_copy()
    {
        using var scene = new InterfaceScene();
        Text text = AddText(scene.canvas.transform, "abc");
        char[] source = "cab".ToCharArray();

        string Drawn() => string.Concat(scene.Draw().glyphs.Select(g => (char)g.glyph.codepoint));

        text.SetCharacters(source);
        // Changing the caller's array afterwards must not show in the text, so callers may reuse
        // their buffers.
        source[0] = 'a';
        Assert.Equal("cab", Drawn());
        Assert.Equal("cab", text.text);

        text.text = "bb";
        Assert.Equal("bb", Drawn());
        text.SetCharacters("a<color=#ff0000>c</color>a");
        Assert.Equal("aca", Drawn());
        Assert.Equal(new Color(1f, 0f, 0f, 1f), scene.Draw().glyphs[1].glyph.color);
        // Goes from marked-up text to shorter plain characters, so neither the old colour tags nor
        // leftover characters may survive in the result.
        text.text = "a<color=#ff0000>c</color>a";
        text.SetCharacters("ab");
        Assert.Equal("ab", Drawn());
    }

    [Fact]
    public void A_number_counting_up_through_characters_lays_out_and_draws_without_allocating()
    {
        using var scene = new InterfaceScene();
        Text text = AddText(scene.canvas.transform, "");
        var device = new RecordingGraphicsDevice { keepsDraws = false };
        var pass = new InterfacePass();
        // Room for any int, whose longest form, with a minus sign, has 11 characters.
        char[] digits = new char[12];

        void Show(int value)
        {
            value.TryFormat(digits, out int written, provider: System.Globalization.CultureInfo.InvariantCulture);
            text.SetCharacters(digits.AsSpan(0, written));
            pass.Draw(device, scene.runtime);
        }

        // Shows five digits before measuring, more than any later value has, so buffers that grow
        // with the text have already reached their size.
        Show(99_999);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int value = 0; value < 200; value++)
        {
            Show(value);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // The first 5 are the warm-up's digits. The values 0 to 199 then give 10 of one digit, 90
        // of two and 100 of three, 495 glyphs in all, which proves that each value was really
        // drawn.
        Assert.Equal(5 + 10 * 1 + 90 * 2 + 100 * 3, device.glyphCount);
    }
}
