using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the game service's achievement screen (hidden): under the title the count of unlocked achievements, then
/// a scrolling list with a row per achievement (its trophy or padlock, name, description and unlock date). The
/// <see cref="AchievementScreen"/> sits on an active holder so it hears the service's request from the start.
/// </summary>
public static class AchievementScreenBuilder
{
    public const string WindowName = "Achievement Screen";
    public const string CloseName = "Achievement Close";
    public const string ListName = "Achievement List";

    public static readonly Vector2 TallyPosition = new(0f, 665f);
    public static readonly Vector2 ListPosition = new(0f, -100f);
    public static readonly Vector2 ListSize = new(ServiceScreenParts.ListWidth, 1420f);

    /// <summary>Room for the name, two lines of description and the status.</summary>
    public const float RowHeight = 200f;

    public const float IconSize = 84f;
    public const float IconX = -395f;

    /// <summary>The texts' column, right of the icon.</summary>
    public const float TextX = 50f;

    public const float TextWidth = 780f;

    private static readonly Sprite RowShape = ServiceScreenParts.RowShape("Achievement Row", RowHeight);

    /// <summary>The name of the row of achievement <paramref name="index"/> (0 to 25).</summary>
    public static string RowName(int index) => $"Achievement {index + 1}";

    public static AchievementScreen Build(Transform parent)
    {
        RectTransform holder = RectTransform.CreateStretched(parent, "Achievements");
        AchievementScreen screen = holder.gameObject.AddComponent<AchievementScreen>();
        screen.unlockedIcon = MenuIcons.achievements;
        screen.lockedIcon = MenuIcons.padlock;
        screen.unlockedColor = MenuLook.Accent;
        screen.lockedColor = MenuLook.Caption;

        RectTransform content = ServiceScreenParts.Window(holder, screen, WindowName, CloseName, UIRow.AchievementsTitle);
        screen.tally = ServiceScreenParts.Label(content, "Tally", TallyPosition, new Vector2(400f, 60f), 40, MenuLook.Accent, TextAnchor.MiddleCenter, wrap: false);
        RectTransform rows = ServiceScreenParts.List(content, screen, ListName, ListPosition, ListSize);
        screen.rows = [.. Enumerable.Range(0, AchievementScreen.Count).Select(i => Row(rows, i))];
        return screen;
    }

    private static AchievementRow Row(Transform rows, int index)
    {
        Image plate = ServiceScreenParts.Row(rows, RowName(index), RowHeight, RowShape);
        AchievementRow row = plate.gameObject.AddComponent<AchievementRow>();
        row.icon = PlayInterface.Picture(plate.transform, "Icon", new Vector2(IconX, 0f), new Vector2(IconSize), MenuIcons.padlock, MenuLook.Caption);
        row.title = ServiceScreenParts.Label(plate.transform, "Name", new Vector2(TextX, 64f), new Vector2(TextWidth, 56f), 42, Color.white, TextAnchor.MiddleLeft, wrap: false);
        row.description = ServiceScreenParts.Label(plate.transform, "Description", new Vector2(TextX, -4f), new Vector2(TextWidth, 92f), 30, PlayPanels.SoftWhite, TextAnchor.MiddleLeft);
        row.description.fontStyle = FontStyle.Normal;
        row.status = ServiceScreenParts.Label(plate.transform, "Status", new Vector2(TextX, -74f), new Vector2(TextWidth, 44f), 30, MenuLook.Caption, TextAnchor.MiddleLeft, wrap: false);
        return row;
    }
}
