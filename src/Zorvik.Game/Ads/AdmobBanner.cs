using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Platform.Ads;

namespace Zorvik.Ads;

/// <summary>
/// The banner under the interface. While the banner is on, the interface panel shrinks a little and rises to make
/// room for it and the object that leads to the like-and-share popup shows. The banner takes a fixed width on
/// squat screens; a backdrop lies behind it unless the screen is tall enough to leave room below the interface,
/// and on tall screens it is moved down with the interface's bottom edge. Once removed, no later scene shows it.
/// </summary>
public sealed class AdmobBanner : Behaviour
{
    /// <summary>Screens at most this tall per unit of width get the fixed-width banner.</summary>
    public const float SquatRatio = 1.34f;

    /// <summary>Screens at least this tall per unit of width have room for the banner without a backdrop.</summary>
    public const float TallRatio = 2.2f;

    /// <summary>The banner's width on squat screens.</summary>
    public const int SquatWidth = 468;

    /// <summary>The screen height the interface is laid out for; taller screens move the backdrop down.</summary>
    public const int ReferenceHeight = 1920;

    public static readonly Vector3 RoomScale = new(1f, 0.92f, 1f);
    public static readonly Vector3 RoomPosition = new(0f, 75f, 0f);

    public IAdService service = null!;

    /// <summary>The banner's anchor on the screen.</summary>
    public AdPosition position = AdPosition.Bottom;

    /// <summary>The like-and-share popup, on the menu only.</summary>
    public AdsPopup? adsPopup;

    public RectTransform BannerBackground = null!;

    /// <summary>The interface panel that makes room for the banner.</summary>
    public Transform rectUI = null!;

    /// <summary>Shown only while the banner is on.</summary>
    public GameObject? asdObj;

    public string bannerID = "";

    public IBannerAd? banner { get; private set; }

    /// <summary>Removes the banner for good: it goes, and no later scene shows it.</summary>
    public void HideAd()
    {
        banner?.Hide();
        Prefs.BannerAd = false;
        BannerBackground.gameObject.SetActive(false);
        if (adsPopup is { isActiveAndEnabled: true })
        {
            adsPopup.CloseButton();
        }
    }

    /// <summary>The layout without the banner: the interface back to its full size and place.</summary>
    public void HideAdSet()
    {
        asdObj?.SetActive(false);
        rectUI.localScale = Vector3.One;
        rectUI.localPosition = Vector3.Zero;
    }

    public void DestroyAd()
    {
        banner?.Destroy();
        Prefs.BannerAd = false;
        HideAdSet();
    }

    protected override void Start()
    {
        if (!Prefs.BannerAd)
        {
            BannerBackground.gameObject.SetActive(false);
            HideAdSet();
            return;
        }

        InitAd();
        rectUI.localScale = RoomScale;
        rectUI.localPosition = RoomPosition;
        asdObj?.SetActive(true);
    }

    /// <summary>The banner goes with its scene, also one still loading when the scene goes.</summary>
    protected override void OnDestroy() => banner?.Destroy();

    private void InitAd()
    {
        int width = AdSize.FullWidth;
        BannerBackground.gameObject.SetActive(true);
        float height = Screen.height;
        float ratio = height / Screen.width;
        if (ratio <= SquatRatio)
        {
            width = SquatWidth;
        }
        else if (ratio >= TallRatio)
        {
            BannerBackground.gameObject.SetActive(false);
        }
        else if (height >= ReferenceHeight)
        {
            BannerBackground.anchoredPosition -= new Vector2(0f, (height - ReferenceHeight) * height / ReferenceHeight * 0.5f);
        }

        banner = service.CreateBanner(bannerID, service.GetAnchoredAdaptiveBannerSize(width), position);
        banner.Load(new AdRequest());
    }
}
