using System.Globalization;
using Zorvik.Ads;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Menu;

/// <summary>
/// The grid choice of the play page: four grid buttons and the chosen grid's picture in the chosen mode's style.
/// In Classic the two larger grids stay behind the lock panel until play has reached them (or a video opens them),
/// and the panel's hint says which grid to reach; reaching one opens it with the unlock show. Decimal leaves the
/// grid locks alone. The choice lives only in the store.
/// </summary>
public sealed class DifficultySet : Behaviour
{
    /// <summary>The row of the mission texts that hints how to open a grid.</summary>
    public const int GridLockHintRow = 11;

    /// <summary>The grid buttons, indexed by grid.</summary>
    public Image[] difficultyBtns = [];

    /// <summary>The two layers of the grid picture.</summary>
    public Image Grid_BackGroundImage = null!;
    public Image Grid_InLine = null!;

    /// <summary>Per mode: entries 0 to 3 the background layer of Grid2 to Grid5, entries 4 to 7 their inner lines.</summary>
    public Sprite[] ClassicGrid = [];
    public Sprite[] DecimalGrid = [];

    public MissionText_Sheet missionTextSheet = null!;

    /// <summary>The lock panel's hint.</summary>
    public Text unlockMissionText = null!;

    public GameObject LockUI = null!;
    public Image unlockFilter = null!;
    public GameObject touchBlocker = null!;
    public GameObject distortion = null!;
    public GameObject unlockEffect = null!;

    /// <summary>The rewarded videos that open Decimal, Grid4 and Grid5.</summary>
    public AdmobDecimal admobDecimal = null!;
    public AdmobGrid4 admobGrid4 = null!;
    public AdmobGrid5 admobGrid5 = null!;

    /// <summary>The selected grid's side in dots as the lock rules count it: 2 for Grid2 to 5 for Grid5.</summary>
    public int gridNum { get; private set; }

    public void Select2() => Select(Grid.Grid2);

    public void Select3() => Select(Grid.Grid3);

    public void Select4() => Select(Grid.Grid4);

    public void Select5() => Select(Grid.Grid5);

    /// <summary>Shows the selected grid in the mode's style; in Classic it also brings the lock panel up to date.</summary>
    public void SetModeGridImage()
    {
        gridNum = (int)Prefs.SelectedGrid + 2;
        int g = (int)Prefs.SelectedGrid;
        Sprite[] pictures = Prefs.GameMode == Mode.Decimal ? DecimalGrid : ClassicGrid;
        Grid_BackGroundImage.sprite = pictures[g];
        Grid_InLine.sprite = pictures[g + 4];
        if (Prefs.GameMode == Mode.Classic)
        {
            UnlockUITextSet();
            DifficultyUnlockMng();
        }
    }

    public void DifficultyUnlockMng()
    {
        bool open = gridNum <= 3 || (gridNum == 4 && Prefs.isUnlockGrid4) || (gridNum == 5 && Prefs.isUnlockGrid5);
        if (open)
        {
            LockUI.SetActive(false);
            return;
        }

        LockUI.SetActive(true);
        if (CheckUnlcoked())
        {
            UnlockGrid();
        }
    }

    /// <summary>Whether play has reached a grid at least as large as the selected one.</summary>
    public bool CheckUnlcoked() => (int)Prefs.BestGrid + 2 >= gridNum;

    /// <summary>Opens the selected grid for good and plays the unlock show; a grid's video calls it too.</summary>
    public void UnlockGrid()
    {
        if (gridNum == 5)
        {
            Prefs.isUnlockGrid5 = true;
        }
        else if (gridNum == 4)
        {
            Prefs.isUnlockGrid4 = true;
        }

        StartCoroutine(UnlockShow.Play(LockUI, unlockFilter, touchBlocker, distortion, unlockEffect));
    }

    /// <summary>The hint in the current language (English for an unknown one), naming the grid to reach.</summary>
    public void UnlockUITextSet()
    {
        MissionText_Sheet.Param row = missionTextSheet.Row(GridLockHintRow);
        string format = Languages.Text(row, Prefs.LanguageKey) ?? row.EN_Text;
        unlockMissionText.text = string.Format(CultureInfo.InvariantCulture, format, gridNum - 1, 0, 1);
    }

    public void GridLockUIMng()
    {
        UnlockUITextSet();
        DifficultyUnlockMng();
    }

    /// <summary>The lock panel's video button: the video for the locked mode or grid on show.</summary>
    public void OnClickAdBtn()
    {
        if (Prefs.GameMode == Mode.Decimal)
        {
            admobDecimal.DecimalShow();
        }
        else if (gridNum == 4)
        {
            admobGrid4.Grid4Show();
        }
        else if (gridNum == 5)
        {
            admobGrid5.Grid5Show();
        }
    }

    /// <summary>
    /// Only the buttons' looks: the mode switch's start-up shows the picture and evaluates the lock once, since a
    /// second evaluation here would hide the lock panel in the middle of an unlock show it started.
    /// </summary>
    protected override void Start()
    {
        gridNum = (int)Prefs.SelectedGrid + 2;
        foreach (Image button in difficultyBtns)
        {
            button.material = InterfaceMaterial.Overlay;
        }

        difficultyBtns[gridNum - 2].material = InterfaceMaterial.Default;
    }

    private void Select(Grid grid)
    {
        Prefs.SelectedGrid = grid;
        SetModeGridImage();
    }
}
