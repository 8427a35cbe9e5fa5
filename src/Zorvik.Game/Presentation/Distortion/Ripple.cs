using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;

namespace Zorvik.Presentation.Distortion;

/// <summary>
/// A ring of bent picture that spreads from where it was shown and fades out in game time, then switches its object
/// off until it is shown again. Its strength is the alpha of its sprite's colour, which scales the bend.
/// </summary>
public sealed class Ripple : Behaviour
{
    /// <summary>Seconds from appearing to gone.</summary>
    public float lifeTime;

    /// <summary>Diameter in world units when it appears and when it is gone.</summary>
    public float startSize;
    public float endSize;

    /// <summary>Share of the full bend at the start; it falls to nothing as the ring spreads.</summary>
    public float strength;

    private SpriteRenderer sprite = null!;
    private float age;

    /// <summary>The frame it was shown in: like a new object, it first spreads on the next frame.</summary>
    private int shownFrame;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>()!;

    protected override void OnEnable()
    {
        age = 0f;
        shownFrame = Time.frameCount;
        Show(0f);
    }

    protected override void Update()
    {
        if (Time.frameCount == shownFrame)
        {
            return;
        }

        age += Time.deltaTime;
        if (age >= lifeTime)
        {
            gameObject.SetActive(false);
            return;
        }

        Show(age / lifeTime);
    }

    /// <summary>Spreads fast and slows down, as a wave on water does, while its bend fades.</summary>
    private void Show(float t)
    {
        float spread = 1f - (1f - t) * (1f - t);
        float size = Mathf.Lerp(startSize, endSize, spread);
        transform.localScale = new Vector3(size, size, 1f);
        sprite.color = Color.white with { a = strength * (1f - t) };
    }
}
