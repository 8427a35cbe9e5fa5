/*
 * Checks how a view size in pixels turns into canvas units, a scale factor and camera matrices.
 * The canvas works from a 1080 x 1920 reference, matching its width or its height depending on the
 * view's shape, and the camera keeps its vertical size and lets the width follow. Two tests start
 * at a given size; the resize test changes what the host reports between frames and then taps in
 * pixel coordinates to see where the button ended up.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.UI;

/// <summary>The canvas and the camera follow the view's size in pixels, and a resize sizes them again.</summary>
public sealed class ScreenFittingTests
{
    /// <summary>
    /// The third row is wider in shape than 1080 x 1920, so the height is matched: the scale is
    /// 2048 / 1920 = 1.0667 and the width 1536 / 1.0667 = 1440. The second is taller, so the width
    /// is matched and the canvas grows to 2340 units high.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080f, 1920f)]
    [InlineData(1080, 2340, 1080f, 2340f)]
    [InlineData(1536, 2048, 1440f, 1920f)]
    [InlineData(540, 960, 1080f, 1920f)]
    public void The_canvas_matches_the_reference_width_on_tall_views_and_the_height_on_wide_ones_and_covers_the_view(
        int screenWidth, int screenHeight, float canvasWidth, float canvasHeight)
    {
        using var scene = new InterfaceScene(screenWidth, screenHeight);
        RectTransform cover = RectTransform.CreateStretched(scene.canvas.transform, "cover");
        cover.gameObject.AddComponent<Image>();

        AssertNear.Equal(new Vector2(canvasWidth, canvasHeight), scene.canvas.rectTransform.rect.size, 1e-3f, "canvas size");
        AssertNear.Equal(new Vector2(screenWidth / canvasWidth), new Vector2(Canvas.scaleFactor), 1e-5f, "scale");
        // The vertices are in pixels from the top left. Their smallest and largest coordinates
        // must meet the view's corners, which rules out both a gap and an overhang.
        List<Vector2> drawn = [.. scene.Draw().vertices.Select(v => v.position)];
        AssertNear.Equal(Vector2.Zero, drawn.Aggregate(Vector2.Min), 1e-2f, "top left");
        AssertNear.Equal(new Vector2(screenWidth, screenHeight), drawn.Aggregate(Vector2.Max), 1e-2f, "bottom right");
    }

    [Fact]
    public void A_resize_from_the_host_raises_one_event_refits_the_canvas_and_touches_find_anchored_buttons_in_their_new_place()
    {
        using var scene = new InterfaceScene();
        (int width, int height) host = (1080, 1920);
        scene.runtime.screen.source = () => host;
        int resizes = 0;
        Screen.resized += () => resizes++;
        var clicks = new List<string>();
        Button corner = scene.Button("corner", new Vector2(-100f, -100f), new Vector2(100f, 100f), clicks);
        // With both anchors on the top right corner, the offset of (-100, -100) is kept from that
        // corner when the canvas changes size.
        corner.GetComponent<RectTransform>()!.anchorMin = corner.GetComponent<RectTransform>()!.anchorMax = Vector2.One;
        scene.RunFrames(1);

        host = (1536, 2048);
        // Two frames run with the new size, so the count of one also shows that an unchanged size
        // raises no further event.
        scene.RunFrames(2);

        Assert.Equal(1, resizes);
        AssertNear.Equal(new Vector2(1440f, 1920f), scene.canvas.rectTransform.rect.size, 1e-3f, "canvas size");

        // 100 canvas units in from the top right corner, in pixels from the top left.
        float scale = 1536f / 1440f;
        scene.Tap(new Vector2(1536f - 100f * scale, 100f * scale));
        // This is where the button stood before the resize; a second entry in the list would mean
        // touches still use the old layout.
        scene.Tap(new Vector2(1080f - 100f, 100f));
        Assert.Equal(["corner"], clicks);
    }

    [Theory]
    [InlineData(1080, 2340, 1170f, 1f)]
    [InlineData(540, 960, 960f, 0.5f)]
    [InlineData(1536, 2048, 960f, 1.0666667f)]
    public void The_camera_keeps_its_size_and_takes_the_view_s_shape(int screenWidth, int screenHeight, float orthographicSize, float pixelsPerUnit)
    {
        var runtime = new EngineRuntime(new EngineOptions { screenSize = (screenWidth, screenHeight) });
        Camera camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographicSize = orthographicSize;
        runtime.RunFrames(1);

        // Half the height is the orthographic size, and the shape gives the width: 1170 * 1080 /
        // 2340 = 540. Pixels per unit are the view's height over twice the size, such as 960 /
        // 1920 = 0.5.
        float halfWidth = orthographicSize * screenWidth / screenHeight;
        Assert.Equal(pixelsPerUnit, camera.pixelsPerUnit, 4);
        Assert.Equal(screenWidth / (float)screenHeight, camera.aspect, 5);
        AssertNear.Equal(new Vector3(halfWidth, orthographicSize, 0f), camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f)), 1e-2f);
        // View pixels count down from the top, so the world's top right corner lands at
        // (screenWidth, 0).
        AssertNear.Equal(new Vector2(screenWidth, 0f), Vector2.Transform(new Vector2(halfWidth, orthographicSize), camera.worldToViewMatrix), 1e-2f);
    }
}
