namespace Zorvik.Platform.Ads;

/// <summary>
/// The advertising service: banners and rewarded videos. Calls come from the main loop and return at once;
/// loading runs in the background and every event of a handle arrives later, on the main loop.
/// </summary>
public interface IAdService
{
    /// <summary>A banner of <paramref name="size"/> anchored at <paramref name="position"/>; it appears once loaded.</summary>
    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>
    /// The size of an anchored adaptive banner <paramref name="width"/> wide in the current orientation;
    /// <see cref="AdSize.FullWidth"/> stands for the width of the screen.
    /// </summary>
    AdSize GetAnchoredAdaptiveBannerSize(int width);

    /// <summary>A rewarded video of one placement, to be loaded once and shown once.</summary>
    IRewardedAd CreateRewardedAd(string unitId);
}
