using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;

namespace Zorvik.Menu;

/// <summary>
/// An interface picture that bursts each time its object is shown: it grows from <see cref="startScale"/> to
/// <see cref="endScale"/> while fading out, on real time. Hiding and showing the object replays it.
/// </summary>
public sealed class OneShotBurst : Behaviour
{
    public float startScale;
    public float endScale;

    /// <summary>Seconds from shown to gone.</summary>
    public float duration;

    /// <summary>The colour at the start; its alpha falls to nothing.</summary>
    public Color color = Color.white;

    private Image image = null!;

    /// <summary>True while the burst plays.</summary>
    public bool isPlaying { get; private set; }

    protected override void Awake() => image = GetComponent<Image>()!;

    protected override void OnEnable() => StartCoroutine(Burst());

    protected override void OnDisable() => isPlaying = false;

    private IEnumerator Burst()
    {
        isPlaying = true;
        for (float elapsed = 0f; elapsed < duration; elapsed += Time.unscaledDeltaTime)
        {
            Show(elapsed / duration);
            yield return null;
        }

        Show(1f);
        isPlaying = false;
    }

    /// <summary>Spreads fast and slows down while it fades.</summary>
    private void Show(float t)
    {
        float spread = 1f - (1f - t) * (1f - t);
        transform.localScale = new Vector3(Mathf.Lerp(startScale, endScale, spread), Mathf.Lerp(startScale, endScale, spread), 1f);
        image.color = color with { a = color.a * (1f - t) };
    }
}
