namespace Zorvik.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only a part of the sprite, cut by <see cref="Image.fillMethod"/> at <see cref="Image.fillAmount"/>.</summary>
    Filled,
}
