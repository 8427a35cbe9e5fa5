using Zorvik.Ads;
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
/// The menu's advertising: the three rewarded videos behind the lock panel's video button, the banner with the
/// play page's button that opens the like-and-share popup, the popup as a content of the popup container, and
/// the share sheet over everything. Positions are from the parent's centre in canvas units (y up).
/// </summary>
public static class MenuAdsBuilder
{
    public const string VideosName = "Admob Videos";
    public const string RemoveAdsName = "Remove Ads Button";
    public const string PopupName = "Ads Popup";
    public const string LikeName = "Like Button";
    public const string ShareName = "Share Button";
    public const string PopupCloseName = "Ads Popup Close";
    public const string SheetName = "Share Sheet";
    public const string CopyName = "Share Copy";
    public const string MailName = "Share Mail";
    public const string SheetCloseName = "Share Sheet Close";
    public const string MessageName = "Share Text";
    public const string CopiedName = "Share Copied";

    /// <summary>The play page's top-left corner, clear of the balance in the middle.</summary>
    public static readonly Vector2 RemoveAdsPosition = new(-440f, 860f);

    public static readonly Vector2 PopupSize = new(900f, 760f);
    public static readonly Vector2 SheetSize = new(940f, 1000f);

    /// <summary>The buttons of the popup and the sheet: wide enough for "Отправить по почте" at <see cref="ButtonFontSize"/>.</summary>
    public static readonly Vector2 ButtonSize = new(410f, 130f);

    public const int ButtonFontSize = 40;
    public const int MessageFontSize = 40;

    public static readonly Color QuoteColor = new(0f, 0f, 0f, 0.25f);

    /// <summary>A banner frame struck through: no more banner.</summary>
    public static readonly Sprite RemoveAdsIcon = PanelIcons.Icon("Remove Ads", p =>
        PanelIcons.Slashed(MathF.Abs(PanelIcons.Box(p, Vector2.Zero, new Vector2(0.27f, 0.14f)) - 0.03f) - 0.035f, p));

    private static readonly Sprite ButtonShape = PlayInterface.Pill("Ads Button", ButtonSize);

    /// <param name="canvas">The menu's root canvas, with the whole interface on it.</param>
    public static void Build(Transform canvas, MainManager manager, PlayPageBuilder.Parts page, Popup popup)
    {
        BuildVideos(page.modSet, page.difficultySet);
        ShareSheet sheet = BuildShareSheet(canvas);
        AdsPopup ads = BuildPopup(popup, sheet);
        Button open = WindowParts.IconButton(manager.PlayUI.transform, RemoveAdsName, RemoveAdsPosition, RemoveAdsIcon);
        open.onClick.AddListener(ads.Open);
        open.gameObject.SetActive(false);
        AdmobBanner banner = BannerBuilder.Build(canvas, open.gameObject);
        banner.adsPopup = ads;
        ads.aB = banner;
    }

    private static void BuildVideos(ModSet modes, DifficultySet grids)
    {
        var videos = new GameObject(VideosName);
        grids.admobDecimal = Video<AdmobDecimal>(videos, GameScenes.settings.ads.decimalVideoUnitId);
        grids.admobDecimal.modSet = modes;
        grids.admobGrid4 = Video<AdmobGrid4>(videos, GameScenes.settings.ads.grid4VideoUnitId);
        grids.admobGrid4.difficultySet = grids;
        grids.admobGrid5 = Video<AdmobGrid5>(videos, GameScenes.settings.ads.grid5VideoUnitId);
        grids.admobGrid5.difficultySet = grids;
    }

    private static T Video<T>(GameObject holder, string unitId) where T : RewardedVideo, new()
    {
        T video = holder.AddComponent<T>();
        video.service = GameScenes.ads;
        video.unitId = unitId;
        return video;
    }

    /// <summary>A card with the invitation, the like and share buttons side by side and the close button under them.</summary>
    private static AdsPopup BuildPopup(Popup popup, ShareSheet sheet)
    {
        RectTransform card = WindowParts.Card(popup.frame, PopupName, Vector2.Zero, PopupSize);
        AdsPopup ads = card.gameObject.AddComponent<AdsPopup>();
        ads.popup = popup;
        ads.shareSheet = sheet;
        ads.shareTxt = TextTables.ui;
        ads.device = GameScenes.device;
        ads.socialPage = GameScenes.settings.links.socialPage;
        ads.storePage = GameScenes.settings.links.storePage;

        void Show(Text text, int row) => WindowParts.Localised(text, row, ads.texts, ads.textRows);

        Show(WindowParts.Paragraph(card, "Ads Invite", new Vector2(0f, 170f), new Vector2(800f, 300f), WindowParts.BodyFontSize, Color.white, ""), UIRow.LikeShareInvite);
        Show(Choice(card, LikeName, new Vector2(-220f, -60f), true, ads.ClickLikeButton), UIRow.Like);
        Show(Choice(card, ShareName, new Vector2(220f, -60f), true, ads.ClickShareButton), UIRow.Share);
        Show(Choice(card, PopupCloseName, new Vector2(0f, -240f), false, ads.CloseButton), UIRow.Close);
        card.gameObject.SetActive(false);
        return ads;
    }

    /// <summary>A card over a dark backdrop: the title, the text to share in a quote box, the copy and mail buttons, close.</summary>
    private static ShareSheet BuildShareSheet(Transform canvas)
    {
        RectTransform backdrop = PlayPanels.Backdrop(canvas, SheetName);
        ShareSheet sheet = backdrop.gameObject.AddComponent<ShareSheet>();
        sheet.device = GameScenes.device;

        void Show(Text text, int row) => WindowParts.Localised(text, row, sheet.texts, sheet.textRows);

        RectTransform card = WindowParts.Card(backdrop, "Share Card", Vector2.Zero, SheetSize);
        Text title = WindowParts.Paragraph(card, "Share Title", new Vector2(0f, 400f), new Vector2(800f, 110f), WindowParts.TitleFontSize, Color.white, "");
        title.fontStyle = FontStyle.Bold;
        Show(title, UIRow.Share);
        PlayInterface.Picture(card, "Quote", new Vector2(0f, 140f), new Vector2(860f, 360f), ProceduralSprites.RoundedRect(0.06f), QuoteColor);
        sheet.message = WindowParts.Paragraph(card, MessageName, new Vector2(0f, 140f), new Vector2(800f, 320f), MessageFontSize, Color.white, "");
        Text copied = WindowParts.Paragraph(card, CopiedName, new Vector2(0f, -85f), new Vector2(800f, 60f), 36, MenuLook.Accent, "");
        Show(copied, UIRow.ShareCopied);
        sheet.copiedNotice = copied.gameObject;
        Show(Choice(card, CopyName, new Vector2(-220f, -220f), true, sheet.Copy), UIRow.ShareCopy);
        Show(Choice(card, MailName, new Vector2(220f, -220f), true, sheet.Mail), UIRow.ShareMail);
        Show(Choice(card, SheetCloseName, new Vector2(0f, -390f), false, sheet.Close), UIRow.Close);
        backdrop.gameObject.SetActive(false);
        return sheet;
    }

    private static Text Choice(Transform parent, string name, Vector2 position, bool main, Action click)
    {
        Button button = PlayPanels.Plate(parent, name, position, ButtonSize, ButtonShape, main ? MenuLook.Accent : PlayPanels.ButtonFill);
        button.onClick.AddListener(click);
        Text label = WindowParts.Paragraph(button.transform, "Label", Vector2.Zero, ButtonSize - new Vector2(30f, 0f), ButtonFontSize, main ? MenuLook.AccentLettering : Color.white, "");
        label.fontStyle = FontStyle.Bold;
        return label;
    }
}
