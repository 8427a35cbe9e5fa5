using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the options page: the four switch-and-gauge controls, the buttons of the grid-size dialog, the tutorial
/// replay and the credits, and a row of links with the mail button; then the dialog and the credits page over it.
/// Positions are from the page's centre in canvas units (y up).
/// </summary>
public static class OptionsPageBuilder
{
    public const string ContentName = "Option Content";

    public const string HapticName = "Haptic";
    public const string EffectName = "Effect";
    public const string SfxName = "Sfx";
    public const string MusicName = "Music";

    /// <summary>Each control's parts are named after it: "Haptic Switch", "Haptic Down", "Haptic Up", "Haptic Cell (0)".</summary>
    public const string SwitchSuffix = " Switch";

    public const string DownSuffix = " Down";
    public const string UpSuffix = " Up";

    public const string LanguageButtonName = "Language Button";
    public const string HelpButtonName = "Help Button";
    public const string GridSizeButtonName = "Grid Size Button";
    public const string TutorialButtonName = "Tutorial Button";
    public const string CreditsButtonName = "Credits Button";
    public const string MailButtonName = "Mail Button";
    public const string SocialLinkName = "Social Link";
    public const string MusicCloudLinkName = "Music Cloud Link";
    public const string MusicVideoLinkName = "Music Video Link";
    public const string StoreLinkName = "Store Link";
    public const string EffectListButtonName = "Effect List Button";

    /// <summary>The effect list's button at the end of the Effects label, clear of the step buttons above and below.</summary>
    public const float EffectListButtonSize = 72f;

    public static readonly Vector2 TitlePosition = new(0f, 800f);
    public const int TitleFontSize = 90;

    /// <summary>The four controls from the top: switch on the left, label over the gauge on the right.</summary>
    public const float FirstControlY = 600f;

    public const float ControlSpacing = 170f;
    public const float SwitchX = -390f;
    public const float SwitchSize = 140f;
    public const float LabelRise = 40f;
    public const float GaugeDrop = 36f;
    public const int LabelFontSize = 42;

    /// <summary>The step buttons at the gauge's ends and the cells between them.</summary>
    public const float StepSize = 84f;

    public const float DownX = -250f;
    public const float UpX = 420f;
    public const float CellGap = 10f;
    public const float CellHeight = 30f;

    /// <summary>Buttons in two columns under the controls: language and help first, the page's own under them.</summary>
    public const float ColumnX = 250f;

    public const float FirstButtonY = -90f;
    public const float ButtonSpacing = 130f;
    public static readonly Vector2 ButtonSize = new(460f, 106f);
    public const int ButtonFontSize = 38;

    /// <summary>The links under their heading, in a row, clear of the navigation bar at the bottom of the screen.</summary>
    public const float LinkHeadingY = -480f;

    public const float LinkY = -585f;
    public const float LinkSpacing = 200f;
    public const float LinkSize = 124f;

    /// <summary>A lit switch stands out; a dark one recedes.</summary>
    public static readonly Color SwitchOnFill = new(1f, 1f, 1f, 0.24f);

    public static readonly Color SwitchOffFill = new(1f, 1f, 1f, 0.04f);

    public static readonly Sprite ButtonShape = PlayInterface.Pill("Option Button", ButtonSize);

    /// <summary>
    /// Builds the page into <paramref name="page"/> and returns its component. <paramref name="navigation"/> is
    /// the menu's navigation bar, hidden while a dialog covers the page. The language and help buttons open the
    /// windows of <paramref name="openLanguage"/> and <paramref name="openHelp"/>; without one its place stays empty.
    /// The effect list opens the effects' previews in <paramref name="popup"/>; without it the page has no list.
    /// </summary>
    public static Options Build(Transform page, GameObject? navigation = null, Action? openLanguage = null, Action? openHelp = null, Popup? popup = null)
    {
        RectTransform content = RectTransform.CreateStretched(page, ContentName);
        Options options = page.gameObject.AddComponent<Options>();
        OptionTexts texts = page.gameObject.AddComponent<OptionTexts>();
        options.optionObj = content.gameObject;
        options.neviUI = navigation;
        options.links = GameScenes.settings.links;
        options.device = GameScenes.device;

        Caption(texts, content, "Title", TitlePosition, new Vector2(Canvas.size.X, TitleFontSize * 1.5f), TitleFontSize, Color.white, UIRow.OptionsTitle);

        (options.hapticButton, options.hapticGuage) = Control(texts, content, HapticName, 0, PanelIcons.haptic, UIRow.OptionVibration, OptionSettings.StrengthCells, options.EnableHaptic, step => options.SildeHaptic(step * OptionSettings.StrengthStep));
        (options.effectButton, options.effectGuage) = Control(texts, content, EffectName, 1, OptionIcons.effect, UIRow.OptionEffects, OptionSettings.StrengthCells, options.EnableEffect, step => options.SildeEffect(step * OptionSettings.StrengthStep));
        (options.sfxButton, options.sfxGuage) = Control(texts, content, SfxName, 2, PanelIcons.sfx, UIRow.OptionSound, OptionSettings.VolumeCells, options.MuteSfx, step => options.SlideSfxVolume(step * OptionSettings.VolumeStep));
        (options.musicButton, options.musicGuage) = Control(texts, content, MusicName, 3, PanelIcons.music, UIRow.OptionMusic, OptionSettings.VolumeCells, options.MuteMusic, step => options.SlideMusicVolume(step * OptionSettings.VolumeStep));

        if (openLanguage is not null)
        {
            // The current language's own name, which a player who cannot read the page still recognises.
            Button language = TextButton(texts, content, LanguageButtonName, ButtonPosition(0, -1), UIRow.LanguageName, openLanguage);
            PlayInterface.Picture(language.transform, "Icon", new Vector2((ButtonSize.Y - ButtonSize.X) * 0.5f + 10f, 0f), new Vector2(ButtonSize.Y * 0.7f), OptionIcons.language, PlayPanels.SoftWhite);
        }

        if (openHelp is not null)
        {
            TextButton(texts, content, HelpButtonName, ButtonPosition(0, 1), UIRow.OptionHelp, openHelp);
        }

        TextButton(texts, content, GridSizeButtonName, ButtonPosition(1, -1), UIRow.OptionGridSize, options.SetGridSize);
        TextButton(texts, content, TutorialButtonName, ButtonPosition(1, 1), UIRow.OptionTutorial, options.OpenTutorial);
        TextButton(texts, content, CreditsButtonName, ButtonPosition(2, -1), UIRow.OptionCredits, options.OnClickCreditButton);
        TextButton(texts, content, MailButtonName, ButtonPosition(2, 1), UIRow.OptionContact, options.SendMail);

        Caption(texts, content, "Links Heading", new Vector2(0f, LinkHeadingY), new Vector2(Canvas.size.X, LabelFontSize * 1.5f), LabelFontSize, PlayPanels.SoftWhite, UIRow.OptionLinks);
        Link(content, SocialLinkName, 0, OptionIcons.social, options.Link_FaceBook);
        Link(content, MusicCloudLinkName, 1, OptionIcons.musicCloud, options.Link_MusicCloud);
        Link(content, MusicVideoLinkName, 2, OptionIcons.musicVideo, options.Link_MusicYoutube);
        Link(content, StoreLinkName, 3, OptionIcons.store, options.Link_Store);

        options.gridSize = GridSizeWindowBuilder.Build(page, texts);
        options.creditPage = CreditsWindowBuilder.Build(page, texts, options.CloseCreditButton);
        if (popup is not null)
        {
            EffectList list = EffectListWindowBuilder.Build(page, texts, content.gameObject, navigation, popup);
            var position = new Vector2(UpX, FirstControlY - ControlSpacing + LabelRise);
            IconButton(content, EffectListButtonName, position, EffectListButtonSize, OptionIcons.effectList).button.onClick.AddListener(list.OpenList);
        }
        return options;
    }

    /// <summary>A text in the page's languages, registered with <paramref name="texts"/>.</summary>
    internal static Text Caption(OptionTexts texts, Transform parent, string name, Vector2 position, Vector2 size, int fontSize, Color color, int row)
    {
        Text text = PlayPanels.Paragraph(parent, name, position, size, fontSize, color, "");
        texts.Add(text, TextTables.ui.Row(row));
        return text;
    }

    /// <summary>A round button with a white icon.</summary>
    internal static (Button button, Image icon) IconButton(Transform parent, string name, Vector2 position, float size, Sprite icon)
    {
        Button button = PlayPanels.RoundButton(parent, name, position, size);
        return (button, PlayInterface.Picture(button.transform, "Icon", Vector2.Zero, new Vector2(size * 0.6f), icon, Color.white));
    }

    /// <summary>A pill-shaped button of <see cref="ButtonSize"/> with a caption, in the panels' faint fill.</summary>
    internal static Button TextButton(OptionTexts texts, Transform parent, string name, Vector2 position, int row, Action click)
    {
        Button button = PlayPanels.Plate(parent, name, position, ButtonSize, ButtonShape, PlayPanels.ButtonFill);
        // Inside the round ends; a long caption takes two close lines rather than leaving the pill.
        Text label = Caption(texts, button.transform, "Label", Vector2.Zero, ButtonSize - new Vector2(ButtonSize.Y * 0.5f, 0f), ButtonFontSize, Color.white, row);
        label.lineSpacing = 0.9f;
        button.onClick.AddListener(click);
        return button;
    }

    /// <summary>
    /// A switch and its gauge in row <paramref name="index"/>: the switch, the label, the step buttons (each press
    /// passes −1 or 1 to <paramref name="slide"/>) and <paramref name="cellCount"/> cells between them.
    /// </summary>
    private static (Options.Button button, Image[] cells) Control(
        OptionTexts texts, Transform content, string name, int index, Sprite[] icons, int labelRow, int cellCount, Action toggle, Action<int> slide)
    {
        float y = FirstControlY - index * ControlSpacing;
        (Button switchButton, Image icon) = IconButton(content, name + SwitchSuffix, new Vector2(SwitchX, y), SwitchSize, icons[1]);
        switchButton.onClick.AddListener(toggle);
        var record = new Options.Button
        {
            image = switchButton.GetComponent<Image>()!,
            icon = icon,
            onIcon = icons[1],
            offIcon = icons[0],
            onColor = SwitchOnFill,
            offColor = SwitchOffFill,
        };

        // The label spans the gauge from the outer edge of one step button to the other's.
        float left = DownX - StepSize * 0.5f;
        float right = UpX + StepSize * 0.5f;
        Text label = Caption(texts, content, name + " Label", new Vector2((left + right) * 0.5f, y + LabelRise), new Vector2(right - left, LabelFontSize * 1.5f), LabelFontSize, PlayPanels.SoftWhite, labelRow);
        label.alignment = TextAnchor.MiddleLeft;

        float gaugeY = y - GaugeDrop;
        IconButton(content, name + DownSuffix, new Vector2(DownX, gaugeY), StepSize, OptionIcons.minus).button.onClick.AddListener(() => slide(-1));
        IconButton(content, name + UpSuffix, new Vector2(UpX, gaugeY), StepSize, OptionIcons.plus).button.onClick.AddListener(() => slide(1));

        float cellsLeft = DownX + StepSize * 0.5f + CellGap;
        float cellsWidth = UpX - StepSize * 0.5f - CellGap - cellsLeft;
        float cellWidth = (cellsWidth - CellGap * (cellCount - 1)) / cellCount;
        Sprite cellShape = PlayInterface.Pill($"Gauge Cell {cellCount}", new Vector2(cellWidth, CellHeight));
        var cells = new Image[cellCount];
        for (int i = 0; i < cellCount; i++)
        {
            var position = new Vector2(cellsLeft + cellWidth * 0.5f + i * (cellWidth + CellGap), gaugeY);
            cells[i] = PlayInterface.Picture(content, $"{name} Cell ({i})", position, new Vector2(cellWidth, CellHeight), cellShape, Color.white);
        }

        return (record, cells);
    }

    /// <summary>The centre of the button in row <paramref name="row"/>, left (−1) or right (1) column.</summary>
    private static Vector2 ButtonPosition(int row, int column) => new(column * ColumnX, FirstButtonY - row * ButtonSpacing);

    private static void Link(Transform content, string name, int index, Sprite icon, Action open) =>
        IconButton(content, name, new Vector2((index - 1.5f) * LinkSpacing, LinkY), LinkSize, icon).button.onClick.AddListener(open);
}
