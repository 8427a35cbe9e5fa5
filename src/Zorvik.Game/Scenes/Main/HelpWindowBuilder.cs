using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the help window (hidden) over the whole interface: a card with the title, a close cross and five pages,
/// each with its text, a row of page marks and the buttons to the pages before and after; the last page's main
/// button leaves help. The <see cref="Help"/> sits on an active holder so it fills its texts at start-up.
/// </summary>
public static class HelpWindowBuilder
{
    public const string WindowName = "Help Window";
    public const string CloseName = "Help Close";
    public const string DoneName = "Help Done";

    public static readonly Vector2 CardSize = new(960f, 1200f);
    public static readonly Vector2 TitlePosition = new(0f, 510f);
    public static readonly Vector2 ClosePosition = new(390f, 510f);

    /// <summary>Room for nine lines of a page's text at the body size; the longest shipped page takes seven.</summary>
    public static readonly Vector2 TextSize = new(840f, 620f);

    public static readonly Vector2 TextPosition = new(0f, 100f);
    public const float MarksY = -330f;
    public const float MarkSize = 22f;
    public const float MarkSpacing = 50f;

    /// <summary>The buttons to the page before (left) and after (right).</summary>
    public static readonly Vector2 ButtonRow = new(220f, -470f);

    public static readonly Color MarkColor = new(1f, 1f, 1f, 0.25f);

    /// <summary>The name of the button on <paramref name="page"/> (1 to 5) that turns to the next page.</summary>
    public static string NextName(int page) => $"Help Next ({page})";

    public static string PreviousName(int page) => $"Help Previous ({page})";

    /// <summary>The menu texts' element that is the help window's close label.</summary>
    public const int CloseElement = 29;

    /// <summary>The window over <paramref name="parent"/>; its close label joins <paramref name="menuTexts"/>, which refill it when the language changes.</summary>
    public static Help Build(Transform parent, HelpText_sheet table, MainUILanguage? menuTexts = null)
    {
        RectTransform holder = RectTransform.CreateStretched(parent, "Help");
        Help help = holder.gameObject.AddComponent<Help>();
        help.helpSt = table;

        RectTransform window = PlayPanels.Backdrop(holder, WindowName);
        help.helpCv = window.gameObject;
        RectTransform card = WindowParts.Card(window, "Help Card", Vector2.Zero, CardSize);
        Text title = WindowParts.Paragraph(card, "Help Title", TitlePosition, new Vector2(640f, 120f), WindowParts.TitleFontSize, Color.white, "");
        title.fontStyle = FontStyle.Bold;
        WindowParts.Localised(title, UIRow.HelpTitle, help.labels, help.labelRows);
        WindowParts.IconButton(card, CloseName, ClosePosition, PanelIcons.close).onClick.AddListener(help.CancelPage);

        var pages = new GameObject[Help.PageCount];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i] = Page(help, card, i + 1, table);
        }

        if (menuTexts is not null)
        {
            // The last label made is the last page's close.
            menuTexts.mainUIText[CloseElement] = help.labels[^1];
        }

        (help.page1, help.page2, help.page3, help.page4, help.page5) = (pages[0], pages[1], pages[2], pages[3], pages[4]);
        window.gameObject.SetActive(false);
        return help;
    }

    /// <summary>Page <paramref name="number"/> (1 to 5), hidden.</summary>
    private static GameObject Page(Help help, Transform card, int number, HelpText_sheet table)
    {
        RectTransform page = RectTransform.CreateStretched(card, $"Help Page {number}");
        Text text = WindowParts.Paragraph(page, "Help Text", TextPosition, TextSize, WindowParts.BodyFontSize, Color.white, table.Row(number - 1).CN_Text);
        help.helpText.Add(text);

        for (int i = 0; i < Help.PageCount; i++)
        {
            Vector2 position = new((i - (Help.PageCount - 1) * 0.5f) * MarkSpacing, MarksY);
            PlayInterface.Picture(page, $"Mark ({i})", position, new Vector2(MarkSize), ProceduralSprites.circle, i == number - 1 ? Color.white : MarkColor);
        }

        if (number > 1)
        {
            Button back = WindowParts.PillButton(page, PreviousName(number), ButtonRow with { X = -ButtonRow.X }, false, out Text label);
            back.onClick.AddListener(PageShower(help, number - 1));
            WindowParts.Localised(label, UIRow.HelpPrevious, help.labels, help.labelRows);
        }

        if (number < Help.PageCount)
        {
            Button next = WindowParts.PillButton(page, NextName(number), ButtonRow, true, out Text label);
            next.onClick.AddListener(PageShower(help, number + 1));
            WindowParts.Localised(label, UIRow.HelpNext, help.labels, help.labelRows);
        }
        else
        {
            Button done = WindowParts.PillButton(page, DoneName, ButtonRow, true, out Text label);
            done.onClick.AddListener(help.HelpCancelPage);
            WindowParts.Localised(label, UIRow.Close, help.labels, help.labelRows);
        }

        page.gameObject.SetActive(false);
        return page.gameObject;
    }

    /// <summary>The handler that shows <paramref name="page"/>, by its own name, so scripts can tap it.</summary>
    private static Action PageShower(Help help, int page) => page switch
    {
        1 => help.ShowPage1,
        2 => help.ShowPage2,
        3 => help.ShowPage3,
        4 => help.ShowPage4,
        _ => help.ShowPage5,
    };
}
