using Zorvik.Platform.Ads;
using Zorvik.Platform.Storage;

namespace Zorvik.Localisation;

/// <summary>The platform's screens in the player's language and its font, read when each is built.</summary>
public static class PlatformTexts
{
    public static HouseAdTexts HouseAds() => new(
        UiText.Of(UIRow.AdBadge),
        UiText.Of(UIRow.AdVideoTitle),
        UiText.Of(UIRow.AdVideoPromotion),
        UiText.Of(UIRow.AdVideoTerms),
        UiText.Of(UIRow.AdRewardIn),
        UiText.Of(UIRow.AdRewardEarned),
        UiText.Of(UIRow.AdBannerPromotion),
        UiText.font);

    public static StoreNoticeText StoreNotice() => new(UiText.Of(UIRow.StoreNotSaved), UiText.font);
}
