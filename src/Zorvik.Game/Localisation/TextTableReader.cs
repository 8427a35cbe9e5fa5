using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Zorvik.Localisation;

/// <summary>
/// Reads a text table saved as CSV: a header of the table's key columns followed by the seven language columns,
/// then one row per text. A row with the wrong number of fields, a key that does not parse or an empty text is
/// rejected, naming the file, the line and the column.
/// </summary>
public static class TextTableReader
{
    public static readonly IReadOnlyList<string> LanguageColumns = ["KR_Text", "EN_Text", "DE_Text", "FR_Text", "JP_Text", "RU_Text", "CN_Text"];

    /// <summary>The rows in file order; <paramref name="makeRow"/> builds each from its checked fields.</summary>
    public static List<TParam> Read<TParam>(TextReader reader, string fileName, IReadOnlyList<string> keyColumns, Func<Row, TParam> makeRow) =>
        Read(reader, fileName, [.. keyColumns, .. LanguageColumns], keyColumns.Count, makeRow);

    /// <summary>
    /// Reads a data table of the same sheet layout without texts: every column is a key column, read through
    /// <see cref="Row.Key"/>, <see cref="Row.Number"/> or <see cref="Row.Integer"/>.
    /// </summary>
    public static List<TParam> ReadData<TParam>(TextReader reader, string fileName, IReadOnlyList<string> columns, Func<Row, TParam> makeRow) =>
        Read(reader, fileName, [.. columns], columns.Count, makeRow);

    private static List<TParam> Read<TParam>(TextReader reader, string fileName, string[] columns, int keyCount, Func<Row, TParam> makeRow)
    {
        var config = new CsvConfiguration(CultureInfo.InvariantCulture) { DetectColumnCountChanges = false };
        using var csv = new CsvReader(reader, config);
        var row = new Row(csv, fileName, columns, keyCount);

        // Where the record being read began: an unclosed quote runs on to the end of the file.
        int startLine = 1;
        try
        {
            ReadHeader(csv, fileName, columns);
            var rows = new List<TParam>();
            for (startLine = csv.Parser.RawRow + 1; csv.Read(); startLine = csv.Parser.RawRow + 1)
            {
                row.line = startLine;
                row.Check();
                rows.Add(makeRow(row));
            }

            return rows;
        }
        catch (CsvHelperException e)
        {
            throw new TextTableException(fileName, startLine, null, $"not readable as CSV ({e.GetType().Name})");
        }
    }

    private static void ReadHeader(CsvReader csv, string fileName, string[] columns)
    {
        string expected = string.Join(",", columns);
        if (!csv.Read())
        {
            throw new TextTableException(fileName, 1, null, $"is empty; it needs the header {expected}");
        }

        csv.ReadHeader();
        string[] header = csv.HeaderRecord ?? [];
        if (!header.SequenceEqual(columns))
        {
            throw new TextTableException(fileName, csv.Parser.RawRow, null, $"the header must be {expected}, not {string.Join(",", header)}");
        }
    }

    /// <summary>The row being read: its key fields and its seven texts.</summary>
    public sealed class Row
    {
        private readonly CsvReader csv;
        private readonly string fileName;
        private readonly string[] columns;
        private readonly int keyCount;

        /// <summary>The line the row begins on, where its rejections point.</summary>
        internal int line;

        internal Row(CsvReader csv, string fileName, string[] columns, int keyCount)
        {
            this.csv = csv;
            this.fileName = fileName;
            this.columns = columns;
            this.keyCount = keyCount;
        }

        /// <summary>The text of a language, by its position in <see cref="LanguageColumns"/>.</summary>
        public string Text(int language) => Field(keyCount + language);

        /// <summary>A key column, by its position among the keys, as written.</summary>
        public string Key(int key) => Field(key);

        /// <summary>A key column read as a number.</summary>
        public double Number(int key) =>
            double.TryParse(Field(key), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
                ? value
                : throw Reject(columns[key], $"\"{Field(key)}\" is not a number");

        /// <summary>A key column read as a whole number.</summary>
        public int Integer(int key) =>
            int.TryParse(Field(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
                ? value
                : throw Reject(columns[key], $"\"{Field(key)}\" is not a whole number");

        /// <summary>A rejection of this row's key column <paramref name="key"/>, for a value that parses but cannot be used.</summary>
        public TextTableException Reject(int key, string problem) => Reject(columns[key], problem);

        internal void Check()
        {
            if (csv.Parser.Count != columns.Length)
            {
                throw Reject(null, $"has {csv.Parser.Count} fields, not {columns.Length}");
            }

            for (int i = keyCount; i < columns.Length; i++)
            {
                if (string.IsNullOrWhiteSpace(Field(i)))
                {
                    throw Reject(columns[i], "the text is empty");
                }
            }
        }

        private string Field(int column) => csv.GetField(column) ?? "";

        private TextTableException Reject(string? column, string problem) => new(fileName, line, column, problem);
    }
}
