namespace Zorvik.Engine.Rendering;

/// <summary>A picture to draw: a texture and its size in world or interface units at scale 1.</summary>
public sealed class Sprite(string name, Texture2D texture, Vector2 size)
{
    public string name { get; } = name;

    public Texture2D texture { get; } = texture;

    public Vector2 size { get; } = size;
}
