namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>
/// The GPU copy of an engine texture, kept in the texture's device slot: where its coordinates land, and the
/// texture of its own when it is too large for the atlas (the device unloads that one).
/// </summary>
internal sealed class UploadedTexture(AtlasRegion region, RaylibGraphicsDevice owner, Raylib_cs.Texture2D? own = null)
{
    public AtlasRegion region { get; } = region;

    public RaylibGraphicsDevice owner { get; } = owner;

    public Raylib_cs.Texture2D? own { get; } = own;
}
