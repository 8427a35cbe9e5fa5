using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Bursts and streams of small sprites. Playing emits <see cref="burstCount"/> particles at once and then
/// <see cref="rateOverTime"/> per second for <see cref="duration"/> seconds (for ever when looping). Each particle
/// starts on the shape with a random speed, size and lifetime, falls with <see cref="gravity"/>, slows with
/// <see cref="damping"/>, and is tinted by the start colour times a blend from the start to the end of
/// <c>colorOverLifetime</c>, scaled in size likewise. The simulation steps after every frame's updates, so an
/// object activated and moved in the same frame bursts where it was moved to. Particles live in a buffer of
/// <see cref="maxParticles"/>; emissions beyond it are dropped. Randomness comes from the system's own
/// generator, seeded from the engine's random source when it wakes, so runs repeat and bursts do not disturb the
/// game's sequence.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] particles = new Particle[100];
    private int live;
    private RandomSource random = new(0);
    private bool playing;
    private bool burstPending;
    private float elapsed;
    private float rateCarry;

    public int maxParticles
    {
        get => particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Array.Resize(ref particles, value);
            live = Math.Min(live, value);
        }
    }

    /// <summary>Seconds of emission per play.</summary>
    public float duration { get; set; } = 1f;

    public bool loop { get; set; }

    /// <summary>Starts playing every time the system is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Particles emitted at once when playing starts.</summary>
    public int burstCount { get; set; }

    /// <summary>Particles emitted per second while playing.</summary>
    public float rateOverTime { get; set; }

    public FloatRange startLifetime { get; set; } = 1f;

    /// <summary>World units per second (local units in local simulation).</summary>
    public FloatRange startSpeed { get; set; } = 200f;

    public FloatRange startSize { get; set; } = 20f;

    public Color startColor { get; set; } = Color.white;

    public Color colorOverLifetimeStart { get; set; } = Color.white;

    public Color colorOverLifetimeEnd { get; set; } = Color.white;

    /// <summary>Size factor at the end of a particle's life (1 at its start).</summary>
    public float sizeOverLifetimeEnd { get; set; } = 1f;

    /// <summary>Acceleration in units per second squared.</summary>
    public Vector2 gravity { get; set; }

    /// <summary>Fraction of speed lost per second, as exponential decay.</summary>
    public float damping { get; set; }

    public ParticleSystemShape shape { get; set; } = ParticleSystemShape.Circle;

    public float shapeRadius { get; set; }

    /// <summary>Part of the circle's radius that emits, from the rim inward: 1 fills the disc, 0 only the rim.</summary>
    public float radiusThickness { get; set; } = 1f;

    public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    /// <summary>Steps with real time instead of scaled time.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>The picture of each particle; null draws the procedural circle.</summary>
    public Sprite? sprite { get; set; }

    public bool isPlaying => playing;

    public bool isEmitting => playing && (loop || elapsed < duration);

    public int particleCount => live;

    /// <summary>Seeds the system's generator, for a repeatable look.</summary>
    public void SetRandomSeed(int seed) => random.InitState(seed);

    /// <summary>Starts emitting; the burst comes at the next step. Does nothing while already playing.</summary>
    public void Play()
    {
        if (playing)
        {
            return;
        }

        playing = true;
        burstPending = burstCount > 0;
        elapsed = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        playing = false;
        burstPending = false;
    }

    public void Clear() => live = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        Matrix3x2 toWorld = transform.localToWorldMatrix;
        float scale = MathF.Abs(transform.lossyScale.X);
        for (int i = 0; i < count && live < particles.Length; i++)
        {
            particles[live++] = Spawn(toWorld, scale);
        }
    }

    protected override void Awake() => random = new RandomSource((int)EngineRuntime.Current.random.NextUInt());

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
        base.OnDisable();
    }

    protected override void LateUpdate() => Step(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    protected internal override void Draw(TriangleBatch batch)
    {
        if (live == 0)
        {
            return;
        }

        Sprite picture = sprite ?? ProceduralSprites.circle;
        Vector2 pictureSize = picture.size;
        bool local = simulationSpace == ParticleSystemSimulationSpace.Local;
        Matrix3x2 toWorld = local ? transform.localToWorldMatrix : Matrix3x2.Identity;
        for (int i = 0; i < live; i++)
        {
            ref Particle p = ref particles[i];
            float t = p.age / p.lifetime;
            Color color = startColor * Color.Lerp(colorOverLifetimeStart, colorOverLifetimeEnd, t);
            if (color.a <= 0f)
            {
                continue;
            }

            Vector2 half = pictureSize * (p.size * Mathf.LerpUnclamped(1f, sizeOverLifetimeEnd, t) * 0.5f);
            batch.AddQuad(
                Vector2.Transform(p.position + new Vector2(-half.X, -half.Y), toWorld),
                Vector2.Transform(p.position + new Vector2(half.X, -half.Y), toWorld),
                Vector2.Transform(p.position + new Vector2(half.X, half.Y), toWorld),
                Vector2.Transform(p.position + new Vector2(-half.X, half.Y), toWorld),
                color,
                picture.texture,
                shader);
        }
    }

    /// <summary>Ages and moves the live particles, then emits what this step owes.</summary>
    private void Step(float dt)
    {
        if (dt > 0f)
        {
            float keep = damping > 0f ? MathF.Exp(-damping * dt) : 1f;
            int i = 0;
            while (i < live)
            {
                ref Particle p = ref particles[i];
                p.age += dt;
                if (p.age >= p.lifetime)
                {
                    particles[i] = particles[--live];
                    continue;
                }

                p.velocity = (p.velocity + gravity * dt) * keep;
                p.position += p.velocity * dt;
                i++;
            }
        }

        if (!playing)
        {
            return;
        }

        if (burstPending)
        {
            burstPending = false;
            Emit(burstCount);
        }

        if (rateOverTime > 0f && dt > 0f && (loop || elapsed < duration))
        {
            float emitting = loop ? dt : MathF.Min(dt, duration - elapsed);
            rateCarry += rateOverTime * emitting;
            int due = (int)rateCarry;
            rateCarry -= due;
            Emit(due);
        }

        elapsed += dt;
        if (!loop && elapsed >= duration && live == 0)
        {
            playing = false;
        }
    }

    private Particle Spawn(in Matrix3x2 toWorld, float scale)
    {
        Vector2 position, direction;
        if (shape == ParticleSystemShape.Edge)
        {
            position = new Vector2(random.Range(-shapeRadius, shapeRadius), 0f);
            direction = Vector2.UnitY;
        }
        else
        {
            float angle = random.Range(0f, MathF.PI * 2f);
            direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float inner = 1f - Mathf.Clamp01(radiusThickness);
            float r = shapeRadius * MathF.Sqrt(inner * inner + (1f - inner * inner) * random.value);
            position = direction * r;
        }

        Vector2 velocity = direction * startSpeed.Sample(random);
        float size = startSize.Sample(random);
        if (simulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = Vector2.Transform(position, toWorld);
            velocity = Vector2.TransformNormal(velocity, toWorld);
            size *= scale;
        }

        return new Particle
        {
            position = position,
            velocity = velocity,
            age = 0f,
            lifetime = MathF.Max(startLifetime.Sample(random), 1e-3f),
            size = size,
        };
    }
}
