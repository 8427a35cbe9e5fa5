using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// A fading strip behind a moving object. After every frame's updates it records the object's world position
/// whenever it has moved <see cref="minVertexDistance"/> from the last recorded one, and forgets positions older
/// than <see cref="time"/> seconds of scaled time. The strip runs from the object (start width and colour) back
/// through the recorded positions, each drawn with the end values in proportion to its age, so the tail fades as
/// it ages. It clears itself when enabled, so a reused object does not streak from its previous place.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int MaxPoints = 4096;

    /// <summary>The ring a trail starts with when no grown one is spare.</summary>
    private const int StartPoints = 32;

    private Vector2[] positions = new Vector2[StartPoints];
    private float[] times = new float[StartPoints];
    private StripPoint[] strip = new StripPoint[StartPoints + 1];
    private int oldest;
    private int count;
    private Vector2? lastRecorded;

    /// <summary>Seconds a recorded position stays in the trail.</summary>
    public float time { get; set; } = 5f;

    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>False stops recording new positions; the recorded ones still age out.</summary>
    public bool emitting { get; set; } = true;

    public float startWidth { get; set; } = 1f;

    public float endWidth { get; set; } = 1f;

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    /// <summary>When set, colours the trail by age along it (0 at the object, 1 at the oldest end) in place of the start and end colours.</summary>
    public Gradient? colorGradient { get; set; }

    /// <summary>Recorded positions currently in the trail.</summary>
    public int positionCount => count;

    /// <summary>Forgets every recorded position.</summary>
    public void Clear()
    {
        oldest = 0;
        count = 0;
        lastRecorded = null;
    }

    /// <summary>A recorded position; 0 is the oldest.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {count} positions.");
        }

        return positions[(oldest + index) % positions.Length].ToVector3();
    }

    /// <summary>Takes a ring a destroyed trail grew, when there is one.</summary>
    protected override void Awake()
    {
        if (TrailBuffers.Of(gameObject.runtime).TryTake(out (Vector2[] positions, float[] times, StripPoint[] strip) grown))
        {
            (positions, times, strip) = grown;
        }
    }

    protected override void OnEnable()
    {
        Clear();
        base.OnEnable();
    }

    /// <summary>A ring that grew is kept for a later trail.</summary>
    protected override void OnDestroy()
    {
        if (positions.Length > StartPoints)
        {
            TrailBuffers.Of(gameObject.runtime).Give(positions, times, strip);
        }
    }

    protected override void LateUpdate()
    {
        float now = Time.time;
        while (count > 0 && now - times[oldest] > time)
        {
            oldest = (oldest + 1) % positions.Length;
            count--;
        }

        if (!emitting || time <= 0f)
        {
            return;
        }

        Vector2 here = transform.position.XY();
        if (lastRecorded is not Vector2 last || Vector2.Distance(here, last) >= minVertexDistance)
        {
            Record(here, now);
        }
    }

    protected internal override void Draw(TriangleBatch batch)
    {
        if (count == 0 || time <= 0f)
        {
            return;
        }

        float now = Time.time;
        int n = 0;
        if (emitting)
        {
            strip[n++] = PointAt(transform.position.XY(), 0f);
        }

        for (int i = count - 1; i >= 0; i--)
        {
            int slot = (oldest + i) % positions.Length;
            strip[n++] = PointAt(positions[slot], (now - times[slot]) / time);
        }

        gameObject.runtime.stripMesh.Draw(batch, strip.AsSpan(0, n), 0, material?.mainTexture, shader);
    }

    private StripPoint PointAt(Vector2 position, float age) => new(
        position,
        Mathf.Lerp(startWidth, endWidth, age) * widthMultiplier,
        colorGradient?.Evaluate(age) ?? Color.Lerp(startColor, endColor, age),
        Mathf.Clamp01(age));

    private void Record(Vector2 position, float at)
    {
        if (count == positions.Length)
        {
            if (positions.Length < MaxPoints)
            {
                Grow();
            }
            else
            {
                oldest = (oldest + 1) % positions.Length;
                count--;
            }
        }

        int slot = (oldest + count) % positions.Length;
        positions[slot] = position;
        times[slot] = at;
        count++;
        lastRecorded = position;
    }

    /// <summary>Doubles the ring, unrolling it so the oldest position is first.</summary>
    private void Grow()
    {
        var newPositions = new Vector2[positions.Length * 2];
        var newTimes = new float[positions.Length * 2];
        for (int i = 0; i < count; i++)
        {
            int slot = (oldest + i) % positions.Length;
            newPositions[i] = positions[slot];
            newTimes[i] = times[slot];
        }

        positions = newPositions;
        times = newTimes;
        strip = new StripPoint[newPositions.Length + 1];
        oldest = 0;
    }
}
