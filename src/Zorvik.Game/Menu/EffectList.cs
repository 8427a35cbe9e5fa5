using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Menu;

/// <summary>
/// The effects one by one, in a window over the options page: each row switches one effect on or off at once and
/// opens its preview in the shared popup container, over the list. The switches show the stored values every time
/// the list opens, so changes the strength gauge made in between show.
/// </summary>
public sealed class EffectList : Behaviour
{
    /// <summary>One effect: its stored switch, the row's switch control and the preview content it opens.</summary>
    public sealed class Row
    {
        public Func<bool> isOn = null!;
        public Action<bool> setOn = null!;
        public Options.Button button = new();

        /// <summary>Builds the preview content; it is built when first opened, as most players open few of them.</summary>
        public Func<GameObject> buildPreview = null!;

        public GameObject? preview;
    }

    public List<Row> rows = [];

    /// <summary>The page content and the navigation bar, put away while the list covers the page.</summary>
    public GameObject optionObj = null!;

    public GameObject? neviUI;

    public Popup popup = null!;

    /// <summary>The list's scroll, back at the top each time the list opens.</summary>
    public ScrollRect? scroll;

    public void OpenList()
    {
        foreach (Row row in rows)
        {
            Options.SetIcon(row.button, row.isOn());
        }

        if (scroll is not null)
        {
            scroll.verticalNormalizedPosition = 1f;
        }

        gameObject.SetActive(true);
        optionObj.SetActive(false);
        neviUI?.SetActive(false);
        MainManager.Instance.OpenWindow(CloseList);
        Options.Click();
    }

    public void CloseList()
    {
        gameObject.SetActive(false);
        optionObj.SetActive(true);
        neviUI?.SetActive(true);
        MainManager.Instance.CloseWindow(CloseList);
        Options.Click();
    }

    public void Toggle(int index)
    {
        Row row = rows[index];
        bool on = !row.isOn();
        row.setOn(on);
        Options.SetIcon(row.button, on);
        Options.Click();
    }

    public void See(int index)
    {
        Row row = rows[index];
        popup.Open(row.preview ??= row.buildPreview());
        Options.Click();
    }
}
