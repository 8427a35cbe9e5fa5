namespace Zorvik.Engine.Rendering;

/// <summary>
/// Back to front: sorting layer, then order in the layer, then farther (larger z) first, then enable order. A
/// struct, so a sort through it is specialised for it and compares without a delegate call or an allocation.
/// </summary>
internal readonly struct DrawOrder : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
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
