using Zorvik.Ads;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Timing;
using Zorvik.Level;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Tutorial;

namespace Zorvik.Autoplay;

/// <summary>
/// The built-in player, as an input source: every frame it looks at the game and moves its fingers through the
/// same input path as a player's. In a run it draws the strikes its planner picks, with a second finger for a
/// face-to-face pair; on the menu it taps the control that starts the next run. It uses no randomness, so a seed
/// always plays the same game, and what it does can be kept as an input script. Its <see cref="AutoplayPlan"/> can
/// cut runs short and vary the menu's choice from run to run.
/// </summary>
public sealed class AutoplayInput(InputRecording? recording = null, AutoplayPlan? plan = null) : IInputSource
{
    private readonly VirtualInputSource fingers = new();
    private readonly StrikePlanner planner = new();
    private readonly List<FingerStroke> strokes = [];
    private readonly AutoplayPlan plan = plan ?? new AutoplayPlan();
    private readonly MenuChoice choice = new();
    private readonly PauseBreak pause = new();

    /// <summary>Strikes lifted, with the frame of the lift, to be checked for the lines they should have launched.</summary>
    private readonly List<(Strike strike, int frame)> landed = [];
    private GameManager? run;
    private float runStarted;
    private float sceneStarted;
    private bool continueTapped;
    private PlayedRun played;
    private int menuFrames;
    private bool tapping;

    /// <summary>Runs played to their end and left for the menu.</summary>
    public int runsEnded { get; private set; }

    /// <summary>Raised on the menu's first frame after a run.</summary>
    public event Action<PlayedRun>? RunEnded;

    public void Poll(InputFrame frame)
    {
        var actions = new FingerActions(fingers, recording);
        if (tapping)
        {
            // A tap lifts the frame after it pressed.
            actions.Release(0);
            tapping = false;
        }
        else if (GameManager.IfPresent is { } manager)
        {
            Play(manager, actions);
        }
        else
        {
            AtMenu(actions);
        }

        fingers.Poll(frame);
    }

    private void Play(GameManager manager, FingerActions actions)
    {
        menuFrames = 0;
        if (manager != run)
        {
            // A continued run is a fresh play scene, played for the run length again.
            runStarted = run is null ? Time.unscaledTime : runStarted;
            sceneStarted = Time.unscaledTime;
            run = manager;
            continueTapped = false;
            pause.Reset();
            planner.Reset();
        }

        played = new PlayedRun(Prefs.GameMode, LevelManager.Instance.Grid, Time.unscaledTime - runStarted, manager.Score, manager.Continued);

        foreach ((Strike lifted, int frame) in landed)
        {
            if (Time.frameCount - frame >= AutoplaySettings.LaunchCheckFrames)
            {
                planner.Verify(manager, lifted);
            }
        }

        landed.RemoveAll(l => Time.frameCount - l.frame >= AutoplaySettings.LaunchCheckFrames);
        foreach (FingerStroke stroke in strokes)
        {
            stroke.Advance(actions);
            if (stroke.IsDone && !landed.Exists(l => l.strike == stroke.Strike))
            {
                landed.Add((stroke.Strike, Time.frameCount));
            }
        }

        strokes.RemoveAll(s => s.IsDone);
        if (manager.IsGameOver)
        {
            WatchContinueVideo(manager, actions);
            return;
        }

        if (!manager.CanDrawLine || PastRunLength() || PauseHolds(actions))
        {
            return;
        }

        int free = AutoplaySettings.Fingers - strokes.Count;
        if (planner.Plan(manager, free, strokes.Sum(s => s.Remaining)) is not { } strike)
        {
            return;
        }

        Grid grid = LevelManager.Instance.Grid;
        if (strike.PairPath is { } pair)
        {
            Begin(grid, strike.Path, strike.Cost / 2, strike, actions);
            Begin(grid, pair, strike.Cost / 2, strike, actions);
        }
        else
        {
            Begin(grid, strike.Path, strike.Cost, strike, actions);
        }
    }

    /// <summary>A mixing plan continues every few runs: once the continue panel shows its video, it is tapped and watched.</summary>
    private void WatchContinueVideo(GameManager manager, FingerActions actions)
    {
        if (plan.mix && !continueTapped && !manager.Continued && strokes.Count == 0
            && (runsEnded + 1) % AutoplaySettings.ContinueEvery == 0
            && BoundControl.Find(nameof(RewardedVideo.Show)) is { } video)
        {
            Tap(video, actions);
            continueTapped = true;
        }
    }

    /// <summary>A mixing plan with a run length pauses each run once, between strokes, and leaves every few runs from the pause panel.</summary>
    private bool PauseHolds(FingerActions actions) =>
        plan is { mix: true, runSeconds: { } length } && strokes.Count == 0
        && pause.Holds(Time.unscaledTime - sceneStarted, length, (runsEnded + 1) % AutoplaySettings.LeaveEvery == 0, control => Tap(control, actions));

    private void Tap(Vector2 control, FingerActions actions)
    {
        actions.Press(0, control);
        tapping = true;
    }

    /// <summary>Whether the plan's run length is over; points a lesson holds are struck all the same, or the run would never end.</summary>
    private bool PastRunLength() =>
        plan.runSeconds is { } length && Time.unscaledTime - sceneStarted >= length
        && !InitialTutorial.IsTutorial && LevelManager.Instance.TimeScale != 0f;

    private void Begin(Grid grid, float[] path, int cost, Strike strike, FingerActions actions)
    {
        int finger = Enumerable.Range(0, AutoplaySettings.Fingers).First(f => strokes.All(s => s.Finger != f));
        var stroke = new FingerStroke(finger, grid, path, cost, strike);
        stroke.Advance(actions);
        strokes.Add(stroke);
    }

    /// <summary>
    /// On the menu, once it has settled: a window that opened after the run (a review prompt, a mission) is closed
    /// with the back key, then the start control is tapped, down one frame and up the next. A mixing plan first
    /// taps its choice of mode and grid.
    /// </summary>
    private void AtMenu(FingerActions actions)
    {
        strokes.Clear();
        landed.Clear();
        if (run is not null)
        {
            run = null;
            runsEnded++;
            choice.Played();
            RunEnded?.Invoke(played);
        }

        if (++menuFrames < AutoplaySettings.MenuWaitFrames)
        {
            return;
        }

        menuFrames = 0;
        if (MainManager.IfPresent is { CanSlidePage: false, BackButtonAction: not null })
        {
            actions.Back();
        }
        else if (BoundControl.Find(plan.mix ? choice.NextTap() : nameof(MainManager.GameStart)) is { } control)
        {
            Tap(control, actions);
        }
    }
}
