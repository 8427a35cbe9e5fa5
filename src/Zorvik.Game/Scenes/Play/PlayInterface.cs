using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Presentation;

namespace Zorvik.Scenes.Play;

/// <summary>
/// Builds the play feedback of the interface: score, combo gauge and rank, reward flight, best-score plate, banners,
/// fever overlay, flame and caption, and the menu's point collection. Positions are anchored positions in canvas
/// units from the centre of <c>parent</c>, which should cover the screen (a root canvas does). Nothing built here
/// catches touches, so drawing on the field is never blocked.
/// </summary>
public static class PlayInterface
{
    /// <summary>The score: an enormous faint number behind the field.</summary>
    public const int ScoreFontSize = 640;

    public const int RankFontSize = 84;
    public const int ComboFontSize = 60;
    public const int GaugeLabelFontSize = 34;
    public const int HighScoreFontSize = 50;
    public const int BannerFontSize = 130;
    public const int CaptionFontSize = 58;
    public const int CollectedScoreFontSize = 120;
    public const int BalanceFontSize = 84;

    /// <summary>The gauge bar as drawn: its pulse rests at 1.5 times the built size.</summary>
    public static readonly Vector2 GaugeSize = new(600f, 26f);

    /// <summary>Rank label and flame sit this far left and right of the gauge's centre.</summary>
    public const float GaugeSideOffset = 380f;

    /// <summary>Reward images: enough for a five-point strike in the top band (5 × 7) with room to spare.</summary>
    public const int RewardPoolSize = 48;

    public const int CollectionPoolSize = 24;

    public static readonly Color ScoreColor = new(1f, 1f, 1f, 0.15f);
    public static readonly Color GaugeTrackColor = new(1f, 1f, 1f, 0.12f);

    /// <summary>A mid grey that reads on the dark picture and on its fever negative alike.</summary>
    public static readonly Color CaptionGrey = new(0.55f, 0.56f, 0.62f, 1f);

    public static readonly Color RewardColor = new(1f, 0.64f, 0.08f, 1f);
    public static readonly Color FlameOuter = new(1f, 0.36f, 0.05f, 1f);
    public static readonly Color FlameInner = new(1f, 0.82f, 0.2f, 1f);
    public static readonly Color FeverBannerColor = new(0f, 0f, 1f, 0.9f);
    public static readonly Color BestBannerColor = new(1f, 0.85f, 0f, 0.95f);
    public static readonly Color BannerDark = new(0.06f, 0.07f, 0.11f, 1f);

    /// <summary>A flame: a teardrop whose tip leans a little, drawn white to be tinted.</summary>
    public static readonly Sprite FlameShape = ProceduralSprites.Polygon("Flame", FlameCorners(48));

    /// <summary>A pill: a rectangle with fully rounded ends, at the proportions of the gauge.</summary>
    public static readonly Sprite GaugeShape = Pill("Gauge", GaugeSize);

    public static readonly Sprite PlateShape = Pill("Plate", new Vector2(420f, 92f));

    /// <summary>The full-screen negative during fever: its material inverts everything the world drew before it.</summary>
    public static readonly Material InvertMaterial = new("Invert", shader: ShaderKind.Invert);

    public static Image Picture(Transform parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color color)
    {
        Image image = RectTransform.CreateCentred(parent, name, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A bold condensed label in the Latin font.</summary>
    public static TextCustom Label(
        Transform parent,
        string name,
        Vector2 position,
        int fontSize,
        Color color,
        TextCustom.TextType type = TextCustom.TextType.String,
        bool italic = false,
        string text = "")
    {
        RectTransform rect = RectTransform.CreateCentred(parent, name, position, new Vector2(fontSize * 6f, fontSize * 1.4f));
        Text engineText = rect.gameObject.AddComponent<Text>();
        engineText.raycastTarget = false;
        TextCustom label = rect.gameObject.AddComponent<TextCustom>();
        label.textUI = engineText;
        label.font = SceneFonts.latin;
        label.fontSize = fontSize;
        label.textType = type;
        label.isItalic = italic;
        label.alignment = TextAnchor.MiddleCenter;
        label.Color = color;
        label.Text = text;
        return label;
    }

    /// <summary>The score text: the pulsing holder with the condensed number on a child, faint white.</summary>
    public static ScoreEffect ScoreText(Transform parent, Vector2 position)
    {
        RectTransform holder = RectTransform.CreateCentred(parent, "Score", position, new Vector2(900f, ScoreFontSize));
        ScoreEffect score = holder.gameObject.AddComponent<ScoreEffect>();
        score.text = Label(holder, "Score Text", Vector2.Zero, ScoreFontSize, ScoreColor, TextCustom.TextType.Number);
        score.speed = PlaySettings.Interface.ScorePulseSpeed;
        return score;
    }

    /// <summary>
    /// The gauge's caption sits this far below the bar's centre: under the bar, because the combo count above it
    /// swells to three times its size at every strike and would cover anything beside it there.
    /// </summary>
    public const float GaugeCaptionDrop = 58f;

    /// <summary>
    /// The combo gauge at <paramref name="position"/>: a faint track with the filling bar, the rank on the right, the
    /// gauge's caption under its left end and the combo count above; wired into <paramref name="manager"/>, which
    /// also gets the gauge's rates.
    /// </summary>
    public static void ComboGauge(ComboManager manager, Transform parent, Vector2 position)
    {
        manager.increaseValue = PlaySettings.Combo.IncreaseValue;
        manager.decreaseRatio = PlaySettings.Combo.DecreaseRatio;
        Picture(parent, "Gauge Track", position, GaugeSize, GaugeShape, GaugeTrackColor);
        Image gauge = Picture(parent, "Gauge", position, GaugeSize / 1.5f, GaugeShape, Color.white);
        gauge.type = ImageType.Filled;
        gauge.fillMethod = FillMethod.Horizontal;
        gauge.fillOrigin = 0;
        gauge.fillAmount = 0f;
        gauge.transform.localScale = new Vector3(1.5f, 1.5f, 1f);

        manager.gaugeImage = gauge;
        manager.rank = Label(parent, "Rank", position + new Vector2(GaugeSideOffset, 4f), RankFontSize, FeverSystem.ComboGold, italic: true);
        manager.reward = Label(parent, "Gauge Caption", position + new Vector2(-GaugeSize.X * 0.5f + 60f, -GaugeCaptionDrop), GaugeLabelFontSize, CaptionGrey, text: UiText.Of(UIRow.Fever));
        manager.reward.font = UiText.font;
        manager.comboText = Label(parent, "Combo", position + new Vector2(0f, 96f), ComboFontSize, FeverSystem.ComboGold, italic: true);
    }

    /// <summary>The reward flight from <paramref name="from"/> (the gauge) into <paramref name="to"/> (the score), with its pool of gold sparks.</summary>
    public static ComboEffect RewardFlight(Transform parent, Vector2 from, Vector2 to)
    {
        RectTransform layer = RectTransform.CreateStretched(parent, "Reward Flight");
        ComboEffect effect = layer.gameObject.AddComponent<ComboEffect>();
        effect.startPosition = from;
        effect.targetPosition = to;
        effect.interval = PlaySettings.Combo.RewardInterval;
        effect.duration = PlaySettings.Combo.RewardDuration;
        effect.forceMin = PlaySettings.Combo.RewardForceMin;
        effect.forceMax = PlaySettings.Combo.RewardForceMax;
        for (int i = 0; i < RewardPoolSize; i++)
        {
            Image spark = Picture(layer, $"Reward ({i})", from, new Vector2(38f, 38f), ProceduralSprites.diamond, RewardColor);
            spark.gameObject.SetActive(false);
            effect.images.Add(spark);
        }

        return effect;
    }

    /// <summary>The best-score plate: a dark pill with the text on it, in the language's font.</summary>
    public static (Image background, TextCustom text) HighScore(Transform parent, Vector2 position, string text)
    {
        Image plate = Picture(parent, "High Score Plate", position, new Vector2(420f, 92f), PlateShape, new Color(0f, 0f, 0f, 0.5f));
        TextCustom label = Label(parent, "High Score", position, HighScoreFontSize, Color.white, TextCustom.TextType.String, text: text);
        label.font = UiText.font;
        return (plate, label);
    }

    /// <summary>
    /// A banner that rests at <paramref name="position"/> while shown and waits off screen: a full-width band with
    /// large italic lettering, and a glow behind it shown at high effect strength.
    /// </summary>
    public static Notification Banner(Transform parent, string name, Vector2 position, string text, Color band, Color lettering)
    {
        RectTransform slot = RectTransform.CreateCentred(parent, name, position, new Vector2(Screen.width, 190f));
        RectTransform banner = RectTransform.CreateCentred(slot, $"{name} Banner", Notification.ParkedPosition, new Vector2(Screen.width + 200f, 190f));
        Image glow = Picture(banner, "Glow", Vector2.Zero, new Vector2(Screen.width * 1.6f, 520f), ProceduralSprites.softCircle, band with { a = 0.45f });
        glow.gameObject.SetActive(false);
        Picture(banner, "Band", Vector2.Zero, new Vector2(Screen.width + 200f, 190f), ProceduralSprites.square, band);
        Picture(banner, "Edge Top", new Vector2(0f, 103f), new Vector2(Screen.width + 200f, 8f), ProceduralSprites.square, lettering with { a = 0.8f });
        Picture(banner, "Edge Bottom", new Vector2(0f, -103f), new Vector2(Screen.width + 200f, 8f), ProceduralSprites.square, lettering with { a = 0.8f });
        Label(banner, "Text", new Vector2(0f, 4f), BannerFontSize, lettering, italic: true, text: text).font = UiText.font;

        Notification notification = slot.gameObject.AddComponent<Notification>();
        notification.notification = banner;
        notification.effect = glow.gameObject;
        notification.notifyTime = PlaySettings.Interface.NotifyTime;
        notification.speed = PlaySettings.Interface.NotifySpeed;
        return notification;
    }

    /// <summary>The full-screen flash, transparent until a fever lights it; built last so it covers the interface.</summary>
    public static UIFadeInOut Flash(Transform parent)
    {
        RectTransform rect = RectTransform.CreateStretched(parent, "Fever Flash");
        Image image = rect.gameObject.AddComponent<Image>();
        image.sprite = ProceduralSprites.square;
        image.color = Color.white with { a = 0f };
        image.raycastTarget = false;
        return rect.gameObject.AddComponent<UIFadeInOut>();
    }

    /// <summary>The flame marker, hidden until a fever: an orange flame with a yellow core.</summary>
    public static GameObject Flame(Transform parent, Vector2 position)
    {
        RectTransform fire = RectTransform.CreateCentred(parent, "Fever Flame", position, new Vector2(110f, 130f));
        Picture(fire, "Flame", Vector2.Zero, new Vector2(110f, 130f), FlameShape, FlameOuter);
        Picture(fire, "Core", new Vector2(0f, -22f), new Vector2(56f, 70f), FlameShape, FlameInner);
        fire.gameObject.SetActive(false);
        return fire.gameObject;
    }

    /// <summary>The world's fever negative: a white square over the whole view, drawn after everything else.</summary>
    public static SpriteRenderer FeverFilter()
    {
        var filter = new GameObject("Fever Filter");
        SpriteRenderer sprite = filter.AddComponent<SpriteRenderer>();
        sprite.sprite = ProceduralSprites.square;
        sprite.size = new Vector2(6000f, 6000f);
        sprite.color = Color.white;
        sprite.material = InvertMaterial;
        sprite.sortingLayerName = FeverSystem.FilterSortingLayer;
        sprite.sortingOrder = short.MaxValue;
        filter.SetActive(false);
        return sprite;
    }

    /// <summary>The first-fever caption in the language's font, hidden until then.</summary>
    public static Text FeverCaption(Transform parent, Vector2 position, string text)
    {
        TextCustom caption = Label(parent, "Fever Caption", position, CaptionFontSize, Color.black, text: text);
        caption.font = UiText.font;
        caption.gameObject.SetActive(false);
        return caption.textUI!;
    }

    /// <summary>
    /// Builds the fever's own pieces (filter, flame, banner, caption, flash) and wires them, with the score, the
    /// combo gauge and the best-score plate already built, into <paramref name="fever"/>. Call it after the rest of
    /// the interface, so the flash covers it.
    /// </summary>
    public static void Fever(
        FeverSystem fever,
        Transform parent,
        ComboManager combo,
        ScoreEffect score,
        (Image background, TextCustom text)? highScore,
        Vector2 flamePosition,
        Vector2 bannerPosition,
        Vector2 captionPosition)
    {
        fever.pointInterval = PlaySettings.Fever.PointInterval;
        fever.grid3Time = PlaySettings.Fever.Grid3Time;
        fever.grid4Time = PlaySettings.Fever.Grid4Time;
        fever.grid5Time = PlaySettings.Fever.Grid5Time;
        fever.slowScale = PlaySettings.Fever.SlowScale;
        fever.filter = FeverFilter();
        fever.fire = Flame(parent, flamePosition);
        fever.notification = Banner(parent, "Fever Notification", bannerPosition, UiText.Of(UIRow.Fever), FeverBannerColor, Color.white);
        fever.text = FeverCaption(parent, captionPosition, UiText.Of(UIRow.FeverCaption));
        fever.score = score.text;
        fever.combo = combo.comboText;
        fever.rank = combo.rank;
        fever.gauge = combo.gaugeImage;
        fever.highScoreBackground = highScore?.background;
        fever.highScoreText = highScore?.text;
        fever.fade = Flash(parent);
    }

    /// <summary>
    /// The menu's point collection: the collected score at <paramref name="scorePosition"/> over a dividing line,
    /// the balance at <paramref name="balancePosition"/>, and a pool of gold coins flying from one to the other.
    /// </summary>
    public static PointCollectingEffect PointCollection(Transform parent, Vector2 scorePosition, Vector2 balancePosition, Vector2 dividePosition)
    {
        RectTransform layer = RectTransform.CreateStretched(parent, "Point Collection");
        Image line = Picture(layer, "Divide Line", dividePosition, new Vector2(520f, 6f), ProceduralSprites.square, CaptionGrey);
        PointCollectingEffect effect = layer.gameObject.AddComponent<PointCollectingEffect>();
        effect.divideLine = line.rectTransform;
        effect.lastScore = Label(layer, "Last Score", scorePosition, CollectedScoreFontSize, RewardColor, TextCustom.TextType.Number, italic: true);
        effect.point = Label(layer, "Point", balancePosition, BalanceFontSize, Color.white, TextCustom.TextType.Number);
        effect.startPosition = scorePosition;
        effect.endPosition = balancePosition;
        effect.max = PlaySettings.Collection.Max;
        effect.duration = PlaySettings.Collection.Duration;
        effect.forceMin = PlaySettings.Collection.ForceMin;
        effect.forceMax = PlaySettings.Collection.ForceMax;
        for (int i = 0; i < CollectionPoolSize; i++)
        {
            Image coin = Picture(layer, $"Coin ({i})", scorePosition, new Vector2(44f, 44f), ProceduralSprites.circle, RewardColor);
            coin.gameObject.SetActive(false);
            effect.imageArray.Add(coin);
        }

        return effect;
    }

    /// <summary>
    /// The process-wide background gradient with its own camera, which stays put at the origin below the scene
    /// cameras: the gradient is exactly one view high, so it fills the screen while the scene cameras move. A copy
    /// built while one exists destroys itself.
    /// </summary>
    public static BackgroundImage Background()
    {
        var holder = new GameObject("Background") { layer = GameLayers.Background };
        var cameraObject = new GameObject("Background Camera", holder.transform);
        cameraObject.transform.localPosition = MainCamera.RestPosition;
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = BackgroundImage.ViewHeight / 2f;
        camera.cullingMask = 1 << GameLayers.Background;
        camera.depth = -1f; // below the scene cameras (depth 0), so the gradient is drawn first
        camera.backgroundColor = BackgroundImage.DefaultTop;
        LineRenderer line = holder.AddComponent<LineRenderer>();
        line.sortingLayerName = GameLayers.BackgroundSorting;
        line.sortingOrder = short.MinValue;
        BackgroundImage background = holder.AddComponent<BackgroundImage>();
        background.renderer = line;
        return background;
    }

    /// <summary>A teardrop with its tip up, bent a little to the right toward the tip.</summary>
    private static Vector2[] FlameCorners(int count)
    {
        var corners = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float t = i * MathF.PI * 2f / count;
            float y = MathF.Cos(t);
            float x = MathF.Sin(t) * MathF.Pow(MathF.Sin(t * 0.5f), 1.6f);
            float lean = 0.16f * MathF.Pow((y + 1f) * 0.5f, 3f);
            corners[i] = new Vector2(x * 0.4f + lean - 0.06f, y * 0.47f);
        }

        return corners;
    }

    /// <summary>A rectangle with fully rounded ends, rasterised at its own proportions so the ends stay round.</summary>
    public static Sprite Pill(string name, Vector2 size) => ProceduralSprites.FromCoverage(name, (int)size.X, (int)size.Y, p =>
    {
        float radius = size.Y * 0.5f - 1f;
        Vector2 q = Vector2.Abs(p * size) - new Vector2(size.X * 0.5f - 1f - radius, 0f);
        return 0.5f - (Vector2.Max(q, Vector2.Zero).Length() - radius);
    });
}
