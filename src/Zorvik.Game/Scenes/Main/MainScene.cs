using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the menu scene "Main": the camera, the kept holders, and one interface root holding the page strip
/// (play, customisation and options side by side, 1080 apart), the navigation bar under it and the touch
/// blocker over everything, wired into the menu's controller.
/// </summary>
public static class MainScene
{
    public const string ManagerName = "Main Manager";
    public const string StripName = "Pages";
    public const string TouchBlockerName = "Touch Blocker";
    public const string UnlockBlockerName = "Unlock Touch Blocker";
    public const string CustomBlockerName = "Custom Touch Blocker";

    public static readonly Vector2 NavigationPosition = new(0f, -880f);
    public const float NavigationHeight = 150f;

    private static readonly Sprite NavigationPlate = MenuLook.Pill("Navigation", new Vector2(300f, 120f));

    public static void Build()
    {
        ProcessHolders.Create();
        OnlineHolders.Create();
        MainCamera.Create(Prefs.CameraSize);
        var canvas = new GameObject("Canvas", new RectTransform(), null);
        canvas.AddComponent<Canvas>();
        RectTransform ui = RectTransform.CreateCentred(canvas.transform, "UI", Vector2.Zero, new Vector2(1080f, 1920f));

        var managerObject = new GameObject(ManagerName);
        MainManager manager = managerObject.AddComponent<MainManager>();
        manager.ui = ui;
        manager.scrollForce = MenuSettings.ScrollForce;
        manager.distanceNotToTouch = MenuSettings.DistanceNotToTouch;
        manager.distanceToScroll = MenuSettings.DistanceToScroll;
        manager.speedToScroll = MenuSettings.SpeedToScroll;
        manager.device = GameScenes.device;
        GPGSManager gpgs = managerObject.AddComponent<GPGSManager>();
        gpgs.gameService = GameScenes.gameService;
        manager.gpgsM = gpgs;

        RectTransform strip = RectTransform.CreateCentred(ui, StripName, Vector2.Zero, new Vector2(MainManager.PageWidth, 1920f));
        manager.dynamicUI = strip;
        RectTransform play = PageRoot(strip, Page.Play);
        RectTransform custom = PageRoot(strip, Page.Custom);
        RectTransform option = PageRoot(strip, Page.Option);
        manager.PlayUI = play.gameObject;
        manager.CustomUI = custom.gameObject;
        manager.OptionUI = option.gameObject;

        BuildNavigation(ui, manager);
        manager.touchBlocker = MenuLook.Blocker(canvas.transform, TouchBlockerName);

        // The unlock show holds the page with a cover of its own: a press ending hides the drag's cover.
        MainUILanguage texts = LanguageWindowBuilder.CreateMenuTexts();
        PlayPageBuilder.Parts parts = PlayPageBuilder.Build(play, manager, MenuLook.Blocker(canvas.transform, UnlockBlockerName), texts);
        manager.point = parts.collection.point!;
        manager.grid = parts.grid;

        // Today's top five belongs to the play page: it leaves with the page and stays under every window.
        manager.dailyObj = DailyRankingBuilder.Build(play);
        CustomPageBuilder.Build(custom, canvas.transform, parts.modSet, texts, MenuLook.Blocker(canvas.transform, CustomBlockerName));

        Popup popup = PopupBuilder.Build(canvas.transform);
        manager.popup = popup;
        manager.ReviewObj = ReviewWindowBuilder.Build(popup, GameScenes.device, GameScenes.settings.links.storePage).ReviewObj;
        LangaugeWindow language = LanguageWindowBuilder.Build(canvas.transform, texts);
        TipBuilder.FollowLanguage(TipBuilder.Build(parts.tipSlot, TextTables.mainTips, 0f), language);
        Help help = HelpWindowBuilder.Build(canvas.transform, TextTables.help, texts);
        OptionsPageBuilder.Build(option, ui.Find("Navigation")!.gameObject, language.LagaugePageButton, help.HelpWindow, popup);
        DeveloperConsoleBuilder.Build(canvas.transform);
        AchievementScreenBuilder.Build(canvas.transform);
        LeaderboardScreenBuilder.Build(canvas.transform);

        // Last: it moves everything on the canvas into the room the banner leaves.
        MenuAdsBuilder.Build(canvas.transform, manager, parts, popup);
    }

    /// <summary>Page <paramref name="page"/>'s content root, at its place on the strip.</summary>
    private static RectTransform PageRoot(RectTransform strip, Page page) =>
        RectTransform.CreateCentred(strip, $"{page} Page", new Vector2((int)page * MainManager.PageWidth, 0f), new Vector2(MainManager.PageWidth, 1920f));

    /// <summary>Five buttons along the bottom, each with a plain and a highlighted look; the controller lays them out per page.</summary>
    private static void BuildNavigation(RectTransform ui, MainManager manager)
    {
        RectTransform bar = RectTransform.CreateCentred(ui, "Navigation", NavigationPosition, new Vector2(MainManager.PageWidth, NavigationHeight));

        // Held at the bottom edge, so on a screen taller than 9:16 the bar stays under the thumb, not above an empty band.
        bar.anchorMin = bar.anchorMax = new Vector2(0.5f, 0f);
        bar.anchoredPosition = NavigationPosition + new Vector2(0f, Canvas.referenceHeight * 0.5f);
        Action[] handlers = [manager.Start_Navigation, manager.Custom_Navigation, manager.Achievements_Navigation, manager.Rank_Navigation, manager.Option_Navigation];
        manager.navigation_Rect = new RectTransform[handlers.Length];
        manager.navigation_Selected = new GameObject[handlers.Length];
        manager.navigation_UnSelected = new GameObject[handlers.Length];
        for (int i = 0; i < handlers.Length; i++)
        {
            Button button = MenuLook.Button(bar, $"Navigation {i}", new Vector2((i - 2) * 180f, 0f), new Vector2(180f, NavigationHeight), ProceduralSprites.square, Color.clear, handlers[i]);
            var rect = (RectTransform)button.transform;
            manager.navigation_Rect[i] = rect;

            RectTransform plain = RectTransform.CreateStretched(rect, "UnSelected");
            PlayInterface.Picture(plain, "Icon", Vector2.Zero, new Vector2(96f, 96f), MenuIcons.navigation[i], MenuLook.Caption);
            RectTransform lit = RectTransform.CreateStretched(rect, "Selected");
            PlayInterface.Picture(lit, "Plate", Vector2.Zero, new Vector2(150f, 110f), NavigationPlate, MenuLook.Accent);
            PlayInterface.Picture(lit, "Icon", Vector2.Zero, new Vector2(110f, 110f), MenuIcons.navigation[i], MenuLook.AccentLettering);
            lit.gameObject.SetActive(i == 0);
            plain.gameObject.SetActive(i != 0);
            manager.navigation_Selected[i] = lit.gameObject;
            manager.navigation_UnSelected[i] = plain.gameObject;
        }
    }
}
