/*
 * Checks how sprites below an InterfaceRenderers host are drawn by the interface pass: in what
 * order, within which clip rectangle, and with what fade and screen copy. Each test builds a panel
 * in an InterfaceScene, hangs sprites below it through the Sprite helper, calls Draw and compares
 * what the device recorded. The first test also runs a WorldPass over the same runtime to see what
 * the camera draws.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.UI;

public sealed class InterfaceRenderersTests
{
    /// <summary>
    /// A null parent makes the sprite a root object, outside the canvas and its host; the blue
    /// sprite relies on this.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Transform? parent, Vector3 localPosition, float size, Color color)
    {
        var obj = new GameObject(name, parent);
        obj.transform.localPosition = localPosition;
        obj.transform.localScale = new Vector3(size, size, 1f);
        SpriteRenderer sprite = obj.AddComponent<SpriteRenderer>();
        sprite.sprite = ProceduralSprites.square;
        sprite.color = color;
        return sprite;
    }

    [Fact]
    public void Renderers_below_a_host_are_drawn_by_the_interface_in_its_place_and_clip_and_by_no_camera()
    {
        using var scene = new InterfaceScene(540, 960);
        new GameObject("Camera").AddComponent<Camera>().transform.position = new Vector3(0f, 0f, -100f);
        RectTransform panel = InterfaceScene.Image("panel", scene.canvas.transform, new Vector2(540f, 960f), new Vector2(400f, 300f), Color.black).rectTransform;
        panel.gameObject.AddComponent<RectMask2D>();
        panel.gameObject.AddComponent<InterfaceRenderers>();
        // Created before the green sprite but with the higher order, so drawing in creation order
        // would swap red and green.
        Sprite("front", panel, new Vector3(100f, 0f, 0f), 50f, Color.red).sortingOrder = 1;
        Sprite("back", panel, new Vector3(-100f, 0f, 0f), 50f, Color.green);
        InterfaceScene.Image("child", panel, new Vector2(200f, 150f), new Vector2(20f, 20f), Color.white);
        Sprite("world", null, Vector3.Zero, 10f, Color.blue);

        RecordingGraphicsDevice drawn = scene.Draw();

        // Back to front by order, between the host's graphic and its children, in the mask's rectangle (half size on a half-size view).
        var mask = new Rect(170f, 405f, 200f, 150f);
        Assert.Equal([Color.black, Color.green, Color.red, Color.white], drawn.QuadColors());
        Assert.Equal([null, mask, mask], drawn.calls.Select(c => c.scissor));
        // A quad takes six vertices, so chunk 2 is the third quad, the red one. Averaging two
        // triangles that share a diagonal still gives the centre: canvas point (540 + 100, 960) at
        // half size is (320, 480).
        Vertex2D[] red = drawn.vertices.Chunk(6).ElementAt(2);
        AssertNear.Equal(new Vector2(320f, 480f), red.Aggregate(Vector2.Zero, (sum, v) => sum + v.position) / red.Length, 0.01f);

        var world = new RecordingGraphicsDevice();
        new WorldPass().Draw(world, scene.runtime);
        List<Color> camera = world.QuadColors();
        Assert.Contains(Color.blue, camera);
        Assert.DoesNotContain(Color.red, camera);
        Assert.DoesNotContain(Color.green, camera);
    }

    [Fact]
    public void A_host_that_grabs_copies_the_picture_behind_its_renderers_before_drawing_them_faded_with_its_group()
    {
        using var scene = new InterfaceScene();
        RectTransform panel = InterfaceScene.Image("panel", scene.canvas.transform, new Vector2(540f, 960f), new Vector2(400f, 300f), Color.black).rectTransform;
        panel.gameObject.AddComponent<InterfaceRenderers>().grabTextureName = "_Behind";
        // The group sits on the host itself, so its 0.5 is expected on the panel's own quad as
        // well as on the sprite.
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        Sprite("bend", panel, Vector3.Zero, 50f, Color.red);

        RecordingGraphicsDevice drawn = scene.Draw();

        Assert.Equal([("_Behind", 1)], drawn.grabs);
        Assert.Equal([Color.black with { a = 0.5f }, Color.red with { a = 0.5f }], drawn.QuadColors());
    }
}
