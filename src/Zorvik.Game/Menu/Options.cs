using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Installation;
using Zorvik.Persistence;
using Zorvik.Platform.Device;
using Zorvik.Presentation;
using Zorvik.Tutorial;

namespace Zorvik.Menu;

/// <summary>
/// The options page: four switch-and-gauge controls (haptics, visual effects, sound effects, music), the grid-size
/// dialog, the credits, the tutorial replay, the outside links and the mail button. Every control writes the
/// preference store at once. The page flags keep the switch positions as last set here, so a switch turned off
/// stays off while its gauge moves.
/// </summary>
public sealed class Options : Behaviour
{
    public const string ClickSfxKey = "AcceptSfx";

    /// <summary>A switch: its background and its icon, which shows <see cref="onIcon"/> while on.</summary>
    public sealed class Button
    {
        public Image image = null!;
        public Image icon = null!;
        public Sprite onIcon = null!;
        public Sprite offIcon = null!;

        /// <summary>Background tints: a lit switch stands out from a dark one even before its icon is read.</summary>
        public Color onColor = Color.white;

        public Color offColor = Color.white;
    }

    public GameObject creditPage = null!;
    public GridSizeOption gridSize = null!;

    /// <summary>The page content and the menu's navigation bar, both put away while the grid-size dialog or the credits cover the page.</summary>
    public GameObject optionObj = null!;

    public GameObject? neviUI;

    public Button hapticButton = new();
    public Button effectButton = new();
    public Button sfxButton = new();
    public Button musicButton = new();

    public Image[] hapticGuage = [];
    public Image[] effectGuage = [];
    public Image[] sfxGuage = [];
    public Image[] musicGuage = [];

    /// <summary>Where the links and the mail lead, and the device that opens them.</summary>
    public LinkSettings links = null!;

    public IDevice device = null!;

    private bool b_Haptic;
    private bool b_vibration;
    private bool b_effect;
    private bool b_sfx;
    private bool b_music;

    private InterfaceMaterial overlayMaterial;
    private InterfaceMaterial defaultMaterial;

    /// <summary>
    /// The effect switches the strength gauge controls, each with the lowest strength that turns it on. No other
    /// effect switch is touched.
    /// </summary>
    private static readonly (Action<bool> write, int level)[] EffectSwitches =
    [
        (on => Prefs.PointExplodeEffect = on, 0),
        (on => Prefs.GridBeatAnimation = on, 0),
        (on => Prefs.TextEffect = on, 0),
        (on => Prefs.SlowMotionOn = on, 1),
        (on => Prefs.CameraZoomOn = on, 1),
        (on => Prefs.BackgroundGradientChange = on, 1),
        (on => Prefs.LineAuroraEffect = on, 2),
        (on => Prefs.LineFireEffect = on, 2),
        (on => Prefs.LineDistortionEffect = on, 2),
        (on => Prefs.PointDistortionEffect = on, 2),
        (on => Prefs.BackgroundParticle = on, 2),
    ];

    /// <summary>The strength gauges run from −1 (off) to 2.</summary>
    public const int MinStrength = -1;

    public const int MaxStrength = 2;

    /// <summary>A dim gauge cell: white at this alpha, blended as an overlay.</summary>
    public const float DimCellAlpha = 0.1f;

    protected override void Awake()
    {
        overlayMaterial = InterfaceMaterial.Overlay;
        defaultMaterial = InterfaceMaterial.Default;
        gridSize.Closed += CloseGridSize;
    }

    protected override void Start()
    {
        SetIcon(hapticButton, Prefs.Haptic);
        SetIcon(effectButton, Prefs.Effect);
        SetIcon(sfxButton, Prefs.SfxOn);
        SetIcon(musicButton, Prefs.MusicOn);

        InitializeGuage(Prefs.SfxVolume, sfxGuage);
        InitializeGuage(Prefs.MusicVolume, musicGuage);
        InitializeGuage(Prefs.HapticStrength, hapticGuage);
        InitializeGuage(Prefs.EffectStrength, effectGuage);

        b_Haptic = Prefs.Haptic;
        b_vibration = Prefs.Vibration;
        b_effect = Prefs.Effect;
        b_music = Prefs.MusicOn;
        b_sfx = Prefs.SfxOn;

        EffectCtrol(b_effect ? Prefs.EffectStrength : MinStrength);
    }

    /// <summary>
    /// Lights the cells up to the value: a gauge of fewer than four cells shows a strength (−1 lights none, 2 all
    /// three), a longer one a volume in tenths (0.5 on ten cells lights five).
    /// </summary>
    public void InitializeGuage(float value, Image[] cells)
    {
        int lit = (int)MathF.Round(cells.Length < 4 ? value : value * 10f - 1f, MidpointRounding.ToEven);
        for (int i = 0; i < cells.Length; i++)
        {
            bool dim = i > lit;
            cells[i].material = dim ? overlayMaterial : defaultMaterial;
            cells[i].color = dim ? Color.white with { a = DimCellAlpha } : Color.white;
        }
    }

    /// <summary>Turns the effect switches of <paramref name="level"/> on and the others off; −1 turns them all off.</summary>
    public static void EffectCtrol(int level)
    {
        foreach ((Action<bool> write, int minimum) in EffectSwitches)
        {
            write(level >= minimum);
        }
    }

    /// <summary>One switch for both vibrations: the light one of drawing and the strong one of popping.</summary>
    public void EnableHaptic()
    {
        b_Haptic = !Prefs.Haptic;
        b_vibration = !Prefs.Vibration;
        Prefs.Haptic = b_Haptic;
        Prefs.Vibration = b_vibration;
        SetIcon(hapticButton, b_Haptic);
    }

    public void EnableEffect()
    {
        b_effect = !Prefs.Effect;
        Prefs.Effect = b_effect;
        SetIcon(effectButton, b_effect);
        EffectCtrol(Prefs.Effect ? Prefs.EffectStrength : MinStrength);
    }

    public void MuteSfx()
    {
        b_sfx = !Prefs.SfxOn;
        Prefs.SfxOn = b_sfx;
        SetIcon(sfxButton, b_sfx);
        UpdateVolume();
        Click();
    }

    public void MuteMusic()
    {
        b_music = !Prefs.MusicOn;
        Prefs.MusicOn = b_music;
        SetIcon(musicButton, b_music);
        UpdateVolume();
        Click();
    }

    /// <summary>Moves both vibration strengths together, each clamped on its own.</summary>
    public void SildeHaptic(int step)
    {
        Prefs.HapticStrength = Math.Clamp(Prefs.HapticStrength + step, MinStrength, MaxStrength);
        Prefs.VibrationStrength = Math.Clamp(Prefs.VibrationStrength + step, MinStrength, MaxStrength);
        InitializeGuage(Prefs.HapticStrength, hapticGuage);
        bool on = b_Haptic && Prefs.HapticStrength >= 0;
        Prefs.Haptic = on;
        Prefs.Vibration = on;
        SetIcon(hapticButton, on);
        Click();
    }

    public void SildeEffect(int step)
    {
        Prefs.EffectStrength = Math.Clamp(Prefs.EffectStrength + step, MinStrength, MaxStrength);
        InitializeGuage(Prefs.EffectStrength, effectGuage);
        EffectCtrol(Prefs.EffectStrength);
        if (b_effect && Prefs.EffectStrength >= 0)
        {
            Prefs.Effect = true;
            SetIcon(effectButton, true);
        }
        else
        {
            Prefs.Effect = false;
            EffectCtrol(MinStrength);
            SetIcon(effectButton, false);
        }

        Click();
    }

    /// <summary>
    /// Sound effects fall silent below a tenth, even with the switch on. The volumes are applied after the switch
    /// is written, so effects that the icon shows off are not left playing at the low volume.
    /// </summary>
    public void SlideSfxVolume(float step)
    {
        Prefs.SfxVolume = Stepped(Prefs.SfxVolume, step);
        InitializeGuage(Prefs.SfxVolume, sfxGuage);
        Prefs.SfxOn = b_sfx && Prefs.SfxVolume >= 0.1f;
        SetIcon(sfxButton, Prefs.SfxOn);
        UpdateVolume();
        Click();
    }

    /// <summary>Music plays at any volume above nothing while the switch is on.</summary>
    public void SlideMusicVolume(float step)
    {
        Prefs.MusicVolume = Stepped(Prefs.MusicVolume, step);
        InitializeGuage(Prefs.MusicVolume, musicGuage);
        Click();
        Prefs.MusicOn = b_music && Prefs.MusicVolume > 0f;
        SetIcon(musicButton, Prefs.MusicOn);
        UpdateVolume();
    }

    /// <summary>Opens the grid-size dialog over the page, with the page and the navigation bar out of the way.</summary>
    public void SetGridSize()
    {
        gridSize.Active();
        optionObj.SetActive(false);
        neviUI?.SetActive(false);
        Click();
    }

    public void CloseGridSize()
    {
        optionObj.SetActive(true);
        neviUI?.SetActive(true);
        Click();
    }

    /// <summary>
    /// Shows the credits and holds the menu still. Like the grid-size dialog they put the page and the navigation
    /// bar away: the bar's buttons would otherwise turn the page under the open credits.
    /// </summary>
    public void OnClickCreditButton()
    {
        creditPage.SetActive(true);
        optionObj.SetActive(false);
        neviUI?.SetActive(false);
        MainManager.Instance.OpenWindow(CloseCreditButton);
        Click();
    }

    public void CloseCreditButton()
    {
        creditPage.SetActive(false);
        optionObj.SetActive(true);
        neviUI?.SetActive(true);
        MainManager.Instance.CloseWindow(CloseCreditButton);
        Click();
    }

    /// <summary>Plays the first-run tutorial again.</summary>
    public void OpenTutorial()
    {
        InitialTutorial.ForceTutorial = true;
        SceneManager.LoadScene(SceneNames.Game);
    }

    public void Link_FaceBook() => device.OpenURL(links.socialPage);

    public void Link_MusicCloud() => device.OpenURL(links.musicPage);

    public void Link_MusicYoutube() => device.OpenURL(links.musicVideo);

    public void Link_Store() => device.OpenURL(links.developerStorePage);

    public void SendMail() => device.OpenURL(MailLink.Compose(links.contactMail, Prefs.LanguageKey));

    /// <summary>
    /// A volume moved by one step and clamped to 0…1, rounded to a ten-thousandth so that repeated steps of a
    /// tenth land on tenths (0.1 stays audible) instead of drifting by float error.
    /// </summary>
    private static float Stepped(float volume, float step) => MathF.Round(Math.Clamp(volume + step, 0f, 1f), 4);

    internal static void SetIcon(Button button, bool on)
    {
        button.icon.sprite = on ? button.onIcon : button.offIcon;
        button.image.color = on ? button.onColor : button.offColor;
    }

    private static void UpdateVolume() => AudioManager.IfPresent?.UpdateVolume();

    /// <summary>The click that confirms a press on the page and its dialogs.</summary>
    internal static void Click() => AudioManager.IfPresent?[ClickSfxKey]?.Play();
}
