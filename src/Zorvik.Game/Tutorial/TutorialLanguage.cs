using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Localisation;

namespace Zorvik.Tutorial;

/// <summary>Puts the player's language into the four lesson texts of its scene, from the first four rows of the help table.</summary>
public sealed class TutorialLanguage : Behaviour
{
    public HelpText_sheet sheet = null!;

    /// <summary>Text i shows help row i.</summary>
    public List<Text> texts = [];

    protected override void Awake()
    {
        for (int i = 0; i < texts.Count; i++)
        {
            TutorialText.ApplyLocalization(texts[i], sheet.Row(i), shrink: false);
        }
    }
}
