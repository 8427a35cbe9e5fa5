using Zorvik.Ads;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;

namespace Zorvik.Scenes.Play;

/// <summary>
/// The pause button and the two panels over play: the pause panel (sound, music and vibration toggles, resume and
/// home) and the continue panel (score, tip, count-down, the video offer and skip). Both panels lie on a dark
/// translucent backdrop that catches every touch, so nothing reaches the field below. Positions are from the
/// screen's centre in canvas units (y up).
/// </summary>
public static class PlayPanels
{
    /// <summary>The top right corner, clear of the best-score plate and well outside the field.</summary>
    public static readonly Vector2 PauseButtonPosition = new(440f, 850f);

    /// <summary>Large enough for a thumb (about 9 mm on a phone), small beside the field.</summary>
    public const float PauseButtonSize = 130f;

    /// <summary>Dark enough that the panel's white reads over any background hue and calms the field, which still shows faintly.</summary>
    public static readonly Color BackdropColor = new(0.03f, 0.035f, 0.06f, 0.9f);

    /// <summary>Secondary buttons: a faint disc with a clear rim, so the one solid button on each panel stands out as the main choice.</summary>
    public static readonly Color ButtonFill = new(1f, 1f, 1f, 0.1f);

    public static readonly Color ButtonEdge = new(1f, 1f, 1f, 0.55f);

    /// <summary>Labels and marks that support the main text without competing with it.</summary>
    public static readonly Color SoftWhite = new(1f, 1f, 1f, 0.6f);

    /// <summary>The heading in place of a tip when the language has no tips.</summary>
    public static string GameOverLabel => UiText.Of(UIRow.GameOver);

    /// <summary>The banners' size: the panel's title reads like the banners of play.</summary>
    public const int TitleFontSize = 130;

    /// <summary>The run's score is the largest thing on the continue panel.</summary>
    public const int ScoreFontSize = 280;

    /// <summary>Readable from the corner of the eye while reading the tip.</summary>
    public const int CountDownFontSize = 170;

    /// <summary>Fits the longest reward text ("Датчик температуры ×1.5") on one line of the video button.</summary>
    public const int RewardFontSize = 46;

    public const int SmallFontSize = 44;

    /// <summary>The three toggles in a row, a thumb's width apart.</summary>
    public const float ToggleSpacing = 270f;

    /// <summary>About 13 mm on a phone: easy to hit, three fit across with room between.</summary>
    public const float ToggleSize = 190f;

    // The pause panel from the top: title, toggles, the big resume button in the middle of the screen where the
    // thumb rests, and the home button below it, apart so it is not hit by mistake.
    public static readonly Vector2 TitlePosition = new(0f, 560f);
    public static readonly Vector2 TogglePosition = new(0f, 200f);
    public static readonly Vector2 ResumePosition = new(0f, -170f);
    public static readonly Vector2 ResumeSize = new(600f, 180f);
    public static readonly Vector2 HomePosition = new(0f, -440f);
    public const float HomeSize = 150f;

    // The continue panel from the top: score, tip, count-down, the video offer and, smallest, skip.
    public static readonly Vector2 ScorePosition = new(0f, 600f);
    public static readonly Vector2 TipPosition = new(0f, 300f);

    /// <summary>Room for three lines of a 45-unit tip, with margins inside the 1080 width.</summary>
    public static readonly Vector2 TipSize = new(900f, 260f);

    public static readonly Vector2 CountDownPosition = new(0f, -60f);
    public const float CountDownRing = 280f;
    public static readonly Vector2 VideoPosition = new(0f, -390f);
    public static readonly Vector2 VideoSize = new(900f, 190f);
    public static readonly Vector2 SkipPosition = new(0f, -640f);
    public static readonly Vector2 SkipSize = new(300f, 100f);

    /// <summary>The gold of the video offer: the colour of rewards in play.</summary>
    public static readonly Color VideoColor = new(1f, 0.82f, 0.1f, 1f);

    /// <summary>A warm glow behind a new best score, the gold of the heading.</summary>
    public static readonly Color FlareColor = new(1f, 0.9f, 0.2f, 0.55f);

    private static readonly Sprite ResumeShape = PlayInterface.Pill("Resume", ResumeSize);
    private static readonly Sprite VideoShape = PlayInterface.Pill("Video", VideoSize);
    private static readonly Sprite SkipShape = PlayInterface.Pill("Skip", SkipSize);
    private static readonly Sprite Edge = ProceduralSprites.Ring(0.04f);

    /// <summary>
    /// Builds the pause button and both panels (hidden) into <paramref name="canvas"/> and wires them into
    /// <paramref name="ui"/>. Build it after the rest of the interface so the panels cover it.
    /// </summary>
    public static void Build(Transform canvas, GameUIManager ui, GameOverTipText_Sheet1 tips)
    {
        ui.pauseButton = PauseButton(canvas, ui);
        ui.pauseUI = PausePanel(canvas, ui);
        ui.continueUI = ContinuePanel(canvas, tips);
    }

    private static GameObject PauseButton(Transform canvas, GameUIManager ui)
    {
        RectTransform rect = RectTransform.CreateCentred(canvas, "Pause Button", PauseButtonPosition, new Vector2(PauseButtonSize));
        Image disc = rect.gameObject.AddComponent<Image>();
        disc.sprite = ProceduralSprites.circle;
        disc.color = new Color(0f, 0f, 0f, 0.35f);
        Icon(rect, "Icon", Vector2.Zero, PauseButtonSize * 0.55f, PanelIcons.pause, SoftWhite);
        rect.gameObject.AddComponent<Button>().onClick.AddListener(ui.TogglePause);
        return rect.gameObject;
    }

    private static GameObject PausePanel(Transform canvas, GameUIManager ui)
    {
        RectTransform panel = Backdrop(canvas, "Pause Panel");
        PlayInterface.Label(panel, "Title", TitlePosition, TitleFontSize, Color.white, italic: true, text: UiText.Of(UIRow.Pause)).font = UiText.font;

        ui.sfxSprite = PanelIcons.sfx;
        ui.musicSprite = PanelIcons.music;
        ui.hapticSprite = PanelIcons.haptic;
        ui.sfx = Toggle(panel, "Sfx Toggle", -ToggleSpacing, PanelIcons.sfx[1], ui.SetSfx);
        ui.music = Toggle(panel, "Music Toggle", 0f, PanelIcons.music[1], ui.SetMusic);
        ui.haptic = Toggle(panel, "Haptic Toggle", ToggleSpacing, PanelIcons.haptic[1], ui.SetHaptic);

        Button resume = Plate(panel, "Resume Button", ResumePosition, ResumeSize, ResumeShape, Color.white);
        Icon(resume.transform, "Icon", Vector2.Zero, ResumeSize.Y * 0.6f, PanelIcons.play, PlayInterface.BannerDark);
        resume.onClick.AddListener(ui.TogglePause);

        Button home = RoundButton(panel, "Home Button", HomePosition, HomeSize);
        Icon(home.transform, "Icon", Vector2.Zero, HomeSize * 0.55f, PanelIcons.home, Color.white);
        home.onClick.AddListener(ui.LeaveForMenu);

        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static Continue ContinuePanel(Transform canvas, GameOverTipText_Sheet1 tips)
    {
        RectTransform panel = Backdrop(canvas, "Continue Panel");
        Continue offer = panel.gameObject.AddComponent<Continue>();
        offer.tipSt = tips;

        offer.flare = PlayInterface.Picture(panel, "Flare", ScorePosition, new Vector2(980f, 700f), ProceduralSprites.softCircle, FlareColor).gameObject;
        offer.lastScore = PlayInterface.Label(panel, "Last Score", ScorePosition, ScoreFontSize, Color.white, TextCustom.TextType.Number, italic: true);
        offer.gameOverText = Paragraph(panel, "Game Over Text", TipPosition, TipSize, Continue.TipFontSize, Color.white, GameOverLabel);

        PlayInterface.Label(panel, "Continue Title", CountDownPosition + new Vector2(0f, CountDownRing * 0.5f + 60f), SmallFontSize, SoftWhite, text: UiText.Of(UIRow.ContinueQuestion)).font = UiText.font;
        PlayInterface.Picture(panel, "Count Down Ring", CountDownPosition, new Vector2(CountDownRing), Edge, SoftWhite);
        offer.TimeCount = Paragraph(panel, "Time Count", CountDownPosition, new Vector2(CountDownRing), CountDownFontSize, Color.white, "");
        offer.TimeCount.fontStyle = FontStyle.Bold;

        offer.videoButton = Plate(panel, "Video Button", VideoPosition, VideoSize, VideoShape, VideoColor);
        float iconX = -VideoSize.X * 0.5f + VideoSize.Y * 0.5f + 10f;
        PlayInterface.Picture(offer.videoButton.transform, "Video Badge", new Vector2(iconX, 0f), new Vector2(VideoSize.Y * 0.72f), ProceduralSprites.circle, PlayInterface.BannerDark);
        Icon(offer.videoButton.transform, "Video Icon", new Vector2(iconX + 6f, 0f), VideoSize.Y * 0.4f, PanelIcons.play, VideoColor);
        offer.rewardText = Paragraph(offer.videoButton.transform, "Reward Text", new Vector2(VideoSize.Y * 0.45f, 0f), new Vector2(VideoSize.X - VideoSize.Y - 20f, VideoSize.Y), RewardFontSize, PlayInterface.BannerDark, "Fever Gauge ×1.5");
        offer.rewardText.fontStyle = FontStyle.Bold;
        offer.videoButton.onClick.AddListener(AdmobVideoScript.Create(GameScenes.ads, GameScenes.settings.ads.continueVideoUnitId).Show);

        Button skip = Plate(panel, "Skip Button", SkipPosition, SkipSize, SkipShape, ButtonFill);
        offer.cancelText = Paragraph(skip.transform, "Cancel Text", new Vector2(-26f, 0f), SkipSize, SmallFontSize, SoftWhite, UiText.Of(UIRow.Skip));
        offer.cancelText.fontStyle = FontStyle.Bold;
        Icon(skip.transform, "Icon", new Vector2(SkipSize.X * 0.5f - 60f, 0f), SkipSize.Y * 0.45f, PanelIcons.skip, SoftWhite);
        skip.onClick.AddListener(offer.SkipButton);

        panel.gameObject.SetActive(false);
        return offer;
    }

    /// <summary>A panel covering the screen on a dark backdrop that catches every touch.</summary>
    internal static RectTransform Backdrop(Transform canvas, string name)
    {
        RectTransform panel = RectTransform.CreateStretched(canvas, name);
        Image backdrop = panel.gameObject.AddComponent<Image>();
        backdrop.sprite = ProceduralSprites.square;
        backdrop.color = BackdropColor;
        return panel;
    }

    /// <summary>A round toggle whose icon is the image it passes to <paramref name="toggle"/>.</summary>
    private static Image Toggle(Transform panel, string name, float x, Sprite icon, Action<Image> toggle)
    {
        Button button = RoundButton(panel, name, TogglePosition + new Vector2(x, 0f), ToggleSize);
        Image image = Icon(button.transform, "Icon", Vector2.Zero, ToggleSize * 0.6f, icon, Color.white);
        button.onClick.AddListener(() => toggle(image));
        return image;
    }

    internal static Button RoundButton(Transform parent, string name, Vector2 position, float size)
    {
        RectTransform rect = RectTransform.CreateCentred(parent, name, position, new Vector2(size));
        Image disc = rect.gameObject.AddComponent<Image>();
        disc.sprite = ProceduralSprites.circle;
        disc.color = ButtonFill;
        PlayInterface.Picture(rect, "Edge", Vector2.Zero, new Vector2(size), Edge, ButtonEdge);
        return rect.gameObject.AddComponent<Button>();
    }

    /// <summary>A pill-shaped button filled with <paramref name="fill"/>.</summary>
    internal static Button Plate(Transform parent, string name, Vector2 position, Vector2 size, Sprite shape, Color fill)
    {
        RectTransform rect = RectTransform.CreateCentred(parent, name, position, size);
        Image plate = rect.gameObject.AddComponent<Image>();
        plate.sprite = shape;
        plate.color = fill;
        return rect.gameObject.AddComponent<Button>();
    }

    private static Image Icon(Transform parent, string name, Vector2 position, float size, Sprite sprite, Color color) =>
        PlayInterface.Picture(parent, name, position, new Vector2(size), sprite, color);

    /// <summary>Centred text in the language's font that wraps inside its rectangle and reads colour markup.</summary>
    internal static Text Paragraph(Transform parent, string name, Vector2 position, Vector2 size, int fontSize, Color color, string text)
    {
        Text label = RectTransform.CreateCentred(parent, name, position, size).gameObject.AddComponent<Text>();
        label.font = UiText.font;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        label.lineSpacing = 1.1f;
        label.raycastTarget = false;
        label.text = text;
        return label;
    }
}
