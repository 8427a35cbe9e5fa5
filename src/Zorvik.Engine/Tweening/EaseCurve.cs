namespace Zorvik.Engine.Tweening;

/// <summary>Maps the elapsed fraction of a tween, 0 to 1, to the fraction of the way it has moved.</summary>
internal static class EaseCurve
{
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
        Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        _ => t,
    };
}
