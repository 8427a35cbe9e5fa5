namespace Zorvik.Localisation;

/// <summary>
/// A text table: one sheet of rows read from its CSV file under Assets/Tables. A table type names its file, its
/// sheet and key columns and how a row's keys are read; loading and checking are shared.
/// </summary>
public abstract class TextTable<TSelf, TParam>
    where TSelf : TextTable<TSelf, TParam>, new()
    where TParam : ILanguageRow
{
    public List<TextSheet<TParam>> sheets = [];

    public abstract string FileName { get; }

    public abstract string SheetName { get; }

    public abstract IReadOnlyList<string> KeyColumns { get; }

    /// <summary>The shipped table next to the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Tables", new TSelf().FileName);

    /// <summary>Row <paramref name="index"/> of the first sheet, the one every reader uses.</summary>
    public TParam Row(int index) => sheets[0].list[index];

    public static TSelf LoadShipped() => Load(ShippedPath);

    public static TSelf Load(string path)
    {
        using var reader = new StreamReader(path);
        return Read(reader, Path.GetFileName(path));
    }

    /// <summary>Reads the table; <paramref name="fileName"/> names it in rejections.</summary>
    public static TSelf Read(TextReader reader, string fileName)
    {
        var table = new TSelf();
        List<TParam> rows = TextTableReader.Read(reader, fileName, table.KeyColumns, table.MakeRow);
        table.sheets = [new TextSheet<TParam> { name = table.SheetName, list = rows }];
        return table;
    }

    protected abstract TParam MakeRow(TextTableReader.Row row);
}
