using System.Collections;
using Zorvik.Common;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Tutorial;

namespace Zorvik.Level;

/// <summary>
/// The play scene's interface controller: the score text, the music pitch ramps at the start and end of a run, the
/// pause panel with its sound, music and vibration toggles, the back key, pausing when the window loses focus, and
/// the continue offer after a run ends.
/// </summary>
public sealed class GameUIManager : SceneSingleton<GameUIManager>
{
    public const string MusicKey = "Music";

    /// <summary>The music's speed while paused: a slowed-down hum under the pause panel.</summary>
    public const float PausedMusicPitch = 0.25f;

    /// <summary>Music pitch at the low and high end of the ramps.</summary>
    public float pitchMin;

    public float pitchMax;

    /// <summary>Length of a ramp in seconds of real time.</summary>
    public float pitchTime = 0.5f;

    /// <summary>The toggles of the pause panel.</summary>
    public Image sfx = null!;
    public Image music = null!;
    public Image haptic = null!;

    /// <summary>Each toggle's icon for off (0) and on (1).</summary>
    public Sprite[] sfxSprite = [];
    public Sprite[] musicSprite = [];
    public Sprite[] hapticSprite = [];

    public ScoreEffect? score;
    public GameObject pauseUI = null!;
    public GameObject pauseButton = null!;
    public Continue continueUI = null!;

    /// <summary>The best score of the mode in play when the run began, for the continue panel's new-best heading.</summary>
    private decimal bestAtStart;

    public bool isPause { get; private set; }

    /// <summary>The text last put into the score display.</summary>
    public string? scoreText => scoreCount < 0 ? null : scoreTextValue ??= new string(scoreCharacters, 0, scoreCount);

    private readonly char[] scoreCharacters = new char[GameManager.ScoreCharacters];
    private int scoreCount = -1;
    private string? scoreTextValue;

    /// <summary>Puts a score (or <see cref="GameManager.NewBestText"/>) into the score display; the characters are copied.</summary>
    public void SetScoreText(ReadOnlySpan<char> text)
    {
        text.CopyTo(scoreCharacters);
        scoreCount = text.Length;
        scoreTextValue = null;
        score?.SetText(text);
    }

    /// <summary>Ramps the music's own pitch between <see cref="pitchMin"/> and <see cref="pitchMax"/> over <see cref="pitchTime"/> real seconds.</summary>
    public IEnumerator ChangeMusicPitch(AudioSource music, bool isIncreasing)
    {
        float from = isIncreasing ? pitchMin : pitchMax;
        float to = isIncreasing ? pitchMax : pitchMin;
        for (float start = Time.realtimeSinceStartup; ;)
        {
            float elapsed = Time.realtimeSinceStartup - start;
            if (elapsed > pitchTime)
            {
                music.pitch = to;
                yield break;
            }

            music.pitch = Mathf.Lerp(from, to, elapsed / pitchTime);
            yield return null;
        }
    }

    /// <summary>Shows the continue panel; when its count-down runs out it hides and <paramref name="loadMain"/> runs.</summary>
    public void ShowContinue(Action loadMain)
    {
        continueUI.LoadMain += loadMain;
        continueUI.LoadMain += HideContinue;
        continueUI.bestBefore = bestAtStart;
        continueUI.gameObject.SetActive(true);
    }

    public void HideContinue() => continueUI.gameObject.SetActive(false);

    /// <summary>Freezes play under the pause panel, or resumes it with every stroke in progress ended.</summary>
    public void TogglePause()
    {
        if (!isPause)
        {
            // Set before the flag: while paused the time scale takes no other value.
            TimeScale.Value = 0f;
            isPause = true;
            if (AudioManager.IfPresent is { } audio)
            {
                audio.MusicPitch = PausedMusicPitch;
            }

            pauseUI.SetActive(true);
        }
        else
        {
            isPause = false;
            TimeScale.Value = 1f;
            GameManager.Instance.EndAllTouches();
            pauseUI.SetActive(false);
        }
    }

    /// <summary>Leaves the paused run for the menu, which then runs at full speed.</summary>
    public void LeaveForMenu()
    {
        isPause = false;
        GameManager.Instance.LoadScene(SceneNames.Main);
    }

    public void SetSfx(Image image)
    {
        Prefs.SfxOn = !Prefs.SfxOn;
        AudioManager.IfPresent?.UpdateVolume();
        image.sprite = sfxSprite[Prefs.SfxOn ? 1 : 0];
    }

    public void SetMusic(Image image)
    {
        Prefs.MusicOn = !Prefs.MusicOn;
        AudioManager.IfPresent?.UpdateVolume();
        image.sprite = musicSprite[Prefs.MusicOn ? 1 : 0];
    }

    /// <summary>One switch for both vibrations: the light one of drawing and the strong one of popping.</summary>
    public void SetHaptic(Image image)
    {
        Prefs.Haptic = !Prefs.Haptic;
        Prefs.Vibration = !Prefs.Vibration;
        HapticManager.IfPresent?.UpdateHaptic();
        image.sprite = hapticSprite[Prefs.Haptic ? 1 : 0];
    }

    protected override void Start()
    {
        if (AudioManager.IfPresent is { } audio)
        {
            if (audio[MusicKey] is { } source)
            {
                StartCoroutine(ChangeMusicPitch(source, true));
            }

            audio.UpdateVolume();
        }

        HapticManager.IfPresent?.UpdateHaptic();

        // The first-run tutorial is never paused.
        pauseButton.SetActive(!InitialTutorial.IsTutorial);
        sfx.sprite = sfxSprite[Prefs.SfxOn ? 1 : 0];
        music.sprite = musicSprite[Prefs.MusicOn ? 1 : 0];
        haptic.sprite = hapticSprite[Prefs.Haptic ? 1 : 0];
        bestAtStart = Prefs.GameMode == Mode.Decimal ? (decimal)Prefs.DecimalHighScore : Prefs.HighScore;
    }

    /// <summary>
    /// The back key: leaves for the menu while paused, else pauses. A finished run is not paused: its time is locked
    /// and the pause panel would hide the continue offer.
    /// </summary>
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || InitialTutorial.IsTutorial)
        {
            return;
        }

        if (isPause)
        {
            LeaveForMenu();
        }
        else if (!IsRunOver)
        {
            TogglePause();
        }
    }

    /// <summary>While paused the music holds its paused speed: ramps and sweeps on real time would still write the pitch.</summary>
    protected override void LateUpdate()
    {
        if (isPause && AudioManager.IfPresent is { } audio)
        {
            audio.MusicPitch = PausedMusicPitch;
        }
    }

    /// <summary>Losing focus mid-run pauses it; regaining focus leaves the pause to the player.</summary>
    protected override void OnApplicationPause(bool pause)
    {
        if (pause && !InitialTutorial.IsTutorial && !IsRunOver && !isPause)
        {
            TogglePause();
        }
    }

    private static bool IsRunOver => GameManager.Instance.IsGameOver;
}
