/*
 * Checks what the world pass sends to the graphics device: which renderers are drawn, in what
 * order, by which camera, and with what vertices. Most tests give each renderer its own colour and
 * compare the colour list returned by a rendered frame, so an expected array reads as a draw
 * order. The geometry tests look at the recorded vertices instead, in a view 1080 by 1920 units
 * whose centre is (540, 960) and whose y grows downward. At the scene camera's starting size one
 * world unit is one view unit.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.Rendering;

public sealed class WorldPassTests
{
    /// <summary>
    /// Each colour differs from the others, so it identifies its renderer in the list a frame
    /// returns.
    /// </summary>
    private static readonly Color A = new(0.1f, 0f, 0f), B = new(0.2f, 0f, 0f), C = new(0.3f, 0f, 0f), D = new(0.4f, 0f, 0f), E = new(0.5f, 0f, 0f);

    [Fact]
    public void Renderers_draw_back_to_front_by_sorting_layer_then_order_then_depth()
    {
        var scene = new RenderingScene();
        // Renderers are created in the reverse of the expected order, so creation order alone
        // could not pass this test.
        SpriteRenderer line = RenderingScene.Sprite("line", E, Vector3.Zero);
        line.sortingLayerName = "Line";
        SpriteRenderer near = RenderingScene.Sprite("near", D, new Vector3(0f, 0f, -5f));
        near.sortingOrder = 3;
        SpriteRenderer far = RenderingScene.Sprite("far", C, new Vector3(0f, 0f, 5f));
        far.sortingOrder = 3;
        SpriteRenderer low = RenderingScene.Sprite("low", B, Vector3.Zero);
        low.sortingOrder = -2;
        SpriteRenderer background = RenderingScene.Sprite("background", A, Vector3.Zero);
        background.sortingLayerName = "Background";
        // An order of 100 does not lift this sprite above the others, because the layer is
        // compared first and Background comes before Default.
        background.sortingOrder = 100;

        // Within Default, order -2 puts B first. C and D tie at order 3, so depth decides: z 5 is
        // farther from the camera than z -5 and is drawn earlier.
        Assert.Equal([A, B, C, D, E], scene.Frame());

        line.sortingLayerName = "Background";
        // Now on the same layer as A, the line follows it by order, 101 after 100, and still
        // precedes everything on Default.
        line.sortingOrder = 101;
        Assert.Equal([A, E, B, C, D], scene.Frame());
    }

    [Fact]
    public void An_unknown_layer_sorts_as_default_and_the_game_can_set_its_own_layers()
    {
        var scene = new RenderingScene();
        SpriteRenderer unknown = RenderingScene.Sprite("unknown", A, Vector3.Zero);
        unknown.sortingLayerName = "NoSuchLayer";
        // Order 1 on the fallback layer still draws before order 0 on Thorn, since Thorn stands
        // after Default in the starting list.
        unknown.sortingOrder = 1;
        SpriteRenderer thorn = RenderingScene.Sprite("thorn", B, Vector3.Zero);
        thorn.sortingLayerName = "Thorn";
        Assert.Equal([A, B], scene.Frame());

        // A layer's rank is its place in this list, so naming Thorn first swaps the two sprites. A
        // name given twice has no single rank and is refused.
        SortingLayer.SetLayers("Thorn", "Default");
        Assert.Equal([B, A], scene.Frame());
        Assert.Throws<ArgumentException>(() => SortingLayer.SetLayers("Default", "Default"));
    }

    [Fact]
    public void Only_active_enabled_renderers_on_the_culling_mask_are_drawn()
    {
        var scene = new RenderingScene();
        SpriteRenderer inactive = RenderingScene.Sprite("inactive", A, Vector3.Zero);
        SpriteRenderer disabled = RenderingScene.Sprite("disabled", B, Vector3.Zero);
        SpriteRenderer underInactiveParent = RenderingScene.Sprite("child", C, Vector3.Zero);
        var parent = new GameObject("parent");
        // The child stays active and enabled itself; only its parent is switched off, which must
        // hide it as well.
        underInactiveParent.transform.SetParent(parent.transform);
        SpriteRenderer otherLayer = RenderingScene.Sprite("other layer", D, Vector3.Zero);
        otherLayer.gameObject.layer = 3;
        SpriteRenderer destroyed = RenderingScene.Sprite("destroyed", E, Vector3.Zero);
        SpriteRenderer visible = RenderingScene.Sprite("visible", Color.white, Vector3.Zero);

        inactive.gameObject.SetActive(false);
        disabled.enabled = false;
        parent.SetActive(false);
        // The mask has one bit per object layer, and this one admits every layer except 3.
        scene.camera.cullingMask = ~(1 << 3);
        EngineObject.Destroy(destroyed.gameObject);
        // This frame's result is ignored: it lets the destruction finish before the frame that is
        // checked.
        scene.Frame();

        Assert.Equal([Color.white], scene.Frame());

        inactive.gameObject.SetActive(true);
        disabled.enabled = true;
        parent.SetActive(true);
        scene.camera.cullingMask = -1;
        // The four hidden sprites return beside the visible one, while the destroyed one stays
        // gone: 4 + 1 = 5.
        Assert.Equal(5, scene.Frame().Count);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_a_later_clearing_camera_paints_its_background()
    {
        var scene = new RenderingScene();
        scene.camera.backgroundColor = A;
        // The two masks share no layer, so each sprite is drawn by exactly one camera.
        scene.camera.cullingMask = 1 << 0;
        var overlay = new GameObject("overlay camera").AddComponent<Camera>();
        overlay.depth = 1f;
        overlay.backgroundColor = B;
        overlay.cullingMask = 1 << 4;
        RenderingScene.Sprite("world", C, Vector3.Zero);
        RenderingScene.Sprite("overlay", D, Vector3.Zero).gameObject.layer = 4;

        // The first camera's background goes to the device as its clear colour. The second
        // camera's background B appears as a draw of its own, because it must cover what is
        // already there.
        Assert.Equal([C, B, D], scene.Frame());
        Assert.Equal(A, scene.device.clearColor);

        overlay.clearFlags = CameraClearFlags.Nothing;
        Assert.Equal([C, D], scene.Frame());

        // Drawn before the main camera, the overlay is painted over when the main camera clears.
        overlay.depth = -1f;
        // The main camera is now the later one, so its background A becomes the draw that covers
        // the overlay's sprite.
        Assert.Equal([D, A, C], scene.Frame());
    }

    [Fact]
    public void A_cameras_post_render_listeners_run_after_its_draws_and_before_the_next_camera_draws()
    {
        var scene = new RenderingScene();
        scene.camera.cullingMask = ~(1 << 4);
        scene.camera.orthographicSize = 300f;
        scene.camera.onPostRender += (camera, device) =>
        {
            Assert.Same(scene.camera, camera);
            device.GrabFrame("grab");
        };
        var overlay = new GameObject("overlay camera", scene.camera.transform).AddComponent<Camera>();
        // Copy first, then set flags, mask and depth: a copy made afterwards could overwrite them,
        // and the main camera's mask excludes the very layer the overlay is to draw.
        overlay.CopyFrom(scene.camera);
        overlay.clearFlags = CameraClearFlags.Nothing;
        overlay.cullingMask = 1 << 4;
        overlay.depth = scene.camera.depth + 1f;
        RenderingScene.Sprite("world", C, Vector3.Zero);
        RenderingScene.Sprite("bent", D, new Vector3(10f, 0f, 0f)).gameObject.layer = 4;

        Assert.Equal([C, D], scene.Frame());
        // A single entry shows that the listener ran for the main camera only and was not carried
        // over to the overlay by the copy.
        Assert.Equal([("grab", 1)], scene.device.grabs);

        // The copied size puts the overlay's sprite where the main camera would have drawn it.
        Assert.Equal(540f + 10f * 1920f / 600f, scene.device.calls[1].vertices.Average(v => v.position.X), 3);
    }

    [Fact]
    public void A_sprite_covers_its_scaled_size_around_its_position_in_view_units()
    {
        var scene = new RenderingScene();
        // World y points up and view y down, so (100, 200) becomes (540 + 100, 960 - 200) = (640,
        // 760).
        SpriteRenderer sprite = RenderingScene.Sprite("sprite", A, new Vector3(100f, 200f, 0f), size: 50f);
        sprite.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        sprite.size = new Vector2(2f, 1f);

        scene.Frame();

        Vertex2D[] quad = scene.device.vertices.ToArray();
        // A sprite is two triangles with no shared vertices, hence six.
        Assert.Equal(6, quad.Length);
        // 100 x 50 units turned a quarter: 50 wide and 100 tall around view point (640, 760).
        Assert.Equal(615f, quad.Min(v => v.position.X), 3);
        Assert.Equal(665f, quad.Max(v => v.position.X), 3);
        Assert.Equal(710f, quad.Min(v => v.position.Y), 3);
        Assert.Equal(810f, quad.Max(v => v.position.Y), 3);
        Assert.Same(ProceduralSprites.square.texture, scene.device.calls.Single().texture);
    }

    [Fact]
    public void A_line_runs_through_its_points_with_its_width_its_colours_and_edges_fading_over_a_pixel()
    {
        var scene = new RenderingScene();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-100f, 0f, 0f), new Vector3(100f, 0f, 0f)]);
        line.widthMultiplier = 15f;
        line.startColor = A;
        line.endColor = B;
        line.material = new Material("glow", shader: ShaderKind.Additive);

        scene.Frame();

        RecordingGraphicsDevice.DrawCall call = scene.device.calls.Single();
        Assert.Equal(ShaderKind.Additive, call.shader);
        // The ends sit exactly at 540 - 100 and 540 + 100, so the line has no cap reaching past
        // its points.
        Assert.Equal(440f, call.vertices.Min(v => v.position.X), 3);
        Assert.Equal(640f, call.vertices.Max(v => v.position.X), 3);
        // 15 units wide about view y 960: opaque to 7 either side, clear at 8.
        Assert.All(call.vertices, v =>
        {
            // Vertices exist only at the two ends, so the side of the middle they lie on tells
            // which end colour applies.
            Color colour = v.position.X < 540f ? A : B;
            float across = MathF.Abs(v.position.Y - 960f);
            Assert.True(across is > 6.999f and < 7.001f or > 7.999f and < 8.001f, $"edge at {across}");
            // Half of 15 is 7.5, and the one-unit fade is centred there, from 7 to 8. The outer
            // vertices keep the colour and lose only alpha, so the fade does not shift its hue.
            Assert.Equal(across < 7.5f ? colour : colour.WithAlpha(0f), v.color);
        });
    }

    [Fact]
    public void A_line_thinner_than_a_pixel_is_drawn_wider_and_fainter()
    {
        var scene = new RenderingScene();
        // Twice the starting size shows 3840 world units over 1920 view units, which is half
        // scale.
        scene.camera.orthographicSize = 1920f;
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(0f, -100f, 0f), new Vector3(0f, 100f, 0f)]);
        line.widthMultiplier = 1f;

        scene.Frame();

        // At half scale a pixel is two units: the one-unit line fades out over a pixel either side of its middle,
        // at half alpha, so it covers as much as half a pixel of full alpha.
        Vertex2D[] vertices = scene.device.vertices.ToArray();
        // The cross-section is a triangle 2 wide and 0.5 high, with area 0.5, the same as the
        // line's true width of 0.5 view units at full alpha.
        Assert.Equal(2f, vertices.Max(v => v.position.X) - vertices.Min(v => v.position.X), 3);
        Assert.Equal(0.5f, vertices.Max(v => v.color.a), 3);
    }

    [Fact]
    public void Renderers_sharing_a_picture_and_blend_are_batched_into_one_call()
    {
        var scene = new RenderingScene();
        for (int i = 0; i < 50; i++)
        {
            RenderingScene.Sprite($"s{i}", A, new Vector3(i, 0f, 0f));
        }

        SpriteRenderer circle = RenderingScene.Sprite("circle", B, Vector3.Zero);
        circle.sprite = ProceduralSprites.circle;
        // Order 1 puts the circle after all the squares, so it cannot split their run.
        circle.sortingOrder = 1;

        scene.Frame();

        // Fifty squares at 6 vertices each make 300 in one call. The circle has another texture
        // and needs its own call of 6.
        Assert.Equal([300, 6], scene.device.calls.Select(c => c.vertices.Length));
    }
}
