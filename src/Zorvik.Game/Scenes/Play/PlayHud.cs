using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Scenes.Play;

/// <summary>
/// The play interface: the score behind the field, the combo gauge with its rank and reward flight, the best-score
/// plate, the fever and new-best banners, the fever's flame, filter, caption and flash, the opposite-side
/// warning's text and guide hand, and the pause and continue panels above it all. Positions are from the screen's
/// centre in canvas units (y up); the field's centre is 60 units below it, where the camera pivot rests above the grid.
/// </summary>
public static class PlayHud
{
    /// <summary>The field's centre on the screen: the pivot rests 60 units above the grid's centre.</summary>
    public static readonly Vector2 FieldCentre = new(0f, -PlayField.PivotRest.Y);

    public static readonly Vector2 GaugePosition = new(0f, 585f);
    public static readonly Vector2 HighScorePosition = new(0f, 820f);
    public static readonly Vector2 FeverBannerPosition = FieldCentre;

    /// <summary>
    /// The new-best banner comes while play goes on, so it rests under the field, clear of the thorns that grow in
    /// from outside its bottom edge and above the screen's bottom edge.
    /// </summary>
    public static readonly Vector2 BestBannerPosition = new(0f, -770f);

    public static readonly Vector2 CaptionPosition = new(0f, -640f);
    public static readonly Vector2 WarningPosition = new(0f, -760f);

    public const string WarningName = "Warning Text";
    public const int WarningSize = 54;

    /// <summary>The guide hand: a bright disc with a pointer toward the place the line should have been drawn.</summary>
    public static readonly Color HandColor = new(1f, 1f, 1f, 0.9f);

    public const float HandSize = 90f;

    /// <summary>
    /// Builds the interface into a canvas and wires it into the play components. Returns, in order, the objects
    /// hidden at game over: score, combo gauge, best-score plate, reward flight, guide hand, fever banner and,
    /// at index 6 (the one that stays hidden while a continued run's camera recovers), the new-best banner, then the
    /// pause button, which has nothing to pause once the run is over.
    /// </summary>
    public static List<GameObject> Build(GameManager manager, CameraShaker shaker, OppositeSideWarning warning)
    {
        var canvas = new GameObject("Canvas", new RectTransform(), null);
        canvas.AddComponent<Canvas>();

        // The layer the camera shake and lean sway against the camera.
        RectTransform layer = RectTransform.CreateStretched(canvas.transform, "Shaking Interface");
        shaker.shakingUI = layer;
        shaker.transform.parent!.GetComponent<CameraMovement>()!.shakingUI = layer;

        GameUIManager ui = new GameObject("Game UI").AddComponent<GameUIManager>();
        ui.pitchMin = PlaySettings.Interface.PitchMin;
        ui.pitchMax = PlaySettings.Interface.PitchMax;
        ui.score = PlayInterface.ScoreText(layer, FieldCentre);
        ui.score.ShowAtRest(GameManager.FormatScore(GameManager.StartScore));

        ComboManager combo = new GameObject("Combo Manager").AddComponent<ComboManager>();
        RectTransform gauge = RectTransform.CreateCentred(layer, "Combo Gauge", GaugePosition, Vector2.Zero);
        PlayInterface.ComboGauge(combo, gauge, Vector2.Zero);
        combo.effect = PlayInterface.RewardFlight(layer, GaugePosition, FieldCentre);

        RectTransform plate = RectTransform.CreateCentred(layer, "Best Score", HighScorePosition, Vector2.Zero);
        (Image background, TextCustom text) highScore = PlayInterface.HighScore(plate, Vector2.Zero, BestText());

        Notification best = PlayInterface.Banner(layer, "High Score Notification", BestBannerPosition, UiText.Of(UIRow.NewBest), PlayInterface.BestBannerColor, PlayInterface.BannerDark);
        manager.highScoreNotification = best;

        warning.missFireSlow = PlaySettings.Warning.MissFireSlow;
        warning.missFireTutorialSlow = PlaySettings.Warning.MissFireTutorialSlow;
        warning.text = WarningLabel(layer);
        warning.guideHand = GuideHand();

        FeverSystem fever = new GameObject("Fever System").AddComponent<FeverSystem>();
        PlayInterface.Fever(fever, layer, combo, ui.score, highScore, GaugePosition - new Vector2(PlayInterface.GaugeSideOffset, 0f), FeverBannerPosition, CaptionPosition);
        PlayPanels.Build(canvas.transform, ui, TextTables.gameOverTips);

        return [ui.score.gameObject, gauge.gameObject, plate.gameObject, combo.effect.gameObject, warning.guideHand, fever.notification!.gameObject, best.gameObject, ui.pauseButton];
    }

    /// <summary>The best score of the mode in play, as the plate shows it.</summary>
    private static string BestText() =>
        UiText.Of(UIRow.PlayBestLabel) + " " + GameManager.FormatScore(Persistence.Prefs.GameMode == Mode.Decimal ? (decimal)Persistence.Prefs.DecimalHighScore : Persistence.Prefs.HighScore);

    private static GameObject WarningLabel(Transform layer)
    {
        TextCustom label = PlayInterface.Label(layer, WarningName, WarningPosition, WarningSize, Color.white, text: UiText.Of(UIRow.OppositeWarning));
        label.font = UiText.font;
        label.gameObject.SetActive(false);
        return label.gameObject;
    }

    /// <summary>The hand in the world, moved to the line's destination: child 0 points along x, child 1 along y.</summary>
    private static GameObject GuideHand()
    {
        var hand = new GameObject("Guide Hand");
        Hand(hand.transform, "Hand X", 0f);
        Hand(hand.transform, "Hand Y", 90f);
        return hand;
    }

    private static void Hand(Transform parent, string name, float angle)
    {
        var hand = new GameObject(name, parent);
        hand.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        AddSprite(hand.transform, "Disc", ProceduralSprites.ring, Vector2.Zero, new Vector2(HandSize));
        AddSprite(hand.transform, "Pointer Out", ProceduralSprites.triangle, new Vector2(HandSize * 0.9f, 0f), new Vector2(HandSize * 0.5f), -90f);
        AddSprite(hand.transform, "Pointer In", ProceduralSprites.triangle, new Vector2(-HandSize * 0.9f, 0f), new Vector2(HandSize * 0.5f), 90f);
        hand.SetActive(false);
    }

    private static void AddSprite(Transform parent, string name, Sprite shape, Vector2 position, Vector2 size, float angle = 0f)
    {
        var holder = new GameObject(name, parent);
        holder.transform.localPosition = new Vector3(position, 0f);
        holder.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        SpriteRenderer sprite = holder.AddComponent<SpriteRenderer>();
        sprite.sprite = shape;
        sprite.size = size;
        sprite.color = HandColor;
        sprite.sortingLayerName = GameLayers.ForegroundSorting;
        sprite.sortingOrder = 2;
    }
}
