using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;

namespace Zorvik.Menu;

/// <summary>
/// The help window: five pages of instructions from the help table, one shown at a time. It opens on page one and
/// makes the play page the menu's current page; its labels (title, page buttons, close) come from the interface
/// table. For Chinese, and a key that names no language, it keeps the texts and fonts of the scene.
/// </summary>
public sealed class Help : Behaviour
{
    public const int PageCount = 5;

    public HelpText_sheet helpSt = null!;

    /// <summary>The pages' texts: rows 0 to 4 of the help table.</summary>
    public List<Text> helpText = [];

    /// <summary>The window, shown while help is open.</summary>
    public GameObject helpCv = null!;

    public GameObject page1 = null!;
    public GameObject page2 = null!;
    public GameObject page3 = null!;
    public GameObject page4 = null!;
    public GameObject page5 = null!;

    /// <summary>The window's labels, each showing the interface table's row at the same place in <see cref="labelRows"/>.</summary>
    public List<Text> labels = [];

    public List<int> labelRows = [];

    private GameObject[] pages => [page1, page2, page3, page4, page5];

    public void HelpWindow()
    {
        MainManager.Instance.ResetPage();
        helpCv.SetActive(true);
        ShowPage1();
        MainManager.Instance.OpenWindow(CancelPage);
    }

    public void ShowPage1() => ShowPage(1);

    public void ShowPage2() => ShowPage(2);

    public void ShowPage3() => ShowPage(3);

    public void ShowPage4() => ShowPage(4);

    public void ShowPage5() => ShowPage(5);

    /// <summary>Shows page <paramref name="page"/> (1 to 5) alone.</summary>
    public void ShowPage(int page)
    {
        GameObject[] all = pages;
        for (int i = 0; i < all.Length; i++)
        {
            all[i].SetActive(i == page - 1);
        }
    }

    public void CancelPage()
    {
        helpCv.SetActive(false);
        MainManager.Instance.CloseWindow(CancelPage);
    }

    /// <summary>Leaves help by loading the menu afresh, which then shows the play page.</summary>
    public void HelpCancelPage() => SceneManager.LoadScene(SceneNames.Main);

    public void Helplanguage()
    {
        FontSet();
        int key = Prefs.LanguageKey;
        if (key == Languages.Chinese)
        {
            return;
        }

        for (int i = 0; i < helpText.Count; i++)
        {
            WindowText.SetText(helpText[i], helpSt.Row(i), key);
        }

        for (int i = 0; i < labels.Count; i++)
        {
            WindowText.SetText(labels[i], TextTables.ui.Row(labelRows[i]), key);
        }
    }

    public void FontSet()
    {
        int key = Prefs.LanguageKey;
        if (key == Languages.Chinese)
        {
            return;
        }

        foreach (Text text in helpText.Concat(labels))
        {
            WindowText.SetFont(text, key);
        }
    }

    protected override void Start() => Helplanguage();
}
