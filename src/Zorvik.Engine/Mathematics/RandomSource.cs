namespace Zorvik.Engine.Mathematics;

/// <summary>A seedable xorshift128 generator; the same seed gives the same sequence on every machine.</summary>
public sealed class RandomSource
{
    private uint x, y, z, w;

    public RandomSource(int seed) => InitState(seed);

    public void InitState(int seed)
    {
        x = (uint)seed;
        y = x * 1812433253u + 1u;
        z = y * 1812433253u + 1u;
        w = z * 1812433253u + 1u;
    }

    public uint NextUInt()
    {
        uint t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float value => (NextUInt() & 0x7FFFFFu) / 8388607f;

    /// <summary>An integer in [min, max); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextUInt() % (uint)(max - min));

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;
}
