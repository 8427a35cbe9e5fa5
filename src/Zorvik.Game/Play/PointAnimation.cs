using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;

namespace Zorvik.Play;

/// <summary>The pop of a struck point: a pooled burst of fragments and a ring, in the point's colour.</summary>
public sealed class PointAnimation : Behaviour
{
    /// <summary>Seconds before the pop returns to its pool.</summary>
    public float disappearTime;

    /// <summary>The picture of each fragment; none keeps the burst's own.</summary>
    public Sprite? point;

    private ParticleSystem particle = null!;
    private ParticleSystem circle = null!;
    private readonly WaitForSeconds disappear = new(0f);

    /// <summary>The return to the pool, which belongs to this pop: a pop switched off early never gets switched off again by a stale wait.</summary>
    private DelayedCallRoutine disappearing = null!;

    /// <summary>Bursts at <paramref name="position"/> for a point of size <paramref name="scale"/>.</summary>
    public void PopAnimation(Color color, Vector3 position, float scale)
    {
        gameObject.SetActive(true);
        transform.position = position;
        transform.localScale = new Vector3(1.75f * scale, 1.75f * scale, 1f);
        particle.startColor = color;
        circle.startColor = color;
        disappear.seconds = disappearTime;
        StartPooledCoroutine(disappearing.Begin(disappear));
    }

    public void DisableObject() => gameObject.SetActive(false);

    protected override void Awake()
    {
        disappearing = new DelayedCallRoutine(DisableObject);
        particle = GetComponent<ParticleSystem>()!;
        circle = transform.GetChild(0).GetComponent<ParticleSystem>()!;
        if (point is not null)
        {
            particle.sprite = point;
        }
    }
}
