using Zorvik.Persistence;

namespace Zorvik.Meta;

/// <summary>
/// The eight play counters a mission is judged by, by the names the mission table gives them (the names of their
/// preference keys). Play only adds to them; the mission panel reads them and sets the counter of a newly drawn
/// mission back to 0. Every write is a cloud-saved preference write.
/// </summary>
public static class MissionCounters
{
    private static readonly Dictionary<string, (Func<int> read, Action<int> write)> counters = new(StringComparer.Ordinal)
    {
        [nameof(Prefs.M_ClassicMode_Score)] = (() => Prefs.M_ClassicMode_Score, v => Prefs.M_ClassicMode_Score = v),
        [nameof(Prefs.M_DecimalMode_Score)] = (() => Prefs.M_DecimalMode_Score, v => Prefs.M_DecimalMode_Score = v),
        [nameof(Prefs.M_FacedLine_PopCount)] = (() => Prefs.M_FacedLine_PopCount, v => Prefs.M_FacedLine_PopCount = v),
        [nameof(Prefs.M_SeveralPoint_PopCount)] = (() => Prefs.M_SeveralPoint_PopCount, v => Prefs.M_SeveralPoint_PopCount = v),
        [nameof(Prefs.M_SlowMotion_PopCount)] = (() => Prefs.M_SlowMotion_PopCount, v => Prefs.M_SlowMotion_PopCount = v),
        [nameof(Prefs.M_FeverCount)] = (() => Prefs.M_FeverCount, v => Prefs.M_FeverCount = v),
        [nameof(Prefs.M_ComboCount)] = (() => Prefs.M_ComboCount, v => Prefs.M_ComboCount = v),
        [nameof(Prefs.M_Line_FireCount)] = (() => Prefs.M_Line_FireCount, v => Prefs.M_Line_FireCount = v),
    };

    public static IEnumerable<string> Names => counters.Keys;

    public static bool IsCounter(string name) => counters.ContainsKey(name);

    /// <summary>The counter's value; false, leaving <paramref name="value"/> 0, for a name that is none of the eight.</summary>
    public static bool TryRead(string name, out int value)
    {
        bool known = counters.TryGetValue(name, out var counter);
        value = known ? counter.read() : 0;
        return known;
    }

    /// <summary>Writes the counter; a name that is none of the eight writes nothing.</summary>
    public static void Write(string name, int value)
    {
        if (counters.TryGetValue(name, out var counter))
        {
            counter.write(value);
        }
    }
}
