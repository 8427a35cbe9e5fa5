using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The entry into fever, in miniature: the combo gauge fills its band, then the picture flips to its negative with
/// a flash, the gauge turns blue and drains, the flame turns and the fever banner slides through, as in play; when
/// the fever is over the colours flip back with a white flash.
/// </summary>
public sealed class FeverEntry : PreviewLoop
{
    /// <summary>White over the field with the inverting material: the fever's negative.</summary>
    public Image filter = null!;

    public UIFadeInOut fade = null!;

    /// <summary>The flash colour as a fever starts: black, as every fever after the player's first opens.</summary>
    public Color flashColor = Color.black;

    public GameObject fire = null!;

    public Image gauge = null!;

    /// <summary>Play's faint score: white outside fever, black in it.</summary>
    public TextCustom score = null!;

    /// <summary>Play's fever banner: parked off to the left, it slides to the middle and out to the right.</summary>
    public Notification banner = null!;

    /// <summary>Seconds the gauge takes to fill its band before the fever starts.</summary>
    public float fillTime = 1f;

    /// <summary>Seconds of fever.</summary>
    public float feverTime = 1f;

    private bool fever;

    private float FeverElapsed => elapsed - fillTime;

    protected override void Begin()
    {
        fade.StopAllCoroutines();
        fade.ChangeColor(Color.white with { a = 0f });
        banner.StopAllCoroutines();
        banner.notification!.anchoredPosition = Notification.ParkedPosition;
        fever = false;
        ShowFever(false);
        gauge.fillAmount = 0f;
    }

    protected override void Animate()
    {
        if (elapsed < fillTime)
        {
            gauge.fillAmount = elapsed / fillTime;
            return;
        }

        if (!fever && FeverElapsed <= feverTime)
        {
            fever = true;
            ShowFever(true);
            fade.Flash(flashColor);
            banner.Notify();
        }

        if (fever && FeverElapsed > feverTime)
        {
            fever = false;
            ShowFever(false);
            fade.Flash(Color.white);
            gauge.fillAmount = 0f;
        }

        if (fever)
        {
            float progress = 1f - FeverElapsed / feverTime;
            gauge.fillAmount = progress;
            fire.transform.localEulerAngles = new Vector3(0f, 0f, Mathf.Lerp(180f, 0f, progress));
        }
    }

    private void ShowFever(bool shown)
    {
        filter.gameObject.SetActive(shown);
        fire.SetActive(shown);
        gauge.color = shown ? FeverSystem.FeverBlue : Color.white;
        score.Color = shown ? FeverSystem.FeverScoreColor : FeverSystem.ScoreColor;
    }
}
