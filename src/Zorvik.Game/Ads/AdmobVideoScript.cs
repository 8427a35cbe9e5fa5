using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Level;
using Zorvik.Platform.Ads;
using Zorvik.Play;

namespace Zorvik.Ads;

/// <summary>
/// The rewarded video that continues a lost run. It keeps one video loaded from its start; while the video is
/// open the continue count-down holds, watching it to the end continues the run, and every close loads the next.
/// A video that fails to load waits for the next close or the next play scene.
/// </summary>
public sealed class AdmobVideoScript : Behaviour
{
    public const string ObjectName = "Admob Video";

    public IAdService service = null!;

    /// <summary>The continue placement's ad unit.</summary>
    public string unitId = "";

    /// <summary>The current video: replaced after every close.</summary>
    public IRewardedAd? videoAd { get; private set; }

    public static AdmobVideoScript Create(IAdService service, string unitId)
    {
        AdmobVideoScript video = new GameObject(ObjectName).AddComponent<AdmobVideoScript>();
        video.service = service;
        video.unitId = unitId;
        return video;
    }

    /// <summary>Shows the video as soon as it is loaded; every request waits on its own, without a time-out.</summary>
    public void Show() => StartCoroutine(ShowWhenLoaded());

    protected override void Start() => videoAd = CreateAndLoad();

    private IEnumerator ShowWhenLoaded()
    {
        while (videoAd?.IsLoaded() != true)
        {
            yield return null;
        }

        videoAd.Show();
    }

    private IRewardedAd CreateAndLoad()
    {
        IRewardedAd ad = service.CreateRewardedAd(unitId);
        ad.Opening += HandleOpening;
        ad.Closed += HandleClosed;
        ad.UserEarnedReward += HandleUserEarnedReward;
        ad.Load(new AdRequest());
        return ad;
    }

    private void HandleOpening() => Continue.Value = 0;

    private void HandleClosed()
    {
        // A video watched to its end closes after the run has been continued in a fresh play scene, which has
        // its own video: this one only lets the count-down run again.
        Continue.Value = 1;
        if (!isDestroyed)
        {
            videoAd = CreateAndLoad();
        }
    }

    private void HandleUserEarnedReward(Reward reward) => GameManager.Instance.ContinueGameOver();
}
