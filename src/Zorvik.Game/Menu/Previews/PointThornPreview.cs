using System.Collections;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The thorn preview: a point grows and flies across; once it is past y = 100 the thorn at the far side closes in,
/// faster with every frame, as one more approach joins each frame.
/// </summary>
public sealed class PointThornPreview : PointFlightPreview
{
    /// <summary>The point's height past which the thorn comes.</summary>
    public const float ThornTriggerHeight = 100f;

    public RectTransform thorn = null!;

    /// <summary>The thorn's approach as a lerp factor per second.</summary>
    public float thornSpeed = 3f;

    public Vector2 thornStartPosition = new(0f, 225f);

    public Vector2 thornTargetPosition = new(0f, 183.5f);

    public override IEnumerator Coroutine()
    {
        thorn.anchoredPosition = thornStartPosition;
        point.anchoredPosition = pointPosition;
        yield return StartCoroutine(PointCoroutine(() =>
        {
            if (point.anchoredPosition.Y > ThornTriggerHeight)
            {
                StartCoroutine(ThornCoroutine());
            }
        }));
        StopAllCoroutines();
    }

    private IEnumerator ThornCoroutine()
    {
        while (true)
        {
            thorn.anchoredPosition = VectorMath.Lerp(thorn.anchoredPosition, thornTargetPosition, Time.deltaTime * thornSpeed);
            yield return null;
        }
    }
}
