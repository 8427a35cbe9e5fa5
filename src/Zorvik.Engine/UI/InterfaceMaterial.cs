namespace Zorvik.Engine.UI;

/// <summary>How a graphic is blended onto what is behind it.</summary>
public enum InterfaceMaterial
{
    /// <summary>Texture times colour, alpha blended.</summary>
    Default,

    /// <summary>An overlay blend that darkens dark and lightens light backgrounds.</summary>
    Overlay,

    /// <summary>The difference of the colour and what is behind: white shows the picture behind as its negative.</summary>
    Invert,
}
