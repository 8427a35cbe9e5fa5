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

    /// <summary>
    /// Bends the picture behind: each pixel shows the grabbed picture (<see cref="IGraphicsDevice.GrabFrame"/>) at
    /// its own place moved by the draw's texture. Red moves it along the screen's x (right), green along the
    /// screen's y (up); 0.5 is no move and 0 or 1 a move of <see cref="IGraphicsDevice.DistortionFullOffsetShare"/> of the view's width, scaled
    /// by the vertex alpha. The texture's alpha is the draw's coverage and the vertex colour tints the result.
    /// </summary>
    Distortion,
}
