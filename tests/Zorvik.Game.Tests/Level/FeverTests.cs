/*
 * Follows a fever from the completed gauge band through its start, its course and its end. The
 * tests of look, sound and length use a FeedbackScene, where nothing launches on its own, while
 * the two about patterns load the game scene, where points do launch. FeverSystem.IsFever is
 * static: it marks the phase the tests wait for, outlives a change to the menu and is cleared when
 * a play scene starts. A completed band only announces the fever, which switches on in the second
 * frame after it.
 */
using Zorvik.Common;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Level;

/// <summary>Fever started by a completed band of the combo gauge, in a play scene with the whole play interface.</summary>
public sealed class FeverTests
{
    private const float FrameTime = 1f / 60f;

    [Fact]
    public void AFeverClearsTheFieldInvertsTheColoursAndReversesTheMusicThenRestoresEverything()
    {
        using FeedbackScene scene = new(("HadDoneFever", "1"), ("SelectedGrid", "1"));
        FeverSystem fever = scene.fever;
        // Two seconds are 120 frames, enough for the 70 frames of the pitch checks below to end
        // while the fever is still on.
        fever.grid3Time = 2f;
        Point point = scene.AddFieldPoint();
        // Read before the band completes, as the fever adds one to this stored count.
        int feversBefore = Prefs.M_FeverCount;

        scene.CompleteBand();
        // After one frame the fever is still pending and the point still stands; the second frame
        // switches it on and clears the field.
        scene.RunFrames(1);
        Assert.False(FeverSystem.IsFever);
        Assert.True(point.gameObject.activeSelf);
        scene.RunFrames(1);

        Assert.True(FeverSystem.IsFever);
        Assert.False(point.gameObject.activeSelf);
        Assert.Equal(1, fever.notification!.notified);
        Assert.True(fever.filter!.gameObject.activeInHierarchy);
        Assert.Equal("Foreground", fever.filter.sortingLayerName);
        Assert.Equal(ShaderKind.Invert, fever.filter.material!.shader);
        Assert.True(fever.fire!.activeSelf);
        Assert.Equal(new Color(0f, 0f, 0f, 0.15f), fever.score!.Color);
        Assert.Equal(Color.blue, fever.combo!.Color);
        Assert.Equal(Color.blue, fever.rank!.Color);
        Assert.Equal(Color.blue, fever.gauge!.color);
        Assert.Equal(Color.black, fever.highScoreText!.Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), fever.highScoreBackground!.color);
        Assert.Equal(2.5f, scene.audio.FeverPitch);
        Assert.True(scene.audio[AudioManager.FeverSfxKey]!.isPlaying);

        // The sweep: the audible pitch goes from +1 through 0 to -1 over a second.
        Assert.Equal(1f, scene.audio.music.pitch, 2);
        // Thirty frames are the middle of the sweep, so the pitch is near 0. Forty more pass its
        // end at 60, where it must rest at exactly -1.
        scene.RunFrames(30);
        Assert.InRange(scene.audio.music.pitch, -0.1f, 0.1f);
        scene.RunFrames(40);
        Assert.Equal(-1f, scene.audio.music.pitch);

        // During fever strikes and time change neither the gauge nor the combo.
        float held = scene.combo.Gauge;
        scene.combo.Gauge = held + 50f;
        scene.combo.Combo = 99;
        Assert.Equal(held, scene.combo.Gauge);

        // Put back on the field so that the clearing at the end of the fever can be seen too.
        point.gameObject.SetActive(true);
        scene.RunUntil(() => !FeverSystem.IsFever);

        Assert.False(point.gameObject.activeSelf);
        Assert.False(fever.filter.gameObject.activeInHierarchy);
        Assert.False(fever.fire.activeSelf);
        Assert.Equal(new Color(1f, 1f, 1f, 0.15f), fever.score.Color);
        // The combo label returns to its gold, unlike the gauge and the best-score text, which go
        // back to white.
        Assert.Equal(FeverSystem.ComboGold, fever.combo.Color);
        Assert.Equal(Color.white, fever.gauge.color);
        Assert.Equal(Color.white, fever.highScoreText.Color);
        Assert.Equal(1f, scene.audio.music.pitch);
        Assert.Equal("×3", fever.rank.Text);
        Assert.Equal(0f, fever.gauge.fillAmount);
        Assert.Equal(feversBefore + 1, Prefs.M_FeverCount);
        Assert.True(Prefs.HadDoneFever);
    }

    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 1f)]
    [InlineData(3, 1.5f)]
    public void TheFeverLastsTheTimeOfItsGridAndTheGaugeEmptiesOverIt(int grid, float length)
    {
        using FeedbackScene scene = new(("HadDoneFever", "1"), ("SelectedGrid", grid.ToString()));
        // Three different lengths, so a grid from 1 to 3 that took a neighbour's time would miss
        // its frame range.
        scene.fever.grid3Time = 0.5f;
        scene.fever.grid4Time = 1f;
        scene.fever.grid5Time = 1.5f;
        Image gauge = scene.combo.gaugeImage!;

        scene.CompleteBand();
        scene.RunUntil(() => FeverSystem.IsFever);
        List<float> fills = [];
        int frames = scene.RunUntil(() =>
        {
            // Takes a sample at each check, the last one when the fever has just ended. That makes
            // the first sample the full gauge and the one before the last the end of the drain.
            fills.Add(gauge.fillAmount);
            return !FeverSystem.IsFever;
        });

        // A length of 0.5 seconds must take 30 to 32 frames.
        Assert.InRange(frames, length * 60f, length * 60f + 2f);
        Assert.Equal(1f, fills[0]);
        Assert.All(fills.Zip(fills.Skip(1)), pair => Assert.True(pair.Second <= pair.First));
        // The last fill inside the fever may be at most one frame's share: for 0.5 seconds, (1/60)
        // / 0.5, or about 0.033.
        Assert.InRange(fills[^2], 0f, FrameTime / length + 1e-4f);
        Assert.Equal(0f, fills[^1]);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    public void TheFirstFeverOpensWithAWhiteFlashAndALesson(string hadDoneFever)
    {
        using FeedbackScene scene = new(("HadDoneFever", hadDoneFever));
        FeverSystem fever = scene.fever;
        Image flash = fever.fade!.gameObject.GetComponent<Image>()!;
        Text caption = fever.text!;

        scene.CompleteBand();
        scene.RunUntil(() => FeverSystem.IsFever);

        // The stored "0" means that no fever has been played yet, which brings the white flash,
        // the caption and the slowed clock.
        bool first = hadDoneFever == "0";
        Assert.Equal(first ? Color.white : Color.black, flash.color);
        Assert.Equal(first, caption.gameObject.activeSelf);
        Assert.Equal(first ? fever.slowScale : 1f, TimeScale.Value);

        // The lesson lasts a second of game time: longer in real time, as the game speeds back up.
        int frames = scene.RunUntil(() => !caption.gameObject.activeSelf && flash.color.a == 0f);
        Assert.Equal(1f, TimeScale.Value);
        // In a later fever the caption is hidden from the start, so only the fading flash is
        // timed, about 60 frames. The slowed clock stretches the first one to between 80 and 200.
        Assert.InRange(frames, first ? 80 : 55, first ? 200 : 62);
    }

    [Fact]
    public void NoFeverWhenTheRunEndsBeforeItStarts()
    {
        using FeedbackScene scene = new(("HadDoneFever", "1"));
        Point point = scene.AddFieldPoint();

        scene.CompleteBand();
        scene.RunFrames(1);
        // Comes between the completed band and the second frame, in which the fever would switch
        // on, so the pending fever has to be dropped.
        scene.manager.GameOver(point);
        scene.RunFrames(5);

        Assert.False(FeverSystem.IsFever);
        Assert.False(scene.fever.filter!.gameObject.activeInHierarchy);
        Assert.Equal(new Color(1f, 1f, 1f, 0.15f), scene.fever.score!.Color);
        Assert.Equal(0, scene.fever.notification!.notified);
    }

    [Fact]
    public void AfterAMissedFeverPointTheNextFeverPatternLaunchesWithinItsWait()
    {
        using var game = new GameHarness(SceneNames.Game, 3, [.. GameHarness.PastTheLessons, ("SelectedGrid", "0"), ("HadDoneFever", "1")]);
        GameManager manager = GameManager.Instance;
        int Active() => manager.Points.Count(p => p.gameObject.activeSelf);
        // The held empty gauge doubles this to 80, which passes 75 and completes a band.
        ComboManager.Instance.Gauge = 40f;
        game.RunUntil(() => FeverSystem.IsFever, 120, "in fever");

        // No finger touches the field, so every fever point flies to its destination unstruck, and a pop there
        // is the only one there can be.
        game.RunUntil(() => manager.pointAnimations.Any(pop => pop.gameObject.activeSelf), 600, "popping a missed point");
        // The field must be empty first, or the wait for the next launch would be met at once by
        // points of the old pattern.
        game.RunUntil(() => Active() == 0, 300, "clear of the pattern");

        // Fever patterns play in index order, so pattern 1 follows the first; its first point waits its own time.
        LevelManager level = LevelManager.Instance;
        // The remainder wraps the index, so a grid with a single fever pattern plays pattern 0
        // again.
        int next = 1 % level.feverGrids[(int)Grid.Grid2];
        float wait = level.patterns[(int)Grid.Grid2].param
            .First(row => row.mode == nameof(Mode.Classic) && row.difficulty == LevelManager.FeverDiff && row.patternIndex == next)
            .waitTime;
        // The limit is the wait in frames, rounded up, plus two: a wait of 0.5 seconds allows 32
        // frames.
        game.RunUntil(() => Active() > 0, (int)MathF.Ceiling(wait * 60f) + 2, "launching the next fever pattern");
        Assert.True(FeverSystem.IsFever);
        Assert.False(manager.IsGameOver);
    }

    [Fact]
    public void ThePlaySceneStartsOutOfFeverWithItsPointInterval()
    {
        using FeedbackScene scene = new();

        Assert.False(FeverSystem.IsFever);
        // The static interval has to match the value set on this scene's own FeverSystem.
        Assert.Equal(scene.fever.pointInterval, FeverSystem.PointInterval);
    }

    [Fact]
    public void ARunLeftMidFeverDoesNotSkipTheFirstPatternOfTheNextRun()
    {
        using var game = new GameHarness(SceneNames.Game, prefs: [("TutorialFinished", "1"), ("HadDoneFever", "1"), ("SelectedGrid", "2")]);
        ComboManager.Instance.Gauge = 20f;
        game.RunUntil(() => FeverSystem.IsFever, 120, "in fever");
        GameManager.Instance.LoadScene(SceneNames.Main);
        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Main]), 600, "back on the menu");
        Assert.True(FeverSystem.IsFever, "the fever that was left behind is still on while the menu shows");

        // The static flag is still up from the run that was left, so this load has to clear it
        // before the new run picks its first pattern.
        game.runtime.scenes.Load(SceneNames.Game, LoadSceneMode.Single);
        game.RunFrames(1);
        GameManager next = GameManager.Instance;
        Assert.False(FeverSystem.IsFever);

        // A skipped pattern would block drawing for a moment of real time before the next one launched.
        bool blocked = false;
        // Stops at whichever comes first, blocked drawing or a launched point. The flag is updated
        // before the points are looked at, so it stays false only if drawing was free at each
        // check up to the launch.
        game.RunUntil(() => (blocked |= !next.CanDrawLine) || next.points.Any(p => p.gameObject.activeSelf), 600, "launching the first pattern");
        Assert.False(blocked, "the first pattern was cut short as if a fever had switched off");
    }
}
