/*
 * Applies tutorial rows to a bare text and checks size, font and words for different language
 * keys. SceneText supplies known starting values, so both a change and its absence can be seen.
 */
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Tutorial;

namespace Zorvik.Tests.Tutorial;

public sealed class TutorialTextTests
{
    private readonly EngineRuntime runtime = new();

    /// <summary>A text as a scene sets it up: size 50, its own words, the Latin font.</summary>
    private static Text SceneText()
    {
        Text text = new GameObject("Text").AddComponent<Text>();
        text.fontSize = 50;
        text.text = "scene";
        text.font = SceneFonts.latin;
        return text;
    }

    /// <summary>
    /// Two shrinking calls take 50 to 32, as a factor of 0.8 applied twice does: 50, 40, 32. Korean
    /// keeps 50 but still changes font and words.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, 32, 0)]
    [InlineData(Languages.German, 32, 2)]
    [InlineData(Languages.Chinese, 32, 2)]
    [InlineData(Languages.Korean, 50, 1)]
    public void TheFirstRunShrinksItsTextsAtEachLocalisationExceptInKorean(int key, int sizeAfterTwo, int font)
    {
        Prefs.LanguageKey = key;
        Text text = SceneText();
        ILanguageRow row = TextTables.help.Row(11);

        TutorialText.ApplyLocalization(text, row, shrink: true);
        // The repeated call shows that shrinking starts from the current size, so each further
        // localisation makes the text smaller.
        TutorialText.ApplyLocalization(text, row, shrink: true);

        Assert.Equal(sizeAfterTwo, text.fontSize);
        Assert.Same(SceneFonts.Font(font), text.font);
        Assert.Equal(Languages.Text(row, key), text.text);
    }

    [Fact]
    public void TheGridLessonsKeepTheirSizesAndAnUnknownLanguageChangesNothing()
    {
        Prefs.LanguageKey = Languages.Russian;
        Text lesson = SceneText();
        TutorialText.ApplyLocalization(lesson, TextTables.help.Row(0), shrink: false);
        Assert.Equal((50, TextTables.help.Row(0).RU_Text), (lesson.fontSize, lesson.text));

        // Key 0 leaves size, words and font alone even with shrinking asked for; there is no
        // fallback to English here.
        Prefs.LanguageKey = 0;
        Text untouched = SceneText();
        TutorialText.ApplyLocalization(untouched, TextTables.help.Row(0), shrink: true);
        Assert.Equal((50, "scene"), (untouched.fontSize, untouched.text));
        Assert.Same(SceneFonts.latin, untouched.font);
    }
}
