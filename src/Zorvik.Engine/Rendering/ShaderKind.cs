namespace Zorvik.Engine.Rendering;

/// <summary>The few fragment programs the engine draws with.</summary>
public enum ShaderKind
{
    /// <summary>Texture times vertex colour, alpha blended.</summary>
    Default,

    /// <summary>Like <see cref="Default"/> but added onto what is behind.</summary>
    Additive,
}
