/*
 * Runs tweens on an image, a text and a canvas group side by side in one scene, then compares the
 * tweened properties with their end values once the delayed tweens have had time to finish.
 */
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public sealed class InterfaceTweenTests
{
    [Fact]
    public void Interface_tweens_fade_colour_fill_and_move_their_elements_to_the_end_values()
    {
        using var scene = new InterfaceScene();
        Image image = InterfaceScene.Image("image", scene.canvas.transform, new Vector2(100, 100), new Vector2(50, 50), Color.red);
        Text text = InterfaceScene.Rect("text", scene.canvas.transform, Vector2.Zero, Vector2.One).gameObject.AddComponent<Text>();
        CanvasGroup group = scene.canvas.gameObject.AddComponent<CanvasGroup>();

        image.DOFade(0.25f, 0.5f);
        text.DOColor(Color.blue, 0.5f);
        // Delayed until the colour tween is over, since both set the text's alpha; the fade comes
        // last and leaves 0.5.
        text.DOFade(0.5f, 0.5f).SetDelay(0.5f);
        group.DOFade(0f, 0.5f);
        image.DOFillAmount(0.5f, 0.5f);
        image.rectTransform.DOAnchorPos(new Vector2(300, 400), 0.5f);
        // Starts after the move to (300, 400) and changes Y alone, so X stays 300.
        image.rectTransform.DOAnchorPosY(-50f, 0.5f).SetDelay(0.5f);
        scene.runtime.RunFrames(16);
        // Sampling near the middle shows that the value changes gradually instead of jumping to
        // its end.
        Assert.InRange(group.alpha, 0.4f, 0.6f);
        scene.runtime.RunFrames(50);

        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), image.color);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), text.color);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(0.5f, image.fillAmount);
        Assert.Equal(new Vector2(300, -50), image.rectTransform.anchoredPosition);
    }
}
