using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Presentation;

namespace Zorvik.Meta;

/// <summary>The current look at the top of the page: the line in its colour, the trail picture under its colour fade, the point skin and the three pickers.</summary>
public sealed class CustomPreview : Behaviour
{
    public Image line = null!;
    public Image trail = null!;
    public NewUIGradient trailColors = null!;
    public Image linePicker = null!;
    public Image trailPicker0 = null!;
    public Image trailPicker1 = null!;
    public Image point = null!;

    private readonly Gradient fade = new();

    public void UpdatePreview()
    {
        line.color = Prefs.LineColor;
        trail.sprite = CustomManager.TrailSprites[Prefs.TrailMaterial];
        ShowFade(Prefs.GrdMove0, Prefs.GrdMove1);
        linePicker.color = Prefs.LineColor;
        trailPicker0.color = Prefs.TrailColor0;
        trailPicker1.color = Prefs.TrailColor1;
        point.sprite = CustomManager.Points[Prefs.PointMaterial];
    }

    /// <summary>The trail's fade with its keys at <paramref name="first"/> and <paramref name="second"/>, as a handle drag shows it before the release stores it.</summary>
    public void ShowFade(float first, float second)
    {
        TrailFade.Apply(fade, first, second);
        trailColors.SetColor(fade);
    }

    protected override void Start() => UpdatePreview();
}
