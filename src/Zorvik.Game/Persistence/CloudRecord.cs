using System.Globalization;
using System.Text;

namespace Zorvik.Persistence;

/// <summary>
/// The cloud copy of the progress as one line of 113 comma-separated fields: the two best scores, the point
/// balance, the eight mission counters, the item lock flags of colours 0–62, trails 0–14 and point skins 0–19,
/// then the three unlocks and the banner flag. Numbers and flags are written and read in the invariant culture.
/// </summary>
public sealed class CloudRecord
{
    public const int FieldCount = 11 + ColorCount + TrailCount + PointSkinCount + 4;

    private const int ColorCount = 63;
    private const int TrailCount = 15;
    private const int PointSkinCount = 20;

    /// <summary>The catalogue kinds the record carries, in its order, with how many items of each.</summary>
    private static readonly (string kind, int count)[] Items = [("Color", ColorCount), ("Trail", TrailCount), ("Point", PointSkinCount)];

    private readonly int[] numbers;
    private readonly float decimalHighScore;
    private readonly bool[] flags;

    private CloudRecord(int[] numbers, float decimalHighScore, bool[] flags)
    {
        this.numbers = numbers;
        this.decimalHighScore = decimalHighScore;
        this.flags = flags;
    }

    /// <summary>Writes the store's current record into <paramref name="buffer"/>, cleared first, and returns it.</summary>
    public static string Build(StringBuilder buffer)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        buffer.Clear();
        buffer.AppendFormat(
            invariant, "{0},{1},{2},{3},{4},{5},{6},{7},{8},{9},{10}",
            Prefs.HighScore, Prefs.DecimalHighScore.ToString("G7", invariant), Prefs.Point,
            Prefs.M_ClassicMode_Score, Prefs.M_DecimalMode_Score, Prefs.M_FacedLine_PopCount, Prefs.M_SlowMotion_PopCount,
            Prefs.M_FeverCount, Prefs.M_ComboCount, Prefs.M_SeveralPoint_PopCount, Prefs.M_Line_FireCount);
        foreach ((string kind, int count) in Items)
        {
            for (int i = 0; i < count; i++)
            {
                buffer.AppendFormat(invariant, ",{0}", Prefs.GetCustom(kind, i));
            }
        }

        buffer.AppendFormat(invariant, ",{0},{1},{2},{3}", Prefs.isUnlockDecimal, Prefs.isUnlockGrid4, Prefs.isUnlockGrid5, Prefs.BannerAd);
        return buffer.ToString();
    }

    /// <summary>Reads every field of a record; null, with the first problem in <paramref name="problem"/>, when any is missing or unreadable.</summary>
    public static CloudRecord? Parse(IReadOnlyList<string> fields, out string problem)
    {
        if (fields.Count != FieldCount)
        {
            problem = $"it has {fields.Count} fields, not {FieldCount}";
            return null;
        }

        var numbers = new int[10];
        for (int field = 0; field < 11; field++)
        {
            if (field == 1)
            {
                continue;
            }

            if (!int.TryParse(fields[field], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[field == 0 ? 0 : field - 1]))
            {
                problem = $"field {field} is not a whole number";
                return null;
            }
        }

        if (!float.TryParse(fields[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float decimalHighScore) || !float.IsFinite(decimalHighScore))
        {
            problem = "field 1 is not a number";
            return null;
        }

        var flags = new bool[FieldCount - 11];
        for (int i = 0; i < flags.Length; i++)
        {
            if (!bool.TryParse(fields[11 + i], out flags[i]))
            {
                problem = $"field {11 + i} is neither True nor False";
                return null;
            }
        }

        problem = "";
        return new CloudRecord(numbers, decimalHighScore, flags);
    }

    /// <summary>Writes every value of the record into the store, in the record's order, whatever the local values are.</summary>
    public void Apply()
    {
        Prefs.HighScore = numbers[0];
        Prefs.DecimalHighScore = decimalHighScore;
        Prefs.Point = numbers[1];
        Prefs.M_ClassicMode_Score = numbers[2];
        Prefs.M_DecimalMode_Score = numbers[3];
        Prefs.M_FacedLine_PopCount = numbers[4];
        Prefs.M_SlowMotion_PopCount = numbers[5];
        Prefs.M_FeverCount = numbers[6];
        Prefs.M_ComboCount = numbers[7];
        Prefs.M_SeveralPoint_PopCount = numbers[8];
        Prefs.M_Line_FireCount = numbers[9];
        int flag = 0;
        foreach ((string kind, int count) in Items)
        {
            for (int i = 0; i < count; i++)
            {
                Prefs.SetCustom(kind, i, flags[flag++]);
            }
        }

        Prefs.isUnlockDecimal = flags[flag++];
        Prefs.isUnlockGrid4 = flags[flag++];
        Prefs.isUnlockGrid5 = flags[flag++];
        Prefs.BannerAd = flags[flag];
    }
}
