using System.Globalization;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Menu;

/// <summary>
/// The mode switch of the play page: shows the chosen mode's name and scores, keeps Decimal behind its lock panel
/// until a Classic best of 50 (or a watched video) opens it with the unlock show, and makes the mode button call
/// for attention once Decimal is earned. It also holds the customisation page's tab switch. The choice lives only
/// in the store.
/// </summary>
public sealed class ModSet : Behaviour
{
    /// <summary>The mode button's animator parameter that makes it call for attention.</summary>
    public const string ModeBtn = "ModeBtn";

    /// <summary>The Classic best that earns the Decimal mode.</summary>
    public const int DecimalUnlockScore = 50;

    public TextCustom mainText = null!;
    public TextCustom highScore = null!;
    public TextCustom lastScore = null!;
    public DifficultySet difsetMngr = null!;
    public GameObject LockUI = null!;
    public Image unlockFilter = null!;
    public GameObject touchBlocker = null!;
    public Animator modeBtnAnimation = null!;
    public Image[] modeBtn_Images = [];
    public GameObject distortion = null!;
    public GameObject unlockEffect = null!;

    /// <summary>The menu's texts, re-applied after every change of mode.</summary>
    public MainUILanguage muiL = null!;

    public CustomMod customMod { get; private set; }

    /// <summary>The mode button: switch to the other mode, even a locked one, whose lock panel then shows.</summary>
    public void MainModOnclick()
    {
        Prefs.GameMode = Prefs.GameMode == Mode.Decimal ? Mode.Classic : Mode.Decimal;
        MainModUpdate();
    }

    /// <summary>The customisation tab button.</summary>
    public void CustomModOnclick()
    {
        AudioManager.IfPresent?[MainManager.AcceptSfx]?.Play();
        customMod = customMod == CustomMod.Color ? CustomMod.Shape : CustomMod.Color;
        Prefs.CustomMod = (int)customMod;
    }

    public void MainModUpdate()
    {
        CheckDecimalUnlcok();
        if (Prefs.GameMode == Mode.Decimal)
        {
            DecimalModeUnlockMng();
            difsetMngr.SetModeGridImage();
            mainText.Text = nameof(Mode.Decimal);
            highScore.Text = Prefs.DecimalHighScore.ToString("G7", CultureInfo.InvariantCulture);
            lastScore.Text = Prefs.DecimalLastScore.ToString("G7", CultureInfo.InvariantCulture);
        }
        else
        {
            LockUI.SetActive(false);
            difsetMngr.SetModeGridImage();
            mainText.Text = nameof(Mode.Classic);
            highScore.Text = Prefs.HighScore.ToString(CultureInfo.InvariantCulture);
            lastScore.Text = Prefs.LastScore.ToString(CultureInfo.InvariantCulture);
        }

        muiL.MainLanguage();
    }

    /// <summary>Whether Decimal has been earned by a Classic best; while it waits to be opened, the mode button calls for attention in Classic.</summary>
    public bool CheckDecimalUnlcok()
    {
        if (Prefs.HighScore < DecimalUnlockScore)
        {
            return false;
        }

        if (!Prefs.isUnlockDecimal && Prefs.GameMode == Mode.Classic)
        {
            modeBtnAnimation.SetBool(ModeBtn, true);
        }

        return true;
    }

    public void DecimalModeUnlockMng()
    {
        if (Prefs.isUnlockDecimal)
        {
            LockUI.SetActive(false);
            return;
        }

        LockUI.SetActive(true);
        if (CheckDecimalUnlcok())
        {
            UnlockDecimal();
        }
    }

    /// <summary>Opens Decimal for good and plays the unlock show; the Decimal video calls it too.</summary>
    public void UnlockDecimal()
    {
        StopModeBtnAni();
        Prefs.isUnlockDecimal = true;
        StartCoroutine(UnlockShow.Play(LockUI, unlockFilter, touchBlocker, distortion, unlockEffect));
    }

    public void StopModeBtnAni()
    {
        modeBtnAnimation.SetBool(ModeBtn, false);
        foreach (Image image in modeBtn_Images)
        {
            image.color = Color.white;
        }
    }

    protected override void Start()
    {
        customMod = (CustomMod)Prefs.CustomMod;
        MainModUpdate();
    }
}
