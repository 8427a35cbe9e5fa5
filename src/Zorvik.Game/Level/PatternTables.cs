namespace Zorvik.Level;

/// <summary>The shipped spawn-pattern tables, read and checked once per process: the game only reads them.</summary>
public static class PatternTables
{
    private static readonly Lazy<Zorvik.Level.Level[]> Shipped = new(() => LevelTableLoader.LoadAll(LevelTableLoader.ShippedDirectory));

    /// <summary>The tables of <c>Grid2</c> to <c>Grid5</c>, by grid value.</summary>
    public static Zorvik.Level.Level[] shipped => Shipped.Value;
}
