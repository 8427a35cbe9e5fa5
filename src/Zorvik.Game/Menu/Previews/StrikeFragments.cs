using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// A point breaking into fragments, in miniature: when the strike pops its point, its shards burst out from where
/// it was, spin, fall under gravity and fade away.
/// </summary>
public sealed class StrikeFragments : Behaviour
{
    public PointStrike strike = null!;

    /// <summary>The shard pictures, hidden until a pop.</summary>
    public Image[] fragments = [];

    /// <summary>Launch speeds of the shards, in canvas units per second.</summary>
    public float minSpeed;

    public float maxSpeed;

    /// <summary>Downward pull, in canvas units per second squared.</summary>
    public float gravity;

    /// <summary>Seconds a shard takes to fade away.</summary>
    public float lifetime = 1f;

    /// <summary>Fastest turn of a shard, in degrees per second either way.</summary>
    public float maxSpin;

    /// <summary>Seeds the shards afresh at every run, so each run breaks the same way and the game's own random sequence is left alone.</summary>
    public int seed;

    private readonly RandomSource random = new(0);
    private Vector2[] velocities = [];
    private float[] spins = [];
    private float age;

    protected override void Awake()
    {
        velocities = new Vector2[fragments.Length];
        spins = new float[fragments.Length];
        strike.Began += Hide;
        strike.Popped += (position, _) => Burst(position);
    }

    protected override void OnEnable() => Hide();

    protected override void Update()
    {
        float dt = Time.deltaTime;
        age += dt;
        float alpha = 1f - Mathf.Clamp01(age / lifetime);
        for (int i = 0; i < fragments.Length; i++)
        {
            Image shard = fragments[i];
            if (!shard.gameObject.activeSelf)
            {
                continue;
            }

            velocities[i].Y -= gravity * dt;
            RectTransform rect = shard.rectTransform;
            rect.anchoredPosition += velocities[i] * dt;
            rect.localEulerAngles += new Vector3(0f, 0f, spins[i] * dt);
            shard.color = shard.color with { a = alpha };
            shard.gameObject.SetActive(alpha > 0f);
        }
    }

    /// <summary>Each shard leaves at its own angle and speed, evenly round the point with a little scatter.</summary>
    private void Burst(Vector2 position)
    {
        age = 0f;
        for (int i = 0; i < fragments.Length; i++)
        {
            float angle = (i + random.Range(-0.3f, 0.3f)) * MathF.Tau / fragments.Length;
            velocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(minSpeed, maxSpeed);
            spins[i] = random.Range(-maxSpin, maxSpin);
            RectTransform rect = fragments[i].rectTransform;
            rect.anchoredPosition = position;
            rect.localEulerAngles = new Vector3(0f, 0f, random.Range(0f, 360f));
            fragments[i].color = fragments[i].color with { a = 1f };
            fragments[i].gameObject.SetActive(true);
        }
    }

    private void Hide()
    {
        random.InitState(seed);
        foreach (Image shard in fragments)
        {
            shard.gameObject.SetActive(false);
        }
    }
}
