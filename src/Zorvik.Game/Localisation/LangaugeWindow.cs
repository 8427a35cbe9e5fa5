using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Routines;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Presentation;

namespace Zorvik.Localisation;

/// <summary>
/// The language chooser. Picking a language previews it in the window; Apply stores it and re-fills the menu,
/// Close undoes the preview and stores nothing. The window opens with the current language picked, so Apply
/// always stores a language.
/// </summary>
public sealed class LangaugeWindow : Behaviour
{
    public const string AcceptSfx = "AcceptSfx";

    /// <summary>How long (real time) a pick waits before its button lights: the press shows first.</summary>
    public const float HighlightDelay = 0.1f;

    /// <summary>How long (real time) the window stays up after Apply or Close, for the click to show.</summary>
    public const float CloseDelay = 0.13f;

    /// <summary>The window body.</summary>
    public GameObject LanObj = null!;

    /// <summary>The highlighted and plain look of each language button, by button (the tables' column order).</summary>
    public GameObject[] lanSel = [];

    public GameObject[] lanUn = [];

    /// <summary>The language key picked in the window.</summary>
    public int lanSelnum;

    /// <summary>The menu texts, re-filled on Apply and Close; set by the window's builder.</summary>
    public MainUILanguage muiL = null!;

    /// <summary>The menu tip, re-filled in the new language on Apply; none while the menu shows no tip.</summary>
    public TipText? tT;

    /// <summary>Opens the window with the current language picked and lit.</summary>
    public void LagaugePageButton()
    {
        PlaySound();
        lanSelnum = Prefs.LanguageKey;
        int button = Languages.ColumnOf(lanSelnum);
        if (button >= 0)
        {
            Selected_Langation(button);
        }

        gameObject.SetActive(true);
        LanObj.SetActive(true);
        MainManager.Instance.OpenWindow(CloseLanButton);
    }

    public void KR_Lan() => Pick(Languages.Korean);

    public void EN_Lan() => Pick(Languages.English);

    public void DE_Lan() => Pick(Languages.German);

    public void FR_Lan() => Pick(Languages.French);

    public void JP_Lan() => Pick(Languages.Japanese);

    public void RU_Lan() => Pick(Languages.Russian);

    public void CN_Lan() => Pick(Languages.Chinese);

    /// <summary>Stores the picked language and shows the menu in it.</summary>
    public void LangaugeApply()
    {
        Prefs.LanguageKey = lanSelnum;
        muiL.MainLanguage();
        tT?.CheckThirdUnder();
        tT?.FontSet();
        PlaySound();
        LanObj.SetActive(false);
        BeginClosing();
    }

    /// <summary>Closes without storing: the menu goes back to the stored language.</summary>
    public void CloseLanButton()
    {
        BeginClosing();
        LanObj.SetActive(false);
        muiL.MainLanguage();
        for (int button = 0; button < lanSel.Length; button++)
        {
            lanSel[button].SetActive(false);
            lanUn[button].SetActive(true);
        }

        PlaySound();
    }

    /// <summary>Lights button <paramref name="num"/> alone.</summary>
    public void Selected_Langation(int num)
    {
        for (int button = 0; button < lanSel.Length; button++)
        {
            lanSel[button].SetActive(button == num);
            lanUn[button].SetActive(button != num);
        }
    }

    private static void PlaySound() => AudioManager.IfPresent?[AcceptSfx]?.Play();

    private void Pick(int key)
    {
        Preview(key);
        StartCoroutine(Highlight(Languages.ColumnOf(key)));
        lanSelnum = key;
        PlaySound();
    }

    private void Preview(int key)
    {
        switch (key)
        {
            case Languages.Korean: muiL.KR_Example(); break;
            case Languages.English: muiL.EN_Example(); break;
            case Languages.German: muiL.DE_Example(); break;
            case Languages.French: muiL.FR_Example(); break;
            case Languages.Japanese: muiL.JP_Example(); break;
            case Languages.Russian: muiL.RU_Example(); break;
            case Languages.Chinese: muiL.CN_Example(); break;
        }
    }

    private IEnumerator Highlight(int button)
    {
        yield return new WaitForSecondsRealtime(HighlightDelay);
        Selected_Langation(button);
    }

    /// <summary>A pick's highlight still waiting is dropped: the buttons keep the look the closing gave them.</summary>
    private void BeginClosing()
    {
        StopAllCoroutines();
        StartCoroutine(Closing());
    }

    /// <summary>After the close delay the menu slides again and the window hides.</summary>
    private IEnumerator Closing()
    {
        yield return new WaitForSecondsRealtime(CloseDelay);
        MainManager.Instance.CloseWindow(CloseLanButton);
        gameObject.SetActive(false);
    }
}
