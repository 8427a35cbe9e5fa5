using Zorvik.Common;
using Zorvik.Engine.Typography;
using Zorvik.Persistence;

namespace Zorvik.Localisation;

/// <summary>
/// Interface texts for labels filled once when their scene is built: the row in the current language and that
/// language's font, English and the Latin font while the key names no language.
/// </summary>
public static class UiText
{
    public static string Of(int row) => Languages.TextOrEnglish(TextTables.ui.Row(row), Prefs.LanguageKey);

    public static FontFace font => SceneFonts.Font(Languages.FontIndex(Prefs.LanguageKey) ?? 0);
}
