using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;

namespace Zorvik.Menu;

/// <summary>
/// Fills the texts of the options page and its dialogs in the current language, with the language's font, and
/// fills them again whenever the language changes, so a language applied from this page shows on it at once. A key
/// that names no language shows English.
/// </summary>
public sealed class OptionTexts : Behaviour
{
    /// <summary>The texts and the table row each shows.</summary>
    public List<(Text text, ILanguageRow row)> entries = [];

    /// <summary>The language key the texts were last filled in; none before the first fill.</summary>
    private int? shownKey;

    /// <summary>Adds a text; one added after the first fill (a part built when first opened) is filled at once.</summary>
    public void Add(Text text, ILanguageRow row)
    {
        entries.Add((text, row));
        if (shownKey is not null)
        {
            (int key, FontFace font) = Shown();
            Show(text, row, key, font);
        }
    }

    protected override void OnEnable() => Fill();

    protected override void Update()
    {
        if (Prefs.LanguageKey != shownKey)
        {
            Fill();
        }
    }

    private void Fill()
    {
        shownKey = Prefs.LanguageKey;
        (int key, FontFace font) = Shown();
        foreach ((Text text, ILanguageRow row) in entries)
        {
            Show(text, row, key, font);
        }
    }

    /// <summary>The language the texts show, English for a key that names none, and its font.</summary>
    private static (int key, FontFace font) Shown()
    {
        int key = Languages.FontIndex(Prefs.LanguageKey) is null ? Languages.English : Prefs.LanguageKey;
        return (key, SceneFonts.Font(Languages.FontIndex(key)!.Value));
    }

    private static void Show(Text text, ILanguageRow row, int key, FontFace font)
    {
        text.text = Languages.Text(row, key)!;
        text.font = font;
    }
}
