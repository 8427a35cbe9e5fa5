using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Presentation.Sounds;
using Zorvik.Scenes;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Level;

/// <summary>
/// A play scene of the play feedback, built with the interface builders: the controller without pools, a resting
/// level manager on the selected grid, the combo manager with its gauge and reward flight, the score text, the
/// best-score plate and banner, fever with all its pieces, the play interface controller with its pause and
/// continue panels, and the audio owner.
/// </summary>
internal sealed class FeedbackScene : IDisposable
{
    public static readonly Vector2 GaugePosition = new(0f, 580f);

    /// <summary>Frames run at the start: the scene load and the half-second opening ramp of the music.</summary>
    public const int StartFrames = 35;

    public FeedbackScene(params (string key, string value)[] prefs)
    {
        game = new GameHarness(GameManager.MainSceneName, prefs: [("TutorialFinished", "1"), .. prefs]);
        game.runtime.scenes.Register(GameManager.GameSceneName, _ => Build());
        game.runtime.scenes.Load(GameManager.GameSceneName, LoadSceneMode.Single);

        // Past the music's opening pitch ramp, which writes the pitch itself.
        game.RunFrames(StartFrames);
    }

    public GameHarness game { get; }

    public GameManager manager { get; private set; } = null!;

    public ComboManager combo { get; private set; } = null!;

    public FeverSystem fever { get; private set; } = null!;

    public ScoreEffect score { get; private set; } = null!;

    public Notification bestBanner { get; private set; } = null!;

    public LevelManager level { get; private set; } = null!;

    public AudioManager audio => AudioManager.Instance ?? throw new InvalidOperationException("No audio owner.");

    public void RunFrames(int frames) => game.RunFrames(frames);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
    public int RunUntil(Func<bool> done, int limit = 3000)
    {
        for (int frames = 0; frames < limit; frames++)
        {
            if (done())
            {
                return frames;
            }

            game.RunFrames(1);
        }

        throw new TimeoutException($"Not done after {limit} frames.");
    }

    /// <summary>A point standing on the field, in the controller's pool.</summary>
    public Point AddFieldPoint()
    {
        var holder = new GameObject($"Point ({manager.points.Count})") { tag = "Point", layer = GameLayers.Point };
        holder.AddComponent<Rigidbody2D>();
        holder.AddComponent<SpriteRenderer>();
        Point point = holder.AddComponent<Point>();
        manager.points.Add(point);
        return point;
    }

    /// <summary>
    /// Completes the band below 35 (rank "×2") and so raises a fever: the run's empty gauge waits held, so 20
    /// counts double and lands at 40.
    /// </summary>
    public void CompleteBand() => combo.Gauge = 20f;

    public void Dispose() => game.Dispose();

    private void Build()
    {
        AudioOwner.Create();
        MainCamera.Create(Prefs.CameraSize);
        level = new GameObject("Level Manager").AddComponent<LevelManager>();
        level.Grid = Prefs.SelectedGrid;
        level.enabled = false;

        var canvasObject = new GameObject("Canvas", new RectTransform(), null);
        canvasObject.AddComponent<Canvas>();
        Transform canvas = canvasObject.transform;

        score = PlayInterface.ScoreText(canvas, Vector2.Zero);
        combo = new GameObject("Combo Manager").AddComponent<ComboManager>();
        PlayInterface.ComboGauge(combo, canvas, GaugePosition);
        combo.effect = PlayInterface.RewardFlight(canvas, GaugePosition, Vector2.Zero);
        (Image, TextCustom) best = PlayInterface.HighScore(canvas, new Vector2(0f, 850f), "BEST 120");
        bestBanner = PlayInterface.Banner(canvas, "High Score Notification", new Vector2(0f, 200f), "NEW BEST", PlayInterface.BestBannerColor, PlayInterface.BannerDark);

        manager = new GameObject("Game Manager").AddComponent<GameManager>();
        manager.highScoreNotification = bestBanner;
        GameUIManager ui = new GameObject("Game UI").AddComponent<GameUIManager>();
        ui.score = score;

        fever = new GameObject("Fever System").AddComponent<FeverSystem>();
        PlayInterface.Fever(fever, canvas, combo, score, best, GaugePosition - new Vector2(PlayInterface.GaugeSideOffset, 0f), new Vector2(0f, 250f), new Vector2(0f, -640f));
        PlayPanels.Build(canvas, ui, TextTables.gameOverTips);
    }
}
