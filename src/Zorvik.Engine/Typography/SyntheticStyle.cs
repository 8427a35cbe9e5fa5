namespace Zorvik.Engine.Typography;

/// <summary>
/// How bold and italic are made from a regular face, shared by the layout (advances) and the renderers (shapes).
/// </summary>
public static class SyntheticStyle
{
    /// <summary>
    /// Bold outlines grow by this much on each side, in em, and are drawn this much to the right, so a bold
    /// glyph keeps its side bearings within its longer advance.
    /// </summary>
    public const float BoldDilation = 0.02f;

    /// <summary>A bold glyph advances this much further, in em, so the thicker strokes keep their spacing.</summary>
    public const float BoldExtraAdvance = 2f * BoldDilation;

    /// <summary>Italic slant: horizontal shift per unit of height above the baseline.</summary>
    public const float ItalicShear = 0.2f;
}
