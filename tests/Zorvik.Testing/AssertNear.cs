/*
 * Compares vectors and colours within a tolerance that itself still passes, and reports a miss
 * through one shared failure message.
 */
using Zorvik.Engine.Mathematics;

namespace Zorvik.Testing;

/// <summary>Equality within a tolerance: vectors by their distance, colours channel by channel.</summary>
public static class AssertNear
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance, string? what = null)
    {
        // Written as a negated <= because comparisons with NaN are false: a NaN distance fails
        // here, while a plain > would let it pass.
        if (!(Vector2.Distance(expected, actual) <= tolerance))
        {
            Fail(expected, actual, tolerance, what);
        }
    }

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance, string? what = null)
    {
        if (!(Vector3.Distance(expected, actual) <= tolerance))
        {
            Fail(expected, actual, tolerance, what);
        }
    }

    public static void Equal(Color expected, Color actual, float tolerance, string? what = null)
    {
        // Only the worst channel counts, alpha included: differences of 0.1, 0, 0 and 0.3 give
        // 0.3. MathF.Max passes NaN on, so a NaN channel fails too.
        float largest = MathF.Max(
            MathF.Max(MathF.Abs(expected.r - actual.r), MathF.Abs(expected.g - actual.g)),
            MathF.Max(MathF.Abs(expected.b - actual.b), MathF.Abs(expected.a - actual.a)));
        if (!(largest <= tolerance))
        {
            Fail(expected, actual, tolerance, what);
        }
    }

    private static void Fail<T>(T expected, T actual, float tolerance, string? what) =>
        Assert.Fail($"{(what is null ? "" : what + ": ")}expected {expected} within {tolerance}, got {actual}");
}
