using Zorvik.Common;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;

namespace Zorvik.Tutorial;

/// <summary>Puts a help-table row into a tutorial text in the player's language, with that language's font.</summary>
public static class TutorialText
{
    /// <summary>The first-run texts are written large for Korean and drawn at this share of their size in the other languages.</summary>
    public const float SmallerScripts = 0.8f;

    /// <summary>
    /// Sets the font and text of <paramref name="text"/> from <paramref name="row"/> for the stored language; with
    /// <paramref name="shrink"/> every language but Korean also scales the size by <see cref="SmallerScripts"/>, again
    /// at each call. A key that names no language changes nothing.
    /// </summary>
    public static void ApplyLocalization(Text text, ILanguageRow row, bool shrink)
    {
        int key = Prefs.LanguageKey;
        if (Languages.FontIndex(key) is not { } font)
        {
            return;
        }

        text.font = SceneFonts.Font(font);
        if (shrink && key != Languages.Korean)
        {
            text.fontSize = (int)(text.fontSize * SmallerScripts);
        }

        text.text = Languages.Text(row, key)!;
    }
}
