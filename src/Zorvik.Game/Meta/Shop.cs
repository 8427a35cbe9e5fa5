using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Meta;

/// <summary>
/// The logic behind the customisation page. A click on an owned item applies it at once (a colour goes into the
/// selected colour picker, a trail or skin becomes the chosen one); a click on an item for sale opens the buy
/// window. The three pickers are swatches whose frames are named after the colour they set; the selected one's
/// frame is black. Every choice is stored at once; a run reads it when it starts.
/// </summary>
public sealed class Shop : Behaviour
{
    public const string LineColorFrame = "LineColor";
    public const string TrailColor0Frame = "TrailColor0";
    public const string TrailColor1Frame = "TrailColor1";

    public CustomPreview preview = null!;
    public Image lineColor = null!;
    public Image trailColor0 = null!;
    public Image trailColor1 = null!;
    public GameObject colorUI = null!;
    public GameObject trailUI = null!;
    public BuyWindow buyWindow = null!;

    /// <summary>The picker that receives colours; the scene gives the first one.</summary>
    public Image? selectedPicker;

    /// <summary>Which trail colour the last picked trail picker sets: 0 or 1.</summary>
    public int Grdwhich { get; private set; }

    /// <summary>Raised after the look is reset; each catalogue repaints.</summary>
    public event Action? OnReset;

    public void SelectPicker(Image picker)
    {
        if (selectedPicker is not null)
        {
            Frame(selectedPicker).color = Color.white;
        }

        Frame(picker).color = Color.black;
        selectedPicker = picker;
        string frame = picker.transform.parent!.gameObject.name;
        Grdwhich = frame == TrailColor0Frame ? 0 : frame == TrailColor1Frame ? 1 : Grdwhich;
    }

    public void SelectColor(Image color, Action action)
    {
        ColorLocker locker = color.gameObject.GetComponent<ColorLocker>()!;
        if (selectedPicker is not null && !locker.IsLocked)
        {
            selectedPicker.color = color.color;
            switch (selectedPicker.transform.parent!.gameObject.name)
            {
                case LineColorFrame: Prefs.LineColor = color.color; break;
                case TrailColor0Frame: Prefs.TrailColor0 = color.color; break;
                case TrailColor1Frame: Prefs.TrailColor1 = color.color; break;
            }

            preview.UpdatePreview();
            action();
        }
        else if (locker.IsLocked)
        {
            buyWindow.Active(color.color, locker, action);
        }
    }

    public void SelectTrail(Image trail, Action action)
    {
        TrailLocker locker = trail.gameObject.GetComponent<TrailLocker>()!;
        if (locker.IsLocked)
        {
            buyWindow.Active(trail.sprite!, locker, action);
            return;
        }

        Prefs.TrailMaterial = trail.gameObject.name.ToInt32();
        preview.UpdatePreview();
        action();
    }

    public void SelectPoint(Image point, Action action)
    {
        PointLocker locker = point.gameObject.GetComponent<PointLocker>()!;
        if (locker.IsLocked)
        {
            buyWindow.Active(point.sprite!, locker, action);
            return;
        }

        Prefs.PointMaterial = point.gameObject.name.ToInt32();
        preview.UpdatePreview();
        action();
    }

    /// <summary>Back to the plain look: white line and trail, trail 0. The point skin stays.</summary>
    public void ResetTrail()
    {
        Prefs.TrailMaterial = 0;
        Prefs.LineColor = Prefs.TrailColor0 = Prefs.TrailColor1 = Color.white;
        preview.UpdatePreview();
        lineColor.color = trailColor0.color = trailColor1.color = Color.white;
        OnReset?.Invoke();
    }

    /// <summary>The shapes tab: trails and skins in view, colours hidden.</summary>
    public void ClickTrail()
    {
        trailUI.SetActive(true);
        colorUI.SetActive(false);
    }

    /// <summary>The colours tab.</summary>
    public void ClickColor()
    {
        colorUI.SetActive(true);
        trailUI.SetActive(false);
    }

    /// <summary>Shows the tab the store holds: after the tab switch, and at start-up.</summary>
    public void ShowTab()
    {
        if (Prefs.CustomMod == 1)
        {
            ClickTrail();
        }
        else
        {
            ClickColor();
        }
    }

    protected override void Awake()
    {
        if (selectedPicker is not null)
        {
            Frame(selectedPicker).color = Color.black;
        }
    }

    protected override void Start()
    {
        lineColor.color = Prefs.LineColor;
        trailColor0.color = Prefs.TrailColor0;
        trailColor1.color = Prefs.TrailColor1 with { a = Math.Min(Prefs.TrailColor1.a + 1f, 1f) };
        StartCoroutine(ShowTabOnceStarted());
    }

    /// <summary>Every catalogue starts while both tabs are shown (a hidden one would not), then only the stored tab stays.</summary>
    private IEnumerator ShowTabOnceStarted()
    {
        yield return null;
        ShowTab();
    }

    private static Image Frame(Image picker) => picker.transform.parent!.gameObject.GetComponent<Image>()!;
}
