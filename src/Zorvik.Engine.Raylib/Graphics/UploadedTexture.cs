namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>The GPU copy of an engine texture, kept in the texture's device slot.</summary>
internal sealed class UploadedTexture(Raylib_cs.Texture2D texture, RaylibGraphicsDevice owner)
{
    public Raylib_cs.Texture2D texture { get; } = texture;

    public RaylibGraphicsDevice owner { get; } = owner;
}
