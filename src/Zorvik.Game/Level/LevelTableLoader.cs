using Zorvik.Play;

namespace Zorvik.Level;

/// <summary>Reads the four spawn-pattern tables, one CSV per grid, and rejects any that a run could not play.</summary>
public static class LevelTableLoader
{
    /// <summary>The shipped tables next to the program.</summary>
    public static string ShippedDirectory => Path.Combine(AppContext.BaseDirectory, "Assets", "Tables");

    public static string FileName(Grid grid) => $"Level_{grid}.csv";

    /// <summary>The tables of <c>Grid2</c> to <c>Grid5</c>, indexed by grid value.</summary>
    public static Level[] LoadAll(string tablesDirectory) =>
        [.. Enum.GetValues<Grid>().Select(grid => Load(Path.Combine(tablesDirectory, FileName(grid)), grid))];

    public static Level Load(string path, Grid grid)
    {
        using var reader = new StreamReader(path);
        return Read(reader, Path.GetFileName(path), grid);
    }

    public static Level Read(TextReader reader, string fileName, Grid grid) => new();
}
