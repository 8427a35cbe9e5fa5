using System.Globalization;

namespace Zorvik.Persistence;

/// <summary>What the online game service hands back: the leaderboard ranks and the achievements already unlocked.</summary>
public static partial class Prefs
{
    private static readonly IntPref classicRankKey = new("classic_rank", 0);
    private static readonly IntPref decimalRankKey = new("decimal_rank", 0);

    /// <summary>"Ach_cnt1" to "Ach_cnt25": achievement-unlocked markers, read and written directly; no property.</summary>
    private static readonly IntPref[] achievementMarkerKeys =
        [.. Enumerable.Range(1, 25).Select(i => new IntPref(string.Create(CultureInfo.InvariantCulture, $"Ach_cnt{i}"), 0))];

    /// <summary>Raised by the rank setters after every write, changed or not.</summary>
    public static event Action? RankChanged;

    public static int ClassicRank
    {
        get => classicRankKey.Value;
        set
        {
            classicRankKey.Value = value;
            RankChanged?.Invoke();
        }
    }

    public static int DecimalRank
    {
        get => decimalRankKey.Value;
        set
        {
            decimalRankKey.Value = value;
            RankChanged?.Invoke();
        }
    }
}
