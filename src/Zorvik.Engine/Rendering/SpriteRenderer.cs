using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Rendering;

/// <summary>Draws a sprite centred on the object, through its position, rotation and scale, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    /// <summary>The drawn size in local units in place of the sprite's own size; null keeps the sprite's.</summary>
    public Vector2? size { get; set; }

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    protected internal override void Draw(TriangleBatch batch)
    {
        if (sprite is null || color.a <= 0f)
        {
            return;
        }

        Vector2 half = (size ?? sprite.size) * 0.5f;
        Matrix3x2 m = transform.localToWorldMatrix;
        batch.AddQuad(
            Vector2.Transform(new Vector2(-half.X, -half.Y), m),
            Vector2.Transform(new Vector2(half.X, -half.Y), m),
            Vector2.Transform(new Vector2(half.X, half.Y), m),
            Vector2.Transform(new Vector2(-half.X, half.Y), m),
            color,
            sprite.texture,
            shader,
            flipX,
            flipY);
    }
}
