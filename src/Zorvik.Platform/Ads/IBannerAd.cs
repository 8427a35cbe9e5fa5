namespace Zorvik.Platform.Ads;

/// <summary>A banner on screen: it appears once loaded, until it is hidden or destroyed.</summary>
public interface IBannerAd
{
    void Load(AdRequest request);

    void Hide();

    /// <summary>Removes the banner for good; the handle can't be used afterwards.</summary>
    void Destroy();
}
