using Zorvik.Menu;
using Zorvik.Platform.Ads;

namespace Zorvik.Ads;

/// <summary>The rewarded video that opens the 4 × 4 grid.</summary>
public sealed class AdmobGrid4 : UnlockVideo
{
    /// <summary>The play page's grid choice, which opens the selected grid.</summary>
    public DifficultySet difficultySet = null!;

    public IRewardedAd? Grid4Ad => current;

    public void Grid4Show() => Show();

    protected override void Reward() => difficultySet.UnlockGrid();
}
