using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the language window (hidden) over the menu: a dark backdrop that catches every touch and a panel with the
/// title and hint, the current language beside the one being previewed, the seven language buttons, each with the
/// language's own name in its own font, then Close and Apply. Positions are from the screen's centre (y up).
/// </summary>
public static class LanguageWindowBuilder
{
    public const string WindowName = "Language Window";

    public static readonly Color BackdropColor = new(0.03f, 0.035f, 0.06f, 0.85f);

    public static readonly Color PanelColor = new(0.1f, 0.11f, 0.16f, 0.97f);

    /// <summary>The picked language and Apply share the gold of rewards, so the two read as one choice.</summary>
    public static readonly Color Gold = new(1f, 0.82f, 0.1f, 1f);

    public static readonly Color Faint = new(1f, 1f, 1f, 0.1f);

    public static readonly Color SoftWhite = new(1f, 1f, 1f, 0.6f);

    public static readonly Color DarkLettering = new(0.08f, 0.08f, 0.12f, 1f);

    public static readonly Vector2 PanelSize = new(960f, 1580f);

    public static readonly Vector2 TitlePosition = new(0f, 690f);
    public const int TitleFontSize = 84;
    public static readonly Vector2 HintPosition = new(0f, 605f);
    public const int HintFontSize = 40;

    /// <summary>The current language on the left, an arrow, and the previewed one on the right, larger.</summary>
    public const float PreviewY = 480f;
    public const float PreviewSideX = 230f;
    public const int CurrentFontSize = 50;
    public const int PreviewFontSize = 66;

    /// <summary>Seven thumb-sized buttons in a column, top to bottom in the tables' column order.</summary>
    public static readonly Vector2 LanguageButtonSize = new(760f, 112f);
    public const float FirstLanguageY = 330f;
    public const float LanguageSpacing = 128f;
    public const int LanguageFontSize = 50;

    public static readonly Vector2 ActionButtonSize = new(400f, 124f);
    public const float ActionY = -640f;
    public const float ActionX = 215f;
    public const int ActionFontSize = 48;

    /// <summary>From the current language to the previewed one.</summary>
    private static readonly Sprite Pointer = ProceduralSprites.Polygon("Pointer", [new(0.5f, 0f), new(-0.5f, -0.5f), new(-0.5f, 0.5f)]);

    private static readonly Sprite PanelShape = RoundedRect("Language Panel", PanelSize, 56f);
    private static readonly Sprite LanguageShape = PlayInterface.Pill("Language Button", LanguageButtonSize);
    private static readonly Sprite ActionShape = PlayInterface.Pill("Language Action", ActionButtonSize);

    /// <summary>The menu's texts, filled from the interface table; the menu's builders put their text elements into it.</summary>
    public static MainUILanguage CreateMenuTexts()
    {
        MainUILanguage texts = new GameObject("Menu Texts").AddComponent<MainUILanguage>();
        texts.mainSt = TextTables.ui;
        return texts;
    }

    /// <summary>
    /// Builds the window under <paramref name="parent"/> and gives <paramref name="texts"/> its text elements; Apply
    /// re-fills <paramref name="tip"/> in the new language.
    /// </summary>
    public static LangaugeWindow Build(Transform parent, MainUILanguage texts, TipText? tip = null)
    {
        RectTransform root = RectTransform.CreateStretched(parent, WindowName);
        Picture(root, "Backdrop", Vector2.Zero, Vector2.Zero, ProceduralSprites.square, BackdropColor, stretched: true).raycastTarget = true;
        LangaugeWindow window = root.gameObject.AddComponent<LangaugeWindow>();
        window.muiL = texts;
        window.tT = tip;

        RectTransform panel = Picture(root, "Language Panel", Vector2.Zero, PanelSize, PanelShape, PanelColor).rectTransform;
        window.LanObj = panel.gameObject;

        texts.mainUIText[13] = Label(panel, "Language Title", TitlePosition, new Vector2(PanelSize.X - 80f, 110f), TitleFontSize, Color.white, FontStyle.Bold);
        texts.mainUIText[14] = Label(panel, "Language Hint", HintPosition, new Vector2(PanelSize.X - 80f, 60f), HintFontSize, SoftWhite);
        texts.mainUIText[34] = Label(panel, "Current Language", new Vector2(-PreviewSideX, PreviewY), new Vector2(400f, 90f), CurrentFontSize, SoftWhite);
        Picture(panel, "Pointer", new Vector2(0f, PreviewY), new Vector2(34f, 40f), Pointer, SoftWhite);
        texts.mainUIText[MainUILanguage.PreviewElement] = Label(panel, "Language Preview", new Vector2(PreviewSideX, PreviewY), new Vector2(400f, 90f), PreviewFontSize, Gold, FontStyle.Bold);

        Action[] picks = [window.KR_Lan, window.EN_Lan, window.DE_Lan, window.FR_Lan, window.JP_Lan, window.RU_Lan, window.CN_Lan];
        window.lanSel = new GameObject[picks.Length];
        window.lanUn = new GameObject[picks.Length];
        for (int button = 0; button < picks.Length; button++)
        {
            int key = Languages.InColumnOrder[button];
            string name = Languages.Text(TextTables.ui.Row(UIRow.LanguageName), key)!;
            var position = new Vector2(0f, FirstLanguageY - button * LanguageSpacing);
            RectTransform rect = RectTransform.CreateCentred(panel, $"{name} Button", position, LanguageButtonSize);
            window.lanUn[button] = LanguageLook(rect, "Plain", Faint, Color.white, name, key);
            window.lanSel[button] = LanguageLook(rect, "Selected", Gold, DarkLettering, name, key);
            window.lanSel[button].SetActive(false);
            Catcher(rect).onClick.AddListener(picks[button]);
        }

        texts.mainUIText[28] = ActionButton(panel, "Close Button", -ActionX, Faint, Color.white, window.CloseLanButton);
        texts.mainUIText[27] = ActionButton(panel, "Apply Button", ActionX, Gold, DarkLettering, window.LangaugeApply);

        root.gameObject.SetActive(false);
        return window;
    }

    /// <summary>One look of a language button: its pill and the language's name in the language's own font.</summary>
    private static GameObject LanguageLook(RectTransform button, string look, Color fill, Color lettering, string name, int key)
    {
        Image pill = Picture(button, look, Vector2.Zero, LanguageButtonSize, LanguageShape, fill);
        Text label = Label(pill.rectTransform, "Name", Vector2.Zero, LanguageButtonSize, LanguageFontSize, lettering, FontStyle.Bold);
        label.font = SceneFonts.Font(Languages.FontIndex(key)!.Value);
        label.text = name;
        return pill.gameObject;
    }

    private static Text ActionButton(RectTransform panel, string name, float x, Color fill, Color lettering, Action click)
    {
        Image pill = Picture(panel, name, new Vector2(x, ActionY), ActionButtonSize, ActionShape, fill);
        Catcher(pill.rectTransform).onClick.AddListener(click);
        return Label(pill.rectTransform, "Label", Vector2.Zero, ActionButtonSize, ActionFontSize, lettering, FontStyle.Bold);
    }

    /// <summary>A button over the whole of <paramref name="rect"/>; the looks under it do not catch touches.</summary>
    private static Button Catcher(RectTransform rect)
    {
        Image area = rect.gameObject.GetComponent<Image>() ?? rect.gameObject.AddComponent<Image>();
        if (area.sprite is null)
        {
            area.sprite = ProceduralSprites.square;
            area.color = Color.clear;
        }

        area.raycastTarget = true;
        return rect.gameObject.AddComponent<Button>();
    }

    private static Image Picture(Transform parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color color, bool stretched = false)
    {
        RectTransform rect = stretched ? RectTransform.CreateStretched(parent, name) : RectTransform.CreateCentred(parent, name, position, size);
        Image image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A centred text; its font is the menu language's, set when the menu's texts are filled.</summary>
    private static Text Label(Transform parent, string name, Vector2 position, Vector2 size, int fontSize, Color color, FontStyle style = FontStyle.Normal)
    {
        Text text = RectTransform.CreateCentred(parent, name, position, size).gameObject.AddComponent<Text>();
        text.font = SceneFonts.Font(Languages.FontIndex(Prefs.LanguageKey) ?? 0);
        text.fontSize = fontSize;
        text.fontStyle = style;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A rounded rectangle drawn at its own proportions, so its corners stay round.</summary>
    private static Sprite RoundedRect(string name, Vector2 size, float radius) =>
        ProceduralSprites.FromCoverage(name, (int)size.X, (int)size.Y, p =>
        {
            Vector2 q = Vector2.Abs(p * size) - size * 0.5f + new Vector2(radius + 1f);
            return 0.5f - (Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius);
        });
}
