using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Level;

/// <summary>
/// The timed fever that every completed band of the combo gauge starts: the field is cleared, the picture is
/// inverted, the music runs backwards, the spawner plays fever patterns and points cannot end the run; the gauge
/// empties over the fever's length. Then everything is restored and the field is cleared again.
/// </summary>
public sealed class FeverSystem : Behaviour
{
    public const string FilterSortingLayer = "Foreground";
    public const string PointExplodeSfxKey = "PointExplodeSfx";

    /// <summary>The blue of the fever interface: it reads on the inverted, light picture.</summary>
    public static readonly Color FeverBlue = new(0f, 0f, 1f, 1f);

    /// <summary>The faint score outside fever, and in fever, where it darkens on the light negative.</summary>
    public static readonly Color ScoreColor = new(1f, 1f, 1f, 0.15f);

    public static readonly Color FeverScoreColor = new(0f, 0f, 0f, 0.15f);

    /// <summary>The gold of the combo and rank labels outside fever.</summary>
    public static readonly Color ComboGold = new(1f, 0.85f, 0f, 1f);

    /// <summary>Seconds of real time for which drawing is blocked at each switch into or out of fever.</summary>
    public float pointInterval;

    public UIFadeInOut? fade;
    public GameObject? fire;
    public Renderer? filter;

    /// <summary>Fever length in seconds on Grid3, Grid4, and on Grid2 and Grid5.</summary>
    public float grid3Time;

    public float grid4Time;

    public float grid5Time;

    public Notification? notification;
    public Image? pauseButton;
    public TextCustom? score;
    public TextCustom? combo;
    public TextCustom? rank;
    public TextCustom? highScoreText;
    public Image? gauge;
    public Image? highScoreBackground;

    /// <summary>The caption of the first-fever explanation.</summary>
    public Text? text;

    /// <summary>Game speed at the start of the first-fever explanation.</summary>
    public float slowScale;

    private static readonly RuntimeLocal<bool> isFever = new(false);
    private static readonly RuntimeLocal<float> pointIntervalOfScene = new(0f);

    private ComboManager? subscribed;

    /// <summary>True while a fever runs; false when the play scene starts (<see cref="ResetForNewScene"/>).</summary>
    public static bool IsFever
    {
        get => isFever.Value;
        set => isFever.Value = value;
    }

    /// <summary>The scene's <see cref="pointInterval"/>, for the spawner.</summary>
    public static float PointInterval
    {
        get => pointIntervalOfScene.Value;
        set => pointIntervalOfScene.Value = value;
    }

    /// <summary>
    /// Clears the run's fever state as a play scene is built, before any of its components wake or start: a run
    /// left mid-fever must not leave the next one in fever (its level manager would skip its first pattern).
    /// </summary>
    public static void ResetForNewScene()
    {
        isFever.Reset();
        pointIntervalOfScene.Reset();
    }

    /// <summary>Fever colours: the flame and the inverting filter shown, the interface in black and blue.</summary>
    public void InvertColor()
    {
        SetShown(true);
        if (Prefs.FeverEnterAnimation)
        {
            fade?.Flash(Prefs.HadDoneFever ? Color.black : Color.white);
        }

        SetColor(pauseButton, Color.black);
        SetColor(score, FeverScoreColor);
        SetColor(combo, FeverBlue);
        SetColor(gauge, FeverBlue);
        SetColor(rank, FeverBlue);
        SetColor(highScoreBackground, new Color(1f, 1f, 1f, 0.5f));
        SetColor(highScoreText, Color.black);
    }

    /// <summary>Normal colours: the flame and the filter hidden, the interface in white and gold.</summary>
    public void RecoveryColor()
    {
        SetShown(false);
        fade?.Flash(Color.white);
        SetColor(pauseButton, Color.white);
        SetColor(score, ScoreColor);
        SetColor(combo, ComboGold);
        SetColor(gauge, Color.white);
        SetColor(rank, ComboGold);
        SetColor(highScoreBackground, new Color(0f, 0f, 0f, 0.5f));
        SetColor(highScoreText, Color.white);
    }

    /// <summary>
    /// Sweeps the music pitch from -1 to 1 over a scaled second: with the music reversed the player hears it slow
    /// down, stop and end up playing backwards at normal speed.
    /// </summary>
    public IEnumerator FadeMusic()
    {
        SetMusicPitch(-1f);
        for (float elapsed = 0f; elapsed < 1f; elapsed += Time.deltaTime)
        {
            SetMusicPitch(Mathf.Lerp(-1f, 1f, elapsed));
            yield return null;
        }

        SetMusicPitch(1f);
    }

    /// <summary>The first fever ever: slow motion easing back to full speed while the caption fades out.</summary>
    public IEnumerator Tutorial()
    {
        TimeScale.Value = slowScale;
        if (text is not null)
        {
            text.color = Color.black;
            text.gameObject.SetActive(true);
        }

        for (float elapsed = 0f; elapsed < 1f; elapsed += Time.deltaTime)
        {
            TimeScale.Value = Mathf.Lerp(slowScale, 1f, elapsed);
            if (text is not null)
            {
                text.color = new Color(0f, 0f, 0f, 1f - elapsed);
            }

            yield return null;
        }

        TimeScale.Value = 1f;
        text?.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        IsFever = false;
        PointInterval = pointInterval;
        if (filter is not null)
        {
            filter.sortingLayerName = FilterSortingLayer;
        }

        subscribed = ComboManager.Instance;
        subscribed.FeverActivated += OnFeverActivated;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null)
        {
            subscribed.FeverActivated -= OnFeverActivated;
        }
    }

    private static void SetMusicPitch(float pitch)
    {
        if (AudioManager.IfPresent is { } audio)
        {
            audio.MusicPitch = pitch;
        }
    }

    private static void SetColor(Graphic? graphic, Color color)
    {
        if (graphic is not null)
        {
            graphic.color = color;
        }
    }

    private static void SetColor(TextCustom? label, Color color)
    {
        if (label is not null)
        {
            label.Color = color;
        }
    }

    private static void PlaySound(string key) => AudioManager.IfPresent?[key]?.Play();

    /// <summary>Hides the points and thorns, ends all touches and removes the strike lines.</summary>
    private static void ClearField()
    {
        GameManager game = GameManager.Instance;
        game.DeactivatePoints();
        game.EndAllTouches();
        game.DeactiveLines();
    }

    private void OnFeverActivated(Action<float> update, Action end) => StartCoroutine(ActivateFever(update, end));

    private IEnumerator ActivateFever(Action<float> update, Action end)
    {
        yield return null;
        yield return null;
        if (GameManager.Instance.IsGameOver)
        {
            yield break;
        }

        PlaySound(PointExplodeSfxKey);
        ClearField();
        if (Prefs.FeverEnterAnimation)
        {
            notification?.Notify();
        }

        IsFever = true;
        InvertColor();
        if (AudioManager.IfPresent is { } audio)
        {
            audio.IsMusicReversed = true;
        }

        StartCoroutine(FadeMusic());

        float length = FeverLength(LevelManager.Instance.Grid);
        if (AudioManager.IfPresent is { } feverAudio)
        {
            feverAudio.FeverPitch = 5f / length;
            feverAudio[AudioManager.FeverSfxKey]?.Play();
        }

        if (!Prefs.HadDoneFever)
        {
            StartCoroutine(Tutorial());
        }

        for (float elapsed = 0f; elapsed <= length; elapsed += Time.deltaTime)
        {
            float progress = 1f - elapsed / length;
            update(progress);
            if (fire is not null)
            {
                fire.transform.localEulerAngles = new Vector3(0f, 0f, Mathf.Lerp(180f, 0f, progress));
            }

            yield return null;
        }

        end();
        RecoveryColor();
        if (AudioManager.IfPresent is { } endAudio)
        {
            endAudio.IsMusicReversed = false;
        }

        IsFever = false;
        Prefs.HadDoneFever = true;
        Prefs.M_FeverCount++;
        ClearField();
    }

    private float FeverLength(Grid grid) => grid switch
    {
        Grid.Grid3 => grid3Time,
        Grid.Grid4 => grid4Time,
        _ => grid5Time,
    };

    private void SetShown(bool shown)
    {
        fire?.SetActive(shown);
        if (filter is not null)
        {
            filter.gameObject.SetActive(shown);
        }
    }
}
