using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Presentation;

namespace Zorvik.Level;

/// <summary>The timed fever that every completed band of the combo gauge starts.</summary>
public sealed class FeverSystem : Behaviour
{
    public float pointInterval = 1f; // default: 1
    public UIFadeInOut? fade;
    public GameObject? fire;
    public Renderer? filter;
    public float grid3Time = 8f; // default: 8
    public float grid4Time = 9f; // default: 9
    public float grid5Time = 10f; // default: 10
    public Notification? notification;
    public Image? pauseButton;
    public TextCustom? score;
    public TextCustom? combo;
    public TextCustom? rank;
    public TextCustom? highScoreText;
    public Image? gauge;
    public Image? highScoreBackground;
    public Text? text;
    public float slowScale = 0.3f; // default: 0.3

    public static bool IsFever { get; set; }

    public static float PointInterval { get; set; }

    public void InvertColor()
    {
    }

    public void RecoveryColor()
    {
    }

    public IEnumerator FadeMusic()
    {
        yield break;
    }

    public IEnumerator Tutorial()
    {
        yield break;
    }
}
