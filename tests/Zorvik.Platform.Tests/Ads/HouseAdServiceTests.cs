/*
 * Checks the house ad service by running frames by hand and comparing the order in which an ad's
 * events arrive. Field initializers create the service and the input source, and the constructor
 * then starts the runtime that moves them on. Video wires an ad's events into the shared events
 * list, LoadedVideo also loads the ad and counts the frames that took, and Tap sends a touch
 * through the input source. Loading and playback advance with RunFrames, so the frame counts in
 * the tests stand for time.
 */
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Platform.Ads;

namespace Zorvik.Platform.Tests.Ads;

/// <summary>The house service in a bare headless runtime: 60 frames are one real second.</summary>
public sealed class HouseAdServiceTests
{
    private const float VideoSeconds = 2f;
    /// <summary>
    /// 2 s at 60 frames a second gives 120 frames; the tests place their checks just before and
    /// after that count.
    /// </summary>
    private const int VideoFrames = (int)(VideoSeconds * 60);

    private readonly VirtualInputSource fingers = new();
    private readonly EngineRuntime runtime;
    private static readonly HouseAdTexts Texts = new("Ad", "Title", "Promotion", "Terms", "Reward in {0} s", "Reward earned", "Banner", null);

    private readonly HouseAdService service = new(VideoSeconds, () => Texts);
    private readonly List<string> events = [];

    /// <summary>
    /// Runs after the field initializers, so the input source already exists when the runtime takes
    /// it.
    /// </summary>
    public HouseAdServiceTests() => runtime = new EngineRuntime(new EngineOptions { input = fingers });

    [Fact]
    public void AVideoLoadsAFewFramesLaterAndWatchedToItsEndPaysTheRewardBeforeItCloses()
    {
        IRewardedAd ad = LoadedVideo(out int loadFrames);
        Assert.InRange(loadFrames, 2, 5);

        ad.Show();
        runtime.RunFrames(1);
        Assert.Equal(["loaded", "opening"], events);
        // Showing uses the ad up: it no longer counts as loaded while it plays.
        Assert.False(ad.IsLoaded());
        HouseVideoOverlay overlay = service.playing!;
        // The topmost hit at this point must belong to the overlay, so the video takes the touches
        // there.
        Assert.Same(overlay.gameObject, EventSystem.current.Raycast(new Vector2(540f, 960f))!.transform.root.gameObject);

        // 1 + 118 = 119 frames played, one short of the end, so no reward may have come yet.
        runtime.RunFrames(VideoFrames - 2);
        Assert.Equal(["loaded", "opening"], events);
        // 122 frames played, just past the end: the reward comes while the overlay is still up.
        runtime.RunFrames(3);
        Assert.Equal(["loaded", "opening", "reward"], events);
        Assert.Equal(1f, overlay.progress);

        // The finished video stays for completeSeconds after the reward; two extra frames absorb
        // rounding and the closing itself.
        runtime.RunFrames((int)(service.completeSeconds * 60) + 2);
        Assert.Equal(["loaded", "opening", "reward", "closed"], events);
        Assert.Null(service.playing);
        Assert.True(overlay.isDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheVideoBeforeItsEndEarnsNothing(bool byBackKey)
    {
        IRewardedAd ad = LoadedVideo(out _);
        ad.Show();
        // 60 of 120 frames puts progress near 0.5, well before the reward is due.
        runtime.RunFrames(VideoFrames / 2);
        HouseVideoOverlay overlay = service.playing!;
        Assert.InRange(overlay.progress, 0.4f, 0.6f);

        if (byBackKey)
        {
            fingers.PressKey(KeyCode.Escape);
            runtime.RunFrames(1);
        }
        else
        {
            Tap(overlay.closeButton);
        }

        // Runs a whole video length more, so a reward still pending after the close would show up
        // in the list.
        runtime.RunFrames(VideoFrames);

        Assert.Equal(["loaded", "opening", "closed"], events);
        Assert.True(overlay.isDestroyed);
    }

    [Fact]
    public void AVideoIsShownOnceAndOnlyOnceLoaded()
    {
        IRewardedAd early = Video();
        early.Show();
        runtime.RunFrames(1);
        Assert.Equal(["failed to show"], events);

        // LoadedVideo asserts an empty list while it waits, so the earlier failure must go first.
        events.Clear();
        IRewardedAd ad = LoadedVideo(out _);
        ad.Show();
        // The overlay exists as soon as Show returns, before a frame has run.
        HouseVideoOverlay first = service.playing!;
        // A second Show during playback fails without disturbing the first, which still opens,
        // pays and closes once.
        ad.Show();
        runtime.RunFrames(VideoFrames + 60);

        Assert.Equal(["loaded", "failed to show", "opening", "reward", "closed"], events);
        // Having played does not make the ad ready again; it fails to show after closing too.
        ad.Show();
        runtime.RunFrames(1);
        Assert.Equal("failed to show", events[^1]);
        Assert.True(first.isDestroyed);
        Assert.Null(service.playing);
    }

    [Fact]
    public void AFailedLoadIsReportedAndTheVideoNeverBecomesReady()
    {
        service.failLoads = true;
        IRewardedAd ad = Video();
        ad.Load(new AdRequest());
        runtime.RunFrames(10);
        Assert.Equal(["failed to load"], events);
        Assert.False(ad.IsLoaded());

        service.failLoads = false;
        // The same ad fails a second load even with failLoads off again, so a failed ad has to be
        // replaced by a new one.
        ad.Load(new AdRequest());
        ad.Show();
        runtime.RunFrames(10);
        Assert.Equal(["failed to load", "failed to load", "failed to show"], events);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void ABannerAppearsOnceLoadedUntilItIsHiddenOrDestroyed()
    {
        AdSize size = service.GetAnchoredAdaptiveBannerSize(AdSize.FullWidth);
        IBannerAd banner = service.CreateBanner("banner", size, AdPosition.Bottom);
        banner.Load(new AdRequest());
        // No frame has run since Load, so there is no strip yet.
        Assert.Null(Strip());
        runtime.RunFrames(service.loadFrames + 1);

        RectTransform strip = Strip()!;
        Vector3[] corners = new Vector3[4];
        strip.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right, so the strip sits on the lower
        // screen edge at exactly the requested size.
        Assert.Equal(new Vector3(0f, 0f, 0f), corners[0]);
        Assert.Equal(new Vector3(size.width, size.height, 0f), corners[2]);

        banner.Hide();
        Assert.False(strip.gameObject.activeInHierarchy);
        banner.Destroy();
        runtime.RunFrames(1);
        Assert.True(strip.isDestroyed);
        Assert.Null(Strip());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1536, 2048)]
    public void AFullWidthBannerSpansTheScreenWhateverItsSize(int screenWidth, int screenHeight)
    {
        // Must come before the banner size is asked for, since that size follows the screen width.
        runtime.screen.Resize(screenWidth, screenHeight);
        IBannerAd banner = service.CreateBanner("banner", service.GetAnchoredAdaptiveBannerSize(AdSize.FullWidth), AdPosition.Bottom);
        banner.Load(new AdRequest());
        runtime.RunFrames(service.loadFrames + 1);

        Vector3[] corners = new Vector3[4];
        Strip()!.GetWorldCorners(corners);
        Assert.Equal(0f, corners[0].X, 2);
        Assert.Equal(screenWidth, corners[2].X, 2);
    }

    private RectTransform? Strip() => service.bannerStrip;

    private IRewardedAd Video()
    {
        IRewardedAd ad = service.CreateRewardedAd("video");
        ad.Loaded += () => events.Add("loaded");
        ad.FailedToLoad += _ => events.Add("failed to load");
        ad.FailedToShow += _ => events.Add("failed to show");
        ad.Opening += () => events.Add("opening");
        ad.UserEarnedReward += _ => events.Add("reward");
        ad.Closed += () => events.Add("closed");
        return ad;
    }

    private IRewardedAd LoadedVideo(out int frames)
    {
        IRewardedAd ad = Video();
        ad.Load(new AdRequest());
        // Leaves in frames the number run before the ad was ready; the bound of 60 turns a load
        // that never ends into a failure.
        for (frames = 0; !ad.IsLoaded(); frames++)
        {
            Assert.Empty(events);
            Assert.True(frames < 60, "The video never loaded.");
            runtime.RunFrames(1);
        }

        return ad;
    }

    private void Tap(Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        Vector3 centre = (corners[0] + corners[2]) * 0.5f;
        // World y grows upwards but touch y counts down from the top: on a screen 1920 high, a
        // centre at 1800 is touched at 120.
        var at = new Vector2(centre.X, Screen.height - centre.Y);
        fingers.Press(0, at);
        // Press and release get a frame apiece, so the button sees the finger go down before it
        // goes up.
        runtime.RunFrames(1);
        fingers.Release(0);
        runtime.RunFrames(1);
    }
}
