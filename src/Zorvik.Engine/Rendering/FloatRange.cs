namespace Zorvik.Engine.Rendering;

/// <summary>A value drawn uniformly between two bounds (both included); a plain float converts to a fixed value.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Sample(Mathematics.RandomSource random) => min == max ? min : random.Range(min, max);
}
