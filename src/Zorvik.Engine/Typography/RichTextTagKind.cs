/*
 * Names a tag's effect; None is zero, so default means no tag.
 */
namespace Zorvik.Engine.Typography;

internal enum RichTextTagKind
{
    None,
    ColorOpen,
    ColorClose,
    BoldOpen,
    BoldClose,
    ItalicOpen,
    ItalicClose,
}
