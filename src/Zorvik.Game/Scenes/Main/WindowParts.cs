using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// The pieces the help window, the review prompt and the console are made of, in the look of the play panels
/// (whose backdrop they lie on): a card, paragraphs and pill or round buttons. Positions are from the parent's
/// centre in canvas units (y up).
/// </summary>
public static class WindowParts
{
    /// <summary>The card of a window: a slate a little lighter than the menu's background.</summary>
    public static readonly Color CardColor = new(0.12f, 0.13f, 0.19f, 1f);

    /// <summary>Corner radius of cards, in canvas units.</summary>
    public const float CardCorner = 48f;

    public const int TitleFontSize = 72;
    public const int BodyFontSize = 50;
    public const int ButtonFontSize = 46;

    /// <summary>A pill button's size: wide enough for the longest label ("Zurück", "Fermer") at the button size.</summary>
    public static readonly Vector2 ButtonSize = new(340f, 130f);

    /// <summary>A round icon button: about 9 mm on a phone, as the pause button.</summary>
    public const float IconButtonSize = 120f;

    /// <summary>The font the scene gives every window text: it covers all seven languages but Korean.</summary>
    public const int SceneFont = 2;

    private static readonly Sprite ButtonShape = PlayInterface.Pill("Window Button", ButtonSize);

    /// <summary>A rounded card; it catches touches, so a tap on it never reaches what lies behind.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 position, Vector2 size)
    {
        RectTransform card = RectTransform.CreateCentred(parent, name, position, size);
        Image image = card.gameObject.AddComponent<Image>();
        image.sprite = Rounded(name, size, CardCorner);
        image.color = CardColor;
        return card;
    }

    /// <summary>
    /// A wrapped, centred text in the scene's font. The scene's texts are the Chinese ones: the windows fill the
    /// other languages, and leave those for a key they do not fill.
    /// </summary>
    public static Text Paragraph(Transform parent, string name, Vector2 position, Vector2 size, int fontSize, Color color, string text)
    {
        Text paragraph = PlayPanels.Paragraph(parent, name, position, size, fontSize, color, text);
        paragraph.font = SceneFonts.Font(SceneFont);
        return paragraph;
    }

    /// <summary>A pill button with a label; <paramref name="main"/> fills it with the menu's accent, else it is faint.</summary>
    public static Button PillButton(Transform parent, string name, Vector2 position, bool main, out Text label)
    {
        Button button = PlayPanels.Plate(parent, name, position, ButtonSize, ButtonShape, main ? MenuLook.Accent : PlayPanels.ButtonFill);
        label = Paragraph(button.transform, "Label", Vector2.Zero, ButtonSize - new Vector2(30f, 0f), ButtonFontSize, main ? MenuLook.AccentLettering : Color.white, "");
        label.fontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>A round button with a faint disc, a clear rim and a white icon.</summary>
    public static Button IconButton(Transform parent, string name, Vector2 position, Sprite icon)
    {
        Button button = PlayPanels.RoundButton(parent, name, position, IconButtonSize);
        PlayInterface.Picture(button.transform, "Icon", Vector2.Zero, new Vector2(IconButtonSize * 0.55f), icon, Color.white);
        return button;
    }

    /// <summary>
    /// Shows the interface table's <paramref name="row"/> in the scene's language (Chinese) and adds the text to a
    /// window's lists of texts and rows, from which the window refills it in the player's language.
    /// </summary>
    public static void Localised(Text text, int row, List<Text> texts, List<int> rows)
    {
        text.text = TextTables.ui.Row(row).CN_Text;
        texts.Add(text);
        rows.Add(row);
    }

    /// <summary>A rectangle with rounded corners of <paramref name="corner"/> units, rasterised at its own proportions so the corners stay round.</summary>
    public static Sprite Rounded(string name, Vector2 size, float corner) => ProceduralSprites.FromCoverage(name, (int)size.X, (int)size.Y, p =>
    {
        Vector2 q = Vector2.Abs(p * size) - (size * 0.5f - new Vector2(corner + 1f));
        return 0.5f - (Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner);
    });
}
