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

    /// <summary>A fully round-ended pill at the given proportions, drawn at them so its ends stay round.</summary>
    public static Sprite Pill(string name, Vector2 size) => PlayInterface.Pill(name, size);

    /// <summary>A button whose click runs <paramref name="handler"/>, on a picture that catches the touches.</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color color, Action handler)
    {
        Image image = RectTransform.CreateCentred(parent, name, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        Button button = image.gameObject.AddComponent<Button>();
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
