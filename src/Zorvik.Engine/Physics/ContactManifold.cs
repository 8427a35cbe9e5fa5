namespace Zorvik.Engine.Physics;

/// <summary>Where two shapes touch: one or two points, the normal pointing from the second shape to the first.</summary>
internal struct ContactManifold
{
    public int count;
    public Vector2 point0;
    public Vector2 point1;
    public Vector2 normal;
    public float separation;

    /// <summary>The axis of the normal of a box-box contact (0 x, 1 y), kept so a resting contact keeps its edge.</summary>
    public int axis;
}
