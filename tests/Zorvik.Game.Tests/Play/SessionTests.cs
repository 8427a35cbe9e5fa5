/*
 * Drives a run through GameManager: setting the score, ending the run, offering a continue,
 * leaving for the menu, and settling combo groups. GameOver stores the results at once and slows
 * time; the close-up and the continue offer follow over counted frames, and then the menu or a
 * fresh play scene is loaded. The manager is a per-scene instance, so a test that crosses a reload
 * keeps the old one in a variable. Scores start at 3, which explains many expected totals.
 */
using Zorvik.Common;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tests.Play;

/// <summary>The run's score, its end, the return to the menu and the continue, on the headless host.</summary>
public sealed class SessionTests
{
    /// <summary>Frames of the 1.5 s game-over close-up at 60 frames a second, plus one to act on it.</summary>
    private const int CloseUpFrames = 91;

    /// <summary>Frames of the 400 ms camera recovery, plus the frames of the scene load it waits for.</summary>
    private const int RecoverFrames = 30;

    /// <summary>The continue offer's five-second count-down, at 60 frames a second.</summary>
    private const int ContinueOfferFrames = 301;

    [Fact]
    public void ARunStartsAtThreeAndTheRewardValueAddsOnePoint()
    {
        using PlayHarness play = new();
        Assert.Equal(3m, play.manager.Score);

        play.manager.Score = 5m;
        // Assigning AddOnePoint does not replace the score: the setter adds one to the present
        // value, here 5 + 1 = 6.
        play.manager.Score = GameManager.AddOnePoint;

        Assert.Equal(6m, play.manager.Score);
        Assert.Equal("6", ScoreText());
    }

    [Theory]
    [InlineData("0", 0, "11")]
    [InlineData("0", 10, "-65535")]
    [InlineData("1", 0, "11.00")]
    [InlineData("1", 10, "-65535")]
    public void PassingTheStoredBestIsAnnouncedOnceInARun(string mode, int best, string textAt11)
    {
        // Classic and decimal mode keep their best scores under different keys.
        string bestKey = mode == "0" ? "HighScore" : "DecimalHighScore";
        using PlayHarness play = new(("GameMode", mode), (bestKey, best.ToString()));

        play.manager.Score = 11m;
        // Taken before the next assignment, which overwrites the text. When 11 passes a stored
        // best of 10 the text reads -65535 at this moment; at 12 it shows the score again.
        string? first = ScoreText();
        play.manager.Score = 12m;

        // A stored best of 0 announces nothing, and passing 10 announces once even though both 11
        // and 12 lie above it.
        Assert.Equal(best == 0 ? 0 : 1, Notifications());
        Assert.Equal(textAt11, first);
        Assert.Equal(mode == "0" ? "12" : "12.00", ScoreText());
    }

    [Fact]
    public void DecimalScoresAlwaysShowTwoDecimals()
    {
        using PlayHarness play = new(("GameMode", "1"));

        play.manager.Score = 2.75m;
        Assert.Equal("2.75", ScoreText());
        play.manager.Score = 3m;
        Assert.Equal("3.00", ScoreText());
    }

    [Fact]
    public void GameOverStoresTheRunAndReturnsToTheMenu()
    {
        using PlayHarness play = new(("GameMode", "0"), ("HighScore", "5"), ("Point", "1000"));
        GameManager manager = play.manager;
        Point last = LaunchedPoint(manager);
        // Seven beats the stored best of 5, so the run counts as a high score, and the points rise
        // from 1000 to 1007.
        manager.Score = 7m;

        manager.GameOver(last);

        Assert.True(manager.IsGameOver);
        Assert.Equal(7, Prefs.HighScore);
        Assert.True(Prefs.isHighScore);
        Assert.Equal(7, Prefs.LastScore);
        Assert.Equal(1, Prefs.PlayCount);
        Assert.Equal(7, Prefs.M_ClassicMode_Score);
        Assert.Equal(1007, Prefs.Point);
        Assert.Equal(Grid.Grid3, Prefs.LastGrid);
        Assert.Equal(0.1f, Time.timeScale, 5);
        // Writing the game's time scale during the close-up must not lift its slow motion, which
        // stays at 0.1.
        TimeScale.Value = 1f;
        Assert.Equal(0.1f, Time.timeScale, 5);
        Assert.All(manager.disableObjects, o => Assert.False(o.activeSelf));
        // The point that ended the run stays visible for the close-up while the listed objects are
        // switched off.
        Assert.True(last.gameObject.activeSelf);

        // The close-up lasts 90 frames although game time runs at a tenth, so it is measured in
        // real time.
        play.game.RunFrames(CloseUpFrames);
        Assert.True(GameUIManager.Instance.continueUI.gameObject.activeSelf);
        play.game.RunFrames(ContinueOfferFrames);
        // At this stage the menu only has to be among the loaded scenes; the check after the
        // recovery requires it to be the only one.
        Assert.Contains(SceneNames.Main, play.game.loadedScenes);

        play.game.RunFrames(RecoverFrames);
        Assert.Equal([SceneNames.Main], play.game.loadedScenes);
        Assert.Equal(1f, Time.timeScale);
        Camera menuCamera = Camera.main!;
        Assert.Equal(Prefs.CameraSize, menuCamera.orthographicSize);
        Assert.Equal(new Vector3(0f, 0f, -100f), menuCamera.transform.position);
    }

    [Fact]
    public void TheCloseUpMovesTheCameraTowardThePointOnRealTime()
    {
        using PlayHarness play = new();
        GameManager manager = play.manager;
        Point last = LaunchedPoint(manager);
        // Placed well off the centre, so that the camera's move toward it can be measured.
        last.transform.position = new Vector3(200f, -300f, 0f);
        Camera camera = Camera.main!;
        // Read before GameOver, because the close-up changes the camera's size.
        float restSize = camera.orthographicSize;

        manager.GameOver(last);
        play.game.RunFrames(60);

        // After one of the 1.5 seconds the camera must have zoomed in by at least one unit,
        // without going more than one unit beyond the final size, which is divided by the grid
        // size.
        Assert.InRange(camera.orthographicSize, manager.zoomCameraSize / Prefs.GridSize - 1f, restSize - 1f);
        Assert.True(Vector2.Distance(new Vector2(200f, -300f), camera.transform.position.XY()) < 5f);
        Assert.Equal(-100f, camera.transform.position.Z, 3);
    }

    [Fact]
    public void DecimalGameOverPaysTheWholePointsAndStoresTheExactScore()
    {
        using PlayHarness play = new(("GameMode", "1"), ("DecimalHighScore", "7.5"), ("Point", "1000"));
        // Of 7.9, only the whole 7 is paid out and kept as the mode's statistic, while the best
        // and last scores keep the fraction.
        play.manager.Score = 7.9m;

        play.manager.GameOver(LaunchedPoint(play.manager));

        Assert.Equal(1007, Prefs.Point);
        Assert.Equal(7, Prefs.M_DecimalMode_Score);
        Assert.Equal(7.9f, Prefs.DecimalHighScore, 4);
        Assert.Equal(7.9f, Prefs.DecimalLastScore, 4);
        Assert.True(Prefs.isHighScore);
    }

    [Fact]
    public void ASecondGameOverChangesNothing()
    {
        using PlayHarness play = new(("Point", "1000"));
        Point last = LaunchedPoint(play.manager);
        play.manager.GameOver(last);
        // The changed score makes a second storing visible: LastScore would become 20 and the
        // points would grow again.
        play.manager.Score = 20m;

        play.manager.GameOver(last);

        Assert.Equal(1, Prefs.PlayCount);
        Assert.Equal(1003, Prefs.Point);
        Assert.Equal(3, Prefs.LastScore);
    }

    [Fact]
    public void NoTouchChangesAnythingOnceTheRunIsOver()
    {
        using PlayHarness play = new(("SelectedGrid", "0"));
        play.manager.GameOver(LaunchedPoint(play.manager));

        // During a run this stroke would cost score and queue lines; afterwards the score stays at
        // 3 and no queue is opened.
        play.Slide(0, 0, 1, 2);

        Assert.Equal(3m, play.manager.Score);
        Assert.Empty(play.manager.lineQueues);
    }

    [Theory]
    [InlineData("0", "1", 3)]
    [InlineData("0", "8", 8)]
    [InlineData("1", "2.5", 3)]
    [InlineData("1", "6.25", 6.25)]
    public void AContinueReloadsThePlaySceneWithTheLastScore(string mode, string lastScore, double resumed)
    {
        string lastKey = mode == "0" ? "LastScore" : "DecimalLastScore";
        using PlayHarness play = new(("GameMode", mode));
        // Kept in a variable because play.manager gives the current instance, which is a new one
        // after the reload.
        GameManager ended = play.manager;
        ended.GameOver(LaunchedPoint(ended));
        // GameOver has just written its own last score, so the value under test has to be stored
        // after it and before the continue.
        Prefs.SetFromText(lastKey, lastScore);

        ended.ContinueGameOver();
        Assert.Equal(1f, Time.timeScale);
        // A continue switches the listed objects back on, except the one at index 6, so the order
        // of that list matters.
        Assert.All(ended.disableObjects, (o, i) => Assert.Equal(i != 6, o.activeSelf));
        Assert.All(ended.points, p => Assert.False(p.gameObject.activeSelf));
        play.game.RunFrames(RecoverFrames);

        GameManager fresh = play.manager;
        Assert.NotSame(ended, fresh);
        // A continued run resumes with at least 3: last scores of 1 and 2.5 are raised to 3, while
        // 8 and 6.25 are kept.
        Assert.Equal((decimal)resumed, fresh.Score);
        Assert.True(fresh.Continued);
        Assert.False(fresh.IsGameOver);
        Assert.Equal(Grid.Grid3, Prefs.LastGrid);
        Assert.Equal(Difficulty.General, Prefs.LastDifficulty);
        Assert.Equal([SceneNames.Game], play.game.loadedScenes);
    }

    [Fact]
    public void LeavingForTheMenuReplacesThePlayScene()
    {
        using PlayHarness play = new();
        // Leaving must work from a paused game: the scene changes within two frames at time scale
        // 0, and time then runs at 1 again.
        Time.timeScale = 0f;

        play.manager.LoadScene(SceneNames.Main);
        play.game.RunFrames(2);

        Assert.Equal([SceneNames.Main], play.game.loadedScenes);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void PoolsHandOutIdleMembersOnly()
    {
        using PlayHarness play = new();
        GameManager manager = play.manager;
        Assert.False(manager.IsPointRemained());

        manager.ProducePoint(0f, 1f, Color.white, 0.75f);
        Assert.True(manager.IsPointRemained());
        // The first pool member is in use, so another has to be handed out.
        Assert.NotSame(manager.points[0], manager.GetPoint());

        foreach (Point point in manager.points)
        {
            point.gameObject.SetActive(true);
        }

        Assert.Null(manager.GetPoint());
        // With the pool used up, a further launch is dropped without an exception, and the number
        // of active points stays at the pool size.
        manager.ProducePoint(1f, 1f, Color.white, 0.75f);
        Assert.Equal(PlayScene.PoolSize, manager.points.Count(p => p.gameObject.activeSelf));

        manager.DeactivatePoints();
        Assert.False(manager.IsPointRemained());
    }

    [Fact]
    public void ADelayedPointWaitsOnGameTime()
    {
        using PlayHarness play = new();

        play.manager.StartCoroutine(play.manager.ProducePointCoroutine(0.5f, 2f, 1f, Color.white, 0.75f));
        // 28 frames are about 0.47 seconds, just short of the half-second delay; three more make
        // about 0.52 and pass it.
        play.game.RunFrames(28);
        Assert.False(play.manager.IsPointRemained());
        play.game.RunFrames(3);

        Assert.True(play.manager.IsPointRemained());
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void APopBurstsWhenPopsAreOnOrForced(bool effectOn, bool forcePop, bool bursts)
    {
        using PlayHarness play = new(("PointExplodeEffect", effectOn ? "1" : "0"));

        // Forcing overrides a switched-off setting; with neither the setting nor the force, no
        // burst is taken from the pool.
        play.manager.PopPoint(Color.white, Vector3.Zero, 1f, forcePop);

        Assert.Equal(bursts, play.manager.pointAnimations.Any(a => a.gameObject.activeSelf));
    }

    [Fact]
    public void TheFirstReportOfAGroupDecidesItsCombo()
    {
        using PlayHarness play = new(("SelectedGrid", "0"));
        GameManager manager = play.manager;
        ComboManager combo = ComboManager.Instance;
        // Both start above zero, so that a reset can be told from no change.
        combo.Combo = 4;
        combo.Gauge = 0.5f;
        // This stroke opens combo group 0, the key used in the reports below. It crosses two
        // segments, and the group is closed after both have reported.
        play.Slide(0, 0, 1, 2);
        play.Lift(0);

        // The first line found nothing: the gauge is reset, and the second line's strike no longer counts.
        manager.ScoreCombo(0, false, true, Vector2.UnitY, 0);
        manager.ScoreCombo(0, true, true, Vector2.UnitY, 3);

        Assert.Equal(0, combo.Combo);
        Assert.Equal(0f, combo.Gauge);
        Assert.False(manager.combo.ContainsKey(0));
        Assert.Equal(0, Prefs.M_ComboCount);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1.5f)]
    public void AStrikingGroupFillsTheGaugeByTheHarmonicSumOfItsPoints(bool continued, float factor)
    {
        using PlayHarness play = new(("SelectedGrid", "0"));
        GameManager manager = play.manager;
        // A continued run fills the gauge one and a half times as fast, which is the factor in the
        // expected value.
        manager.Continued = continued;
        ComboManager combo = ComboManager.Instance;

        // Small steps keep the gauge inside its first band, which would hold it at the band's top.
        combo.increaseValue = 1f;
        play.Slide(0, 0, 1, 2);
        play.Lift(0);

        // A gauge that has run empty counts its next increase double; one step ends that hold first.
        combo.Gauge = 1f;
        // Read back instead of taken as 1, so that the check measures only the increase.
        float before = combo.Gauge;
        manager.ScoreCombo(0, true, true, Vector2.UnitY, 3);
        // The second report found nothing but comes after a strike, so it neither resets the gauge
        // nor raises the combo again; it only completes the group.
        manager.ScoreCombo(0, false, true, Vector2.UnitY, 0);

        // Three points give 1 + 1/2 + 1/3, about 1.83 steps, so each further point in a strike
        // adds less than the one before.
        Assert.Equal((1f + 1f / 2f + 1f / 3f) * combo.IncreaseValue * factor, combo.Gauge - before, 4);
        Assert.Equal(1, combo.Combo);
        Assert.Equal(1, Prefs.M_ComboCount);
        Assert.False(manager.combo.ContainsKey(0));
    }

    /// <summary>
    /// Expects a field without active points, as it returns the first active one in the pool. At a
    /// speed of 1 the point barely moves during a test, so it does not end the run by itself.
    /// </summary>
    private static Point LaunchedPoint(GameManager manager)
    {
        manager.ProducePoint(0f, 1f, Color.white, 0.75f);
        return manager.points.First(p => p.gameObject.activeSelf);
    }

    /// <summary>
    /// Looks up the interface again on each call, so it reads the text of the scene loaded at that
    /// time.
    /// </summary>
    private static string? ScoreText() => GameUIManager.Instance.scoreText;

    private static int Notifications() => GameManager.Instance.highScoreNotification!.notified;
}
