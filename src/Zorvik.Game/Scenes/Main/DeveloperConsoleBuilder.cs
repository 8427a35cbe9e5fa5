using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the developer console: six hidden trigger areas in the world, numbered 1 to 6 clockwise from the top
/// left corner of the view (the corners and the middles of the long sides), and the hidden panel with the command
/// field, a button that reloads the menu and a close cross. Build it last, so the panel covers the menu.
/// </summary>
public static class DeveloperConsoleBuilder
{
    public const string PanelName = "Developer Console Panel";
    public const string FieldName = "Command Field";
    public const string ReloadName = "Console Reload";
    public const string CloseName = "Console Close";

    /// <summary>Large enough to find by feel, inside the view of the narrowest supported screen (9:16).</summary>
    public const float TriggerSize = 160f;

    /// <summary>The areas' centres in world units, in the order of their numbers.</summary>
    public static readonly Vector2[] TriggerPositions =
    [
        new(-440f, 860f), new(440f, 860f), new(440f, 0f), new(440f, -860f), new(-440f, -860f), new(-440f, 0f),
    ];

    public static readonly Vector2 CardPosition = new(0f, 560f);
    public static readonly Vector2 CardSize = new(960f, 400f);
    public static readonly Vector2 FieldPosition = new(0f, 70f);
    public static readonly Vector2 FieldSize = new(860f, 130f);
    public const int FieldFontSize = 52;

    public static readonly Color FieldColor = new(0f, 0f, 0f, 0.45f);

    public static DeveloperConsole Build(Transform canvas)
    {
        DeveloperConsole console = new GameObject("Developer Console").AddComponent<DeveloperConsole>();
        for (int i = 0; i < TriggerPositions.Length; i++)
        {
            var area = new GameObject((i + 1).ToString(CultureInfo.InvariantCulture)) { layer = GameLayers.Trigger };
            area.transform.position = new Vector3(TriggerPositions[i], 0f);
            BoxCollider2D box = area.AddComponent<BoxCollider2D>();
            box.size = new Vector2(TriggerSize);
            box.isTrigger = true;
            console.triggers.Add(area);
        }

        RectTransform panel = PlayPanels.Backdrop(canvas, PanelName);
        console.console = panel.gameObject;
        RectTransform card = WindowParts.Card(panel, "Console Card", CardPosition, CardSize);
        console.inputField = Field(card);
        console.inputField.onEndEdit.AddListener(_ => console.ApplyCommand(console.inputField));
        WindowParts.IconButton(card, ReloadName, new Vector2(-90f, -110f), PanelIcons.home).onClick.AddListener(console.ReloadScene);
        WindowParts.IconButton(card, CloseName, new Vector2(90f, -110f), PanelIcons.close).onClick.AddListener(console.Close);
        panel.gameObject.SetActive(false);
        return console;
    }

    /// <summary>A dark box with the typed command in the Latin font, and a prompt mark while it is empty.</summary>
    private static InputField Field(Transform card)
    {
        RectTransform box = RectTransform.CreateCentred(card, FieldName, FieldPosition, FieldSize);
        Image background = box.gameObject.AddComponent<Image>();
        background.sprite = ProceduralSprites.square;
        background.color = FieldColor;
        InputField field = box.gameObject.AddComponent<InputField>();
        field.textComponent = Line(box, "Text", "", Color.white);
        field.placeholder = Line(box, "Placeholder", ">", PlayPanels.SoftWhite);
        return field;
    }

    private static Text Line(Transform box, string name, string content, Color color)
    {
        Text text = RectTransform.CreateCentred(box, name, Vector2.Zero, FieldSize - new Vector2(60f, 0f)).gameObject.AddComponent<Text>();
        text.font = SceneFonts.latin;
        text.fontSize = FieldFontSize;
        text.color = color;
        text.alignment = TextAnchor.MiddleLeft;
        text.raycastTarget = false;
        text.text = content;
        return text;
    }
}
