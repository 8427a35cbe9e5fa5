namespace Zorvik.Engine.Tweening;

/// <summary>Moves a value read and written through delegates from where it is at the start to an end value.</summary>
internal sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    : Tween(duration)
{
    private T start = default!;

    protected override void Begin() => start = getter();

    protected override void Apply(float t) => setter(t >= 1f ? end : lerp(start, end, Eased(t)));
}
