using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Tweening;

/// <summary>Creates tweens on the current runtime: value tweens, shakes and delayed calls.</summary>
public static class Tweener
{
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Play(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Play(new ValueTween<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Play(new ValueTween<Vector3>(getter, setter, end, duration, Vector3.Lerp));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Play(new ValueTween<Color>(getter, setter, end, duration, Color.Lerp));

    /// <summary>
    /// Shakes a position around its value at the start and returns it there: <paramref name="vibrato"/> jumps per
    /// second, each up to <paramref name="randomness"/> degrees off the reverse of the last, <paramref name="strength"/>
    /// long (shrinking to nothing with <paramref name="fadeOut"/>), rounded to whole units with <paramref name="snapping"/>.
    /// </summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut) =>
        Play(new ShakeTween(getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut));

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/> of scaled or real time.</summary>
    public static Tween DelayedCall(float seconds, Action action, bool unscaledTime) =>
        Play(new DelayTween(seconds)).SetUpdate(unscaledTime).OnComplete(action);

    /// <summary>Kills every running tween of <paramref name="target"/> (completing them if asked); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => EngineRuntime.Current.tweens.Kill(target, complete);

    private static Tween Play(Tween tween) => EngineRuntime.Current.tweens.Add(tween);
}
