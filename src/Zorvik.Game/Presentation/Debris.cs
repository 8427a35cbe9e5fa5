using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;

namespace Zorvik.Presentation;

/// <summary>
/// Bursts of small pieces thrown out from a place: each piece leaves at its own angle and speed, spins, falls under
/// the world's gravity, slows, shrinks and fades. The pieces are made once, when the component wakes, and reused;
/// with every piece busy the oldest burst gives way. A resting piece stays active with its renderer off, so reusing
/// it costs nothing. Randomness comes from the component's own seeded source, so
/// bursts never disturb the game's random sequence.
/// </summary>
public sealed class Debris : Behaviour
{
    /// <summary>The look of a piece: its picture, material, sorting, and width at the start of its life.</summary>
    public Sprite? sprite;

    public Material? material;

    public string sortingLayer = "Default";

    public int sortingOrder;

    public float size = 10f;

    /// <summary>Size at the end of a piece's life, as a part of its start size.</summary>
    public float endSize = 1f;

    /// <summary>Pieces per burst, and how many bursts can fly at once.</summary>
    public int burstSize = 8;

    public int capacity = 4;

    /// <summary>Launch speeds, in units per second.</summary>
    public float minSpeed;

    public float maxSpeed;

    /// <summary>Half the angle, in degrees, of the fan the pieces leave in around the burst's way; 180 throws them all round.</summary>
    public float spread = 180f;

    /// <summary>Fastest turn of a piece, in degrees per second either way.</summary>
    public float maxSpin;

    /// <summary>How strongly the world's gravity pulls the pieces; 0 lets them fly straight.</summary>
    public float gravityScale;

    /// <summary>Part of its speed a piece loses per second, as exponential decay.</summary>
    public float damping;

    /// <summary>Seconds a piece takes to fade away.</summary>
    public float lifetime = 1f;

    public int seed;

    private readonly RandomSource random = new(0);
    private SpriteRenderer[] pieces = [];
    private Vector2[] velocities = [];
    private float[] spins = [];
    private float[] ages = [];
    private int next;

    /// <summary>Pieces in flight.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (SpriteRenderer piece in pieces)
            {
                count += piece.enabled ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>
    /// Throws a burst from <paramref name="position"/> (in this object's space) in <paramref name="color"/>, its
    /// pieces fanned round <paramref name="direction"/>.
    /// </summary>
    public void Burst(Vector2 position, Vector2 direction, Color color)
    {
        float heading = MathF.Atan2(direction.Y, direction.X);
        float fan = spread * Mathf.Deg2Rad;
        for (int i = 0; i < burstSize; i++)
        {
            int slot = next * burstSize + i;

            // Evenly over the fan with a little scatter, so no two pieces leave together.
            float share = burstSize == 1 ? 0.5f : (i + random.Range(-0.3f, 0.3f)) / (spread >= 180f ? burstSize : burstSize - 1);
            float angle = heading + fan * (2f * share - 1f);
            velocities[slot] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(minSpeed, maxSpeed);
            spins[slot] = random.Range(-maxSpin, maxSpin);
            ages[slot] = 0f;
            SpriteRenderer piece = pieces[slot];
            piece.color = color;
            piece.size = new Vector2(size);
            piece.transform.localPosition = new Vector3(position, 0f);
            piece.transform.localEulerAngles = new Vector3(0f, 0f, random.Range(0f, 360f));
            piece.enabled = true;
        }

        next = (next + 1) % capacity;
    }

    /// <summary>Puts every piece away and starts the random sequence again, so the next bursts repeat the first ones.</summary>
    public void Clear()
    {
        random.InitState(seed);
        next = 0;
        foreach (SpriteRenderer piece in pieces)
        {
            piece.enabled = false;
        }
    }

    protected override void Awake()
    {
        int count = burstSize * capacity;
        pieces = new SpriteRenderer[count];
        velocities = new Vector2[count];
        spins = new float[count];
        ages = new float[count];
        for (int i = 0; i < count; i++)
        {
            var holder = new GameObject("Piece", transform);
            SpriteRenderer piece = holder.AddComponent<SpriteRenderer>();
            piece.sprite = sprite;
            piece.material = material;
            piece.sortingLayerName = sortingLayer;
            piece.sortingOrder = sortingOrder;
            pieces[i] = piece;
        }

        Clear();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        Vector2 pull = Physics2D.gravity * (gravityScale * dt);
        float slowing = MathF.Exp(-damping * dt);
        for (int i = 0; i < pieces.Length; i++)
        {
            SpriteRenderer piece = pieces[i];
            if (!piece.enabled)
            {
                continue;
            }

            ages[i] += dt;
            float life = ages[i] / lifetime;
            if (life >= 1f)
            {
                piece.enabled = false;
                continue;
            }

            velocities[i] = (velocities[i] + pull) * slowing;
            Transform moved = piece.transform;
            moved.localPosition += new Vector3(velocities[i] * dt, 0f);
            moved.localEulerAngles += new Vector3(0f, 0f, spins[i] * dt);
            piece.size = new Vector2(size * Mathf.Lerp(1f, endSize, life));
            piece.color = piece.color with { a = 1f - life };
        }
    }
}
