namespace Zorvik.Engine.Tweening;

/// <summary>The easing curves a tween can follow (Robert Penner's formulas).</summary>
public enum Ease
{
    Linear,
    OutSine,
    InExpo,
}
