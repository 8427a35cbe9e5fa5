using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Tutorial;

namespace Zorvik.Scenes.Play;

/// <summary>
/// Builds the tutorials of the play scene: the first run's covers, explanation blocks, instructions, guides, praise
/// badge, start text, back button and out-of-score message, and the two grid lessons with their texts and guides.
/// The covers over and behind the field and the guides are world sprites, so they sit exactly on the field; the
/// texts are on an interface drawn over the play interface. Positions are from the screen's centre in canvas units.
/// </summary>
public static class TutorialBuilder
{
    public const string BackButtonName = "Tutorial Back";
    public const string OutOfScoreName = "Out Of Score";

    /// <summary>A pointing hand with its fingertip at the top centre, drawn white to be tinted.</summary>
    public static readonly Sprite HandShape = PanelIcons.Icon("Hand", Hand);

    /// <summary>The hand's dark rim, so it reads over the bright dots and the dimmed field alike.</summary>
    public static readonly Sprite HandRim = PanelIcons.Icon("Hand Rim", p => Hand(p) - 0.035f);

    /// <summary>A thumbs-up: a fist with the thumb raised, the cuff of the sleeve to its left.</summary>
    private static readonly Sprite PraiseShape = PanelIcons.Icon("Praise", ThumbUp);

    /// <summary>Every world cover spans the view and the camera's lean and shake around it.</summary>
    private static readonly Vector2 WorldCoverSize = new(4000f, 4000f);

    /// <summary>
    /// The tutorials of the play scene, wired into <paramref name="level"/>; <paramref name="toggleUIs"/> are the play
    /// interface objects the first run hides.
    /// </summary>
    public static void Build(LevelManager level, IEnumerable<GameObject> toggleUIs)
    {
        var canvas = new GameObject("Tutorial Canvas", new RectTransform(), null);
        canvas.AddComponent<Canvas>().sortingOrder = 1;

        level.initialTutorial = InitialTutorial(canvas.transform, toggleUIs);
        level.earlyTutorial = EarlyTutorial(canvas.transform);
    }

    private static InitialTutorial InitialTutorial(Transform canvas, IEnumerable<GameObject> toggleUIs)
    {
        RectTransform root = RectTransform.CreateStretched(canvas, "Initial Tutorial");
        InitialTutorial tutorial = root.gameObject.AddComponent<InitialTutorial>();
        tutorial.textData = TextTables.help;
        tutorial.reach = TutorialSettings.Reach;
        tutorial.toggleUIs = [.. toggleUIs];
        tutorial.backCover = WorldCover("Tutorial Back Cover", GameLayers.BackgroundSorting, short.MaxValue);
        tutorial.midCover = WorldCover("Tutorial Mid Cover", GameLayers.ForegroundSorting, 10);
        tutorial.guide = Guide("Tutorial Guide", 1);
        tutorial.doubleGuide = Guide("Tutorial Double Guide", 2);

        tutorial.control = Caption(root, "Control", TutorialSettings.InstructionPosition, TutorialSettings.InstructionSize);
        tutorial.solution = Caption(root, "Solution", TutorialSettings.InstructionPosition, TutorialSettings.InstructionSize);

        tutorial.frontCover = ScreenCover(root, "Front Cover");
        tutorial.frontCover.raycastTarget = true;

        (tutorial.explanationTransform, tutorial.explanationGroup, tutorial.explanations) = Block(root, "Explanation", 3);
        (tutorial.oppositeTransform, tutorial.oppositeGroup, tutorial.opposites) = Block(root, "Opposite", 2);

        tutorial.thumbsUp = RectTransform.CreateCentred(root, "Thumbs Up", TutorialSettings.Centre, new Vector2(TutorialSettings.BadgeSize));
        tutorial.thumbsUp.localScale = new Vector3(0f, 0f, 1f);
        PlayInterface.Picture(tutorial.thumbsUp, "Badge", Vector2.Zero, new Vector2(TutorialSettings.BadgeSize), ProceduralSprites.circle, TutorialSettings.GuideColor);
        PlayInterface.Picture(tutorial.thumbsUp, "Thumb", new Vector2(0f, 10f), new Vector2(TutorialSettings.BadgeSize * 0.75f), PraiseShape, Color.white);
        tutorial.thumpsUpText = Caption(tutorial.thumbsUp, "Praise", new Vector2(0f, -TutorialSettings.BadgeSize * 0.75f), TutorialSettings.PraiseSize);
        tutorial.thumpsUpText.color = Color.white;

        tutorial.gameStart = Caption(root, "Game Start", TutorialSettings.Centre, TutorialSettings.StartSize);
        tutorial.gameStart.rectTransform.sizeDelta = tutorial.gameStart.rectTransform.sizeDelta with { X = TutorialSettings.InFieldWidth };
        tutorial.backButton = BackButton(root, tutorial);

        RectTransform outOfScore = RectTransform.CreateStretched(canvas, OutOfScoreName);
        tutorial.lineDimmed = ScreenCover(outOfScore, "Line Dimmed");
        tutorial.lineDimmed.enabled = false;
        tutorial.line = Caption(outOfScore, "Line", TutorialSettings.Centre, TutorialSettings.OutOfScoreSize);
        tutorial.line.rectTransform.sizeDelta = tutorial.line.rectTransform.sizeDelta with { X = TutorialSettings.InFieldWidth };
        tutorial.line.font = UiText.font;
        tutorial.line.text = UiText.Of(UIRow.TutorialOutOfScore);

        root.gameObject.SetActive(false);
        return tutorial;
    }

    /// <summary>The two grid lessons: each an overlay with its instruction and a hint in small print under it, and a guide.</summary>
    private static EarlyTutorial EarlyTutorial(Transform canvas)
    {
        RectTransform root = RectTransform.CreateStretched(canvas, "Early Tutorial");
        EarlyTutorial lessons = root.gameObject.AddComponent<EarlyTutorial>();
        lessons.textData = TextTables.help;
        lessons.reach = TutorialSettings.Reach;
        (lessons.grid2, lessons.explanation, Text gaugeHint) = Lesson(root, "Grid2 Lesson");
        (lessons.grid3, lessons.opposite, Text feverHint) = Lesson(root, "Grid3 Lesson");
        lessons.guide2 = Guide("Grid2 Guide", 1);
        lessons.guide3 = Guide("Grid3 Guide", 2);

        TutorialLanguage language = root.gameObject.AddComponent<TutorialLanguage>();
        language.sheet = TextTables.help;
        language.texts = [lessons.explanation, lessons.opposite, gaugeHint, feverHint];
        return lessons;
    }

    private static (GameObject overlay, Text text, Text hint) Lesson(Transform parent, string name)
    {
        RectTransform overlay = RectTransform.CreateStretched(parent, name);
        Text text = Caption(overlay, "Text", TutorialSettings.LessonPosition, TutorialSettings.LessonSize);
        Text hint = Caption(overlay, "Hint", TutorialSettings.LessonHintPosition, TutorialSettings.LessonHintSize);
        hint.color = PlayPanels.SoftWhite;
        overlay.gameObject.SetActive(false);
        return (overlay.gameObject, text, hint);
    }

    /// <summary>
    /// A block of texts stacked from its top and as tall as they are in the language shown. It starts above the field;
    /// its pivot lies low in it, so that moved down to its reading place it rests under the field.
    /// </summary>
    private static (RectTransform block, CanvasGroup group, List<Text> texts) Block(Transform parent, string name, int count)
    {
        RectTransform block = RectTransform.CreateCentred(parent, name, new Vector2(0f, TutorialSettings.BlockStart), new Vector2(TutorialSettings.BlockWidth, 0f));
        block.pivot = new Vector2(0.5f, TutorialSettings.BlockPivot);
        VerticalLayoutGroup stack = block.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = TutorialSettings.BlockSpacing;
        stack.childAlignment = TextAnchor.UpperCenter;
        stack.childForceExpandHeight = false;
        block.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        CanvasGroup group = block.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        List<Text> texts = [];
        for (int i = 0; i < count; i++)
        {
            texts.Add(Caption(block, $"{name} {i}", Vector2.Zero, TutorialSettings.ExplanationSize));
        }

        return (block, group, texts);
    }

    /// <summary>A centred white text, transparent until the tutorial fades it in; it wraps and may grow past its box.</summary>
    private static Text Caption(Transform parent, string name, Vector2 position, int size)
    {
        Text text = RectTransform.CreateCentred(parent, name, position, new Vector2(TutorialSettings.BlockWidth, size * 2.6f)).gameObject.AddComponent<Text>();
        text.raycastTarget = false;
        text.font = SceneFonts.latin;
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        text.color = Color.white with { a = 0f };
        return text;
    }

    private static Image ScreenCover(Transform parent, string name)
    {
        Image cover = RectTransform.CreateStretched(parent, name).gameObject.AddComponent<Image>();
        cover.sprite = ProceduralSprites.square;
        cover.color = TutorialSettings.CoverColor;
        cover.raycastTarget = false;
        return cover;
    }

    private static SpriteRenderer WorldCover(string name, string sortingLayer, int order)
    {
        SpriteRenderer cover = new GameObject(name).AddComponent<SpriteRenderer>();
        cover.sprite = ProceduralSprites.square;
        cover.size = WorldCoverSize;
        cover.color = TutorialSettings.CoverColor;
        cover.sortingLayerName = sortingLayer;
        cover.sortingOrder = order;
        return cover;
    }

    private static GameObject BackButton(Transform parent, InitialTutorial tutorial)
    {
        RectTransform rect = RectTransform.CreateCentred(parent, BackButtonName, TutorialSettings.BackButtonPosition, new Vector2(TutorialSettings.BackButtonSize));
        Image disc = rect.gameObject.AddComponent<Image>();
        disc.sprite = ProceduralSprites.circle;
        disc.color = new Color(0f, 0f, 0f, 0.35f);
        PlayInterface.Picture(rect, "Icon", Vector2.Zero, new Vector2(TutorialSettings.BackButtonSize * 0.55f), PanelIcons.home, PlayPanels.SoftWhite);
        rect.gameObject.AddComponent<Button>().onClick.AddListener(tutorial.Quit);
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }

    /// <summary>A guide with <paramref name="hands"/> hands, each with its stroke; hidden until a lesson shows it.</summary>
    private static GameObject Guide(string name, int hands)
    {
        var root = new GameObject(name);
        TutorialGuide guide = root.AddComponent<TutorialGuide>();
        guide.cycle = TutorialSettings.GuideCycle;
        guide.strokeWidth = TutorialSettings.StrokeWidth;
        for (int i = 0; i < hands; i++)
        {
            guide.strokes.Add(Sprite(root.transform, $"Stroke {i}", ProceduralSprites.square, Vector2.Zero, Vector2.One, TutorialSettings.GuideColor, 20));
            var hand = new GameObject($"Hand {i}", root.transform);
            Vector2 fingertip = new(0f, -0.42f * TutorialSettings.HandSize);
            Sprite(hand.transform, "Rim", HandRim, fingertip, new Vector2(TutorialSettings.HandSize), new Color(0f, 0f, 0f, 0.7f), 21);
            Sprite(hand.transform, "Hand", HandShape, fingertip, new Vector2(TutorialSettings.HandSize), Color.white, 22);
            guide.hands.Add(hand.transform);
        }

        root.SetActive(false);
        return root;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, Sprite shape, Vector2 position, Vector2 size, Color color, int order)
    {
        var holder = new GameObject(name, parent);
        holder.transform.localPosition = new Vector3(position, 0f);
        SpriteRenderer sprite = holder.AddComponent<SpriteRenderer>();
        sprite.sprite = shape;
        sprite.size = size;
        sprite.color = color;
        sprite.sortingLayerName = GameLayers.ForegroundSorting;
        sprite.sortingOrder = order;
        return sprite;
    }

    /// <summary>The hand's signed distance: a raised index finger, a rounded palm and the thumb folded to the left.</summary>
    private static float Hand(Vector2 p)
    {
        float finger = Thick(p, new Vector2(0f, 0.02f), new Vector2(0f, 0.34f), 0.085f);
        float palm = PanelIcons.Box(p, new Vector2(0.05f, -0.17f), new Vector2(0.11f, 0.11f)) - 0.075f;
        float thumb = Thick(p, new Vector2(-0.1f, -0.1f), new Vector2(-0.24f, 0.03f), 0.065f);
        float knuckles = Thick(p, new Vector2(0.1f, -0.01f), new Vector2(0.2f, -0.01f), 0.07f);
        return MathF.Min(MathF.Min(finger, palm), MathF.Min(thumb, knuckles));
    }

    private static float ThumbUp(Vector2 p)
    {
        float fist = PanelIcons.Box(p, new Vector2(0.06f, -0.1f), new Vector2(0.1f, 0.08f)) - 0.08f;
        float thumb = Thick(p, new Vector2(-0.04f, 0.02f), new Vector2(-0.04f, 0.3f), 0.075f);
        float cuff = PanelIcons.Box(p, new Vector2(-0.25f, -0.1f), new Vector2(0.05f, 0.17f)) - 0.02f;
        return MathF.Min(MathF.Min(fist, thumb), cuff);
    }

    /// <summary>A segment from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="radius"/> thick on each side.</summary>
    private static float Thick(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        Vector2 edge = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + edge * t) - radius;
    }
}
