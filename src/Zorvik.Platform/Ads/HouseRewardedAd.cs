/*
 * Moves one house video forward through its states: Load waits on the service's driver, Show hands
 * over to a HouseVideoOverlay, and the overlay calls back the Report methods as it plays. Refusals
 * and load results go through the driver, so they reach handlers after the call has returned. A
 * failed load is final, so a retry needs a new object.
 */
namespace Zorvik.Platform.Ads;

/// <summary>A house video of one placement: loads in the service's background, plays once as an overlay.</summary>
internal sealed class HouseRewardedAd(HouseAdService service, string unitId) : IRewardedAd
{
    private RewardedAdState state;

    /// <summary>The placement this video was made for.</summary>
    public string unitId { get; } = unitId;

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action<AdError>? FailedToShow;

    public event Action? Opening;

    public event Action? Closed;

    public event Action<Reward>? UserEarnedReward;

    public void Load(AdRequest request)
    {
        if (state != RewardedAdState.New)
        {
            // The state stays as it is, so a load under way still finishes and reports.
            service.Driver.After(0, () => FailedToLoad?.Invoke(new AdError($"The video for {unitId} was already requested.")));
            return;
        }

        state = RewardedAdState.Loading;
        // Read now, so a change to failLoads during the wait doesn't alter this result.
        bool fails = service.failLoads;
        service.Driver.After(service.loadFrames, () =>
        {
            if (fails)
            {
                state = RewardedAdState.FailedToLoad;
                FailedToLoad?.Invoke(new AdError($"No house video is available for {unitId}."));
            }
            else
            {
                state = RewardedAdState.Loaded;
                Loaded?.Invoke();
            }
        });
    }

    public bool IsLoaded() => state == RewardedAdState.Loaded;

    public void Show()
    {
        if (state != RewardedAdState.Loaded)
        {
            string why = state is RewardedAdState.Showing or RewardedAdState.Spent ? "was already shown" : "is not loaded";
            service.Driver.After(0, () => FailedToShow?.Invoke(new AdError($"The video for {unitId} {why}.")));
            return;
        }

        state = RewardedAdState.Showing;
        service.playing = HouseVideoOverlay.Create(service, this);
    }

    internal void ReportOpening() => Opening?.Invoke();

    internal void ReportReward() => UserEarnedReward?.Invoke(new Reward(unitId, 1));

    /// <summary>
    /// The overlay gives up service.playing before this call, so a video shown from a Closed
    /// handler keeps its place there.
    /// </summary>
    internal void ReportClosed()
    {
        state = RewardedAdState.Spent;
        Closed?.Invoke();
    }
}
