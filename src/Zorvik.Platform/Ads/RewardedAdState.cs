namespace Zorvik.Platform.Ads;

/// <summary>Where a house video is in its one life: new, loading, ready, failed, on screen, spent.</summary>
internal enum RewardedAdState
{
    New,
    Loading,
    Loaded,
    FailedToLoad,
    Showing,
    Spent,
}
