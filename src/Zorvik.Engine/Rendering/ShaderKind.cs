namespace Zorvik.Engine.Rendering;

/// <summary>The few fragment programs the engine draws with.</summary>
public enum ShaderKind
{
    /// <summary>Texture times vertex colour, alpha blended.</summary>
    Default,

    /// <summary>Like <see cref="Default"/> but added onto what is behind.</summary>
    Additive,

    /// <summary>
    /// The difference of the colour and what is behind: white turns the picture behind into its negative, black
    /// leaves it as it is, and greys lie between.
    /// </summary>
    Invert,
}
