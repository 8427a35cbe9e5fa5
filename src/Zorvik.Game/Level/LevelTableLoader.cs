/*
 * Turns a CSV table of spawn patterns into a Level, or throws a LevelTableException at the first
 * fault found. Load opens the file and passes it to Read, which sets up the CSV parser and hands
 * it to a TableReader made for that one table. There the header is checked first, then each row is
 * parsed, range-checked and compared with the last pattern index of its group, and only then
 * added. Once the rows run out, the indices recorded on the way show whether a reachable group is
 * missing.
 */
using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;
using Zorvik.Play;

namespace Zorvik.Level;

/// <summary>
/// Reads the four spawn-pattern tables, one CSV per grid, and rejects any table a run could not play: a missing
/// group, pattern indices out of order or with a gap, or a row whose values cannot launch a point. Lines starting
/// with '#' are comments. Every rejection names the file, the line and, where one is at fault, the column.
/// </summary>
public static class LevelTableLoader
{
    /// <summary>The columns, in the order of the row's fields.</summary>
    public static readonly IReadOnlyList<string> Columns =
        ["mode", "difficulty", "detailedDifficulty", "patternIndex", "waitTime", "position", "speed", "color", "scale"];

    /// <summary>
    /// Serves both as the accepted values of the difficulty column and as the source of
    /// ReachableGroups, so a name added here also becomes a group that each table must contain.
    /// </summary>
    private static readonly string[] Difficulties = [nameof(Difficulty.General), nameof(Difficulty.Extreme), LevelManager.FeverDiff];

    /// <summary>The shipped tables next to the program.</summary>
    public static string ShippedDirectory => Path.Combine(AppContext.BaseDirectory, "Assets", "Tables");

    public static string FileName(Grid grid) => $"Level_{grid}.csv";

    /// <summary>Every group a run can reach: both modes, each difficulty with each detail, and fever with Easy.</summary>
    public static IEnumerable<(Mode mode, string difficulty, DetailedDifficulty detail)> ReachableGroups =>
        from mode in Enum.GetValues<Mode>()
        from difficulty in Difficulties
        from detail in Enum.GetValues<DetailedDifficulty>()
        where difficulty != LevelManager.FeverDiff || detail == DetailedDifficulty.Easy
        select (mode, difficulty, detail);

    /// <summary>The tables of <c>Grid2</c> to <c>Grid5</c> in a folder, indexed by grid value.</summary>
    public static Level[] LoadAll(string tablesDirectory) =>
        [.. Enum.GetValues<Grid>().Select(grid => Load(Path.Combine(tablesDirectory, FileName(grid)), grid))];

    /// <summary>
    /// A file that cannot be opened surfaces as the exception of StreamReader, not as a
    /// LevelTableException, because the opening happens outside the try block in Read.
    /// </summary>
    public static Level Load(string path, Grid grid)
    {
        using var reader = new StreamReader(path);
        return Read(reader, Path.GetFileName(path), grid);
    }

    /// <summary>Reads one table for <paramref name="grid"/>; <paramref name="fileName"/> names it in rejections.</summary>
    public static Level Read(TextReader reader, string fileName, Grid grid)
    {
        // Column count detection stays off because TableReader counts the fields itself and can
        // then state both numbers in its rejection.
        var config = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            AllowComments = true,
            Comment = '#',
            TrimOptions = TrimOptions.Trim,
            DetectColumnCountChanges = false,
        };
        using var csv = new CsvReader(reader, config);
        var table = new TableReader(csv, fileName, grid);
        try
        {
            return table.Read();
        }
        catch (CsvHelperException e)
        {
            // The line comes from the parser because the reader's own line field is set only after
            // a row was read successfully, so it would still point at the previous row here.
            throw new LevelTableException(fileName, csv.Parser.RawRow, null, $"not readable as CSV ({e.GetType().Name})");
        }
    }

    /// <summary>
    /// Holds the state of a single pass: the current line and the last index per group. Use a new
    /// instance for each table, since leftover indices would make the next table's first rows look
    /// out of order.
    /// </summary>
    private sealed class TableReader(CsvReader csv, string fileName, Grid grid)
    {
        private readonly int dotCount = GridGeometry.DotCount(grid);

        // The last pattern index seen in each group, to check that indices climb by at most one.
        private readonly Dictionary<(string mode, string difficulty, string detail), int> lastIndex = [];

        /// <summary>
        /// Set after each successful read and used by Reject. It keeps the last row's line when the
        /// loop ends, which is what CheckGroups reports.
        /// </summary>
        private int line;

        public Level Read()
        {
            ReadHeader();
            var level = new Level();
            while (csv.Read())
            {
                line = csv.Parser.RawRow;
                // Must precede ReadRow, which fetches fields by position: a surplus field would
                // otherwise go unnoticed.
                if (csv.Parser.Count != Columns.Count)
                {
                    throw Reject(null, $"has {csv.Parser.Count} fields, not {Columns.Count}");
                }

                Level.Param row = ReadRow();
                CheckOrder(row);
                level.param.Add(row);
            }

            CheckGroups();
            return level;
        }

        private void ReadHeader()
        {
            if (!csv.Read())
            {
                throw new LevelTableException(fileName, 1, null, $"is empty; it needs the header {string.Join(",", Columns)}");
            }

            line = csv.Parser.RawRow;
            csv.ReadHeader();
            string[] header = csv.HeaderRecord ?? [];
            for (int i = 0; i < Columns.Count; i++)
            {
                // Names must match exactly and in order, because rows are read by index and two
                // swapped numeric columns would otherwise be taken for each other.
                if (i >= header.Length || header[i] != Columns[i])
                {
                    throw Reject(null, $"the header's column {i + 1} must be \"{Columns[i]}\" (the header is {string.Join(",", Columns)})");
                }
            }

            if (header.Length > Columns.Count)
            {
                throw Reject(null, $"the header has {header.Length} columns, not {Columns.Count}");
            }
        }

        private Level.Param ReadRow()
        {
            // The initialisers run from top to bottom, so the leftmost unreadable field is the one
            // reported. Range checks follow once all nine have parsed.
            var row = new Level.Param
            {
                mode = OneOf(0, Enum.GetNames<Mode>()),
                difficulty = OneOf(1, Difficulties),
                detailedDifficulty = OneOf(2, Enum.GetNames<DetailedDifficulty>()),
                patternIndex = Int(3),
                waitTime = Float(4),
                position = Int(5),
                speed = Float(6),
                color = Field(7),
                scale = Float(8),
            };

            if (row.difficulty == LevelManager.FeverDiff && row.detailedDifficulty != nameof(DetailedDifficulty.Easy))
            {
                throw Reject(Columns[2], $"a fever row is \"{nameof(DetailedDifficulty.Easy)}\"; \"{row.detailedDifficulty}\" is never played");
            }

            if (row.patternIndex < 0)
            {
                throw Reject(Columns[3], $"{row.patternIndex} is negative");
            }

            if (row.waitTime < 0f)
            {
                throw Reject(Columns[4], $"{Text(row.waitTime)} is negative");
            }

            if (row.position < 0 || row.position >= dotCount)
            {
                throw Reject(Columns[5], $"{row.position} is off the ring of {grid}, which runs from 0 to {dotCount - 1}");
            }

            // Zero is refused as well as negative values, whereas a wait time of zero is allowed.
            if (!(row.speed > 0f))
            {
                throw Reject(Columns[6], $"{Text(row.speed)} is not a positive speed");
            }

            // Upper and lower case digits both pass, but there is no short form: "FFD700FF" is
            // accepted, "FFD700" and "#FFD700FF" are not.
            if (row.color.Length != 8 || !row.color.All(char.IsAsciiHexDigit))
            {
                throw Reject(Columns[7], $"\"{row.color}\" is not a colour of eight hexadecimal digits RRGGBBAA");
            }

            if (!(row.scale > 0f))
            {
                throw Reject(Columns[8], $"{Text(row.scale)} is not a positive scale");
            }

            return row;
        }

        /// <summary>Within a group, a pattern's rows follow the previous pattern's, starting at index 0.</summary>
        private void CheckOrder(Level.Param row)
        {
            var group = (row.mode, row.difficulty, row.detailedDifficulty);
            // The default of -1 makes 0 the only index a new group can start with. Repeats are
            // fine, as a pattern may span several rows: after 0, 0, 1 the next row may be 1 or 2,
            // while 0 is out of order and 3 leaves a gap. Rows of different groups may be
            // interleaved.
            int previous = lastIndex.GetValueOrDefault(group, -1);
            if (row.patternIndex < previous)
            {
                throw Reject(Columns[3], $"pattern {row.patternIndex} comes after pattern {previous} in {Name(group)}: a group's patterns must be in order");
            }

            if (row.patternIndex > previous + 1)
            {
                throw Reject(Columns[3], previous < 0
                    ? $"{Name(group)} starts at pattern {row.patternIndex}, not 0"
                    : $"pattern {row.patternIndex} follows pattern {previous} in {Name(group)}: pattern {previous + 1} is missing");
            }

            lastIndex[group] = row.patternIndex;
        }

        /// <summary>Reported at the table's last line, where the missing rows would have to follow.</summary>
        private void CheckGroups()
        {
            foreach ((Mode mode, string difficulty, DetailedDifficulty detail) in ReachableGroups)
            {
                // The key must use the same spelling as the row's text fields. It does, because
                // OneOf admits only the enum names that ToString yields here.
                var group = (mode.ToString(), difficulty, detail.ToString());
                if (!lastIndex.ContainsKey(group))
                {
                    throw Reject(null, $"the table ends without a row of {Name(group)}, which a run can reach");
                }
            }
        }

        private string Field(int column) => csv.GetField(column) ?? "";

        private string OneOf(int column, string[] names)
        {
            string value = Field(column);
            // The comparison is case-sensitive and works on names alone, so a numeric enum value
            // such as "0" is refused.
            return names.Contains(value)
                ? value
                : throw Reject(Columns[column], $"\"{value}\" is not one of {string.Join(", ", names)}");
        }

        /// <summary>
        /// A leading sign is allowed so that "-3" parses and gets the more precise range message
        /// from ReadRow. "3.0", "1,000" and numbers beyond the int range fail here.
        /// </summary>
        private int Int(int column) =>
            int.TryParse(Field(column), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
                ? value
                : throw Reject(Columns[column], $"\"{Field(column)}\" is not a whole number");

        /// <summary>
        /// Exponents such as "1e-1" are accepted, a decimal comma is not. The finite test is needed
        /// because "NaN" and "Infinity" parse successfully, and NaN would slip past the negative
        /// check on the wait time.
        /// </summary>
        private float Float(int column) =>
            float.TryParse(Field(column), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
                ? value
                : throw Reject(Columns[column], $"\"{Field(column)}\" is not a number");

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can use it in throw
        /// expressions.
        /// </summary>
        private LevelTableException Reject(string? column, string problem) => new(fileName, line, column, problem);

        private static string Name((string mode, string difficulty, string detail) group) =>
            $"the group {group.mode} {group.difficulty} {group.detail}";

        private static string Text(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
    }
}
