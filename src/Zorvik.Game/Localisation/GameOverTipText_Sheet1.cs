namespace Zorvik.Localisation;

/// <summary>The game-over tips: one sheet of rows, each an id and the tip in the seven languages.</summary>
public sealed class GameOverTipText_Sheet1
{
    public const string FileName = "GameOverTipText_Sheet1.csv";

    public static readonly IReadOnlyList<string> KeyColumns = ["ID"];

    public List<TextSheet<Param>> sheets = [];

    /// <summary>The shipped table next to the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Tables", FileName);

    public static GameOverTipText_Sheet1 Load(string path)
    {
        using var reader = new StreamReader(path);
        return Read(reader, Path.GetFileName(path));
    }

    /// <summary>Reads the table; <paramref name="fileName"/> names it in rejections.</summary>
    public static GameOverTipText_Sheet1 Read(TextReader reader, string fileName)
    {
        List<Param> rows = TextTableReader.Read(reader, fileName, KeyColumns, row => new Param
        {
            ID = row.Number(0),
            KR_Text = row.Text(0),
            EN_Text = row.Text(1),
            DE_Text = row.Text(2),
            FR_Text = row.Text(3),
            JP_Text = row.Text(4),
            RU_Text = row.Text(5),
            CN_Text = row.Text(6),
        });
        return new GameOverTipText_Sheet1 { sheets = [new TextSheet<Param> { name = "Sheet1", list = rows }] };
    }

    /// <summary>One tip.</summary>
    public sealed class Param : ILanguageRow
    {
        public double ID { get; init; }

        public string KR_Text { get; init; } = "";

        public string EN_Text { get; init; } = "";

        public string DE_Text { get; init; } = "";

        public string FR_Text { get; init; } = "";

        public string JP_Text { get; init; } = "";

        public string RU_Text { get; init; } = "";

        public string CN_Text { get; init; } = "";
    }
}
