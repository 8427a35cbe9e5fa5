namespace Zorvik.Engine.Rendering;

/// <summary>How a renderer paints: the texture laid over lines and trails, and the blend program.</summary>
public sealed class Material(string name, Texture2D? mainTexture = null, ShaderKind shader = ShaderKind.Default)
{
    public string name { get; set; } = name;

    /// <summary>Stretched along lines and trails; sprites and particles bring their own picture. Null means white.</summary>
    public Texture2D? mainTexture { get; set; } = mainTexture;

    public ShaderKind shader { get; set; } = shader;
}
