using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;
using Zorvik.Persistence;

namespace Zorvik.Meta;

/// <summary>
/// The note that tells a player why an item cannot be bought yet: it shows at full strength, and once the finger
/// is lifted it fades away over <see cref="fadeTime"/>.
/// </summary>
public sealed class CustomGuide : Behaviour
{
    public Image image = null!;
    public Text text_Guide = null!;
    public Text text_Unlock = null!;
    public float fadeTime;
    public int fontSize = 25;

    private Tween? imageTween;
    private Tween? textTween;
    private Coroutine? revealing;

    public Text Text_Unlock => text_Unlock;

    public void Reveal(Text text)
    {
        imageTween?.Kill();
        textTween?.Kill();
        StopCoroutine(revealing);
        image.color = Color.white;
        text_Guide.color = text_Unlock.color = Color.clear;
        revealing = StartCoroutine(FadeAfterRelease(text));
    }

    protected override void Start()
    {
        if (Prefs.LanguageKey is 10 or 14 or 15 or 22 or 23 or 30)
        {
            text_Guide.fontSize = text_Unlock.fontSize = fontSize;
        }
    }

    private IEnumerator FadeAfterRelease(Text text)
    {
        text.color = Color.black;
        yield return new WaitUntil(() => Input.touchCount == 0 || Input.GetTouch(0).phase is TouchPhase.Ended or TouchPhase.Canceled);
        imageTween = ((IFadeTarget)image).DOFade(0f, fadeTime).SetUpdate(true);
        textTween = ((IFadeTarget)text).DOFade(0f, fadeTime).SetUpdate(true);
    }
}
