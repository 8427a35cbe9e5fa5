using Zorvik.Menu;
using Zorvik.Platform.Ads;

namespace Zorvik.Ads;

/// <summary>The rewarded video that opens the 5 × 5 grid.</summary>
public sealed class AdmobGrid5 : UnlockVideo
{
    /// <summary>The play page's grid choice, which opens the selected grid.</summary>
    public DifficultySet difficultySet = null!;

    public IRewardedAd? Grid5Ad => current;

    public void Grid5Show() => Show();

    protected override void Reward() => difficultySet.UnlockGrid();
}
