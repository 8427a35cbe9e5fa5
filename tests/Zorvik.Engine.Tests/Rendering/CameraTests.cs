/*
 * Checks how the camera maps between world, screen, viewport and view space, and how the main
 * camera is chosen. Each test builds a RenderingScene, whose camera sits at (0, 0, -100), and
 * changes only that camera or adds others. The expected numbers rest on a 1080 by 1920 view with
 * its centre at (540, 960). Screen y grows upwards, whereas y in the view matrix grows downwards.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// At size 960 one screen unit is one world unit, so world is screen minus (540, 960), turned
    /// by the camera's angle and moved by its position. For example (990, 1410) gives (450, 450),
    /// and at 90 degrees 100 to the right on screen becomes 100 up in the world.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float> ScreenWorldCases => new()
    {
        // camera x, camera y, camera angle, screen x, screen y, world x, world y at orthographic size 960
        { 0f, 0f, 0f, 540f, 960f, 0f, 0f },
        { 0f, 0f, 0f, 0f, 0f, -540f, -960f },
        { 0f, 0f, 0f, 1080f, 1920f, 540f, 960f },
        { 0f, 0f, 0f, 990f, 1410f, 450f, 450f },
        { 100f, -50f, 0f, 540f, 960f, 100f, -50f },
        { 100f, -50f, 0f, 640f, 960f, 200f, -50f },
        { 0f, 0f, 90f, 640f, 960f, 0f, 100f },
        { 0f, 0f, 90f, 540f, 1060f, -100f, 0f },
    };

    [Theory]
    [MemberData(nameof(ScreenWorldCases))]
    public void Screen_and_world_points_convert_both_ways(float camX, float camY, float angle, float sx, float sy, float wx, float wy)
    {
        var scene = new RenderingScene();
        scene.camera.transform.position = new Vector3(camX, camY, -100f);
        scene.camera.transform.localEulerAngles = new Vector3(0f, 0f, angle);

        // Screen z is the distance in front of the camera: 100 from a camera at z -100 lands on
        // world z 0, and a point at world z 5 comes back as 105.
        Vector3 world = scene.camera.ScreenToWorldPoint(new Vector3(sx, sy, 100f));
        Vector3 screen = scene.camera.WorldToScreenPoint(new Vector3(wx, wy, 5f));

        AssertNear.Equal(new Vector3(wx, wy, 0f), world, Tolerance);
        AssertNear.Equal(new Vector3(sx, sy, 105f), screen, Tolerance);
    }

    [Fact]
    public void A_smaller_orthographic_size_zooms_in_and_viewport_points_span_the_view()
    {
        var scene = new RenderingScene();
        // The size is half the view's height, so 480 gives a half width of 480 * 1080 / 1920 =
        // 270. Viewport x 0.75 is then (0.75 - 0.5) * 540 = 135. A z of 0 stays on the camera's
        // own plane, -100.
        scene.camera.orthographicSize = 480f;

        AssertNear.Equal(new Vector3(270f, 480f, -100f), scene.camera.ScreenToWorldPoint(new Vector3(1080f, 1920f, 0f)), Tolerance);
        AssertNear.Equal(new Vector3(-270f, -480f, -100f), scene.camera.ViewportToWorldPoint(Vector3.Zero), Tolerance);
        AssertNear.Equal(new Vector3(135f, 0f, -100f), scene.camera.ViewportToWorldPoint(new Vector3(0.75f, 0.5f, 0f)), Tolerance);
    }

    [Fact]
    public void The_world_to_view_matrix_puts_the_camera_at_the_centre_with_y_down()
    {
        var scene = new RenderingScene();
        Matrix3x2 m = scene.camera.worldToViewMatrix;

        // View y is 960 minus world y, so the world's top right corner (540, 960) maps to (1080,
        // 0).
        Assert.Equal(new Vector2(540f, 960f), Vector2.Transform(Vector2.Zero, m));
        Assert.Equal(new Vector2(1080f, 0f), Vector2.Transform(new Vector2(540f, 960f), m));
        Assert.Equal(new Vector2(0f, 1920f), Vector2.Transform(new Vector2(-540f, -960f), m));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_and_retagging_hands_the_role_on()
    {
        var scene = new RenderingScene();
        var second = new GameObject("Second") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var untagged = new GameObject("Other").AddComponent<Camera>();
        untagged.depth = -1f;

        Assert.Same(scene.camera, Camera.main);
        // Cameras are listed by rising depth, and equal depths keep their creation order, so -1
        // puts the untagged one first.
        Assert.Equal([untagged, scene.camera, second], Camera.allCameras);

        scene.camera.tag = "Untagged";
        Assert.Same(second, Camera.main);

        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        // Losing the tag only ends the main role, so the first camera is still listed;
        // deactivation takes the second out of both.
        Assert.Equal([untagged, scene.camera], Camera.allCameras);

        untagged.depth = 5f;
        Assert.Equal([scene.camera, untagged], Camera.allCameras);
    }
}
