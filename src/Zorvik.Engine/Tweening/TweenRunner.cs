namespace Zorvik.Engine.Tweening;

/// <summary>Advances every running tween once per frame.</summary>
public sealed class TweenRunner
{
    public void Update(float scaledDelta, float unscaledDelta)
    {
    }
}
