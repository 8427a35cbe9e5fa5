/*
 * Recognises one markup tag at the start of a span and reports its kind, colour and length in
 * characters, so the caller knows how far to skip. Matching is exact and case-sensitive, and a
 * failed match gives the default value: kind None, length 0.
 */
using System.Globalization;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Typography;

/// <summary>
/// The markup tags a text understands. A '&lt;' that does not start one of them is shown as it is.
/// </summary>
internal readonly record struct RichTextTag(RichTextTagKind kind, Color color, int length)
{
    public static RichTextTag Read(ReadOnlySpan<char> text)
    {
        if (text.StartsWith("<color=#"))
        {
            int close = text.IndexOf('>');
            // The prefix takes indexes 0 to 7, so six hex digits put '>' at 14 and eight put it at
            // 16.
            if (close is 14 or 16 && TryParseHex(text[8..close], out Color color))
                return new RichTextTag(RichTextTagKind.ColorOpen, color, close + 1);
            return default;
        }

        return Fixed(text, "</color>", RichTextTagKind.ColorClose)
            ?? Fixed(text, "<b>", RichTextTagKind.BoldOpen) ?? Fixed(text, "</b>", RichTextTagKind.BoldClose)
            ?? Fixed(text, "<i>", RichTextTagKind.ItalicOpen) ?? Fixed(text, "</i>", RichTextTagKind.ItalicClose)
            ?? default;
    }

    private static RichTextTag? Fixed(ReadOnlySpan<char> text, string tag, RichTextTagKind kind) =>
        text.StartsWith(tag) ? new RichTextTag(kind, default, tag.Length) : null;

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;
        // Six digits carry no alpha, so FF is appended: 336699 becomes 336699FF, fully opaque.
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }
}
