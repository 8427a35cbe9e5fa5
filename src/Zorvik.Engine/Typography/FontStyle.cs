namespace Zorvik.Engine.Typography;

/// <summary>Bold and italic, synthesised from the regular face (see <see cref="SyntheticStyle"/>).</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
