/*
 * Stateless helpers add clamped blending, conversion between two and three dimensions, rotation
 * and zero-tolerant normalising to the vector types.
 */
namespace Zorvik.Engine.Mathematics;

/// <summary>Vector helpers with clamped interpolation.</summary>
public static class VectorMath
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Mathf.Clamp01(t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Mathf.Clamp01(t);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);

    /// <summary>Rotates counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float rad = degrees * Mathf.Deg2Rad;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        // With y pointing up, (1, 0) turned by 90 degrees becomes (0, 1), within float rounding.
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>
    /// Vectors no longer than 1E-05 become zero, which avoids dividing by zero; callers must
    /// therefore not assume a unit result.
    /// </summary>
    public static Vector2 Normalized(Vector2 v)
    {
        float length = v.Length();
        return length > 1E-05f ? v / length : Vector2.Zero;
    }

    public static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length > 1E-05f ? v / length : Vector3.Zero;
    }
}
