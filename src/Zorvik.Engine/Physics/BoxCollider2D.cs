namespace Zorvik.Engine.Physics;

/// <summary>An axis-aligned box; a rotation of 90 or 270 degrees swaps its width and height, and scale stretches it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in the object's local space.</summary>
    public Vector2 size = Vector2.One;

    private protected override Vector2 dimensions => size;

    internal override Shape2D ComputeShape(in Matrix3x2 localToWorld)
    {
        // The bounds of the transformed box: exact for quarter turns, which is all a box may take.
        Vector2 half = size * 0.5f;
        var halfExtents = new Vector2(
            MathF.Abs(localToWorld.M11) * half.X + MathF.Abs(localToWorld.M21) * half.Y,
            MathF.Abs(localToWorld.M12) * half.X + MathF.Abs(localToWorld.M22) * half.Y);
        return new Shape2D(Vector2.Transform(offset, localToWorld), halfExtents, 0f);
    }
}
