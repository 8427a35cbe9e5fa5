using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Tweening;

namespace Zorvik.Engine.UI;

/// <summary>
/// Tweens of interface elements. Fades of images, texts and canvas groups come from
/// <see cref="FadeTweens.DOFade"/>; a graphic's tweens target the graphic, a rectangle's target the rectangle.
/// </summary>
public static class InterfaceTweens
{
    public static Tween DOAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweener.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, end, duration).SetTarget(rect);

    /// <summary>Moves only the anchored y; x stays free for other code to change meanwhile.</summary>
    public static Tween DOAnchorPosY(this RectTransform rect, float end, float duration) =>
        Tweener.To(() => rect.anchoredPosition.Y, y => rect.anchoredPosition = rect.anchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    public static Tween DOColor(this Graphic graphic, Color end, float duration) =>
        Tweener.To(() => graphic.color, c => graphic.color = c, end, duration).SetTarget(graphic);

    public static Tween DOFillAmount(this Image image, float end, float duration) =>
        Tweener.To(() => image.fillAmount, f => image.fillAmount = f, end, duration).SetTarget(image);
}
