namespace Zorvik.Engine.Tweening;

/// <summary>A tween that changes nothing: it only lasts, for delayed calls.</summary>
internal sealed class DelayTween(float seconds) : Tween(seconds)
{
    protected override void Apply(float t)
    {
    }
}
