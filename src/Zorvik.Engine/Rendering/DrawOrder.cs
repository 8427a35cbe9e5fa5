namespace Zorvik.Engine.Rendering;

/// <summary>Back to front: sorting layer, then order in the layer, then farther (larger z) first, then enable order.</summary>
internal static class DrawOrder
{
    /// <summary>One delegate for every sort: sorting through an <see cref="IComparer{T}"/> makes a new one per call.</summary>
    public static readonly Comparison<DrawItem> BackToFront = Compare;

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.layer != b.layer)
        {
            return a.layer.CompareTo(b.layer);
        }

        if (a.order != b.order)
        {
            return a.order.CompareTo(b.order);
        }

        if (a.z != b.z)
        {
            return b.z.CompareTo(a.z);
        }

        return a.serial.CompareTo(b.serial);
    }
}
