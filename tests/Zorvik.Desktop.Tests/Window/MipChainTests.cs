using Zorvik.Engine.Raylib.Graphics;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>The mipmaps made on the CPU: every level down to one pixel, each the filtered picture of the one above.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(4, 4, new[] { 4, 2, 1 }, new[] { 4, 2, 1 })]
    [InlineData(560, 130, new[] { 560, 280, 140, 70, 35, 17, 8, 4, 2, 1 }, new[] { 130, 65, 32, 16, 8, 4, 2, 1, 1, 1 })]
    [InlineData(640, 26, new[] { 640, 320, 160, 80, 40, 20, 10, 5, 2, 1 }, new[] { 26, 13, 6, 3, 1, 1, 1, 1, 1, 1 })]
    public void The_chain_runs_to_one_pixel_halving_each_side_rounding_down(int width, int height, int[] widths, int[] heights)
    {
        var colour = new byte[] { 200, 100, 50, 255 };
        byte[] pixels = [.. Enumerable.Repeat(colour, width * height).SelectMany(pixel => pixel)];

        byte[] chain = Build(pixels, width, height, out int levels);

        Assert.Equal(widths.Length, levels);
        Assert.Equal(widths.Zip(heights, (w, h) => w * h * 4).Sum(), chain.Length);
        // A plain picture stays plain on every level: no texel reads outside its level.
        Assert.All(chain.Chunk(4), texel => Assert.Equal(colour, texel));
    }

    [Fact]
    public void An_even_side_averages_pairs_and_an_odd_side_blends_across_it()
    {
        // Two rows of 3 x 2: left column black, then white, then black; the alpha is opaque.
        byte[] pixels =
        [
            0, 0, 0, 255, 255, 255, 255, 255, 0, 0, 0, 255,
            0, 0, 0, 255, 255, 255, 255, 255, 0, 0, 0, 255,
        ];

        byte[] chain = Build(pixels, 3, 2, out int levels);

        // 3 x 2 becomes 1 x 1: the sample sits on the white middle column, the rows averaging to the same.
        Assert.Equal(2, levels);
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, chain[pixels.Length..]);

        byte[] square = [0, 0, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 0, 0];
        byte[] halved = Build(square, 2, 2, out _)[square.Length..];
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, halved);
    }

    private static byte[] Build(byte[] pixels, int width, int height, out int levels)
    {
        var chain = new byte[MipChain.Length(width, height, out levels)];
        MipChain.Build(pixels, width, height, chain);
        return chain;
    }
}
