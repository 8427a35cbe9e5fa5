using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Routines;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Platform.Device;
using Zorvik.Presentation;

namespace Zorvik.Menu;

/// <summary>
/// The review prompt, shown in the popup container: page one asks whether the player enjoys the game, page two
/// asks for a rating and opens the game's store page. It always opens on page one, however it was last closed.
/// </summary>
public sealed class ReviewWindow : Behaviour
{
    /// <summary>How long after a close the container goes and the pages slide again.</summary>
    public const float CloseDelay = 0.13f;

    public const string AcceptSfx = "AcceptSfx";

    /// <summary>The prompt's body, a content of <see cref="popup"/>.</summary>
    public GameObject ReviewObj = null!;

    public GameObject PageOne = null!;
    public GameObject PageTwo = null!;

    /// <summary>The prompt's texts, each showing the interface table's row at the same place in <see cref="textRows"/>.</summary>
    public List<Text> texts = [];

    public List<int> textRows = [];

    public Popup popup = null!;

    /// <summary>Opens the store page.</summary>
    public IDevice device = null!;

    /// <summary>The game's own listing in the application store.</summary>
    public string storePage = "";

    public void OpenPopUp()
    {
        FontSet();
        PlaySound();
        popup.Open(ReviewObj);
    }

    public void OpenPageOne() => PageOne.SetActive(true);

    public void OpenPageTwo()
    {
        PageOne.SetActive(false);
        PageTwo.SetActive(true);
    }

    public void GotoEvaluation()
    {
        device.OpenURL(storePage);
        ClosePopUp();
    }

    public void ClosePopUp()
    {
        PlaySound();
        ReviewObj.SetActive(false);
        PageOne.SetActive(true);
        PageTwo.SetActive(false);
        StartCoroutine(HideContainer());
    }

    /// <summary>The texts' font for the language; a key that names no language (Chinese included) keeps the scene's font.</summary>
    public void FontSet()
    {
        int key = Prefs.LanguageKey;
        if (key == Languages.Chinese)
        {
            return;
        }

        foreach (Text text in texts)
        {
            WindowText.SetFont(text, key);
        }
    }

    protected override void Awake() => popup.Opened += OnOpened;

    protected override void OnDestroy() => popup.Opened -= OnOpened;

    /// <summary>However the container opens the prompt, it shows page one in the current language.</summary>
    private void OnOpened(GameObject content)
    {
        if (content != ReviewObj)
        {
            return;
        }

        FontSet();
        int key = Prefs.LanguageKey;
        for (int i = 0; i < texts.Count; i++)
        {
            WindowText.SetText(texts[i], TextTables.ui.Row(textRows[i]), key);
        }

        PageOne.SetActive(true);
        PageTwo.SetActive(false);
    }

    private IEnumerator HideContainer()
    {
        yield return new WaitForSeconds(CloseDelay);
        popup.Hide();
    }

    private static void PlaySound() => AudioManager.IfPresent?[AcceptSfx]?.Play();
}
