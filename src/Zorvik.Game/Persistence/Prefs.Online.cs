using System.Globalization;
using Zorvik.Engine.Hosting;

namespace Zorvik.Persistence;

/// <summary>What the online game service hands back: the leaderboard ranks and the achievements already unlocked.</summary>
public static partial class Prefs
{
    private static readonly IntPref classicRankKey = new("classic_rank", 0);
    private static readonly IntPref decimalRankKey = new("decimal_rank", 0);

    /// <summary>"Ach_cnt1" to "Ach_cnt25": achievement-unlocked markers, read and written directly; no property.</summary>
    private static readonly IntPref[] achievementMarkerKeys =
        [.. Enumerable.Range(1, 25).Select(i => new IntPref(string.Create(CultureInfo.InvariantCulture, $"Ach_cnt{i}"), 0))];

    /// <summary>The subscribers of <see cref="RankChanged"/>, held per runtime like the store they watch.</summary>
    private static readonly RuntimeLocal<Action?> rankChanged = new(null);

    /// <summary>Raised by the rank setters after every write, changed or not.</summary>
    public static event Action? RankChanged
    {
        add => rankChanged.Value += value;
        remove => rankChanged.Value -= value;
    }

    public static int ClassicRank
    {
        get => classicRankKey.Value;
        set
        {
            classicRankKey.Value = value;
            rankChanged.Value?.Invoke();
        }
    }

    public static int DecimalRank
    {
        get => decimalRankKey.Value;
        set
        {
            decimalRankKey.Value = value;
            rankChanged.Value?.Invoke();
        }
    }
}
