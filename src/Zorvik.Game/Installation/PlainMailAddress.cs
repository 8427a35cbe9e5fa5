namespace Zorvik.Installation;

/// <summary>
/// A bare mail address, name@domain, as a mailto: link carries it: both sides are dot-separated runs of the
/// characters an address may hold unquoted (any character past ASCII among them), without a leading or doubled
/// dot. Display names, comments, quoted names and bracketed domains are not taken. Checked by hand because the
/// runtime's mail parser is a library of its own to load for one address.
/// </summary>
internal static class PlainMailAddress
{
    private const string Symbols = "!#$%&'*+-/=?^_`{|}~";

    public static bool IsValid(string text)
    {
        int at = text.IndexOf('@');
        return at >= 0 && IsDotAtom(text.AsSpan(0, at)) && IsDotAtom(text.AsSpan(at + 1));
    }

    // A trailing dot is taken on either side, as the mail parser takes it.
    private static bool IsDotAtom(ReadOnlySpan<char> part)
    {
        if (part.IsEmpty || part[0] == '.' || part.IndexOf("..", StringComparison.Ordinal) >= 0)
        {
            return false;
        }

        foreach (char c in part)
        {
            if (!(c == '.' || char.IsAsciiLetterOrDigit(c) || c >= '\u0080' || Symbols.Contains(c)))
            {
                return false;
            }
        }

        return true;
    }
}
