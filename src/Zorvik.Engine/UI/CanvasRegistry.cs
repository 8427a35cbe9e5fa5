namespace Zorvik.Engine.UI;

/// <summary>The enabled root canvases of one runtime, kept in drawing order.</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> ordered = [];
    private bool orderStale;
    private long nextSerial;

    /// <summary>Back to front: by sorting order, then by the order they were enabled.</summary>
    public IReadOnlyList<Canvas> drawOrder
    {
        get
        {
            if (orderStale)
            {
                SortStable();
                orderStale = false;
            }

            return ordered;
        }
    }

    public void Add(Canvas canvas)
    {
        canvas.registrationSerial = nextSerial++;
        ordered.Add(canvas);
        orderStale = true;
    }

    public void Remove(Canvas canvas) => ordered.Remove(canvas);

    public void OnOrderChanged() => orderStale = true;

    /// <summary>Insertion sort: there are only a few canvases, and it allocates nothing.</summary>
    private void SortStable()
    {
        for (int i = 1; i < ordered.Count; i++)
        {
            Canvas moving = ordered[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(ordered[j], moving))
            {
                ordered[j + 1] = ordered[j];
                j--;
            }

            ordered[j + 1] = moving;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a.registrationSerial > b.registrationSerial;
}
