using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Meta;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// The play page, top to bottom: the point balance with the last run's score flying into it, today's rank, the
/// mode button with the mode's best and last scores, the grid picture under its lock panel, the four grid
/// buttons, the mission panel, the menu tip's slot and the start control. Positions are from the page's
/// centre (y up).
/// </summary>
public static class PlayPageBuilder
{
    public const string StartButtonName = "Start Button";
    public const string ModeButtonName = "Mode Button";
    public const string LockPanelName = "Lock Panel";
    public const string TipSlotName = "Tip Slot";

    public static readonly Vector2 BalancePosition = new(0f, 860f);
    public static readonly Vector2 CollectedScorePosition = new(0f, 770f);
    /// <summary>Where the rule under the balance rests once the score has gone in.</summary>
    public const float DivideRestY = 805f;

    public static readonly Vector2 RankPosition = new(0f, 700f);
    public static readonly Vector2 ModeButtonPosition = new(0f, 600f);
    public static readonly Vector2 ModeButtonSize = new(560f, 130f);

    /// <summary>One swell and glow of the mode button calling for attention, and how much larger it grows.</summary>
    public const float CallSeconds = 1.2f;
    public const float CallSwell = 1.08f;

    /// <summary>The best score on the left, the last on the right, each under its label.</summary>
    public static readonly Vector2 BestPosition = new(-180f, 455f);
    public static readonly Vector2 LastPosition = new(180f, 455f);
    public const float ScoreLabelRise = 60f;

    public static readonly Vector2 GridPosition = new(0f, 160f);
    public const float GridSide = 480f;

    public const float GridButtonY = -170f;
    public const float GridButtonSpacing = 200f;
    public const float GridButtonSide = 160f;

    public static readonly Vector2 MissionPosition = new(0f, -360f);
    public static readonly Vector2 TipPosition = new(0f, -520f);
    public static readonly Vector2 StartPosition = new(0f, -680f);
    public static readonly Vector2 StartSize = new(560f, 140f);

    public static readonly Color LockVeil = new(0.04f, 0.05f, 0.08f, 0.88f);

    private static readonly Sprite StartShape = MenuLook.Pill("Start", StartSize);
    private static readonly Sprite ModeShape = MenuLook.Pill("Mode", ModeButtonSize);
    private static readonly Sprite ModeRim = MenuLook.PillRim("Mode Rim", ModeButtonSize, 4f);
    private static readonly Sprite VideoShape = MenuLook.Pill("Video", new Vector2(400f, 84f));
    private static readonly Sprite LockShape = ProceduralSprites.RoundedRect(0.08f);
    private static readonly Sprite GridPlate = ProceduralSprites.RoundedRect(0.18f);
    private static readonly Sprite BurstRing = ProceduralSprites.Ring(0.06f);

    /// <summary>What the builder made that the scene wires further.</summary>
    public sealed record Parts(PointCollectingEffect collection, RectTransform grid, ModSet modSet, DifficultySet difficultySet, RectTransform tipSlot);

    /// <param name="menuTexts">The menu's texts, which get the page's text elements and fill them in the player's language.</param>
    public static Parts Build(RectTransform page, MainManager manager, GameObject touchBlocker, MainUILanguage menuTexts)
    {
        Text?[] texts = menuTexts.mainUIText;
        PointCollectingEffect collection = BuildCollection(page);
        texts[MenuTextElements.TodayRank] = MenuLook.Localised(page, "Today Rank", RankPosition, new Vector2(900f, 60f), 40, MenuLook.Caption);

        ModSet modes = page.gameObject.AddComponent<ModSet>();
        DifficultySet grids = page.gameObject.AddComponent<DifficultySet>();
        modes.difsetMngr = grids;
        modes.muiL = menuTexts;
        BuildModeButton(page, modes);
        BuildScores(page, modes, texts);

        RectTransform grid = RectTransform.CreateCentred(page, "Grid", GridPosition, new Vector2(GridSide, GridSide));
        grids.Grid_BackGroundImage = PlayInterface.Picture(grid, "Grid Background", Vector2.Zero, new Vector2(GridSide, GridSide), GridPictures.Classic[1], Color.white);
        grids.Grid_InLine = PlayInterface.Picture(grid, "Grid In Line", Vector2.Zero, new Vector2(GridSide, GridSide), GridPictures.Classic[5], Color.white with { a = 0.35f });
        grids.ClassicGrid = GridPictures.Classic;
        grids.DecimalGrid = GridPictures.Decimal;
        grids.missionTextSheet = TextTables.missionTexts;
        BuildLock(grid, modes, grids, touchBlocker, texts);
        BuildGridButtons(page, grids);

        (Mission mission, Text missionTitle, Text claimLabel) = MissionPanelBuilder.Build(page, MissionPosition, collection.point!);
        texts[MenuTextElements.MissionTitle] = missionTitle;
        texts[MenuTextElements.MissionClaim] = claimLabel;
        manager.missionManager = mission;
        RectTransform tip = RectTransform.CreateCentred(page, TipSlotName, TipPosition, new Vector2(960f, 80f));

        Button start = MenuLook.Button(page, StartButtonName, StartPosition, StartSize, StartShape, MenuLook.Accent, manager.GameStart);
        manager.startButton = start;
        manager.lockPanel = modes.LockUI;
        texts[MenuTextElements.Start] = MenuLook.Localised(start.transform, "Label", Vector2.Zero, StartSize, 80, MenuLook.AccentLettering);
        return new Parts(collection, grid, modes, grids, tip);
    }

    /// <summary>
    /// The balance with the last run's score under it, a short rule between them; the layer is placed so that the
    /// rule, which moves to its resting height once the score has gone in, comes to rest just under the balance.
    /// </summary>
    private static PointCollectingEffect BuildCollection(RectTransform page)
    {
        RectTransform layer = RectTransform.CreateCentred(page, "Scores", new Vector2(0f, DivideRestY - PointCollectingEffect.DivideLineRestY), new Vector2(MainManager.PageWidth, 1920f));
        Vector2 origin = layer.anchoredPosition;
        Vector2 divide = (BalancePosition + CollectedScorePosition) * 0.5f;
        PointCollectingEffect collection = PlayInterface.PointCollection(layer, CollectedScorePosition - origin, BalancePosition - origin, divide - origin);
        collection.divideLine!.sizeDelta = new Vector2(360f, 4f);
        return collection;
    }

    /// <summary>
    /// A pill with the mode's name between two arrows inside a white rim; the rim and arrows are the three pictures
    /// that glow in the accent colour, with the button swelling, while the button calls for attention.
    /// </summary>
    private static void BuildModeButton(RectTransform page, ModSet modes)
    {
        Button button = MenuLook.Button(page, ModeButtonName, ModeButtonPosition, ModeButtonSize, ModeShape, MenuLook.Panel, modes.MainModOnclick);
        Image rim = PlayInterface.Picture(button.transform, "Rim", Vector2.Zero, ModeButtonSize, ModeRim, Color.white);
        float arrowX = ModeButtonSize.X * 0.5f - 60f;
        Image left = PlayInterface.Picture(button.transform, "Left Arrow", new Vector2(-arrowX, 0f), new Vector2(40f, 40f), ProceduralSprites.triangle, Color.white);
        left.rectTransform.localEulerAngles = new Vector3(0f, 0f, 90f);
        Image right = PlayInterface.Picture(button.transform, "Right Arrow", new Vector2(arrowX, 0f), new Vector2(40f, 40f), ProceduralSprites.triangle, Color.white);
        right.rectTransform.localEulerAngles = new Vector3(0f, 0f, -90f);
        modes.modeBtn_Images = [rim, left, right];
        modes.mainText = PlayInterface.Label(button.transform, "Mode Name", Vector2.Zero, 84, Color.white);
        modes.modeBtnAnimation = ModeButtonAnimator(button.gameObject, modes.modeBtn_Images);
    }

    /// <summary>While "ModeBtn" is on the button swells a little and its pictures glow, in a slow loop on real time; off, it rests.</summary>
    private static Animator ModeButtonAnimator(GameObject button, Image[] glowing)
    {
        var call = new AnimationClip("Call", CallSeconds, loop: true);
        call.Scale(button.transform, [(0f, Vector3.One), (CallSeconds * 0.5f, new Vector3(CallSwell, CallSwell, 1f)), (CallSeconds, Vector3.One)], Ease.OutSine);
        var rest = new AnimationClip("Rest", 0.1f);
        rest.Scale(button.transform, [(0f, Vector3.One), (0.1f, Vector3.One)]);
        foreach (Image image in glowing)
        {
            call.Color(image, [(0f, Color.white), (CallSeconds * 0.5f, MenuLook.Accent), (CallSeconds, Color.white)], Ease.OutSine);
        }

        Animator animator = button.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddClip(call).AddClip(rest).OnBool(ModSet.ModeBtn, call.name, rest.name);
        return animator;
    }

    private static void BuildScores(RectTransform page, ModSet modes, Text?[] texts)
    {
        texts[MenuTextElements.BestLabel] = MenuLook.Localised(page, "Best Label", BestPosition + new Vector2(0f, ScoreLabelRise), new Vector2(320f, 56f), 36, MenuLook.Caption);
        texts[MenuTextElements.LastLabel] = MenuLook.Localised(page, "Last Label", LastPosition + new Vector2(0f, ScoreLabelRise), new Vector2(320f, 56f), 36, MenuLook.Caption);
        modes.highScore = PlayInterface.Label(page, "Mode High Score", BestPosition, 72, Color.white, TextCustom.TextType.Number);
        modes.lastScore = PlayInterface.Label(page, "Mode Last Score", LastPosition, 72, MenuLook.Caption, TextCustom.TextType.Number);
    }

    /// <summary>
    /// The lock panel over the grid picture: a dark veil with its title, the hint of what opens the lock and the
    /// video button, the white filter the unlock show fades in, and the two bursts
    /// it replays at its end.
    /// </summary>
    private static void BuildLock(RectTransform grid, ModSet modes, DifficultySet grids, GameObject touchBlocker, Text?[] texts)
    {
        var size = new Vector2(GridSide, GridSide);
        Image veil = PlayInterface.Picture(grid, LockPanelName, Vector2.Zero, size, LockShape, LockVeil);
        veil.raycastTarget = true;
        Transform panel = veil.transform;
        PlayInterface.Picture(panel, "Lock Icon", new Vector2(0f, 130f), new Vector2(160f, 160f), MenuIcons.padlock, MenuLook.Accent);
        texts[MenuTextElements.LockTitle] = MenuLook.Localised(panel, "Lock Title", new Vector2(0f, 40f), new Vector2(440f, 86f), 56, Color.white);
        Text hint = MenuLook.Localised(panel, "Lock Hint", new Vector2(0f, -60f), new Vector2(460f, 140f), 30, MenuLook.Caption);
        texts[MenuTextElements.DecimalUnlockHint] = hint;
        grids.unlockMissionText = hint;

        Button video = MenuLook.Button(panel, "Video Button", new Vector2(0f, -180f), new Vector2(520f, 84f), VideoShape, MenuLook.Accent, grids.OnClickAdBtn);
        texts[MenuTextElements.UnlockByVideo] = MenuLook.Localised(video.transform, "Label", Vector2.Zero, new Vector2(490f, 76f), 26, MenuLook.AccentLettering);

        Image filter = PlayInterface.Picture(grid, "Unlock Filter", Vector2.Zero, size, LockShape, Color.white with { a = 0f });
        GameObject distortion = Burst(grid, "Distortion", ProceduralSprites.softCircle, 0.6f, 2.2f, 0.9f, Color.white with { a = 0.6f });
        GameObject effect = Burst(grid, "Unlock Effect", BurstRing, 0.3f, 1.6f, 0.7f, MenuLook.Accent);

        modes.LockUI = grids.LockUI = veil.gameObject;
        modes.unlockFilter = grids.unlockFilter = filter;
        modes.touchBlocker = grids.touchBlocker = touchBlocker;
        modes.distortion = grids.distortion = distortion;
        modes.unlockEffect = grids.unlockEffect = effect;
    }

    private static GameObject Burst(Transform parent, string name, Sprite sprite, float from, float to, float seconds, Color color)
    {
        Image image = PlayInterface.Picture(parent, name, Vector2.Zero, new Vector2(GridSide, GridSide), sprite, color with { a = 0f });
        OneShotBurst burst = image.gameObject.AddComponent<OneShotBurst>();
        burst.startScale = from;
        burst.endScale = to;
        burst.duration = seconds;
        burst.color = color;
        image.gameObject.SetActive(false);
        return image.gameObject;
    }

    /// <summary>Four plates, each with its grid in miniature; the plates are the pictures the grid choice repaints.</summary>
    private static void BuildGridButtons(RectTransform page, DifficultySet grids)
    {
        Action[] select = [grids.Select2, grids.Select3, grids.Select4, grids.Select5];
        var size = new Vector2(GridButtonSide, GridButtonSide);
        grids.difficultyBtns = new Image[select.Length];
        for (int g = 0; g < select.Length; g++)
        {
            var position = new Vector2((g - 1.5f) * GridButtonSpacing, GridButtonY);
            Button button = MenuLook.Button(page, $"Grid{g + 2} Button", position, size, GridPlate, MenuLook.Panel, select[g]);
            PlayInterface.Picture(button.transform, "Border", Vector2.Zero, size * 0.8f, GridPictures.Classic[g], Color.white);
            PlayInterface.Picture(button.transform, "In Line", Vector2.Zero, size * 0.8f, GridPictures.Classic[g + 4], Color.white with { a = 0.4f });
            grids.difficultyBtns[g] = button.GetComponent<Image>()!;
        }
    }
}
