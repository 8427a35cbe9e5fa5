using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;

namespace Zorvik.Platform.Ads;

/// <summary>
/// A house video on screen: its own canvas in front of everything, kept across scene loads while it plays. It
/// counts real time, because the game under it runs slowed or paused. Reaching the end pays the reward, shows it
/// for a moment and closes; the close button or the back key ends it at any time, and before the end nothing is
/// earned.
/// </summary>
public sealed class HouseVideoOverlay : Behaviour
{
    public const string Name = "House Video";

    /// <summary>In front of every game canvas and of the banner.</summary>
    public const int SortingOrder = 1000;

    private HouseAdService service = null!;
    private HouseRewardedAd ad = null!;
    private HouseAdTexts texts = null!;
    private Image bar = null!;
    private Text status = null!;
    /// <summary>
    /// Set by the first Update, which reports the opening and counts no time.
    /// </summary>
    private bool opened;
    private bool closeRequested;
    private bool finished;
    /// <summary>
    /// Real seconds since the reward was reported; at completeSeconds the overlay closes by itself.
    /// </summary>
    private float shownEarnedFor;

    /// <summary>Real seconds played so far.</summary>
    public float elapsed { get; private set; }

    /// <summary>
    /// Goes from false to true once. It stops elapsed and starts shownEarnedFor.
    /// </summary>
    public bool rewarded { get; private set; }

    public Button closeButton { get; private set; } = null!;

    /// <summary>The placement whose video this is.</summary>
    public string unitId => ad.unitId;

    /// <summary>The share of the video played, 0 to 1, as the progress bar shows it.</summary>
    public float progress => Mathf.Clamp01(elapsed / service.videoSeconds);

    internal static HouseVideoOverlay Create(HouseAdService service, HouseRewardedAd ad)
    {
        GameObject root = HouseAdArt.Canvas(Name, SortingOrder);
        DontDestroyOnLoad(root);
        HouseVideoOverlay overlay = root.AddComponent<HouseVideoOverlay>();
        overlay.service = service;
        overlay.ad = ad;
        overlay.texts = service.Texts;
        overlay.Build();
        return overlay;
    }

    protected override void Update()
    {
        if (!opened)
        {
            opened = true;
            ad.ReportOpening();
        }
        else if (!rewarded)
        {
            elapsed += Time.unscaledDeltaTime;
        }
        else
        {
            shownEarnedFor += Time.unscaledDeltaTime;
        }

        if (closeRequested || Input.GetKeyDown(KeyCode.Escape))
        {
            Finish();
            return;
        }

        if (!rewarded && elapsed >= service.videoSeconds)
        {
            rewarded = true;
            status.text = texts.earned;
            status.color = HouseAdArt.Gold;
            ad.ReportReward();
        }
        else if (rewarded && shownEarnedFor >= service.completeSeconds)
        {
            Finish();
            return;
        }

        bar.fillAmount = progress;
        if (!rewarded)
        {
            status.text = string.Format(CultureInfo.CurrentCulture, texts.rewardIn, (int)MathF.Ceiling(service.videoSeconds - elapsed));
        }
    }

    private void Finish()
    {
        // A second call does nothing, so the closing is reported once.
        if (finished)
        {
            return;
        }

        finished = true;
        // Cleared only if it still points here, so another overlay's entry is left alone. This
        // comes before ReportClosed, whose listeners then no longer find this overlay as the
        // playing one.
        if (service.playing == this)
        {
            service.playing = null;
        }

        Destroy(gameObject);
        ad.ReportClosed();
    }

    private void Build()
    {
        Transform root = transform;
        FontFace? font = texts.font;
        HouseAdArt.Backdrop(root, "Backdrop", HouseAdArt.Night);
        HouseAdArt.Badge(root, new Vector2(-484f, 860f), 60f, texts.badge, font);

        Image close = HouseAdArt.Picture(root, "Close", new Vector2(440f, 860f), new Vector2(110f, 110f), ProceduralSprites.circle, HouseAdArt.Faint, catchesTouches: true);
        HouseAdArt.Label(close.transform, "Cross", Vector2.Zero, 110f, 72, Color.white, "×", font);
        closeButton = close.gameObject.AddComponent<Button>();
        closeButton.onClick.AddListener(() => closeRequested = true);

        HouseAdArt.Label(root, "Title", new Vector2(0f, 600f), 1000f, 80, Color.white, texts.title, font, FontStyle.Bold);
        Field(root, new Vector2(0f, 110f));
        HouseAdArt.Label(root, "Promotion", new Vector2(0f, -290f), 880f, 46, HouseAdArt.Soft, texts.promotion, font);

        HouseAdArt.Picture(root, "Progress Track", new Vector2(0f, -560f), new Vector2(840f, 24f), null, HouseAdArt.Faint);
        bar = HouseAdArt.Picture(root, "Progress", new Vector2(0f, -560f), new Vector2(840f, 24f), null, HouseAdArt.Accent);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        status = HouseAdArt.Label(root, "Status", new Vector2(0f, -640f), 900f, 46, Color.white, "", font);
        HouseAdArt.Label(root, "Terms", new Vector2(0f, -760f), 900f, 32, HouseAdArt.Soft.WithAlpha(0.45f), texts.terms, font);
    }

    /// <summary>The picture of the game: a ring of sixteen dots, two points and a strike line crossing the field.</summary>
    private static void Field(Transform parent, Vector2 centre)
    {
        const float side = 480f;
        const int segments = 4;
        const float half = side * 0.5f;
        RectTransform field = RectTransform.CreateCentred(parent, "Field", centre, new Vector2(side, side));
        for (int edge = 0; edge < 4; edge++)
        {
            // Edges 0 and 2 are horizontal at y 240 and -240, edges 1 and 3 vertical at x 240 and
            // -240.
            bool across = edge % 2 == 0;
            float offset = edge < 2 ? half : -half;
            Vector2 position = across ? new Vector2(0f, offset) : new Vector2(offset, 0f);
            HouseAdArt.Picture(field, "Border", position, across ? new Vector2(side, 6f) : new Vector2(6f, side), null, HouseAdArt.Faint);
        }

        for (int i = 0; i < segments; i++)
        {
            // Takes the values 0, 120, 240 and 360 but not 480, since the end of one side is the
            // start of the next. Each corner thus gets one dot, and four steps on four sides make
            // sixteen.
            float along = side * i / segments;
            foreach (Vector2 dot in (Vector2[])[new(-half + along, half), new(half, half - along), new(half - along, -half), new(-half, -half + along)])
            {
                HouseAdArt.Picture(field, "Dot", dot, new Vector2(26f, 26f), ProceduralSprites.circle, Color.white);
            }
        }

        // Shares y = -60 with the first point, which therefore lies on the line; the second lies
        // off it.
        HouseAdArt.Picture(field, "Strike Line", new Vector2(0f, -60f), new Vector2(side, 12f), null, HouseAdArt.Accent);
        HouseAdArt.Picture(field, "Point", new Vector2(60f, -60f), new Vector2(56f, 56f), ProceduralSprites.circle, new Color(1f, 0.35f, 0.45f, 1f));
        HouseAdArt.Picture(field, "Point", new Vector2(-90f, 110f), new Vector2(56f, 56f), ProceduralSprites.circle, HouseAdArt.Gold);
    }
}
