/*
 * Checks when the event system reports a finger as being over the interface, depending on the
 * raycast flag, canvas groups, active state and finger id. Most tests change one setting on a
 * single image and ask again through IsOver, which presses, queries and lifts a finger each time.
 */
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public sealed class PointerOverTests
{
    /// <summary>
    /// The image's centre; at 300 x 300 it spans 390 to 690 across and 810 to 1110 up, so Beside
    /// lies well outside.
    /// </summary>
    private static readonly Vector2 Over = new(540, 960);
    private static readonly Vector2 Beside = new(100, 100);

    private static InterfaceScene SceneWithImage(out Image image)
    {
        var scene = new InterfaceScene();
        image = InterfaceScene.Image("panel", scene.canvas.transform, Over, new Vector2(300, 300));
        return scene;
    }

    /// <summary>
    /// The query has to come between the frame and the lift: before the frame the press is not yet
    /// processed, and a finger that is not down gives false. Lifting leaves finger 5 free for the
    /// next call.
    /// </summary>
    private static bool IsOver(InterfaceScene scene, Vector2 point)
    {
        scene.Press(5, point);
        scene.runtime.RunFrame();
        bool over = EventSystem.current.IsPointerOverGameObject(5);
        scene.Lift(5);
        return over;
    }

    [Fact]
    public void A_touch_is_over_the_interface_on_a_raycast_target_graphic_only()
    {
        using InterfaceScene scene = SceneWithImage(out Image image);

        Assert.True(IsOver(scene, Over));
        Assert.False(IsOver(scene, Beside));
        image.raycastTarget = false;
        Assert.False(IsOver(scene, Over));
    }

    [Fact]
    public void A_group_that_lets_touches_through_hides_its_graphics_but_a_transparent_group_does_not()
    {
        using InterfaceScene scene = SceneWithImage(out Image image);
        CanvasGroup group = image.gameObject.AddComponent<CanvasGroup>();

        // Fading alone must not stop hits; only blocksRaycasts does.
        group.alpha = 0f;
        Assert.True(IsOver(scene, Over));
        group.blocksRaycasts = false;
        Assert.False(IsOver(scene, Over));
    }

    [Fact]
    public void Graphics_of_an_inactive_canvas_or_an_inactive_branch_are_not_hit()
    {
        using InterfaceScene scene = SceneWithImage(out Image image);

        image.gameObject.SetActive(false);
        Assert.False(IsOver(scene, Over));
        // The image is switched back on first, so the next miss can only come from the inactive
        // canvas.
        image.gameObject.SetActive(true);
        scene.canvas.gameObject.SetActive(false);
        Assert.False(IsOver(scene, Over));
        scene.canvas.gameObject.SetActive(true);
        Assert.True(IsOver(scene, Over));
    }

    [Fact]
    public void The_query_names_a_finger_id_and_is_false_for_a_finger_that_is_not_down()
    {
        using InterfaceScene scene = SceneWithImage(out _);
        scene.Press(0, Beside);
        scene.Press(3, Over);
        scene.runtime.RunFrame();

        Assert.True(EventSystem.current.IsPointerOverGameObject(3));
        Assert.False(EventSystem.current.IsPointerOverGameObject(0));
        // Finger 1 was never pressed, unlike finger 0, which is down but beside the image.
        Assert.False(EventSystem.current.IsPointerOverGameObject(1));
    }
}
