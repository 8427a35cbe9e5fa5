using System.Collections;
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Meta;
using Zorvik.Persistence;
using Zorvik.Platform.Device;
using Zorvik.Presentation;
using Zorvik.Tutorial;

namespace Zorvik.Menu;

/// <summary>
/// The menu scene's controller. The three pages sit side by side on one strip; page p is in view when the strip's
/// anchored x is −1080 p. The player swipes between them (wrapping round at both ends) or uses the five navigation
/// buttons, while a settle routine pulls the strip toward the current page. It sizes the camera and the interface
/// to the screen, opens the review prompt after a good best, reports the last scores, starts a run, and owns the
/// back key: with no window open the back key quits; while windows are open it closes the topmost one. Windows
/// register through <see cref="OpenWindow"/> and <see cref="CloseWindow"/>, which keep a stack, so the back key
/// never runs the close of a window that has already gone. The menu moves on real time: it may open while the
/// game is still slowed from the end of a run.
/// </summary>
public sealed class MainManager : SceneSingleton<MainManager>
{
    /// <summary>Width of a page on the strip, in interface units.</summary>
    public const float PageWidth = 1080f;

    public const string AcceptSfx = "AcceptSfx";

    /// <summary>The smallest rightward move in one frame that drags the strip along.</summary>
    public const float FollowStep = 15f;

    /// <summary>Seconds before a navigation highlight shows.</summary>
    public const float HighlightDelay = 0.2f;

    /// <summary>Seconds the mask routine waits after hiding the pages.</summary>
    public const float MaskWait = 0.5f;

    /// <summary>The Classic and Decimal last scores from which the review prompt opens after a new best.</summary>
    public const int ReviewClassicScore = 60;

    public const float ReviewDecimalScore = 50f;

    /// <summary>The catalogue kinds whose first item is owned from the start.</summary>
    private static readonly string[] CatalogueKinds = ["Color", "Point", "Trail"];

    /// <summary>Anchored x of navigation rectangles 1 to 3 on the play and customisation pages, and on the option page.</summary>
    private static readonly float[] NavigationLeft = [-90f, 90f, 270f];

    private static readonly float[] NavigationRight = [-270f, -90f, 90f];

    public RectTransform ui = null!;
    public RectTransform dynamicUI = null!;
    public RectTransform? grid;
    public TextCustom? highScore;
    public TextCustom? lastScore;

    /// <summary>The point-balance text; the shop rewrites it after a purchase.</summary>
    public TextCustom point = null!;

    public GameObject[] navigation_Selected = [];
    public GameObject[] navigation_UnSelected = [];
    public RectTransform[] navigation_Rect = [];

    public float scrollForce;
    public float distanceNotToTouch;
    public float distanceToScroll;
    public float speedToScroll;

    public GameObject touchBlocker = null!;
    public GameObject PlayUI = null!;
    public GameObject CustomUI = null!;
    public GameObject OptionUI = null!;
    public GameObject? optionObj;
    public GameObject? dailyObj;

    /// <summary>The review window's content, opened in the shared popup container.</summary>
    public GameObject? ReviewObj;

    /// <summary>
    /// The play page's lock panel and start control: while the chosen mode or grid is locked the start control is
    /// greyed out and no run starts, or the lock would mean nothing.
    /// </summary>
    public GameObject? lockPanel;
    public Button? startButton;

    /// <summary>The shared popup container the review window opens in.</summary>
    public Popup? popup;

    /// <summary>The mission panel of the play page, refreshed whenever the page is shown.</summary>
    public Mission? missionManager;

    /// <summary>Reports the last scores to the leaderboards.</summary>
    public GPGSManager? gpgsM;

    /// <summary>Quits the application when the back key is pressed with no window open.</summary>
    public IDevice device = null!;

    /// <summary>The close actions of the open windows, the topmost last.</summary>
    private readonly List<Action> windows = [];

    private Vector2 touchStartPosition;
    private Vector2 touchPosition;
    private float pressStartTime;
    private bool pressing;
    private Coroutine? scrollPageCoroutine;
    private bool btnDown;

    public Page page { get; private set; } = Page.Play;

    public TextCustom Point => point;

    /// <summary>False while a window or popup is open: swipes are ignored and the back key closes the window.</summary>
    public bool CanSlidePage { get; set; } = true;

    /// <summary>What the back key does while <see cref="CanSlidePage"/> is false.</summary>
    public Action? BackButtonAction { get; set; }

    /// <summary>Raised each time the customisation page is shown.</summary>
    public event Action? CustomPageOpened;

    /// <summary>The number of windows open through <see cref="OpenWindow"/>.</summary>
    public int openWindowCount => windows.Count;

    /// <summary>The name of the window on top: what the popup container shows, else the object of the window's component.</summary>
    public string? openWindowName => windows.Count == 0 ? null : windows[^1].Target switch
    {
        Popup { activeContent: { } content } => content.name,
        Component owner => owner.gameObject.name,
        _ => null,
    };

    private bool isLocked => lockPanel is { activeInHierarchy: true };

    /// <summary>What the program's report shows of the menu.</summary>
    public MenuReport Report() => new(
        page.ToString(),
        CanSlidePage,
        openWindowName,
        missionManager is { } mission ? new MissionReport(mission.missionNum, mission.progressValue, mission.goalValue) : null,
        Prefs.LanguageKey);

    /// <summary>The camera's orthographic size for a screen: 960 at 9:16, growing with taller screens up to twice that.</summary>
    public static float CameraSizeFor(int width, int height) =>
        960f * Math.Clamp(height / (float)width / 1.7777778f, 1f, 2f);

    /// <summary>The root interface's size: the full width on screens taller than 1920 pixels, else the full height.</summary>
    public static Vector2 InterfaceSizeFor(int width, int height) => height > 1920
        ? new Vector2(1080f, height / (float)width * 1080f)
        : new Vector2(width / (float)height * 1920f, 1920f);

    /// <summary>A window opened: swipes stop, and the back key runs <paramref name="close"/> until another window opens on top.</summary>
    public void OpenWindow(Action close)
    {
        windows.Remove(close);
        windows.Add(close);
        CanSlidePage = false;
        BackButtonAction = close;
    }

    /// <summary>A window closed: the back key goes to the window below it, or, when none is left, swipes resume.</summary>
    public void CloseWindow(Action close)
    {
        windows.Remove(close);
        if (windows.Count > 0)
        {
            BackButtonAction = windows[^1];
            return;
        }

        CanSlidePage = true;
        BackButtonAction = null;
    }

    /// <summary>Makes the play page current without moving the strip.</summary>
    public void ResetPage() => page = Page.Play;

    /// <summary>Moves by <paramref name="p"/> pages, wrapping round at both ends, then settles there.</summary>
    public void SlidePage(int p)
    {
        SetObjectEnable(page);
        int next = (int)page + p;
        if (next < (int)Page.Play)
        {
            next = (int)Page.Option;
            Selected_Navigation(4);
        }
        else if (next > (int)Page.Option)
        {
            next = (int)Page.Play;
            Selected_Navigation(0);
        }

        page = (Page)next;
        SetObjectEnable(page);
        ScrollPageTo(page);
    }

    /// <summary>(Re)starts the settle routine toward <paramref name="target"/>.</summary>
    public void ScrollPageTo(Page target)
    {
        StopCoroutine(scrollPageCoroutine);
        scrollPageCoroutine = StartCoroutine(Settle(target));
    }

    /// <summary>Shows only <paramref name="shown"/>'s content and highlights its navigation button.</summary>
    public void SetObjectEnable(Page shown)
    {
        MaskOff();
        switch (shown)
        {
            case Page.Play:
                PlayUI.SetActive(true);
                Selected_Navigation(0);
                missionManager?.UpdateState();
                break;
            case Page.Custom:
                CustomUI.SetActive(true);
                Selected_Navigation(1);
                CustomPageOpened?.Invoke();
                break;
            case Page.Option:
                OptionUI.SetActive(true);
                Selected_Navigation(4);
                break;
        }

        Navigation_position();
    }

    /// <summary>Highlights navigation button <paramref name="num"/> after a short delay; the last highlight to finish wins.</summary>
    public void Selected_Navigation(int num) => StartCoroutine(Highlight(num));

    public void Start_Navigation() => Navigate(0, Page.Play);

    public void Custom_Navigation() => Navigate(1, Page.Custom);

    /// <summary>Stays on the page and opens the game service's achievement screen.</summary>
    public void Achievements_Navigation()
    {
        Navigate(2, page);
        gpgsM?.ShowAchievementUI();
    }

    /// <summary>Stays on the page and opens the game service's leaderboard screen.</summary>
    public void Rank_Navigation()
    {
        Navigate(3, page);
        gpgsM?.ShowLeaderboardUI();
    }

    public void Option_Navigation() => Navigate(4, Page.Option);

    /// <summary>Starts a run: the play scene replaces the menu. Nothing starts while the choice is locked.</summary>
    public void GameStart()
    {
        if (isLocked)
        {
            return;
        }

        if (Camera.main is { } main)
        {
            main.gameObject.tag = GameTags.Untagged;
        }

        SceneManager.LoadScene(SceneNames.Game);
    }

    public void SetGridSize(float value)
    {
        if (grid is not null)
        {
            grid.localScale = new Vector3(value, value, 1f);
        }
    }

    public void OnPointerDown() => btnDown = true;

    public void OnPointerUp()
    {
        if (btnDown)
        {
            StartCoroutine(Mask());
        }

        btnDown = false;
    }

    public void MaskCtrl() => StartCoroutine(Mask());

    /// <summary>Hides the three pages' contents.</summary>
    public void MaskOff()
    {
        PlayUI.SetActive(false);
        CustomUI.SetActive(false);
        OptionUI.SetActive(false);
    }

    /// <summary>Shows nothing again: the page that is shown next brings its own content back.</summary>
    public void MaskOn()
    {
    }

    /// <summary>On the play and customisation pages the middle buttons sit to the right, on the option page to the left; the end button beside them widens.</summary>
    public void Navigation_position()
    {
        float[] xs = page == Page.Option ? NavigationRight : NavigationLeft;
        for (int i = 0; i < xs.Length && i + 1 < navigation_Rect.Length; i++)
        {
            RectTransform rect = navigation_Rect[i + 1];
            rect.anchoredPosition = new Vector2(xs[i], rect.anchoredPosition.Y);
        }

        if (navigation_Rect.Length == 5)
        {
            bool right = page == Page.Option;
            Place(navigation_Rect[0], right ? -450f : -360f, right ? 180f : 360f);
            Place(navigation_Rect[4], right ? 360f : 450f, right ? 360f : 180f);
        }
    }

    /// <summary>Opens the review prompt after a new best of at least 60 in Classic or 50 in Decimal; the Decimal one opens it only once ever.</summary>
    public void CheckOpenReviewPopUp()
    {
        if (Prefs.OpenedReviewPopup != 0 && Prefs.isHighScore)
        {
            if (Prefs.LastScore >= ReviewClassicScore)
            {
                OpenReview();
                Prefs.OpenedReviewPopup = 2;
            }
            else if (Prefs.DecimalLastScore >= ReviewDecimalScore)
            {
                OpenReview();
                Prefs.OpenedReviewPopup = 0;
            }
        }

        Prefs.isHighScore = false;
    }

    protected override void AwakeInstance()
    {
        if (InitialTutorial.IsTutorial)
        {
            SceneManager.LoadScene(SceneNames.Game);
        }

        foreach (string kind in CatalogueKinds)
        {
            Prefs.SetCustom(kind, 0, false);
        }

        FitToScreen();
        Screen.resized += FitToScreen;
    }

    protected override void OnDestroyInstance() => Screen.resized -= FitToScreen;

    protected override void Start()
    {
        SetObjectEnable(Page.Play);
        Show(highScore, Prefs.HighScore);
        Show(lastScore, Prefs.LastScore);
        CheckOpenReviewPopUp();
        gpgsM?.AddLeaderboard1();
        gpgsM?.AddLeaderboard2();
        optionObj?.SetActive(false);
        dailyObj?.SetActive(true);
    }

    protected override void Update()
    {
        if (startButton is not null)
        {
            startButton.interactable = !isLocked;
        }

        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Back();
        }

        if (!CanSlidePage)
        {
            pressing = false;
            return;
        }

        Keys();
        if (Input.touchCount == 0)
        {
            return;
        }

        Touch touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                Press(touch.position);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when pressing:
                Drag(touch.position);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when pressing:
                Release(touch.position);
                break;
        }
    }

    /// <summary>Sizes the camera (and the size the play scene will use) and the interface root to the screen; a window resized later is fitted again.</summary>
    private void FitToScreen()
    {
        Prefs.CameraSize = CameraSizeFor(Screen.width, Screen.height);
        if (Camera.main is { } main)
        {
            main.orthographicSize = Prefs.CameraSize;
        }

        ui.sizeDelta = InterfaceSizeFor(Screen.width, Screen.height);
    }

    private void Back()
    {
        if (CanSlidePage)
        {
            device.Quit();
        }
        else
        {
            BackButtonAction?.Invoke();
        }
    }

    /// <summary>
    /// Arrows, page keys and the mouse wheel turn the pages (the wheel only where nothing under the mouse scrolls);
    /// Return on the play page starts a run.
    /// </summary>
    private void Keys()
    {
        int wheel = WheelTurn();
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.PageUp) || wheel < 0)
        {
            SlidePage(-1);
        }
        else if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.PageDown) || wheel > 0)
        {
            SlidePage(1);
        }
        else if (Input.GetKeyDown(KeyCode.Return) && page == Page.Play)
        {
            GameStart();
        }
    }

    /// <summary>+1 for a turn toward the next page (down or right), −1 toward the previous one, 0 for none or over something that scrolls.</summary>
    private static int WheelTurn()
    {
        Vector2 turn = Input.mouseScrollDelta;
        float toward = turn.X - turn.Y;
        if (toward == 0f)
        {
            return 0;
        }

        return UnderPointer<IScrollHandler>(Input.mousePosition) ? 0 : Math.Sign(toward);
    }

    /// <summary>
    /// A press starts a swipe, unless it lands on something that drags itself sideways (a slider, a horizontal list),
    /// which keeps the drag. A list that only scrolls up and down leaves sideways drags to the pages.
    /// </summary>
    private void Press(Vector2 screen)
    {
        if (KeepsSidewaysDrag(screen))
        {
            pressing = false;
            return;
        }

        StopCoroutine(scrollPageCoroutine);
        scrollPageCoroutine = null;
        touchPosition = World(screen);
        touchStartPosition = touchPosition;
        pressStartTime = Time.realtimeSinceStartup;
        pressing = true;
    }

    /// <summary>True when the element under a screen point, or one above it, drags itself and can move sideways.</summary>
    private static bool KeepsSidewaysDrag(Vector2 screen)
    {
        for (Transform? t = EventSystem.current.Raycast(screen)?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<IDragHandler>() is { } dragged && dragged is not ScrollRect { horizontal: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the interface element under a screen point, or one above it, has a <typeparamref name="T"/>.</summary>
    private static bool UnderPointer<T>(Vector2 screen) where T : class
    {
        for (Transform? t = EventSystem.current.Raycast(screen)?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<T>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A quick move to the right of a mostly horizontal drag carries the strip; leftward moves wait for the release.</summary>
    private void Drag(Vector2 screen)
    {
        Vector2 current = World(screen);
        float dx = current.X - touchPosition.X;
        Vector2 dragged = touchStartPosition - touchPosition;
        if (dx >= FollowStep && 3f * MathF.Abs(dragged.Y) <= MathF.Abs(dragged.X))
        {
            dynamicUI.anchoredPosition += new Vector2(dx, 0f);
        }

        touchPosition = current;
        if (MathF.Abs(dx) > distanceNotToTouch)
        {
            touchBlocker.SetActive(true);
        }
    }

    private void Release(Vector2 screen)
    {
        pressing = false;
        Vector2 current = World(screen);
        float elapsedMilliseconds = (Time.realtimeSinceStartup - pressStartTime) * 1000f;
        touchBlocker.SetActive(false);
        float distance = current.X - touchStartPosition.X;
        float speed = elapsedMilliseconds > 0f ? distance / elapsedMilliseconds : 0f;
        if (distance > distanceToScroll || speed > speedToScroll)
        {
            SlidePage(-1);
        }
        else if (distance < -distanceToScroll || speed < -speedToScroll)
        {
            SlidePage(1);
        }
        else
        {
            ScrollPageTo(page);
        }
    }

    /// <summary>The world point under a screen point; without a main camera, the last known one.</summary>
    private Vector2 World(Vector2 screen) =>
        Camera.main is { } main ? main.ScreenToWorldPoint(new Vector3(screen, 0f)).XY() : touchPosition;

    private IEnumerator Settle(Page target)
    {
        while (true)
        {
            Vector2 at = dynamicUI.anchoredPosition;
            float goal = (int)target * -PageWidth;
            dynamicUI.anchoredPosition = new Vector2(Mathf.Lerp(at.X, goal, Time.unscaledDeltaTime * scrollForce), at.Y);
            yield return null;
        }
    }

    private IEnumerator Highlight(int num)
    {
        yield return new WaitForSecondsRealtime(HighlightDelay);
        for (int i = 0; i < navigation_Selected.Length; i++)
        {
            navigation_UnSelected[i].SetActive(true);
            navigation_Selected[i].SetActive(false);
        }

        navigation_Selected[num].SetActive(true);
        navigation_UnSelected[num].SetActive(false);
    }

    private IEnumerator Mask()
    {
        MaskOff();
        yield return new WaitForSecondsRealtime(MaskWait);
    }

    private void Navigate(int button, Page target)
    {
        Selected_Navigation(button);
        page = target;
        SetObjectEnable(page);
        ScrollPageTo(page);
        AudioManager.IfPresent?[AcceptSfx]?.Play();
    }

    private void OpenReview()
    {
        if (ReviewObj is not null)
        {
            popup?.Open(ReviewObj);
        }
    }

    private static void Place(RectTransform rect, float x, float width)
    {
        rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
        rect.sizeDelta = new Vector2(width, rect.sizeDelta.Y);
    }

    private static void Show(TextCustom? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
