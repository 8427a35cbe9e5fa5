using Zorvik.Engine.Rendering;

namespace Zorvik.Presentation.Distortion;

/// <summary>
/// The materials that bend the picture, with offset maps drawn in code: red and green carry the move along the
/// screen's x and y (0.5 is none), alpha the coverage. Pixels are produced only when a graphics device first
/// uploads them.
/// </summary>
public static class DistortionMaterials
{
    private const int RippleResolution = 128;
    private const int TrailLength = 64;
    private const int TrailWidth = 32;

    /// <summary>
    /// A disc whose band between 0.4 and 1 of its radius pushes outward, most at 0.7 and not at all at its edges,
    /// so the ring blends into the picture around it.
    /// </summary>
    public static Material ripple { get; } = new("Ripple", RippleMap(), ShaderKind.Distortion);

    /// <summary>The strike line's wake, by the way the line travels.</summary>
    public static Material up { get; } = Along("Up", Vector2.UnitY);

    public static Material down { get; } = Along("Down", -Vector2.UnitY);

    public static Material left { get; } = Along("Left", -Vector2.UnitX);

    public static Material right { get; } = Along("Right", Vector2.UnitX);

    /// <summary>The ripple's map as a sprite of size 1, so the object's scale is its diameter.</summary>
    public static Sprite rippleSprite { get; } = new("Ripple", ripple.mainTexture!, Vector2.One);

    private static Texture2D RippleMap() => new("Ripple Offsets", RippleResolution, RippleResolution, static () =>
        Rasterise(RippleResolution, RippleResolution, static (u, v) =>
        {
            var p = new Vector2(u - 0.5f, 0.5f - v) * 2f;
            float r = p.Length();
            if (r >= 1f || r < 1e-4f)
            {
                return (Vector2.Zero, r < 1f ? 1f : 0f);
            }

            float band = Math.Clamp((r - 0.4f) / 0.6f, 0f, 1f);
            return (p / r * MathF.Sin(MathF.PI * band), 1f);
        }));

    /// <summary>
    /// A strip whose map moves the picture along <paramref name="direction"/> (screen axes, y up): most along the
    /// middle of the strip and nothing at its two edges. It rises over the first tenth of the strip (u from its
    /// head), so the front of the wake bends the picture in rather than cutting it.
    /// </summary>
    private static Material Along(string name, Vector2 direction) => new(
        name,
        new Texture2D(name + " Offsets", TrailLength, TrailWidth, () =>
            Rasterise(TrailLength, TrailWidth, (u, v) => (direction * MathF.Sin(MathF.PI * v) * SmoothStep(u / 0.1f), 1f))),
        ShaderKind.Distortion);

    private static float SmoothStep(float x)
    {
        float t = Math.Clamp(x, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Each pixel from its offset (x, y in -1 to 1) and coverage at texture coordinate (u, v), v from the top.</summary>
    private static byte[] Rasterise(int width, int height, Func<float, float, (Vector2 offset, float alpha)> at)
    {
        byte[] pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                (Vector2 offset, float alpha) = at((x + 0.5f) / width, (y + 0.5f) / height);
                int i = (y * width + x) * 4;
                pixels[i] = ToByte(0.5f + 0.5f * offset.X);
                pixels[i + 1] = ToByte(0.5f + 0.5f * offset.Y);
                pixels[i + 3] = ToByte(alpha);
            }
        }

        return pixels;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
