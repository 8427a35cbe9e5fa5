namespace Zorvik.Engine.Tweening;

public static class FadeTweens
{
    /// <summary>Tweens the opacity to <paramref name="end"/>; the faded object is the target.</summary>
    public static Tween DOFade(this IFadeTarget target, float end, float duration) =>
        Tweener.To(() => target.alpha, a => target.alpha = a, end, duration).SetTarget(target);
}
