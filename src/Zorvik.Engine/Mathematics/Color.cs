/*
 * Colour values are immutable: blending, tinting and scaling build a new one, and none of them
 * clamps the resulting components. RGBToHSV and HSVToRGB are inverse conversions that drop alpha,
 * the second returning opaque colours. Both use Mathf.Repeat to treat hue as a circle, so 0 and 1
 * are the same red.
 */
namespace Zorvik.Engine.Mathematics;

/// <summary>An RGBA colour with float components in [0, 1].</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color clear => new(0f, 0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Per-component interpolation with <paramref name="t"/> clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color operator *(Color x, float s) => new(x.r * s, x.g * s, x.b * s, x.a * s);

    /// <summary>Hue, saturation and value, each in [0, 1].</summary>
    public static void RGBToHSV(Color c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        float min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float delta = max - min;
        v = max;
        s = max <= 0f ? 0f : delta / max;
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }

        // The largest component picks a base of 0, 2 or 4 sixths. Red's branch can go negative,
        // which Repeat wraps: (1, 0, 0.5) gives -0.5, then 0.917.
        float hue = max == c.r ? (c.g - c.b) / delta : max == c.g ? 2f + (c.b - c.r) / delta : 4f + (c.r - c.g) / delta;
        h = Mathf.Repeat(hue / 6f, 1f);
    }

    public static Color HSVToRGB(float h, float s, float v)
    {
        h = Mathf.Repeat(h, 1f) * 6f;
        // Repeat can round a tiny negative hue up to 1, making h 6; the remainder sends that to
        // sector 0. For h 0.5, s 1, v 1 the sector is 3 and the result is (0, 1, 1).
        int sector = (int)MathF.Floor(h) % 6;
        float f = h - MathF.Floor(h);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
