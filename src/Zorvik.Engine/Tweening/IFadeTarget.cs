namespace Zorvik.Engine.Tweening;

/// <summary>Anything with an opacity from 0 to 1 that <see cref="FadeTweens.DOFade"/> can animate.</summary>
public interface IFadeTarget
{
    float alpha { get; set; }
}
