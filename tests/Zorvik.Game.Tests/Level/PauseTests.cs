using Zorvik.Common;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Level;

/// <summary>The pause panel, the back key and focus loss on the real play scene, through the engine's input path.</summary>
public sealed class PauseTests
{
    /// <summary>Past the half-second opening ramp of the music, which writes the pitch itself.</summary>
    private const int StartFrames = 40;

    /// <summary>About a minute at 60 frames a second: the first point has long reached its thorn by then.</summary>
    private const int Minute = 3600;

    /// <summary>The fever's one-second sweep of the music into reverse, which writes the pitch every frame.</summary>
    private const int FeverSweepFrames = 70;

    private static GameUIManager ui => GameUIManager.Instance;

    private static AudioManager audio => AudioManager.Instance;

    [Fact]
    public void PausingDuringFeverFreezesTimeAndPlaysTheMusicSlowlyBackwardsUntilResumed()
    {
        using GameHarness game = Play(("HadDoneFever", "1"));
        ComboManager.Instance.Gauge = 20f;
        game.RunUntil(() => FeverSystem.IsFever, 120, "in fever");
        game.RunFrames(FeverSweepFrames);

        TapButton(game, "Pause Button");
        Assert.True(ui.isPause);
        Assert.True(ui.pauseUI.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(-GameUIManager.PausedMusicPitch, audio.music.pitch);

        TapButton(game, "Resume Button");
        Assert.False(ui.isPause);
        Assert.False(ui.pauseUI.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(-1f, audio.music.pitch);
    }

    [Fact]
    public void ASlowMotionStillRunningWhenPausedDoesNotWakeTheGameBehindThePanel()
    {
        using GameHarness game = Play();
        // The first fever ever eases from slow motion back to full speed over a second.
        ComboManager.Instance.Gauge = 20f;
        game.RunUntil(() => FeverSystem.IsFever, 120, "in fever");
        game.RunFrames(2);
        Assert.InRange(Time.timeScale, 0.1f, 0.9f);

        TapButton(game, "Pause Button");
        game.RunFrames(120);
        Assert.Equal(0f, Time.timeScale);

        TapButton(game, "Resume Button");
        game.RunUntil(() => Time.timeScale == 1f, 120, "at full speed");
    }

    [Fact]
    public void PausedDuringTheOpeningRampTheMusicKeepsItsPausedSpeed()
    {
        using var game = new GameHarness(SceneNames.Game, prefs: GameHarness.PastTheLessons);
        game.fingers.SetFocusLost(true);
        game.RunFrames(StartFrames);
        Assert.True(ui.isPause);
        Assert.Equal(GameUIManager.PausedMusicPitch, audio.music.pitch);

        TapButton(game, "Resume Button");
        Assert.Equal(1f, audio.music.pitch);
    }

    [Fact]
    public void TheBackKeyPausesEndingTheStrokeInProgressAndWhilePausedLeavesForTheMenu()
    {
        using GameHarness game = Play(("SelectedGrid", "0"));
        GameManager manager = GameManager.Instance;
        game.RunUntil(() => manager.CanDrawLine, Minute, "drawable");
        game.Slide(0, 0, 1);

        game.fingers.PressKey(KeyCode.Escape);
        game.RunFrames(1);
        Assert.True(ui.pauseUI.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        // Resuming lifts the held finger for the game: its segment fires.
        TapButton(game, "Resume Button", finger: 1);
        Assert.Contains(manager.lines, l => l.gameObject.activeSelf);
        game.Lift(0);

        game.fingers.PressKey(KeyCode.Escape);
        game.RunFrames(1);
        game.fingers.PressKey(KeyCode.Escape);
        game.RunFrames(2);
        Assert.Equal([SceneNames.Main], game.loadedScenes);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(false, false, true)] // losing focus mid-run pauses it
    [InlineData(false, true, false)] // a finished run is not paused: its time is locked and the continue offer shows
    [InlineData(true, true, false)] // nor by the back key
    public void AnInterruptionPausesOnlyARunInProgress(bool backKey, bool runOver, bool pauses)
    {
        using GameHarness game = Play();
        if (runOver)
        {
            game.RunUntil(() => GameManager.Instance.IsGameOver, Minute, "over");
        }

        if (backKey)
        {
            game.fingers.PressKey(KeyCode.Escape);
        }
        else
        {
            game.fingers.SetFocusLost(true);
        }

        game.RunFrames(1);
        game.fingers.SetFocusLost(false);
        game.RunFrames(1);

        Assert.Equal(pauses, ui.isPause);
        Assert.Equal(pauses, ui.pauseUI.activeSelf);
        LeaveUnpaused();
    }

    [Theory]
    [InlineData("Sfx Toggle")]
    [InlineData("Music Toggle")]
    [InlineData("Haptic Toggle")]
    public void EachToggleStartsAsStoredAndFlipsItsPreferenceIconAndEffect(string toggle)
    {
        using GameHarness game = Play(("SfxOn", "0"), ("MusicOn", "0"), ("Haptic", "0"), ("Vibration", "0"));
        Image icon = game.Find(toggle).transform.GetChild(1).GetComponent<Image>()!;
        Assert.All(audio.sfx, s => Assert.Equal(0f, s.volume));
        Assert.Equal(0f, audio.music.volume);
        Assert.Same(Sprites(toggle)[0], icon.sprite);
        TapButton(game, "Pause Button");

        TapButton(game, toggle);

        Assert.True(Stored(toggle));
        Assert.Same(Sprites(toggle)[1], icon.sprite);
        switch (toggle)
        {
            case "Sfx Toggle":
                Assert.All(audio.sfx, s => Assert.Equal(Prefs.SfxVolume, s.volume));
                Assert.Equal(0f, audio.music.volume);
                break;
            case "Music Toggle":
                Assert.Equal(Prefs.MusicVolume, audio.music.volume);
                Assert.All(audio.sfx, s => Assert.Equal(0f, s.volume));
                break;
            default:
                Assert.True(Prefs.Vibration);
                break;
        }

        TapButton(game, toggle);
        Assert.False(Stored(toggle));
        Assert.Same(Sprites(toggle)[0], icon.sprite);
        LeaveUnpaused();
    }

    /// <summary>A paused interface outlives its test runtime as the static instance, and would hold the next test's time.</summary>
    private static void LeaveUnpaused()
    {
        if (ui.isPause)
        {
            ui.TogglePause();
        }
    }

    /// <summary>The play scene of a player past the first-run tutorial, with the opening music ramp over.</summary>
    internal static GameHarness Play(params (string key, string value)[] prefs)
    {
        var game = new GameHarness(SceneNames.Game, prefs: [.. GameHarness.PastTheLessons, .. prefs]);
        game.RunFrames(StartFrames);
        return game;
    }

    internal static void TapButton(GameHarness game, string name, int finger = 0) =>
        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.FindActive(name).transform), finger);

    private static Sprite[] Sprites(string toggle) => toggle switch
    {
        "Sfx Toggle" => ui.sfxSprite,
        "Music Toggle" => ui.musicSprite,
        _ => ui.hapticSprite,
    };

    private static bool Stored(string toggle) => toggle switch
    {
        "Sfx Toggle" => Prefs.SfxOn,
        "Music Toggle" => Prefs.MusicOn,
        _ => Prefs.Haptic,
    };
}
