using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Platform.Ads;

namespace Zorvik.Ads;

/// <summary>
/// One rewarded-video placement: it keeps one video loading or loaded from its start, shows it on request as soon
/// as it is loaded, pays the placement's reward when it is watched to its end, and loads the next after every
/// close. A video that fails to load waits for the next close or the next start; requests made meanwhile wait.
/// </summary>
public abstract class RewardedVideo : Behaviour
{
    public IAdService service = null!;

    /// <summary>The placement's ad unit.</summary>
    public string unitId = "";

    /// <summary>The current video: replaced after every close.</summary>
    protected IRewardedAd? current { get; private set; }

    /// <summary>Shows the video as soon as it is loaded; every request waits on its own, without a time-out.</summary>
    public void Show() => StartCoroutine(ShowWhenLoaded());

    protected override void Start() => current = CreateAndLoad();

    /// <summary>What watching the video to its end earns.</summary>
    protected abstract void Reward();

    protected virtual void OnOpening()
    {
    }

    protected virtual void OnClosed()
    {
    }

    private IEnumerator ShowWhenLoaded()
    {
        while (current?.IsLoaded() != true)
        {
            yield return null;
        }

        current.Show();
    }

    private IRewardedAd CreateAndLoad()
    {
        IRewardedAd ad = service.CreateRewardedAd(unitId);
        ad.Opening += OnOpening;
        ad.Closed += HandleClosed;
        ad.UserEarnedReward += _ => Reward();
        ad.Load(new AdRequest());
        return ad;
    }

    private void HandleClosed()
    {
        OnClosed();

        // A video may close after its scene has gone (the continued run plays in a fresh scene with its own video).
        if (!isDestroyed)
        {
            current = CreateAndLoad();
        }
    }
}
