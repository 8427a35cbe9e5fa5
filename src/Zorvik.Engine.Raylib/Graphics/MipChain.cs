namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>
/// The full mipmap chain of an RGBA8 picture, made on the CPU with the same filter as GL's own mipmap generation
/// (sizes halve rounding down; each texel is a bilinear sample), laid out level after level as raylib uploads it.
/// Making it here rather than with the driver's mipmap generation spares software GL compiling a blit program
/// per texture shape on the first frame, which cost more than all the textures' pixels together. The caller gives
/// the memory, so the chain can live outside the managed heap for as long as the upload takes.
/// </summary>
internal static class MipChain
{
    /// <summary>The chain of <paramref name="pixels"/> in a new array, and its number of levels.</summary>
    public static byte[] Build(byte[] pixels, int width, int height, out int levels)
    {
        var chain = new byte[Length(width, height, out levels)];
        Build(pixels, width, height, chain);
        return chain;
    }

    /// <summary>Writes the chain of <paramref name="pixels"/> into <paramref name="chain"/>, <see cref="Length"/> bytes long.</summary>
    public static void Build(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> chain)
    {
        pixels.CopyTo(chain);
        Fill(chain, width, height);
    }

    /// <summary>Bytes of the whole chain of a <paramref name="width"/> x <paramref name="height"/> picture, and its number of levels.</summary>
    public static int Length(int width, int height, out int levels)
    {
        levels = 1;
        int total = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
        }

        return total;
    }

    /// <summary>Makes the levels below the first in place: <paramref name="chain"/> starts with the picture and holds <see cref="Length"/> bytes.</summary>
    public static void Fill(Span<byte> chain, int width, int height)
    {
        int source = 0, target = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nextW = Math.Max(1, w / 2), nextH = Math.Max(1, h / 2);
            Halve(chain, source, w, h, target, nextW, nextH);
            source = target;
            target += nextW * nextH * 4;
            (w, h) = (nextW, nextH);
        }
    }

    private static void Halve(Span<byte> data, int source, int width, int height, int target, int nextWidth, int nextHeight)
    {
        if (width == nextWidth * 2 && height == nextHeight * 2)
        {
            HalveExactly(data, source, width, target, nextWidth, nextHeight);
            return;
        }

        // Each texel of the smaller level is the bilinear sample at its centre, clamped at the edges: the average of
        // a 2 x 2 block where a side halves exactly, a blend spread over the whole side where it is odd.
        float scaleX = width / (float)nextWidth, scaleY = height / (float)nextHeight;
        for (int y = 0; y < nextHeight; y++)
        {
            float sourceY = Math.Clamp((y + 0.5f) * scaleY - 0.5f, 0f, height - 1);
            int y0 = (int)sourceY, y1 = Math.Min(y0 + 1, height - 1);
            float fy = sourceY - y0;
            for (int x = 0; x < nextWidth; x++)
            {
                float sourceX = Math.Clamp((x + 0.5f) * scaleX - 0.5f, 0f, width - 1);
                int x0 = (int)sourceX, x1 = Math.Min(x0 + 1, width - 1);
                float fx = sourceX - x0;
                int topLeft = source + (y0 * width + x0) * 4, topRight = source + (y0 * width + x1) * 4;
                int bottomLeft = source + (y1 * width + x0) * 4, bottomRight = source + (y1 * width + x1) * 4;
                int output = target + (y * nextWidth + x) * 4;
                for (int channel = 0; channel < 4; channel++)
                {
                    float top = data[topLeft + channel] + (data[topRight + channel] - data[topLeft + channel]) * fx;
                    float bottom = data[bottomLeft + channel] + (data[bottomRight + channel] - data[bottomLeft + channel]) * fx;
                    data[output + channel] = (byte)(top + (bottom - top) * fy + 0.5f);
                }
            }
        }
    }

    /// <summary>
    /// Where both sides halve exactly the bilinear sample is the rounded average of a 2 x 2 block: the same bytes
    /// in integers, which is what most levels of most pictures take.
    /// </summary>
    private static void HalveExactly(Span<byte> data, int source, int width, int target, int nextWidth, int nextHeight)
    {
        for (int y = 0; y < nextHeight; y++)
        {
            int top = source + 2 * y * width * 4, bottom = top + width * 4, output = target + y * nextWidth * 4;
            for (int x = 0; x < nextWidth * 4; x += 4)
            {
                int left = 2 * x;
                for (int channel = 0; channel < 4; channel++)
                {
                    int sum = data[top + left + channel] + data[top + left + 4 + channel] + data[bottom + left + channel] + data[bottom + left + 4 + channel];
                    data[output + x + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
