using System.Collections;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Play;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The tracer preview: a point grows and flies across while the tracer line toward its destination fades in a
/// little, then shows at full strength and fades out.
/// </summary>
public sealed class PointTracerPreview : PointFlightPreview
{
    /// <summary>The fade-out always takes this long, whatever <see cref="fadeOutTime"/> says.</summary>
    public const float FadeOutSeconds = 1.5f;

    /// <summary>The fade-in climbs at this fraction of the target a second, whatever <see cref="fadeInTime"/> says.</summary>
    public const float FadeInRate = 2f;

    public LineRenderer tracer = null!;

    public float tracerStartAlpha;

    public float tracerTargetAlpha = 0.3f;

    public float fadeInTime = 0.15f;

    public float fadeOutTime = 3.35f;

    public override IEnumerator Coroutine()
    {
        tracer.SetAlpha(tracerStartAlpha);
        point.anchoredPosition = pointPosition;
        StartCoroutine(FadeCoroutine());
        yield return StartCoroutine(PointCoroutine());
        StopAllCoroutines();
    }

    private IEnumerator FadeCoroutine()
    {
        float t = 0f;
        while (t < fadeInTime)
        {
            tracer.SetAlpha(Mathf.Lerp(0f, tracerTargetAlpha, FadeInRate * t));
            yield return null;
            t += Time.deltaTime;
        }

        t = 0f;
        while (t < fadeOutTime)
        {
            tracer.SetAlpha(Mathf.Lerp(tracerTargetAlpha, 0f, t / FadeOutSeconds));
            yield return null;
            t += Time.deltaTime;
        }

        tracer.SetAlpha(0f);
    }
}
