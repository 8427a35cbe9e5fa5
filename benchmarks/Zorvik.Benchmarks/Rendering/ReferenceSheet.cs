using Raylib_cs;
using EngineTexture = Zorvik.Engine.Rendering.Texture2D;

namespace Zorvik.Benchmarks.Rendering;

/// <summary>
/// The pictures of a recorded frame on one texture, as a hand-written raylib program keeps its sprites on one sheet:
/// each picture in a row of pictures, a few pixels apart, plus a white patch for untextured draws (what
/// raylib's <c>SetShapesTexture</c> is for). Mipmapped and filtered trilinearly like the game's textures.
/// </summary>
public sealed unsafe class ReferenceSheet : IDisposable
{
    private const int Width = 2048;
    private const int Gap = 4;
    private const int WhiteSize = 4;

    private readonly Dictionary<EngineTexture, (int x, int y)> places = [];
    private readonly Vector2 whiteUv;

    public ReferenceSheet(IEnumerable<EngineTexture> pictures)
    {
        EngineTexture[] all = [.. pictures.Distinct().OrderByDescending(t => t.height)];
        int x = Gap + WhiteSize + Gap, y = Gap, rowHeight = WhiteSize;
        foreach (EngineTexture picture in all)
        {
            if (x + picture.width + Gap > Width)
            {
                (x, y, rowHeight) = (Gap, y + rowHeight + Gap, 0);
            }

            places[picture] = (x, y);
            x += picture.width + Gap;
            rowHeight = Math.Max(rowHeight, picture.height);
        }

        int height = y + rowHeight + Gap;
        byte[] pixels = new byte[Width * height * 4];
        for (int row = 0; row < WhiteSize; row++)
        {
            pixels.AsSpan(((Gap + row) * Width + Gap) * 4, WhiteSize * 4).Fill(255);
        }

        foreach ((EngineTexture picture, (int px, int py)) in places)
        {
            // The gap round each picture repeats its edge, so filtering at the edge sees what clamping would.
            byte[] source = picture.Rasterise();
            for (int row = -Gap / 2; row < picture.height + Gap / 2; row++)
            {
                for (int column = -Gap / 2; column < picture.width + Gap / 2; column++)
                {
                    int from = (Math.Clamp(row, 0, picture.height - 1) * picture.width + Math.Clamp(column, 0, picture.width - 1)) * 4;
                    source.AsSpan(from, 4).CopyTo(pixels.AsSpan(((py + row) * Width + px + column) * 4));
                }
            }
        }

        fixed (byte* data = pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        Texture2D sheet = texture;
        Raylib.GenTextureMipmaps(ref sheet);
        texture = sheet;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        size = new Vector2(Width, height);
        whiteUv = new Vector2(Gap + WhiteSize / 2f, Gap + WhiteSize / 2f) / size;
    }

    public Texture2D texture { get; private set; }

    public Vector2 size { get; }

    /// <summary>Where a texture coordinate of <paramref name="picture"/> (null: plain white) falls on the sheet.</summary>
    public Vector2 Map(EngineTexture? picture, Vector2 uv)
    {
        if (picture is null)
        {
            return whiteUv;
        }

        (int x, int y) = places[picture];
        return (new Vector2(x, y) + uv * new Vector2(picture.width, picture.height)) / size;
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
