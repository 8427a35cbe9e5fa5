namespace Zorvik.Platform.Ads;

/// <summary>
/// One rewarded video: loaded once, shown once, then spent. Showing plays it full screen and reports
/// <see cref="Opening"/>, then <see cref="UserEarnedReward"/> if it was watched to its end, then <see cref="Closed"/>.
/// </summary>
public interface IRewardedAd
{
    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    event Action<AdError>? FailedToShow;

    event Action? Opening;

    event Action? Closed;

    event Action<Reward>? UserEarnedReward;

    /// <summary>Starts fetching the video; <see cref="Loaded"/> or <see cref="FailedToLoad"/> follows.</summary>
    void Load(AdRequest request);

    /// <summary>True once the video has loaded and until it is shown.</summary>
    bool IsLoaded();

    /// <summary>Plays the loaded video; a video that is not loaded, or already shown, reports <see cref="FailedToShow"/>.</summary>
    void Show();
}
