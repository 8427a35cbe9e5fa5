namespace Zorvik.Engine.Typography;

/// <summary>
/// Where a line may break: after spaces, and between CJK ideographs or kana except before closing and after
/// opening punctuation. Korean breaks between words like Latin scripts.
/// </summary>
internal static class LineBreaking
{
    private const string NoBreakBefore = "!%),.:;?]}¢°’”‰′″℃、。〉》」』】〕〗〙〛〞ゝゞ・ヽヾーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〻！％），．：；？］｝｡｣､･ｰ…‥";
    private const string NoBreakAfter = "$(£¥[{‘“〈《「『【〔〖〘〝＄（［｛｢￡￥";

    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after))
            return false;
        if (IsSpace(before))
            return true;
        if (!IsCjk(before) && !IsCjk(after))
            return false;
        return !Contains(NoBreakBefore, after) && !Contains(NoBreakAfter, before);
    }

    private static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x2FFF // radicals
            or >= 0x3000 and <= 0x30FF // CJK punctuation, kana
            or >= 0x31F0 and <= 0x31FF
            or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF // full- and half-width forms
            or >= 0x20000 and <= 0x3FFFF;

    private static bool Contains(string set, int codepoint) => codepoint <= 0xFFFF && set.Contains((char)codepoint);
}
