namespace Zorvik.Engine.Physics;

/// <summary>
/// One collider in the broad phase's list, with everything the sweep tests held inline so that walking the list
/// reads contiguous memory: the bounds of the path the shape took this step, its layer bits and its body.
/// </summary>
internal struct BroadPhaseEntry
{
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;
    public Collider2D collider;
    public Rigidbody2D? body;

    /// <summary>The collider's own layer as a bit; 0 for a collider that takes no part in this step.</summary>
    public uint layerBit;

    /// <summary>The layers it touches.</summary>
    public uint touches;

    /// <summary>The first and last cells of the broad-phase grid its bounds cover, per axis.</summary>
    public int cellMinX;
    public int cellMaxX;
    public int cellMinY;
    public int cellMaxY;
}
