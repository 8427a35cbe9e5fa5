namespace Zorvik.Engine.Physics;

/// <summary>A circle; its radius scales with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in the object's local space.</summary>
    public float radius = 0.5f;

    private protected override Vector2 dimensions => new(radius, 0f);

    internal override Shape2D ComputeShape(in Matrix3x2 localToWorld)
    {
        float scaleX = new Vector2(localToWorld.M11, localToWorld.M12).Length();
        float scaleY = new Vector2(localToWorld.M21, localToWorld.M22).Length();
        return new Shape2D(Vector2.Transform(offset, localToWorld), Vector2.Zero, radius * MathF.Max(scaleX, scaleY));
    }
}
