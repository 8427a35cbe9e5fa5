using Zorvik.Engine.Core;
using Zorvik.Level;
using Zorvik.Platform.Ads;
using Zorvik.Play;

namespace Zorvik.Ads;

/// <summary>
/// The rewarded video that continues a lost run: while it is open the continue count-down holds, and watching it
/// to the end continues the run.
/// </summary>
public sealed class AdmobVideoScript : RewardedVideo
{
    public const string ObjectName = "Admob Video";

    public IRewardedAd? videoAd => current;

    public static AdmobVideoScript Create(IAdService service, string unitId)
    {
        AdmobVideoScript video = new GameObject(ObjectName).AddComponent<AdmobVideoScript>();
        video.service = service;
        video.unitId = unitId;
        return video;
    }

    protected override void Reward() => GameManager.Instance.ContinueGameOver();

    protected override void OnOpening() => Continue.Value = 0;

    // A video watched to its end closes after the run has been continued in a fresh play scene: this only lets
    // the count-down run again.
    protected override void OnClosed() => Continue.Value = 1;
}
