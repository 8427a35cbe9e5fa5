using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Presentation;

namespace Zorvik.Scenes.Play;

/// <summary>
/// The developer panel that tunes the camera lean during a run: four labelled number fields and an Apply button
/// on a dark plate across the bottom of the screen, on a canvas of its own in front of the play interface so it
/// neither sways with the camera nor hides behind a banner. Hidden until F2 is pressed in a run with developer
/// tools; it covers the bottom row of dots, so the field stays free to draw on above it while the lean is watched.
/// </summary>
public static class CameraTuningPanel
{
    public const string Name = "Camera Tuning";
    public const KeyCode ToggleKey = KeyCode.F2;

    /// <summary>In front of the play interface, its panels and the banner (900); behind a playing video (1000).</summary>
    public const int SortingOrder = 950;

    public static readonly Vector2 PlateSize = new(1000f, 600f);

    /// <summary>The plate's centre from the screen's centre: its lower edge 20 units above the screen's.</summary>
    public static readonly Vector2 PlatePosition = new(0f, -960f + 20f + 300f);

    public static readonly Color PlateColor = new(0.06f, 0.07f, 0.11f, 0.96f);
    public static readonly Color FieldColor = new(1f, 1f, 1f, 0.12f);
    public static readonly Color HintColor = new(1f, 1f, 1f, 0.35f);
    public static readonly Color ButtonColor = new(1f, 0.85f, 0f, 1f);

    private const int FontSize = 44;
    private const float RowHeight = 90f;
    private static readonly Vector2 FieldSize = new(400f, 76f);

    /// <summary>Builds the panel hidden, wired to <paramref name="lean"/>; returns its key handler.</summary>
    public static DeveloperPanelToggle Build(CameraMovement lean)
    {
        var root = new GameObject(Name, new RectTransform(), null);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;

        RectTransform plate = RectTransform.CreateCentred(root.transform, "Camera Tuning Panel", PlatePosition, PlateSize);
        plate.gameObject.AddComponent<Image>().color = PlateColor;
        Label(plate, "Title", new Vector2(0f, 245f), new Vector2(900f, 70f), "CAMERA LEAN", HintColor, TextAnchor.MiddleCenter);

        CameraMovementCustom custom = plate.gameObject.AddComponent<CameraMovementCustom>();
        custom.cameraMovement = lean;
        custom.uiMultiplier = Row(plate, 0, "UI multiplier", CameraMovementCustom.DefaultUIMultiplier);
        custom.forceByPosition = Row(plate, 1, "Force by position", CameraMovementCustom.DefaultForceByPosition);
        custom.forceByDirection = Row(plate, 2, "Force by direction", CameraMovementCustom.DefaultForceByDirection);
        custom.speed = Row(plate, 3, "Speed", CameraMovementCustom.DefaultSpeed);

        RectTransform apply = RectTransform.CreateCentred(plate, "Apply", new Vector2(0f, -220f), new Vector2(400f, 84f));
        apply.gameObject.AddComponent<Image>().color = ButtonColor;
        apply.gameObject.AddComponent<Button>().onClick.AddListener(custom.Apply);
        Label(apply, "Apply Text", Vector2.Zero, apply.sizeDelta, "APPLY", PlayInterface.BannerDark, TextAnchor.MiddleCenter);

        plate.gameObject.SetActive(false);
        DeveloperPanelToggle toggle = root.AddComponent<DeveloperPanelToggle>();
        toggle.panel = plate.gameObject;
        toggle.key = ToggleKey;
        toggle.developerTools = GameScenes.settings.developerTools;
        return toggle;
    }

    /// <summary>A label on the left and a number field on the right; an emptied field hints at the number it falls back to.</summary>
    private static InputField Row(Transform plate, int index, string caption, float fallback)
    {
        float y = 155f - index * RowHeight;
        Label(plate, caption + " Label", new Vector2(-230f, y), new Vector2(440f, FieldSize.Y), caption, Color.white, TextAnchor.MiddleLeft);

        RectTransform box = RectTransform.CreateCentred(plate, caption, new Vector2(270f, y), FieldSize);
        box.gameObject.AddComponent<Image>().color = FieldColor;
        InputField field = box.gameObject.AddComponent<InputField>();
        field.contentType = InputFieldContentType.DecimalNumber;
        Vector2 inner = FieldSize - new Vector2(40f, 0f);
        field.textComponent = Label(box, "Text", Vector2.Zero, inner, "", Color.white, TextAnchor.MiddleLeft);
        field.placeholder = Label(box, "Placeholder", Vector2.Zero, inner, fallback.ToString(CultureInfo.InvariantCulture), HintColor, TextAnchor.MiddleLeft);
        return field;
    }

    private static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string text, Color color, TextAnchor alignment)
    {
        Text label = RectTransform.CreateCentred(parent, name, position, size).gameObject.AddComponent<Text>();
        label.font = SceneFonts.latin;
        label.fontSize = FontSize;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        label.text = text;
        return label;
    }
}
