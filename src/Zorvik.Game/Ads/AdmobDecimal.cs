using Zorvik.Menu;
using Zorvik.Platform.Ads;

namespace Zorvik.Ads;

/// <summary>The rewarded video that opens the Decimal mode.</summary>
public sealed class AdmobDecimal : UnlockVideo
{
    /// <summary>The play page's mode switch, which opens Decimal.</summary>
    public ModSet modSet = null!;

    public IRewardedAd? decimalAd => current;

    public void DecimalShow() => Show();

    protected override void Reward() => modSet.UnlockDecimal();
}
