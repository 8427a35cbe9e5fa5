/*
 * Assembles the leaderboard screen in one pass through Build and returns the component that drives
 * it. Build creates the screen component first, because the tabs bind their clicks to its methods,
 * then hands it the colours, tabs, rows and empty notice it works with. The private helpers make
 * one tab or one row each and return the component that Build stores on the screen. Nothing here
 * loads scores or chooses a tab; the code only lays out objects and fills in references.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the game service's leaderboard screen (hidden): two pairs of tabs (Classic or Decimal, today or all time)
/// over a scrolling list of rows (rank, name, score), with room for the player's own row under the top entries.
/// The <see cref="LeaderboardScreen"/> sits on an active holder so it hears the service's request from the start.
/// </summary>
public static class LeaderboardScreenBuilder
{
    public const string WindowName = "Leaderboard Screen";
    public const string CloseName = "Leaderboard Close";
    public const string ListName = "Leaderboard List";
    public const string ClassicName = "Leaderboard Classic";
    public const string DecimalName = "Leaderboard Decimal";
    public const string TodayName = "Leaderboard Today";
    public const string AllTimeName = "Leaderboard All Time";
    public const string EmptyName = "Leaderboard Empty";

    /// <summary>
    /// Centred at 225 to either side, a 440-wide tab spans 5 to 445, which leaves a gap of 10
    /// between the two. The rows of tabs are 115 apart and 100 high, so 15 stays free between them.
    /// </summary>
    public static readonly Vector2 TabSize = new(440f, 100f);
    public const float TabX = 225f;
    public const float ModeTabsY = 640f;
    public const float ScopeTabsY = 525f;
    /// <summary>
    /// Measured from centres, a height of 1240 round -155 puts the top edge at 465, which is 10
    /// under the lower tabs' bottom edge at 475. Moving the tabs or resizing the list means working
    /// this out again.
    /// </summary>
    public static readonly Vector2 ListPosition = new(0f, -155f);
    public static readonly Vector2 ListSize = new(ServiceScreenParts.ListWidth, 1240f);

    public const float RowHeight = 96f;
    public const int RowFontSize = 40;

    /// <summary>
    /// Must stay below TabSize: static fields are initialised in textual order, so above it the
    /// pill would be drawn at size zero.
    /// </summary>
    private static readonly Sprite TabShape = MenuLook.Pill("Leaderboard Tab", TabSize);

    private static readonly Sprite RowShape = ServiceScreenParts.RowShape("Leaderboard Row", RowHeight);

    /// <summary>The name of list row <paramref name="index"/> (from 0).</summary>
    public static string RowName(int index) => $"Leaderboard Row {index + 1}";

    public static LeaderboardScreen Build(Transform parent)
    {
        RectTransform holder = RectTransform.CreateStretched(parent, "Leaderboards");
        LeaderboardScreen screen = holder.gameObject.AddComponent<LeaderboardScreen>();
        // The plain tab colour is also the fill each tab is built with, so all four start out
        // looking unselected.
        screen.tabColor = PlayPanels.ButtonFill;
        screen.selectedTabColor = MenuLook.Accent;
        screen.rowColor = ServiceScreenParts.RowColor;
        screen.playerRowColor = MenuLook.Accent;
        screen.lettering = Color.white;
        screen.playerLettering = MenuLook.AccentLettering;

        RectTransform content = ServiceScreenParts.Window(holder, screen, WindowName, CloseName, UIRow.LeaderboardsTitle);
        screen.classicTab = Tab(content, screen, ClassicName, new Vector2(-TabX, ModeTabsY), nameof(Mode.Classic), screen.ShowClassic);
        screen.decimalTab = Tab(content, screen, DecimalName, new Vector2(TabX, ModeTabsY), nameof(Mode.Decimal), screen.ShowDecimal);
        screen.todayTab = Tab(content, screen, TodayName, new Vector2(-TabX, ScopeTabsY), UIRow.LeaderboardToday, screen.ShowToday);
        screen.allTimeTab = Tab(content, screen, AllTimeName, new Vector2(TabX, ScopeTabsY), UIRow.LeaderboardAllTime, screen.ShowAllTime);

        RectTransform rows = ServiceScreenParts.List(content, screen, ListName, ListPosition, ListSize);
        // Indices run from 0 to TopRows, one more than the top entries, so the last element is the
        // spare for the player's own row.
        screen.rows = [.. Enumerable.Range(0, LeaderboardScreen.TopRows + 1).Select(i => Row(rows, i))];
        // A child of the content and not of the list, placed at the list's position, so the notice
        // neither scrolls nor counts as a row.
        screen.empty = ServiceScreenParts.Label(content, EmptyName, ListPosition, new Vector2(ServiceScreenParts.ListWidth, 80f), 44, PlayPanels.SoftWhite, TextAnchor.MiddleCenter);
        screen.empty.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>A tab labelled with the mode's own name.</summary>
    private static Image Tab(Transform parent, LeaderboardScreen screen, string name, Vector2 position, string label, Action choose)
    {
        // The label's type picks the overload: a string is written once here and is not entered in
        // the screen's label lists.
        Image tab = Tab(parent, name, position, choose, out Text text);
        text.text = label;
        return tab;
    }

    /// <summary>A tab labelled with an interface table row.</summary>
    private static Image Tab(Transform parent, LeaderboardScreen screen, string name, Vector2 position, int row, Action choose)
    {
        Image tab = Tab(parent, name, position, choose, out Text text);
        // The two lists run in parallel: the text at an index belongs to the table row at the same
        // index, so always add to both together.
        screen.labels.Add(text);
        screen.labelRows.Add(row);
        return tab;
    }

    /// <summary>
    /// Shared by both overloads, which fill in the label it hands out. The image is the one
    /// MenuLook.Button puts on the button's own object, hence never null; it is returned so that
    /// the screen can recolour the tab.
    /// </summary>
    private static Image Tab(Transform parent, string name, Vector2 position, Action choose, out Text label)
    {
        Button button = MenuLook.Button(parent, name, position, TabSize, TabShape, PlayPanels.ButtonFill, choose);
        // Takes 20 off each end of the pill, leaving 400 for the lettering.
        label = ServiceScreenParts.Label(button.transform, "Label", Vector2.Zero, TabSize - new Vector2(40f, 0f), 42, Color.white, TextAnchor.MiddleCenter, wrap: false);
        return button.gameObject.GetComponent<Image>()!;
    }

    /// <summary>
    /// The columns span -440 to 440 round the plate's centre: rank from -440 to -330, name from
    /// -315, score ending at 440. Names align left and scores right, so digits line up at the outer
    /// edge.
    /// </summary>
    private static LeaderboardRow Row(Transform rows, int index)
    {
        Image plate = ServiceScreenParts.Row(rows, RowName(index), RowHeight, RowShape);
        LeaderboardRow row = plate.gameObject.AddComponent<LeaderboardRow>();
        row.plate = plate;
        row.rank = ServiceScreenParts.Label(plate.transform, "Rank", new Vector2(-385f, 0f), new Vector2(110f, RowHeight), RowFontSize, Color.white, TextAnchor.MiddleCenter, wrap: false);
        row.playerName = ServiceScreenParts.Label(plate.transform, "Name", new Vector2(-45f, 0f), new Vector2(540f, RowHeight), RowFontSize, Color.white, TextAnchor.MiddleLeft, wrap: false);
        // Set after Label returns, so it replaces whatever style the label was given.
        row.playerName.fontStyle = FontStyle.Normal;
        row.score = ServiceScreenParts.Label(plate.transform, "Score", new Vector2(330f, 0f), new Vector2(220f, RowHeight), RowFontSize, Color.white, TextAnchor.MiddleRight, wrap: false);
        // Hidden until it has an entry to show, so a short list has no blank plates.
        row.gameObject.SetActive(false);
        return row;
    }
}
