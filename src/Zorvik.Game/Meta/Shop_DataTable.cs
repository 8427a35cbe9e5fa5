using System.Globalization;
using Zorvik.Localisation;
using Zorvik.Play;

namespace Zorvik.Meta;

/// <summary>
/// The catalogue: one row per item of the three kinds, with its price, its display colour and the progress value
/// that opens it for sale. Within a kind the rows are numbered from 0 in table order by the digits of their codes,
/// because the looks are found by that number; item 0 of each kind is free. A row that breaks this is rejected
/// when the table is read, naming the file, line and column.
/// </summary>
public sealed class Shop_DataTable
{
    public const string FileName = "Shop_DataTable.csv";

    public static readonly IReadOnlyList<string> Kinds = [CustomKinds.Color, CustomKinds.Trail, CustomKinds.Point];

    public static readonly IReadOnlyList<string> Columns = ["ItemCode", "Kind", "Price", "ColorHexCode", "TargetVariable", "TargetValue", "Material", "MissionDescnNum"];

    private static readonly Lazy<Shop_DataTable> Shipped = new(() => Load(ShippedPath));

    public List<TextSheet<Param>> sheets = [];

    /// <summary>The shipped table next to the program, read and checked once per process.</summary>
    public static Shop_DataTable shipped => Shipped.Value;

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Tables", FileName);

    /// <summary>The rows of one kind, in table order: position i is item i.</summary>
    public IEnumerable<Param> OfKind(string kind) => sheets[0].list.Where(p => p.Kind == kind);

    public static Shop_DataTable Load(string path)
    {
        using var reader = new StreamReader(path);
        return Read(reader, Path.GetFileName(path));
    }

    /// <summary>Reads and checks the table; <paramref name="fileName"/> names it in rejections.</summary>
    public static Shop_DataTable Read(TextReader reader, string fileName)
    {
        var counts = Kinds.ToDictionary(k => k, _ => 0, StringComparer.Ordinal);
        List<Param> rows = TextTableReader.ReadData(reader, fileName, Columns, row => ReadRow(row, counts));
        return new Shop_DataTable { sheets = [new TextSheet<Param> { name = "Sheet1", list = rows }] };
    }

    private static Param ReadRow(TextTableReader.Row row, Dictionary<string, int> counts)
    {
        var param = new Param
        {
            ItemCode = row.Key(0),
            Kind = row.Key(1),
            Price = row.Integer(2),
            ColorHexCode = row.Key(3),
            TargetVariable = row.Key(4),
            TargetValue = row.Integer(5),
            Material = row.Key(6),
            MissionDescnNum = row.Integer(7),
        };

        if (!counts.TryGetValue(param.Kind, out int expected))
        {
            throw row.Reject(1, $"\"{param.Kind}\" is none of the kinds {string.Join(", ", Kinds)}");
        }

        if (!param.ItemCode.Any(char.IsAsciiDigit) || param.ItemCode.ToInt32() != expected)
        {
            throw row.Reject(0, $"\"{param.ItemCode}\" must carry the number {expected.ToString(CultureInfo.InvariantCulture)}, the next {param.Kind} item");
        }

        counts[param.Kind] = expected + 1;
        if (param.Price < 0 || (expected == 0 && param.Price != 0))
        {
            throw row.Reject(2, expected == 0 ? "item 0 of a kind is free: its price must be 0" : $"{param.Price} is a negative price");
        }

        if (param.ColorHexCode.Length != 8 || !param.ColorHexCode.All(char.IsAsciiHexDigitUpper))
        {
            throw row.Reject(3, $"\"{param.ColorHexCode}\" is not eight upper-case hexadecimal digits RRGGBBAA");
        }

        if (param.TargetValue < 0)
        {
            throw row.Reject(5, $"{param.TargetValue} is a negative goal");
        }

        if (param.MissionDescnNum < 0)
        {
            throw row.Reject(7, $"{param.MissionDescnNum} is no row of the mission texts");
        }

        return param;
    }

    /// <summary>One catalogue item.</summary>
    public sealed class Param
    {
        /// <summary>The item's identity; its decimal digits are its index within its kind.</summary>
        public string ItemCode { get; init; } = "";

        public string Kind { get; init; } = "";

        /// <summary>Points to pay; 0 makes the item free and always owned.</summary>
        public int Price { get; init; }

        /// <summary>RRGGBBAA: the slot's colour, and for a colour item the colour itself.</summary>
        public string ColorHexCode { get; init; } = "";

        /// <summary>The progress value that opens the item for sale.</summary>
        public string TargetVariable { get; init; } = "";

        public int TargetValue { get; init; }

        /// <summary>Carried by the table; the looks are found by item index.</summary>
        public string Material { get; init; } = "";

        /// <summary>The row of the mission texts that describes the condition.</summary>
        public int MissionDescnNum { get; init; }
    }
}
