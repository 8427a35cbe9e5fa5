namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>
/// Where a picture's texture coordinates land on a GPU texture: (0, 0) to (1, 1) of the picture map to
/// <see cref="origin"/> to <see cref="origin"/> + <see cref="size"/>; a size of zero maps every coordinate to one point.
/// </summary>
internal readonly record struct AtlasRegion(uint textureId, Vector2 origin, Vector2 size)
{
    public Vector2 Map(Vector2 uv) => origin + uv * size;
}
