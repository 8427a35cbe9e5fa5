using Zorvik.Engine.Tweening;

namespace Zorvik.Engine.UI;

/// <summary>Tweens of interface controls; each targets its control.</summary>
public static class ControlTweens
{
    /// <summary>Moves a slider's value, raising its change event as it goes (a whole-numbers slider steps).</summary>
    public static Tween DOValue(this Slider slider, float end, float duration) =>
        Tweener.To(() => slider.value, v => slider.value = v, end, duration).SetTarget(slider);

    public static Tween DOVerticalNormalizedPos(this ScrollRect scroll, float end, float duration) =>
        Tweener.To(() => scroll.verticalNormalizedPosition, v => scroll.verticalNormalizedPosition = v, end, duration).SetTarget(scroll);

    public static Tween DOHorizontalNormalizedPos(this ScrollRect scroll, float end, float duration) =>
        Tweener.To(() => scroll.horizontalNormalizedPosition, v => scroll.horizontalNormalizedPosition = v, end, duration).SetTarget(scroll);

    public static Tween DONormalizedPos(this ScrollRect scroll, Vector2 end, float duration) =>
        Tweener.To(() => scroll.normalizedPosition, v => scroll.normalizedPosition = v, end, duration).SetTarget(scroll);
}
