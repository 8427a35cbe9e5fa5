namespace Zorvik.Engine.Rendering;

/// <summary>
/// A renderer with the keys it is drawn in order of, back to front: sorting layer, then order in the layer, then
/// farther (larger z) first, then enable order. Comparable itself, so a sort of these compares inline, without a
/// delegate or a comparer object.
/// </summary>
internal readonly record struct DrawItem(int layer, int order, float z, long serial, Renderer renderer) : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other)
    {
        if (layer != other.layer)
        {
            return layer.CompareTo(other.layer);
        }

        if (order != other.order)
        {
            return order.CompareTo(other.order);
        }

        if (z != other.z)
        {
            return other.z.CompareTo(z);
        }

        return serial.CompareTo(other.serial);
    }
}
