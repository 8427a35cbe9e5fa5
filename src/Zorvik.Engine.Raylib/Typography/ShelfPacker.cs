namespace Zorvik.Engine.Raylib.Typography;

/// <summary>
/// Places rectangles on a square page in shelves (rows); a rectangle goes on the first shelf that is tall
/// enough without wasting more than a quarter of its height, else on a new shelf.
/// </summary>
internal sealed class ShelfPacker(int size)
{
    private readonly List<(int y, int height, int used)> shelves = [];
    private int top;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        for (int i = 0; i < shelves.Count; i++)
        {
            (int shelfY, int shelfHeight, int used) = shelves[i];
            if (height <= shelfHeight && height * 4 >= shelfHeight * 3 && used + width <= size)
            {
                shelves[i] = (shelfY, shelfHeight, used + width);
                (x, y) = (used, shelfY);
                return true;
            }
        }

        x = y = 0;
        if (width > size || top + height > size)
            return false;
        shelves.Add((top, height, width));
        y = top;
        top += height;
        return true;
    }
}
