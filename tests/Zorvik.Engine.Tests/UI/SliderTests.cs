/*
 * Drives a Slider with taps and drags and compares its value with the place of its fill and
 * handle. Build lays a 600 wide track across the canvas, so a press at x stands for (x - 240) /
 * 600 of the range. Presses on the track jump the value, while presses on the handle keep the grip
 * offset. The nested Switch stores its own state and tweens the slider to it, which shows how
 * clicks and drag ends arrive when a component beside the slider listens as well.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.UI;

public sealed class SliderTests
{
    // The track runs from x 240 to 840 at y 960.
    private const float Left = 240f;
    private const float Width = 600f;
    private const float Y = 960f;

    private static Slider Build(InterfaceScene scene)
    {
        Image track = InterfaceScene.Image("slider", scene.canvas.transform, new Vector2(Left + Width / 2, Y), new Vector2(Width, 60));
        Slider slider = track.gameObject.AddComponent<Slider>();
        RectTransform fill = RectTransform.CreateStretched(track.transform, "fill");
        // The fill lies over the track, so it must not catch presses meant for the slider
        // underneath.
        fill.gameObject.AddComponent<Image>().raycastTarget = false;
        RectTransform handle = RectTransform.CreateCentred(track.transform, "handle", Vector2.Zero, new Vector2(60, 0));
        handle.gameObject.AddComponent<Image>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    private static float HandleX(Slider slider) => StepHarness.ViewPositionOf(slider.handleRect!).X;

    /// <summary>
    /// At 400 on a range of 10 the press gives 160 / 600 * 10 = 2.67, which rounds to 3. At 500 the
    /// whole-number switch gets 0.43 and stays at 0. From right to left, 390 is 0.25 of the track
    /// and counts as 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, SliderDirection.LeftToRight, 390f, 0.25f)]
    [InlineData(0f, 1f, false, SliderDirection.RightToLeft, 390f, 0.75f)]
    [InlineData(0f, 10f, true, SliderDirection.LeftToRight, 400f, 3f)]
    [InlineData(0f, 1f, true, SliderDirection.LeftToRight, 700f, 1f)]
    [InlineData(0f, 1f, true, SliderDirection.LeftToRight, 500f, 0f)]
    public void A_press_on_the_track_jumps_the_value_there_and_the_fill_and_handle_show_it(
        float min, float max, bool whole, SliderDirection direction, float pressX, float expected)
    {
        using var scene = new InterfaceScene();
        Slider slider = Build(scene);
        slider.direction = direction;
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);

        scene.Tap(InterfaceScene.View(new Vector2(pressX, Y)));

        Assert.Equal(expected, slider.value);
        // The value starts at 0, so a press that results in 0 changes nothing and must not be
        // reported.
        Assert.Equal(expected == 0f ? [] : [expected], reported);
        // Turns the value back into a fraction from the left edge, which the handle's position and
        // the fill's inner edge share. The fill's other edge stays at the end where the slider
        // starts.
        float shown = direction == SliderDirection.RightToLeft ? 1f - slider.normalizedValue : slider.normalizedValue;
        Assert.Equal(Left + Width * shown, HandleX(slider), 0.01f);
        Assert.Equal(direction == SliderDirection.RightToLeft ? (shown, 1f) : (0f, shown), (slider.fillRect!.anchorMin.X, slider.fillRect.anchorMax.X));
    }

    [Fact]
    public void Dragging_the_handle_keeps_where_it_was_taken_and_follows_from_the_first_move()
    {
        using var scene = new InterfaceScene();
        Slider slider = Build(scene);
        slider.value = 0.5f;

        // The handle's centre is at 540 and it is 60 wide, so this takes it 10 to the right of its
        // centre; the value must not jump there.
        scene.Press(0, new Vector2(550, Y));
        scene.runtime.RunFrame();
        Assert.Equal(0.5f, slider.value);
        // Three units are less than the scroll tests need to begin a drag, yet the value follows
        // at once: 0.5 + 3 / 600 = 0.505.
        scene.Move(0, new Vector2(553, Y));
        scene.runtime.RunFrame();
        Assert.Equal(0.505f, slider.value, 0.0001f);
        // The grip offset of 10 still counts: (700 - 10 - 240) / 600 = 0.75. Leaving the track
        // vertically makes no difference.
        scene.Move(0, new Vector2(700, Y + 200));
        scene.runtime.RunFrame();
        scene.Lift(0);

        Assert.Equal(0.75f, slider.value, 0.0001f);
    }

    [Fact]
    public void A_two_position_switch_flips_once_per_click_and_once_per_drag()
    {
        using var scene = new InterfaceScene();
        Slider slider = Build(scene);
        slider.wholeNumbers = true;
        Switch flips = slider.gameObject.AddComponent<Switch>();
        flips.slider = slider;
        Vector2 ViewAt(float x) => InterfaceScene.View(new Vector2(x, Y));
        (int, float) Settled()
        {
            // Ten frames let the 0.1 second tween finish before the count and value are read.
            scene.RunFrames(10);
            return (flips.count, slider.value);
        }

        // Both taps land where the handle already rests, so the press leaves the value alone and
        // the change comes from the flip.
        scene.Tap(ViewAt(Left));
        Assert.Equal((1, 1f), Settled());
        scene.Tap(ViewAt(Left + Width));
        Assert.Equal((2, 0f), Settled());
        scene.Slide(0, ViewAt(Left), ViewAt(Left + Width / 2), ViewAt(Left + Width));
        // The drag itself has already brought the value to 1 before the finger lifts. The release
        // must then add one flip, not a second one for a click.
        Assert.Equal(1f, slider.value);
        scene.Lift(0);

        Assert.Equal((3, 1f), Settled());
    }

    /// <summary>Flips a stored flag on every click and at the end of every drag, and moves the slider to it.</summary>
    private sealed class Switch : Behaviour, IPointerClickHandler, IEndDragHandler
    {
        /// <summary>
        /// Kept apart from the slider's value, because a drag has moved that value by the time it
        /// ends; inverting it would send the slider back. It starts off, in step with a slider at
        /// 0.
        /// </summary>
        private bool on;

        public Slider? slider { get; set; }

        public int count { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Flip();

        public void OnEndDrag(PointerEventData eventData) => Flip();

        private void Flip()
        {
            on = !on;
            count++;
            slider!.DOValue(on ? 1f : 0f, 0.1f);
        }
    }
}
