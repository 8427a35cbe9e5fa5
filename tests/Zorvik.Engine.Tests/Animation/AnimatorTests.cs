/*
 * Plays clips on interface objects and checks the poses after a counted number of frames. Popup
 * builds the object with the "Open" clip that two of the tests use; the looping test builds its
 * own button. Each test owns an InterfaceScene, whose frames last a sixtieth of a second, so 15
 * frames are a quarter second. Triggers, bools, the default clip and disabling are each followed
 * by a look at the current clip or the pose.
 */
using Zorvik.Engine.Animation;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Tests.UI;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>A popup whose "Open" clip grows it, fades its group in, slides it up and tints its image, in half a second.</summary>
    private static (Animator animator, RectTransform popup, CanvasGroup group, Image image) Popup(InterfaceScene scene)
    {
        Image image = InterfaceScene.Image("Popup", scene.canvas.transform, new Vector2(540f, 960f), new Vector2(400f, 300f));
        RectTransform popup = image.rectTransform;
        CanvasGroup group = popup.gameObject.AddComponent<CanvasGroup>();
        Animator animator = popup.gameObject.AddComponent<Animator>();
        // The clip is registered under its own name, and OnTrigger then ties the trigger, its
        // first argument, to that clip; here both are "Open".
        animator.AddClip(new AnimationClip("Open", 0.5f)
                .Scale(popup, [(0f, new Vector3(0.5f)), (0.5f, Vector3.One)])
                .Alpha(group, [(0f, 0f), (0.5f, 1f)])
                .AnchoredPosition(popup, [(0f, new Vector2(540f, 860f)), (0.5f, new Vector2(540f, 960f))])
                .Color(image, [(0f, Color.black), (0.5f, Color.white)]))
            .OnTrigger("Open", "Open");
        return (animator, popup, group, image);
    }

    [Fact]
    public void A_trigger_plays_its_clip_from_its_first_pose_at_once_through_every_track_and_leaves_the_end_pose_to_code()
    {
        using var scene = new InterfaceScene();
        (Animator animator, RectTransform popup, CanvasGroup group, Image image) = Popup(scene);
        popup.gameObject.SetActive(false);
        scene.RunFrames(2);
        // Having the clip doesn't pose the popup: its scale stays at one until the trigger is set,
        // not at the clip's first key of 0.5.
        Assert.Equal(Vector3.One, popup.localScale);

        // Shown and opened together: the first pose is there before anything is drawn.
        popup.gameObject.SetActive(true);
        animator.SetTrigger("Open");
        // No frame runs between the trigger and this check, so SetTrigger itself must apply the
        // first pose; otherwise the popup could be drawn once at full size.
        Assert.Equal((0.5f, 0f), (popup.localScale.X, group.alpha));

        // A quarter second is halfway through the clip, so each track is midway between its keys,
        // such as y 910 between 860 and 960.
        scene.RunFrames(15);
        AssertNear.Equal(new Vector3(0.75f, 0.75f, 0.75f), popup.localScale, 1e-4f, "scale a quarter second in");
        Assert.Equal(0.5f, group.alpha, 4);
        AssertNear.Equal(new Vector2(540f, 910f), popup.anchoredPosition, 1e-3f, "place");
        AssertNear.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), image.color, 1e-4f, "colour");
        Assert.True(animator.isPlaying);

        // This makes 45 frames against the clip's 30, so it has ended and holds its last pose.
        scene.RunFrames(30);
        Assert.False(animator.isPlaying);
        Assert.Equal((1f, 1f), (popup.localScale.X, group.alpha));
        // A finished clip that still wrote its pose would set this back to 1 within the next two
        // frames.
        popup.localScale = new Vector3(2f, 2f, 1f);
        scene.RunFrames(2);
        Assert.Equal(2f, popup.localScale.X);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1.1f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 1f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1.1f)]
    public void A_bool_loops_its_clip_by_the_chosen_clock_and_turning_it_off_returns_to_the_default(AnimatorUpdateMode mode, float timeScale, float scaleAfterFiveQuarters)
    {
        using var scene = new InterfaceScene();
        RectTransform button = InterfaceScene.Rect("Mode Button", scene.canvas.transform, new Vector2(540f, 300f), new Vector2(200f, 100f));
        Animator animator = button.gameObject.AddComponent<Animator>();
        animator.updateMode = mode;
        animator.defaultClip = "Idle";
        animator.AddClip(new AnimationClip("Idle", 1f).Scale(button, [(0f, Vector3.One)]))
            .AddClip(new AnimationClip("Pulse", 1f, loop: true).Scale(button, [(0f, Vector3.One), (0.5f, new Vector3(1.2f)), (1f, Vector3.One)]))
            .OnBool("ModeBtn", "Pulse");
        // The default clip is current before any frame has run.
        Assert.Equal("Idle", animator.currentClip?.name);
        Time.timeScale = timeScale;

        animator.SetBool("ModeBtn", true);
        // 75 frames are 1.25 seconds, a quarter second into the second loop and halfway from 1 to
        // 1.2, hence 1.1. With the time scale at 0 the Normal clock stands still and the scale
        // stays 1.
        scene.RunFrames(75);
        Assert.Equal(scaleAfterFiveQuarters, button.localScale.X, 3);

        animator.SetBool("ModeBtn", false);
        scene.RunFrames(1);
        Assert.Equal(("Idle", 1f), (animator.currentClip!.name, button.localScale.X));
    }

    [Theory]
    [InlineData(false, "Idle", false)]
    [InlineData(true, "Open", true)]
    public void Disabling_forgets_the_parameters_and_the_clip_unless_told_to_keep_them(bool keep, string clipAfter, bool boolAfter)
    {
        using var scene = new InterfaceScene();
        (Animator animator, _, _, _) = Popup(scene);
        // This clip's track does nothing, because the test only looks at which clip is current.
        animator.AddClip(new AnimationClip("Idle", 1f).Track(_ => { }));
        animator.defaultClip = "Idle";
        animator.keepAnimatorStateOnDisable = keep;
        scene.RunFrames(1);
        animator.SetTrigger("Open");
        animator.SetBool("Seen", true);
        // Only 3 of the clip's 30 frames have passed, so "Open" is still playing when the object
        // is disabled and can't have ended by itself.
        scene.RunFrames(3);

        animator.gameObject.SetActive(false);
        scene.RunFrames(1);
        animator.gameObject.SetActive(true);
        scene.RunFrames(1);

        Assert.Equal((clipAfter, boolAfter), (animator.currentClip!.name, animator.GetBool("Seen")));
    }
}
