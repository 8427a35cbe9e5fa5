using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Mathematics;

/// <summary>The runtime's one random source.</summary>
public static class Random
{
    private static RandomSource Source => EngineRuntime.Current.random;

    public static void InitState(int seed) => Source.InitState(seed);

    /// <summary>A float in [0, 1].</summary>
    public static float value => Source.value;

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float maxInclusive) => Source.Range(min, maxInclusive);

    public static Vector2 insideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.PI * 2f);
            float radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }
}
