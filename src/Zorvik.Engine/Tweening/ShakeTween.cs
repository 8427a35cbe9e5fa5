using Zorvik.Engine.Mathematics;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Engine.Tweening;

/// <summary>
/// Shakes a position in the x-y plane around where it is at the start and brings it back there. The path is a
/// chain of jumps drawn at creation from the engine's random source: about <c>vibrato</c> per second, each one
/// roughly opposite to the last with up to <c>randomness</c> degrees of deviation, all <c>strength</c> long, or
/// shrinking linearly to nothing (and slowing down) with fade-out. The ease applies to each jump.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly bool snapping;
    private readonly Vector2[] offsets;
    private readonly float[] segmentEnds;
    private Vector3 origin;

    public ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.snapping = snapping;

        // The small tolerance keeps products such as 10 x 0.7 s from truncating to one jump fewer.
        int count = Math.Max(2, (int)(vibrato * duration + 1e-4f));
        offsets = new Vector2[count];
        segmentEnds = new float[count];

        float total = fadeOut ? count * (count + 1) / 2f : count;
        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            sum += fadeOut ? i + 1 : 1;
            segmentEnds[i] = i == count - 1 ? 1f : sum / total;
        }

        float magnitude = strength;
        float angle = Random.Range(0f, 360f);
        for (int i = 0; i < count - 1; i++)
        {
            if (i > 0)
            {
                angle = angle - 180f + Random.Range(-randomness, randomness);
            }

            float radians = angle * Mathf.Deg2Rad;
            offsets[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * magnitude;
            if (fadeOut)
            {
                magnitude -= strength / count;
            }
        }
    }

    protected override void Begin() => origin = getter();

    protected override void Apply(float t)
    {
        if (t >= 1f)
        {
            setter(origin);
            return;
        }

        int i = 0;
        while (t >= segmentEnds[i])
        {
            i++;
        }

        float segmentStart = i == 0 ? 0f : segmentEnds[i - 1];
        Vector2 from = i == 0 ? Vector2.Zero : offsets[i - 1];
        Vector2 offset = Vector2.Lerp(from, offsets[i], Eased((t - segmentStart) / (segmentEnds[i] - segmentStart)));
        Vector3 position = origin + new Vector3(offset, 0f);
        if (snapping)
        {
            position = new Vector3(Mathf.Round(position.X), Mathf.Round(position.Y), position.Z);
        }

        setter(position);
    }
}
