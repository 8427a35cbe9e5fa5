using Zorvik.Level;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes.Play;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Level;

/// <summary>
/// The game's play scene for the play feedback: nothing launches on its own, and the combo manager, the score
/// text, the best-score banner, fever and the controller are at hand.
/// </summary>
internal sealed class FeedbackScene : IDisposable
{
    public static readonly Vector2 GaugePosition = PlayHud.GaugePosition;

    public const int PoolSize = 8;

    /// <summary>Frames run at the start: the scene load and the half-second opening ramp of the music.</summary>
    public const int StartFrames = 35;

    public FeedbackScene(params (string key, string value)[] prefs)
    {
        // Past the music's opening pitch ramp, which writes the pitch itself.
        game = GameHarness.InPlayScene(() => GameScene.Build(GameSceneSwitches.Resting(PoolSize)), StartFrames, prefs);
        manager = GameManager.Instance;
        level = LevelManager.Instance;
        combo = ComboManager.Instance;
        score = GameUIManager.Instance.score!;
        bestBanner = manager.highScoreNotification!;
        fever = game.objects.Select(o => o.GetComponent<FeverSystem>()).OfType<FeverSystem>().Single();
    }

    public GameHarness game { get; }

    public GameManager manager { get; }

    public ComboManager combo { get; }

    public FeverSystem fever { get; }

    public ScoreEffect score { get; }

    public Notification bestBanner { get; }

    public LevelManager level { get; }

    public AudioManager audio => AudioManager.Instance;

    public void RunFrames(int frames) => game.RunFrames(frames);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
    public int RunUntil(Func<bool> done, int limit = 3000) => game.RunUntil(done, limit, "done");

    /// <summary>A point of the controller's pool standing on the field, never launched.</summary>
    public Point AddFieldPoint()
    {
        Point point = manager.GetPoint() ?? throw new InvalidOperationException("No idle point.");
        point.gameObject.SetActive(true);
        return point;
    }

    /// <summary>
    /// Completes the band below 35 (rank "×2") and so raises a fever: the run's empty gauge waits held, so 20
    /// counts double and lands at 40.
    /// </summary>
    public void CompleteBand() => combo.Gauge = 20f;

    public void Dispose() => game.Dispose();
}
