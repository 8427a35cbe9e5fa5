using System.Globalization;
using Zorvik.Localisation;

namespace Zorvik.Meta;

/// <summary>
/// The missions: row n is mission n, a goal on one of the play counters and the points it pays. Row 0 is never
/// drawn; its text row is the cleared message. The table is checked when it is read, so the chain can always
/// draw a mission other than the current one and every mission can be cleared: at least two missions, each on
/// one of the counters with a goal of at least 1. Row 0 also needs a goal of at least 1, so that a panel that has
/// not yet drawn its first mission never looks cleared.
/// </summary>
public sealed class Mission_Sheet
{
    public const string FileName = "Mission_Sheet.csv";

    public static readonly IReadOnlyList<string> Columns = ["Num", "Target_Variable", "Target_Value", "Reward_Variable", "Reward_Value"];

    private static readonly Lazy<Mission_Sheet> Shipped = new(() => Load(ShippedPath));

    public List<TextSheet<Param>> sheets = [];

    /// <summary>The shipped table next to the program, read and checked once per process.</summary>
    public static Mission_Sheet shipped => Shipped.Value;

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Tables", FileName);

    public static Mission_Sheet Load(string path)
    {
        using var reader = new StreamReader(path);
        return Read(reader, Path.GetFileName(path));
    }

    /// <summary>Reads and checks the table; <paramref name="fileName"/> names it in rejections.</summary>
    public static Mission_Sheet Read(TextReader reader, string fileName)
    {
        int number = 0;
        List<Param> rows = TextTableReader.ReadData(reader, fileName, Columns, row => ReadRow(row, number++));
        if (rows.Count < 3)
        {
            throw new TextTableException(fileName, rows.Count + 1, null, $"has {Math.Max(rows.Count - 1, 0)} missions after row 0; the chain needs at least 2");
        }

        return new Mission_Sheet { sheets = [new TextSheet<Param> { name = "Sheet1", list = rows }] };
    }

    private static Param ReadRow(TextTableReader.Row row, int number)
    {
        var param = new Param
        {
            Num = row.Integer(0),
            Target_Variable = row.Key(1),
            Target_Value = (float)row.Number(2),
            Reward_Variable = row.Key(3),
            Reward_Value = row.Integer(4),
        };

        if (number > 0 && !MissionCounters.IsCounter(param.Target_Variable))
        {
            throw row.Reject(1, $"\"{param.Target_Variable}\" is none of the counters {string.Join(", ", MissionCounters.Names)}");
        }

        if (!(param.Target_Value >= 1f && param.Target_Value < int.MaxValue))
        {
            throw row.Reject(2, $"{param.Target_Value.ToString(CultureInfo.InvariantCulture)} is not a goal from 1 up");
        }

        if (param.Reward_Value < 0)
        {
            throw row.Reject(4, $"{param.Reward_Value} is a negative reward");
        }

        return param;
    }

    /// <summary>One mission: the counter it is judged by, its goal (truncated to a whole number) and its reward.</summary>
    public sealed class Param
    {
        /// <summary>A label for people; the mission's number is its position.</summary>
        public int Num { get; init; }

        public string Target_Variable { get; init; } = "";

        public float Target_Value { get; init; }

        /// <summary>Carried by the table; a reward is always paid into the point balance.</summary>
        public string Reward_Variable { get; init; } = "";

        public int Reward_Value { get; init; }
    }
}
