using System.Runtime.InteropServices;
using EngineTexture = Zorvik.Engine.Rendering.Texture2D;

namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>
/// Puts the engine's small pictures on shared pages as they are first drawn, so draws of different pictures go
/// to the GPU as one draw. Each picture sits in its cell inside a border of <see cref="Border"/> texels that
/// repeats its edge pixels, so filtering at its edge, down to the coarsest level a cell keeps to itself, sees what
/// a texture of its own clamped at its edges would. Page 0 starts with a white patch that untextured draws sample.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>Pictures up to this size on either side share pages; larger ones keep a texture of their own.</summary>
    public const int MaxPictureSize = 256;

    private const int Border = AtlasPage.CellAlign;
    private const int WhiteSize = 4;

    private readonly List<AtlasPage> pages = [];

    // The cell of a picture whose pixels were not laid out ahead is made here, reused for every such picture:
    // buffers this large would otherwise each be left on the large-object heap, which is seldom collected.
    private byte[] chain = [];
    private AtlasRegion? white;

    /// <summary>Where untextured draws sample: the middle of the white patch, the same for every corner.</summary>
    public AtlasRegion White => white ??= AddPixels(WhiteSize, WhiteSize, WhitePixels(), centre: true);

    public static bool Fits(EngineTexture texture) => texture.width <= MaxPictureSize && texture.height <= MaxPictureSize;

    /// <summary>
    /// The cell of a picture that <see cref="Fits"/>, with its mipmaps, ready for <see cref="AddCell"/>: made from the
    /// pixels alone, so it can be made on any thread.
    /// </summary>
    public static byte[] LayOutCell(EngineTexture texture, byte[] pixels)
    {
        byte[] cell = new byte[CellLength(texture.width, texture.height)];
        LayOutCell(pixels, texture.width, texture.height, cell);
        return cell;
    }

    /// <summary>Places a picture that <see cref="Fits"/> and writes its pixels; returns where its texture coordinates map to.</summary>
    public AtlasRegion Add(EngineTexture texture, byte[] pixels)
    {
        _ = White;
        return AddPixels(texture.width, texture.height, pixels, centre: false);
    }

    /// <summary>Places a picture's cell made by <see cref="LayOutCell(EngineTexture, byte[])"/>; returns where its texture coordinates map to.</summary>
    public AtlasRegion AddCell(EngineTexture texture, byte[] cell)
    {
        _ = White;
        return Place(texture.width, texture.height, cell, centre: false);
    }

    public void Dispose()
    {
        foreach (AtlasPage page in pages)
        {
            page.Dispose();
        }

        pages.Clear();
        white = null;
    }

    private AtlasRegion Place(int width, int height, byte[] cell, bool centre)
    {
        int cellWidth = CellSide(width), cellHeight = CellSide(height);
        int x = 0, y = 0;
        AtlasPage? page = pages.Find(p => p.TryPlace(cellWidth, cellHeight, out x, out y));
        if (page is null)
        {
            page = new AtlasPage();
            pages.Add(page);
            page.TryPlace(cellWidth, cellHeight, out x, out y);
        }

        page.Write(x, y, cellWidth, cellHeight, cell);
        const float texel = 1f / AtlasPage.Size;
        var origin = new Vector2(x + Border, y + Border) * texel;
        var size = new Vector2(width, height) * texel;
        return centre ? new AtlasRegion(page.id, origin + size * 0.5f, Vector2.Zero) : new AtlasRegion(page.id, origin, size);
    }

    private AtlasRegion AddPixels(int width, int height, byte[] pixels, bool centre)
    {
        int length = CellLength(width, height);
        if (chain.Length < length)
        {
            chain = new byte[length];
        }

        LayOutCell(pixels, width, height, chain);
        return Place(width, height, chain, centre);
    }

    private static byte[] WhitePixels()
    {
        byte[] pixels = new byte[WhiteSize * WhiteSize * 4];
        Array.Fill(pixels, (byte)255);
        return pixels;
    }

    /// <summary>A cell's side: the picture's and its borders, rounded up to the page's cell alignment.</summary>
    private static int CellSide(int texels) => (texels + 2 * Border + AtlasPage.CellAlign - 1) / AtlasPage.CellAlign * AtlasPage.CellAlign;

    private static int CellLength(int width, int height) => MipChain.Length(CellSide(width), CellSide(height), out _);

    /// <summary>
    /// Lays the cell's mipmap chain out at the start of <paramref name="chain"/>: at its first level the picture at
    /// (<see cref="Border"/>, <see cref="Border"/>), the rest filled out by repeating its nearest edge pixel.
    /// </summary>
    private static void LayOutCell(byte[] pixels, int width, int height, byte[] chain)
    {
        int cellWidth = CellSide(width), cellHeight = CellSide(height);
        ReadOnlySpan<uint> picture = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan(0, width * height * 4));
        Span<uint> cell = MemoryMarshal.Cast<byte, uint>(chain.AsSpan(0, cellWidth * cellHeight * 4));
        for (int y = 0; y < cellHeight; y++)
        {
            ReadOnlySpan<uint> source = picture.Slice(Math.Clamp(y - Border, 0, height - 1) * width, width);
            Span<uint> row = cell.Slice(y * cellWidth, cellWidth);
            row[..Border].Fill(source[0]);
            source.CopyTo(row[Border..]);
            row[(Border + width)..].Fill(source[^1]);
        }

        MipChain.Fill(chain, cellWidth, cellHeight);
    }
}
