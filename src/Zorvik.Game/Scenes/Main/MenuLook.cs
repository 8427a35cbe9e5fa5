using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// The menu's shared pieces: its colours, pill shapes, buttons bound to a handler, and texts taken from the
/// interface table in the current language and its font. Positions are anchored from the parent's centre (y up).
/// </summary>
public static class MenuLook
{
    /// <summary>The warm accent of the controls that start or confirm something, with dark lettering.</summary>
    public static readonly Color Accent = new(1f, 0.78f, 0.25f);

    public static readonly Color AccentLettering = new(0.08f, 0.08f, 0.12f);

    /// <summary>Panels and plain buttons: a light veil over the dark background.</summary>
    public static readonly Color Panel = new(1f, 1f, 1f, 0.08f);

    public static readonly Color Caption = PlayInterface.CaptionGrey;

    /// <summary>A button at rest is a shade dimmer than its colour, so the mouse over it lights it up; pressed, it darkens.</summary>
    public static readonly Color RestTint = new(0.88f, 0.88f, 0.88f, 1f);

    public static readonly Color PressedTint = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>Seconds a button takes to light up or dim: quick, but seen.</summary>
    public const float TintSeconds = 0.08f;

    /// <summary>A fully round-ended pill at the given proportions, drawn at them so its ends stay round.</summary>
    public static Sprite Pill(string name, Vector2 size) => PlayInterface.Pill(name, size);

    /// <summary>The rim of a pill, <paramref name="width"/> units wide, drawn at the pill's proportions.</summary>
    public static Sprite PillRim(string name, Vector2 size, float width) => ProceduralSprites.FromCoverage(name, (int)size.X, (int)size.Y, p =>
    {
        float radius = size.Y * 0.5f - 1f;
        Vector2 q = Vector2.Abs(p * size) - new Vector2(size.X * 0.5f - 1f - radius, 0f);
        float inside = Vector2.Max(q, Vector2.Zero).Length() - radius;
        return 0.5f - (MathF.Abs(inside + width * 0.5f) - width * 0.5f);
    });

    /// <summary>A button whose click runs <paramref name="handler"/>, on a picture that catches the touches.</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color color, Action handler)
    {
        Image image = RectTransform.CreateCentred(parent, name, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        Button button = image.gameObject.AddComponent<Button>();
        button.normalColor = RestTint;
        button.highlightedColor = Color.white;
        button.pressedColor = PressedTint;
        button.fadeDuration = TintSeconds;
        button.onClick.AddListener(handler);
        return button;
    }

    /// <summary>A text showing row <paramref name="row"/> of the interface table, or nothing when no row is given.</summary>
    public static Text Localised(Transform parent, string name, Vector2 position, Vector2 size, int fontSize, Color color, int? row = null)
    {
        Text text = RectTransform.CreateCentred(parent, name, position, size).gameObject.AddComponent<Text>();
        text.raycastTarget = false;
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.fontStyle = FontStyle.Bold;
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        text.font = SceneFonts.Font(Languages.FontIndex(Prefs.LanguageKey) ?? 0);
        if (row is int index)
        {
            text.text = Languages.Text(TextTables.ui.Row(index), Prefs.LanguageKey) ?? "";
        }

        return text;
    }

    /// <summary>A transparent cover over everything that swallows touches while it is shown.</summary>
    public static GameObject Blocker(Transform parent, string name)
    {
        RectTransform rect = RectTransform.CreateStretched(parent, name);
        rect.gameObject.AddComponent<Image>().color = Color.clear;
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}
