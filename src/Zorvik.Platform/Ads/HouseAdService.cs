using Microsoft.Extensions.Logging;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Platform.Hosting;

namespace Zorvik.Platform.Ads;

/// <summary>
/// The desktop's advertising service: house ads for the game itself. A banner is a strip with the game's own
/// promotion; a rewarded "video" is a full-screen overlay that plays for <see cref="videoSeconds"/> of real time
/// with a progress bar and a close button, and pays out only when it reaches its end. Loads finish
/// <see cref="loadFrames"/> frames after they are asked for, so nothing can rely on an ad being ready at once.
/// </summary>
public sealed class HouseAdService(float videoSeconds, Func<HouseAdTexts> texts) : IAdService
{
    /// <summary>The strip's height per unit of its width: a full-width banner is 150 units tall.</summary>
    public const float BannerHeightPerWidth = 150f / Canvas.referenceWidth;

    /// <summary>The name of the kept object that delivers the service's events.</summary>
    public const string DriverName = "House Ads";

    private static readonly ILogger Log = GameLog.For("Ads");

    private MainLoopDriver? driver;

    /// <summary>Real seconds a video plays before it pays out.</summary>
    public float videoSeconds { get; } = videoSeconds;

    /// <summary>Frames between asking for an ad and its loaded (or failed) report.</summary>
    public int loadFrames { get; set; } = 3; // default: 3 — the service's "background", a few frames

    /// <summary>Real seconds the finished video shows that the reward is earned before it closes itself.</summary>
    public float completeSeconds { get; set; } = 0.75f; // default: 0.75 — long enough to read "Reward earned"

    /// <summary>While true every load fails, as when the service has nothing to show or no network.</summary>
    public bool failLoads { get; set; }

    /// <summary>The strip of the banner that appeared last, until that banner is destroyed.</summary>
    public RectTransform? bannerStrip { get; internal set; }

    /// <summary>The video on screen, if one is playing.</summary>
    public HouseVideoOverlay? playing { get; internal set; }

    /// <summary>The texts for an ad being built now, so each shows the language of the moment.</summary>
    internal HouseAdTexts Texts => texts();

    /// <summary>The object that delivers this service's events on the main loop; made anew for each runtime.</summary>
    internal MainLoopDriver Driver => driver is { isDestroyed: false } ? driver : driver = MainLoopDriver.Create(DriverName, Log);

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position) => new HouseBannerAd(this, size, position);

    public AdSize GetAnchoredAdaptiveBannerSize(int width)
    {
        // The strip is drawn in canvas units, so the full width is the canvas's.
        int resolved = width == AdSize.FullWidth ? (int)MathF.Round(Screen.width / Canvas.scaleFactor) : width;
        return new AdSize(resolved, (int)MathF.Round(resolved * BannerHeightPerWidth));
    }

    public IRewardedAd CreateRewardedAd(string unitId) => new HouseRewardedAd(this, unitId);
}
