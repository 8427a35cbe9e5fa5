namespace Zorvik.Desktop;

/// <summary>Finds the name a mistyped one was most likely meant to be.</summary>
public static class ClosestName
{
    /// <summary>
    /// The name equal to <paramref name="typed"/> but for case, else the one fewest single-letter edits away
    /// (letters compared without case); the first such in <paramref name="names"/> on a tie.
    /// </summary>
    public static string Find(string typed, IEnumerable<string> names)
    {
        IReadOnlyList<string> candidates = [.. names];
        return candidates.FirstOrDefault(name => string.Equals(name, typed, StringComparison.OrdinalIgnoreCase))
            ?? candidates.MinBy(name => EditDistance(typed.ToUpperInvariant(), name.ToUpperInvariant()))
            ?? throw new ArgumentException("There are no names to choose from.", nameof(names));
    }

    /// <summary>Levenshtein distance: the fewest insertions, deletions and substitutions that turn one into the other.</summary>
    public static int EditDistance(string from, string to)
    {
        var previous = new int[to.Length + 1];
        var current = new int[to.Length + 1];
        for (int j = 0; j <= to.Length; j++)
        {
            previous[j] = j;
        }

        for (int i = 1; i <= from.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= to.Length; j++)
            {
                int substitution = previous[j - 1] + (from[i - 1] == to[j - 1] ? 0 : 1);
                current[j] = Math.Min(substitution, Math.Min(previous[j], current[j - 1]) + 1);
            }

            (previous, current) = (current, previous);
        }

        return previous[to.Length];
    }
}
