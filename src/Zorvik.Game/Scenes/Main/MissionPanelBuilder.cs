using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Meta;
using Zorvik.Presentation;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the play page's mission panel: a card with the title and the reward on top, the mission text, and the
/// gauge with the reward button beside it, plus the coin burst that flies a paid reward from the button into the
/// point balance.
/// Positions are anchored positions in canvas units from the centre of the panel (y up); <c>parent</c> should
/// cover the screen, since the burst's layer is stretched over it.
/// </summary>
public static class MissionPanelBuilder
{
    public const string PanelName = "Mission Panel";
    public const string RewardButtonName = "Mission Reward Button";
    public const string BurstName = "Mission Burst";

    /// <summary>The card fills the play page's slot between the grid buttons and the tip.</summary>
    public static readonly Vector2 PanelSize = new(960f, 170f);

    /// <summary>The card's corners are this round, in canvas units.</summary>
    public const float CornerRadius = 28f;

    /// <summary>The title, top left, runs from the card's left margin.</summary>
    public static readonly Vector2 TitlePosition = new(-250f, 52f);

    public static readonly Vector2 TitleBox = new(400f, 40f);
    public const int TitleSize = 26;

    /// <summary>The reward, top right: a coin with the amount after it.</summary>
    public static readonly Vector2 RewardCoinPosition = new(330f, 52f);

    public static readonly Vector2 RewardAmountPosition = new(356f, 52f);
    public const int RewardAmountSize = 44;
    public static readonly Vector2 RewardCoinSize = new(36f, 36f);

    /// <summary>The mission text: one line across the card, between the title and the gauge.</summary>
    public static readonly Vector2 MissionTextPosition = new(0f, 4f);

    public static readonly Vector2 MissionTextSize = new(900f, 50f);

    /// <summary>The mission text's sizes are small, so its element is scaled up to read at about 36 units.</summary>
    public const float MissionTextScale = 1.25f;

    /// <summary>The gauge grows from its left end, under the text; the reward button sits to its right.</summary>
    public static readonly Vector2 GaugeLeft = new(-450f, -50f);

    public static readonly Vector2 GaugeSize = new(640f, 26f);

    public static readonly Vector2 RewardButtonPosition = new(330f, -48f);
    public static readonly Vector2 RewardButtonSize = new(240f, 60f);
    public const int ClaimLabelSize = 26;

    /// <summary>The gauge's gradient when running, gold to orange from left to right.</summary>
    public static readonly Color GaugeLeftColor = new(1f, 0.86f, 0.3f);

    public static readonly Color GaugeRightColor = new(1f, 0.5f, 0.12f);

    public static readonly Color CardColor = new(1f, 1f, 1f, 0.07f);
    public static readonly Color TitleColor = new(0.75f, 0.78f, 0.86f);
    public static readonly Color ShineColor = new(1f, 1f, 1f, 0.35f);
    public static readonly Color ButtonColor = new(1f, 0.78f, 0.25f);
    public static readonly Color ButtonLabelColor = new(0.08f, 0.08f, 0.12f);

    /// <summary>Up to 16 coins fly: a reward of 100 to 400 points goes in shares of 6 to 25.</summary>
    public const int BurstMax = 16;

    /// <summary>A coin lands within a second.</summary>
    public const float BurstDuration = 0.9f;

    /// <summary>A push of 4 to 9 units a frame fans the coins out 100 to 250 units from the button, still on screen, before they home in.</summary>
    public const float BurstForceMin = 4f;

    public const float BurstForceMax = 9f;

    public static readonly Vector2 CoinSize = new(46f, 46f);

    /// <summary>A gold coin: a disc with a groove inside its rim, drawn white to be tinted.</summary>
    public static readonly Sprite CoinShape = ProceduralSprites.FromCoverage("Coin", 96, 96, p =>
    {
        float r = p.Length() * 96f;
        float disc = Math.Clamp(47.5f - r, 0f, 1f);
        float groove = Math.Clamp(2.5f - MathF.Abs(r - 34f), 0f, 1f);
        return disc * (1f - groove);
    });

    private static readonly Sprite CardShape = RoundedRect("Mission Card", PanelSize, CornerRadius);
    private static readonly Sprite GaugeShape = PlayInterface.Pill("Mission Gauge", GaugeSize);
    private static readonly Sprite ButtonShape = PlayInterface.Pill("Mission Button", RewardButtonSize);

    /// <summary>
    /// The panel at <paramref name="position"/> in <paramref name="parent"/>, its burst flying into
    /// <paramref name="balance"/>. The title and the button's label are returned for the menu's texts to fill
    /// when the language changes.
    /// </summary>
    public static (Mission mission, Text title, Text claimLabel) Build(Transform parent, Vector2 position, TextCustom balance)
    {
        RectTransform panel = RectTransform.CreateCentred(parent, PanelName, position, PanelSize);
        PlayInterface.Picture(panel, "Mission Card", Vector2.Zero, PanelSize, CardShape, CardColor);
        Text title = AddText(panel, "Mission Title", TitlePosition, TitleBox, TitleSize, TitleColor, TextAnchor.MiddleLeft);
        title.text = UiText.Of(UIRow.MissionTitle);

        PlayInterface.Picture(panel, "Mission Reward Coin", RewardCoinPosition, RewardCoinSize, CoinShape, PlayInterface.RewardColor);
        TextCustom amount = PlayInterface.Label(panel, "Mission Reward", RewardAmountPosition, RewardAmountSize, PlayInterface.RewardColor, TextCustom.TextType.Number);
        amount.alignment = TextAnchor.MiddleLeft;
        ((RectTransform)amount.transform).pivot = new Vector2(0f, 0.5f);

        Text missionText = AddText(panel, "Mission Text", MissionTextPosition, MissionTextSize / MissionTextScale, Mission.TextSize, Color.white, TextAnchor.MiddleLeft);
        missionText.horizontalOverflow = HorizontalWrapMode.Wrap;
        missionText.verticalOverflow = VerticalWrapMode.Overflow;
        missionText.transform.localScale = new Vector3(MissionTextScale, MissionTextScale, 1f);

        Image track = Bar(panel, "Mission Gauge Track", GaugeSize.Y, Mission.RunningTrackColor);
        Image gauge = Bar(panel, "Mission Gauge", GaugeSize.Y, Color.white);
        NewUIGradient gradient = gauge.gameObject.AddComponent<NewUIGradient>();
        gradient.degree = 90f;
        gradient.SetColor(GaugeLeftColor, GaugeRightColor);
        Image shine = Bar(panel, "Mission Gauge Shine", GaugeSize.Y * 0.3f, ShineColor);
        ((RectTransform)shine.transform).anchoredPosition += new Vector2(0f, GaugeSize.Y * 0.22f);

        (GameObject button, Text claimLabel) = RewardButton(panel);

        Mission mission = panel.gameObject.AddComponent<Mission>();
        mission.gaugeBackGround = track;
        mission.gauge = gauge;
        mission.colorInvertor = shine.transform;
        mission.rewardBtn = button;
        mission.missionText = missionText;
        mission.RewardText = amount;
        mission.missionText_Sheet = TextTables.missionTexts;
        mission.mission_Sheet = Mission_Sheet.shipped;
        mission.effect = Burst(parent, position + RewardButtonPosition, balance);
        button.GetComponent<Button>()!.onClick.AddListener(mission.ProvideReward);
        return (mission, title, claimLabel);
    }

    /// <summary>A bar of the gauge's length whose left end stays put as it is scaled along x.</summary>
    private static Image Bar(RectTransform panel, string name, float height, Color color)
    {
        Image bar = PlayInterface.Picture(panel, name, GaugeLeft, new Vector2(GaugeSize.X, height), GaugeShape, color);
        bar.rectTransform.pivot = new Vector2(0f, 0.5f);
        bar.rectTransform.anchoredPosition = GaugeLeft;
        return bar;
    }

    /// <summary>The reward button, hidden until a mission is cleared: a gold pill with its label.</summary>
    private static (GameObject button, Text label) RewardButton(RectTransform panel)
    {
        Image background = PlayInterface.Picture(panel, RewardButtonName, RewardButtonPosition, RewardButtonSize, ButtonShape, ButtonColor);
        background.raycastTarget = true;
        background.gameObject.AddComponent<Button>();
        Text label = AddText(background.rectTransform, "Mission Reward Label", Vector2.Zero, RewardButtonSize, ClaimLabelSize, ButtonLabelColor, TextAnchor.MiddleCenter);
        label.text = UiText.Of(UIRow.MissionClaim);
        label.fontStyle = FontStyle.Bold;
        background.gameObject.SetActive(false);
        return (background.gameObject, label);
    }

    /// <summary>The burst's layer over the whole parent, built after the panel so its coins fly above it.</summary>
    private static MissionClearEffect Burst(Transform parent, Vector2 start, TextCustom balance)
    {
        RectTransform layer = RectTransform.CreateStretched(parent, BurstName);
        MissionClearEffect effect = layer.gameObject.AddComponent<MissionClearEffect>();
        effect.point = balance;
        effect.startPosition = start;
        effect.max = BurstMax;
        effect.duration = BurstDuration;
        effect.forceMin = BurstForceMin;
        effect.forceMax = BurstForceMax;
        for (int i = 0; i < BurstMax; i++)
        {
            Image coin = PlayInterface.Picture(layer, $"Mission Coin ({i})", start, CoinSize, CoinShape, PlayInterface.RewardColor);
            coin.gameObject.SetActive(false);
            effect.imageArray.Add(coin);
        }

        return effect;
    }

    /// <summary>A text in the current language's font; no text catches touches.</summary>
    private static Text AddText(RectTransform parent, string name, Vector2 position, Vector2 size, int fontSize, Color color, TextAnchor alignment)
    {
        Text text = RectTransform.CreateCentred(parent, name, position, size).gameObject.AddComponent<Text>();
        text.font = UiText.font;
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = alignment;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A rectangle with rounded corners, rasterised at its own proportions so the corners stay round.</summary>
    private static Sprite RoundedRect(string name, Vector2 size, float radius) => ProceduralSprites.FromCoverage(name, (int)size.X, (int)size.Y, p =>
    {
        Vector2 q = Vector2.Abs(p * size) - (size * 0.5f - new Vector2(radius, radius));
        return 0.5f - (Vector2.Max(q, Vector2.Zero).Length() - radius);
    });
}
