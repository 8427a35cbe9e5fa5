/*
 * Takes a run through its end, the continue offer and the video, then checks both ways out:
 * watching to the end or closing early. The constructor does the shared part, so a test begins
 * with the video playing and the countdown held at "3". References to the lost run and the first
 * video are kept from before, because the tests must tell them from their successors. Waiting is
 * counted in frames, with a limit on each wait.
 */
using Zorvik.Ads;
using Zorvik.Common;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Platform.Ads;
using Zorvik.Play;
using Zorvik.Scenes;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Ads;

/// <summary>The continue video on the real play scene: an untouched run ends, and the panel's video button is pressed at "3".</summary>
public sealed class ContinueVideoTests : IDisposable
{
    /// <summary>
    /// Both durations are in frames, at 60 to the second.
    /// </summary>
    private const int Minute = 3600;
    private const int Second = 60;

    private readonly GameHarness game = new(SceneNames.Game, prefs: GameHarness.PastTheLessons);
    /// <summary>
    /// Field initialisers run from top to bottom, so this has to stay below the harness for the
    /// service to be read after the harness is built.
    /// </summary>
    private readonly HouseAdService ads = (HouseAdService)GameScenes.ads;
    private readonly Continue panel;
    private readonly AdmobVideoScript video;
    private readonly IRewardedAd firstVideo;
    private readonly GameManager lostRun;

    public ContinueVideoTests()
    {
        // Taken before the run ends, since Instance refers to another object once the scene has
        // been loaded again.
        lostRun = GameManager.Instance;
        game.RunUntil(() => lostRun.IsGameOver, Minute, "over");
        panel = game.RunUntilValue(() => ActiveComponent<Continue>(), Minute, "offering the continue");
        video = ActiveComponent<AdmobVideoScript>()!;
        firstVideo = video.videoAd!;
        game.RunUntil(() => panel.TimeCount.text == "3", 4 * Second, "counting down to 3");

        game.Tap(GameHarness.ViewPositionOf((RectTransform)panel.videoButton.transform));
        // Continue.Value is 0 while the video plays and back at 1 once it has closed; waiting for
        // both conditions makes sure the hold is in force.
        game.RunUntil(() => ads.playing is not null && Continue.Value == 0, 10, "playing the video");
    }

    [Fact]
    public void WatchingTheVideoToItsEndHoldsTheCountDownAndContinuesTheRun()
    {
        // The lost run climbed further than a fresh one starts.
        LevelManager.Instance.Diff = Difficulty.Extreme;
        LevelManager.Instance.DetailDiff = DetailedDifficulty.Hard;
        // Captured before the scene is loaded again, to show that the continued run uses the same
        // grid and not a new one.
        Grid grid = LevelManager.Instance.Grid;

        // Stops ten frames short of the video's length, when nothing may have moved on yet.
        game.RunFrames((int)(ads.videoSeconds * Second) - 10);
        Assert.Equal("3", panel.TimeCount.text);
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Equal(0, Continue.Value);

        // Leaving out the lost run makes sure that the score and state below come from the newly
        // loaded scene. The run continues before the video is closed, hence the separate wait for
        // that.
        GameManager continued = game.RunUntilValue(() => GameManager.Instance is { Continued: true } run && run != lostRun ? run : null, 2 * Second, "continued");
        Assert.Equal([SceneNames.Game], game.loadedScenes);
        // The last score carries over but never below 3: a score of 1 would continue as 3, and 12
        // as 12.
        Assert.Equal(Math.Max(Prefs.LastScore, 3), continued.Score);
        Assert.Equal((grid, Difficulty.Extreme, DetailedDifficulty.Hard), (LevelManager.Instance.Grid, LevelManager.Instance.Diff, LevelManager.Instance.DetailDiff));

        game.RunUntil(() => ads.playing is null, 2 * Second, "closed");
        Assert.Equal(1, Continue.Value);
        Assert.False(continued.IsGameOver);
    }

    [Fact]
    public void ClosingTheVideoEarlyLetsTheCountDownRunOutAndLoadsTheNextVideo()
    {
        // Two seconds would have moved a running countdown past "3", so the unchanged text shows
        // that it is held.
        game.RunFrames(2 * Second);
        Assert.Equal("3", panel.TimeCount.text);

        game.Tap(GameHarness.ViewPositionOf((RectTransform)ads.playing!.closeButton.transform));
        Assert.Null(ads.playing);
        Assert.Equal(1, Continue.Value);
        // The countdown goes on from where it was held, so the next number has to appear within
        // about a second.
        game.RunUntil(() => panel.TimeCount.text == "2", Second + 2, "counting on");

        // A video is used once: closing it puts a new ad in its place, which then still has to
        // load.
        Assert.NotSame(firstVideo, video.videoAd);
        game.RunUntil(() => video.videoAd!.IsLoaded(), 10, "loaded the next video");

        game.RunUntil(() => game.loadedScenes.SequenceEqual([SceneNames.Main]), Minute, "back on the menu");
        Assert.False(lostRun.Continued);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Returns null when no active object carries the component, which lets RunUntilValue keep
    /// running frames until one does.
    /// </summary>
    private T? ActiveComponent<T>() where T : class =>
        game.activeObjects.Select(o => o.GetComponent<T>()).OfType<T>().FirstOrDefault();
}
