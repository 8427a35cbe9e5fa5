using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;

namespace Zorvik.Presentation;

/// <summary>A full-screen image whose colour can be set and whose alpha can be faded.</summary>
public sealed class UIFadeInOut : Behaviour
{
    private Image image = null!;
    private Coroutine? flash;

    public void ChangeColor(Color color) => image.color = color;

    /// <summary>Lights the image in <paramref name="color"/> and fades it out over a second of game time, cutting short a flash under way.</summary>
    public void Flash(Color color)
    {
        ChangeColor(color);
        StopCoroutine(flash);
        flash = StartCoroutine(FadeCoroutine(1f, 0f, 1f));
    }

    /// <summary>Fades the image's alpha from <paramref name="start"/> to <paramref name="end"/> over 1 / multiplier seconds of game time.</summary>
    public IEnumerator FadeCoroutine(float start, float end, float multiplier)
    {
        Color origin = image.color with { a = start };
        Color target = image.color with { a = end };
        for (float i = 0f; i <= 1f; i += Time.deltaTime * multiplier)
        {
            image.color = Color.Lerp(origin, target, i);
            yield return null;
        }

        image.color = target;
    }

    protected override void Awake() => image = gameObject.GetComponent<Image>()!;
}
