/*
 * Checks which level tables LevelTableLoader accepts and how precisely it reports the ones it
 * rejects. The tests start from MinimalTable, a valid table with one row per reachable group, and
 * insert, change or remove lines before passing it to Read, which parses it from memory under a
 * fixed file name. For the rejected tables, BadTables holds the expected line, column and message
 * piece, and Break makes the matching damage, so the two are tied by the case name. Only the
 * missing-file test touches the disk.
 */
using Zorvik.Level;
using Zorvik.Play;

namespace Zorvik.Tests.Level;

public sealed class LevelTableLoaderTests
{
    private const string Header = "mode,difficulty,detailedDifficulty,patternIndex,waitTime,position,speed,color,scale";

    /// <summary>The smallest playable table: one row in every reachable group, the header on line 1.</summary>
    private static List<string> MinimalTable() =>
    [
        Header,
        .. LevelTableLoader.ReachableGroups.Select(g => $"{g.mode},{g.difficulty},{g.detail},0,1,0,200,FF4D6DFF,25"),
    ];

    /// <summary>
    /// The grid decides which positions are valid, so a test of positions has to pass the grid it
    /// means; the others get Grid2.
    /// </summary>
    private static Zorvik.Level.Level Read(IEnumerable<string> lines, Grid grid = Grid.Grid2) =>
        LevelTableLoader.Read(new StringReader(string.Join("\n", lines) + "\n"), "Level_Test.csv", grid);

    [Fact]
    public void AMinimalTableLoadsEveryRowInOrder()
    {
        Zorvik.Level.Level level = Read(MinimalTable());

        // There are ten reachable groups with one row each.
        Assert.Equal(10, level.param.Count);
        Zorvik.Level.Level.Param first = level.param[0];
        Assert.Equal(("Classic", "General", "Easy", 0, 1f, 0, 200f, "FF4D6DFF", 25f),
            (first.mode, first.difficulty, first.detailedDifficulty, first.patternIndex, first.waitTime, first.position, first.speed, first.color, first.scale));
        Assert.Equal(("Decimal", "Fever", "Easy"), (level.param[^1].mode, level.param[^1].difficulty, level.param[^1].detailedDifficulty));
    }

    [Fact]
    public void CommentsAndBlankLinesAreSkippedAndCountedInLineNumbers()
    {
        List<string> lines = MinimalTable();
        lines.Insert(1, "# easy patterns");
        lines.Insert(2, "");
        lines.Insert(4, "Classic,General,Easy,1,0.5,11,180,00E5FFFF,30");
        lines.Insert(5, "Classic,General,Easy,3,0.5,11,180,00E5FFFF,30");

        LevelTableException e = Assert.Throws<LevelTableException>(() => Read(lines));

        Assert.Equal(6, e.Line);
    }

    /// <summary>
    /// The column is null where the fault belongs to a whole row, the header or the table. A
    /// missing group is reported at the last line: the header and ten rows make 11 lines, and
    /// removing one leaves 10.
    /// </summary>
    public static TheoryData<string, int, string?, string> BadTables => new()
    {
        // name of the case, line, column, a piece of the message
        { "missing group", 10, null, "Decimal Fever Easy" },
        { "gapped index", 3, "patternIndex", "pattern 1 is missing" },
        { "unsorted index", 4, "patternIndex", "must be in order" },
        { "group not starting at 0", 2, "patternIndex", "starts at pattern 1" },
        { "bad colour", 3, "color", "\"FF4D6\"" },
        { "colour not hexadecimal", 3, "color", "\"GG4D6DFF\"" },
        { "position off the ring", 3, "position", "12 is off the ring of Grid2" },
        { "negative position", 3, "position", "-1" },
        { "zero speed", 3, "speed", "0 is not a positive speed" },
        { "negative scale", 3, "scale", "-2" },
        { "negative wait", 3, "waitTime", "-0.5 is negative" },
        { "not a number", 3, "waitTime", "\"soon\"" },
        { "unknown mode", 3, "mode", "\"classic\"" },
        { "unknown difficulty", 3, "difficulty", "\"Medium\"" },
        { "hard fever", 3, "detailedDifficulty", "never played" },
        { "short row", 3, null, "has 8 fields" },
        { "wrong header", 1, null, "\"waitTime\"" },
        { "stray quote", 3, null, "not readable as CSV" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void ABadTableIsRejectedNamingFileLineAndColumn(string name, int line, string? column, string problem)
    {
        List<string> lines = Break(MinimalTable(), name);

        LevelTableException e = Assert.Throws<LevelTableException>(() => Read(lines));

        Assert.Equal("Level_Test.csv", e.FileName);
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.Contains(problem, e.Message);
        Assert.StartsWith(column is null ? $"Level_Test.csv, line {line}: " : $"Level_Test.csv, line {line}, column {column}: ", e.Message);
    }

    /// <summary>
    /// Damages the valid table in one way per case name. A new case needs both a row in BadTables
    /// and a branch here, and its line number must match where the damage lands.
    /// </summary>
    private static List<string> Break(List<string> lines, string name)
    {
        // Valid as it stands on Grid2, whose ring accepts position 11 but not 12. The replacements
        // below include the commas where a bare number could match inside another field.
        const string good = "Classic,General,Easy,1,0.5,11,180,00E5FFFF,30";
        void Second(string row) => lines.Insert(2, row);
        switch (name)
        {
            case "missing group": lines.RemoveAt(lines.Count - 1); break;
            case "gapped index": Second(good.Replace(",1,0.5", ",2,0.5")); break;
            case "unsorted index": Second(good); lines.Insert(3, good.Replace(",1,0.5", ",0,0.5")); break;
            case "group not starting at 0": lines[1] = lines[1].Replace("Easy,0,", "Easy,1,"); break;
            case "bad colour": Second(good.Replace("00E5FFFF", "FF4D6")); break;
            case "colour not hexadecimal": Second(good.Replace("00E5FFFF", "GG4D6DFF")); break;
            case "position off the ring": Second(good.Replace(",11,", ",12,")); break;
            case "negative position": Second(good.Replace(",11,", ",-1,")); break;
            case "zero speed": Second(good.Replace(",180,", ",0,")); break;
            case "negative scale": Second(good.Replace(",30", ",-2")); break;
            case "negative wait": Second(good.Replace(",0.5,", ",-0.5,")); break;
            case "not a number": Second(good.Replace(",0.5,", ",soon,")); break;
            case "unknown mode": Second(good.Replace("Classic", "classic")); break;
            case "unknown difficulty": Second(good.Replace("General", "Medium")); break;
            case "hard fever": Second("Classic,Fever,Hard,0,0.5,11,180,00E5FFFF,30"); break;
            case "short row": Second(good.Replace(",30", "")); break;
            case "stray quote": Second(good.Replace("Classic", "Cla\"ssic")); break;
            // The names are all present but two are swapped, so this tests the order of the
            // columns.
            case "wrong header": lines[0] = Header.Replace("waitTime,position", "position,waitTime"); break;
            default: throw new ArgumentException(name);
        }

        return lines;
    }

    [Fact]
    public void APositionMustLieOnTheRingOfTheTablesGrid()
    {
        List<string> lines = MinimalTable();
        lines.Insert(2, "Classic,General,Easy,1,0.5,23,180,00E5FFFF,30");

        // Adding 23 to the count gives 24 only if exactly one row has position 23, the inserted
        // one.
        Assert.Equal(24, Read(lines, Grid.Grid5).param.Count(p => p.position == 23) + 23);
        Assert.Throws<LevelTableException>(() => Read(lines, Grid.Grid4));
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        string folder = Directory.CreateTempSubdirectory("zorvik-tables-").FullName;
        try
        {
            // The folder is empty, so the error must name the Grid2 table.
            FileNotFoundException e = Assert.Throws<FileNotFoundException>(() => LevelTableLoader.LoadAll(folder));
            Assert.Contains("Level_Grid2.csv", e.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
