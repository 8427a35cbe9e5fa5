using Zorvik.Common;
using Zorvik.Engine.UI;
using Zorvik.Localisation;

namespace Zorvik.Menu;

/// <summary>Fills a window's texts from table rows in the current language, with the language's font.</summary>
public static class WindowText
{
    /// <summary>The font for <paramref name="key"/>; a key that names no language keeps the text's font.</summary>
    public static void SetFont(Text text, int key)
    {
        if (Languages.FontIndex(key) is int font)
        {
            text.font = SceneFonts.Font(font);
        }
    }

    /// <summary>The row in <paramref name="key"/>'s column; a key that names no language keeps the text.</summary>
    public static void SetText(Text text, ILanguageRow row, int key)
    {
        if (Languages.Text(row, key) is { } shown)
        {
            text.text = shown;
        }
    }

    /// <summary>Each text shows the interface table's row at the same place in <paramref name="rows"/>, in <paramref name="key"/>'s language and font.</summary>
    public static void Fill(IReadOnlyList<Text> texts, IReadOnlyList<int> rows, int key)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            SetFont(texts[i], key);
            SetText(texts[i], TextTables.ui.Row(rows[i]), key);
        }
    }
}
