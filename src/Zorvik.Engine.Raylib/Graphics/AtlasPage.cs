using Zorvik.Engine.Raylib.Typography;

namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>
/// One texture of the atlas: a square with a full mipmap chain whose cells each hold one picture. A cell's
/// position and size are multiples of <see cref="CellAlign"/> texels, so its first <see cref="IsolatedLevels"/>
/// mipmap levels are made from the cell alone (the picture and its border) and written straight in; the levels
/// below those mix neighbouring cells and are remade for the whole page from a small copy of the last isolated level.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 1024;
    public const int IsolatedLevels = 6;
    public const int CellAlign = 1 << (IsolatedLevels - 1);

    private static readonly int Levels = BitOperations.Log2(Size) + 1;
    private static readonly int CoarseSize = Size / CellAlign;

    private readonly ShelfPacker packer = new(Size);

    // The last isolated level of the whole page, from which the coarser levels are remade when a cell is added.
    private readonly byte[] coarse = new byte[CoarseSize * CoarseSize * 4];

    public AtlasPage() => id = GlTextures.CreateMipmapped(Size, Size, Levels);

    public uint id { get; }

    /// <summary>Finds room for a cell of the given size (multiples of <see cref="CellAlign"/>); false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y) => packer.TryPlace(width, height, out x, out y);

    /// <summary>Writes a cell's mipmap chain (as <see cref="MipChain"/> lays it out) at a place found by <see cref="TryPlace"/>.</summary>
    public void Write(int x, int y, int width, int height, byte[] chain)
    {
        int offset = 0;
        for (int level = 0; level < IsolatedLevels; level++)
        {
            int w = width >> level, h = height >> level;
            GlTextures.Write(id, level, x >> level, y >> level, w, h, chain.AsSpan(offset, w * h * 4));
            if (level == IsolatedLevels - 1)
            {
                for (int row = 0; row < h; row++)
                {
                    chain.AsSpan(offset + row * w * 4, w * 4).CopyTo(coarse.AsSpan((((y >> level) + row) * CoarseSize + (x >> level)) * 4));
                }
            }

            offset += w * h * 4;
        }

        byte[] below = MipChain.Build(coarse, CoarseSize, CoarseSize, out int belowLevels);
        offset = coarse.Length;
        for (int level = 1, side = CoarseSize / 2; level < belowLevels; level++, side = Math.Max(1, side / 2))
        {
            GlTextures.Write(id, IsolatedLevels - 1 + level, 0, 0, side, side, below.AsSpan(offset, side * side * 4));
            offset += side * side * 4;
        }
    }

    public void Dispose() => Raylib_cs.Rlgl.UnloadTexture(id);
}
