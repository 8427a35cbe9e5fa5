using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the menu scene "Main". Until the menu arrives it holds the camera, the title, the Classic best and last
/// scores with the point balance (into which the last run's score flies) and a start control that loads the play
/// scene.
/// </summary>
public static class MainScene
{
    public const string StartButtonName = "Start Button";
    public const string HighScoreName = "High Score";

    /// <summary>Title: large, in the upper third of the screen.</summary>
    public const int TitleSize = 200;

    public const int StartLabelSize = 90;

    /// <summary>Where the title and the start control sit, as fractions of the screen (y up).</summary>
    public static readonly Vector2 TitleAnchor = new(0.5f, 0.68f);

    public static readonly Vector2 StartAnchor = new(0.5f, 0.36f);

    public static readonly Vector2 StartSize = new(560f, 180f);

    /// <summary>The scores between the title and the start control, from the screen's centre (y up): best, last, then the balance.</summary>
    public static readonly Vector2 BestPosition = new(0f, 150f);

    public static readonly Vector2 LastScorePosition = new(0f, 40f);

    public static readonly Vector2 BalancePosition = new(0f, -100f);

    /// <summary>The rule starts under the last score; once the score has gone into the balance it rises under the best score.</summary>
    public static readonly Vector2 DivideStart = new(0f, -35f);

    public const float DivideRestY = 112f;

    public const int BestSize = 56;

    public static readonly Color BestColor = new(0.75f, 0.78f, 0.86f);

    /// <summary>The start control: a warm accent on the dark background, with dark lettering.</summary>
    public static readonly Color StartColor = new(1f, 0.78f, 0.25f);

    public static readonly Color StartLabelColor = new(0.08f, 0.08f, 0.12f);

    /// <summary>The start control's pill, drawn at its own proportions so the round ends stay round.</summary>
    private static readonly Sprite StartShape = ProceduralSprites.FromCoverage("Start", (int)StartSize.X, (int)StartSize.Y, p =>
    {
        // Distance to a pill one unit inside the rectangle, in interface units; the unit left over smooths the edge.
        float radius = StartSize.Y * 0.5f - 1f;
        Vector2 q = Vector2.Abs(p * StartSize) - new Vector2(StartSize.X * 0.5f - 1f - radius, 0f);
        return 0.5f - (Vector2.Max(q, Vector2.Zero).Length() - radius);
    });

    public static void Build()
    {
        ProcessHolders.Create();
        new GameObject("First Run").AddComponent<FirstRunStart>();
        MainCamera.Create(Prefs.CameraSize);
        var canvas = new GameObject("Canvas", new RectTransform(), null);
        canvas.AddComponent<Canvas>();

        Text title = AddText(canvas.transform, "Title", "Zorvik", TitleSize, Color.white);
        Place(title.rectTransform, TitleAnchor, new Vector2(Screen.width, TitleSize * 1.5f));
        PointCollectingEffect collection = BuildScores(canvas.transform);
        MainManager manager = new GameObject("Main Manager").AddComponent<MainManager>();
        manager.point = collection.point!;
        manager.device = GameScenes.device;

        var start = new GameObject(StartButtonName, new RectTransform(), canvas.transform);
        Image background = start.AddComponent<Image>();
        background.sprite = StartShape;
        background.color = StartColor;
        Place(background.rectTransform, StartAnchor, StartSize);
        start.AddComponent<Button>().onClick.AddListener(() => SceneManager.LoadScene(SceneNames.Game));

        Text label = AddText(start.transform, "Label", "Start", StartLabelSize, StartLabelColor);
        label.raycastTarget = false;
        Place(label.rectTransform, new Vector2(0.5f, 0.5f), StartSize);

        TipText tip = TipBuilder.Build(canvas.transform, TextTables.mainTips, -600f);
        TipBuilder.FollowLanguage(tip, LanguageWindowBuilder.Build(canvas.transform, LanguageWindowBuilder.CreateMenuTexts()));
        HelpWindowBuilder.Build(canvas.transform, TextTables.help);
        ReviewWindowBuilder.Build(PopupBuilder.Build(canvas.transform), GameScenes.device, GameScenes.settings.links.storePage);
        DeveloperConsoleBuilder.Build(canvas.transform);
    }

    /// <summary>
    /// The Classic best score, and the point collection: the last score, which then flies into the point balance.
    /// The collection's layer is placed so that its rule comes to rest under the best score.
    /// </summary>
    private static PointCollectingEffect BuildScores(Transform canvas)
    {
        RectTransform scores = RectTransform.CreateCentred(canvas, "Scores", new Vector2(0f, DivideRestY - PointCollectingEffect.DivideLineRestY), new Vector2(Screen.width, Screen.height));
        Vector2 origin = scores.anchoredPosition;
        PlayInterface.Label(canvas, HighScoreName, BestPosition, BestSize, BestColor, text: $"BEST {Number(Prefs.HighScore)}");
        return PlayInterface.PointCollection(scores, LastScorePosition - origin, BalancePosition - origin, DivideStart - origin);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Text AddText(Transform parent, string name, string content, int size, Color color)
    {
        var holder = new GameObject(name, new RectTransform(), parent);
        Text text = holder.AddComponent<Text>();
        text.font = SceneFonts.latin;
        text.text = content;
        text.fontSize = size;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>Centres the element on a point given as fractions of its parent.</summary>
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 size)
    {
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = Vector2.Zero;
    }
}
