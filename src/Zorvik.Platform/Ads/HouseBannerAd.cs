/*
 * Builds the banner strip a few frames after a load is asked for, through the service's main-loop
 * driver, so hiding or destroying can come before the strip exists. The two flags carry those
 * calls over to the deferred step, which reads them when it runs. The service's shared strip
 * reference is set on building and cleared on destroying.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;

namespace Zorvik.Platform.Ads;

/// <summary>
/// A house banner: a strip with the game's own promotion at an edge of the screen. As a phone's banner, it is
/// kept across scene loads until it is destroyed.
/// </summary>
internal sealed class HouseBannerAd(HouseAdService service, AdSize size, AdPosition position) : IBannerAd
{
    public const string Name = "House Banner";

    /// <summary>In front of the game's canvases, behind a playing video.</summary>
    public const int SortingOrder = 900;

    private GameObject? strip;
    private bool hidden;
    private bool destroyed;

    public void Load(AdRequest request)
    {
        // Read at the time of asking, so changing the switch during the wait does not alter this
        // load's outcome.
        bool fails = service.failLoads;
        service.Driver.After(service.loadFrames, () =>
        {
            // A second load while a strip is alive keeps that strip, and a destroyed banner builds
            // nothing.
            if (!fails && !destroyed && strip is not { isDestroyed: false })
            {
                strip = Build();
                strip.SetActive(!hidden);
            }
        });
    }

    public void Hide()
    {
        hidden = true;
        strip?.SetActive(false);
    }

    public void Destroy()
    {
        destroyed = true;
        // Another banner may have appeared since; its strip must stay registered.
        if (strip is not null && service.bannerStrip?.root.gameObject == strip)
        {
            service.bannerStrip = null;
        }

        EngineObject.Destroy(strip);
        strip = null;
    }

    private GameObject Build()
    {
        GameObject root = HouseAdArt.Canvas(Name, SortingOrder);
        EngineObject.DontDestroyOnLoad(root);
        float edge = position == AdPosition.Bottom ? 0f : 1f;
        RectTransform rect = RectTransform.CreateCentred(root.transform, "Strip", Vector2.Zero, new Vector2(size.width, size.height));
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, edge);
        HouseAdArt.Backdrop(rect, "Background", HouseAdArt.Night);
        // The line lies on the side facing the screen's middle: at the bottom, edge 0 gives +0.5
        // of the height.
        HouseAdArt.Picture(rect, "Edge", new Vector2(0f, (0.5f - edge) * size.height), new Vector2(size.width, 4f), null, HouseAdArt.Accent);
        HouseAdTexts texts = service.Texts;
        float badge = size.height * 0.3f;
        HouseAdArt.Badge(rect, new Vector2(-size.width * 0.5f + badge * 0.5f, 0f), badge, texts.badge, texts.font);
        service.bannerStrip = rect;
        // With height 150 the badge is 45 tall, so the label is 180 narrower than the strip and
        // sits 54 right of centre, clear of a badge of minimum width.
        HouseAdArt.Label(rect, "Promotion", new Vector2(badge * 1.2f, 0f), size.width - badge * 4f, (int)(size.height * 0.2f), Color.white, texts.bannerPromotion, texts.font);
        return root;
    }
}
