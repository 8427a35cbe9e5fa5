using Zorvik.Engine.Tweening;

namespace Zorvik.Engine.Tests.Tweening;

/// <summary>A bare opacity for fade tweens.</summary>
public sealed class FadeProbe : IFadeTarget
{
    public float alpha { get; set; }
}
