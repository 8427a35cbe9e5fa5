namespace Zorvik.Engine.UI;

/// <summary>What a <see cref="ContentSizeFitter"/> sizes its element to along one axis.</summary>
public enum FitMode
{
    /// <summary>The axis is left alone.</summary>
    Unconstrained,

    MinSize,

    PreferredSize,
}
