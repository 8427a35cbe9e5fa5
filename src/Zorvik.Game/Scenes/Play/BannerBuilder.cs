using Zorvik.Ads;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Platform.Ads;

namespace Zorvik.Scenes.Play;

/// <summary>
/// Builds a scene's banner: the component, the room its interface moves into to make way for it, and the
/// backdrop the banner lies on, a dark strip over the bottom of the screen in front of the interface. The backdrop's top edge rests a little above the
/// bottom of the 1920-unit layout; it reaches far below it, so that on any screen shape that keeps it, and
/// wherever the banner moves it, it covers the screen down to its bottom edge.
/// </summary>
public static class BannerBuilder
{
    public const string ObjectName = "Admob Banner";
    public const string BackdropName = "Banner Background";
    public const string RoomName = "Banner Room";

    /// <summary>Under the interface, which rises to make room for it.</summary>
    public const AdPosition Anchor = AdPosition.Bottom;

    /// <summary>How far the backdrop's top edge stands above the layout's bottom: just over a full-width banner (150).</summary>
    public const float BackdropRise = 160f;

    /// <summary>How far the backdrop reaches below the layout's bottom: past the screen's edge on any shape that shows it.</summary>
    public const float BackdropSkirt = 420f;

    public static readonly Color BackdropColor = new(0.03f, 0.035f, 0.06f, 1f);
    public static readonly Color BackdropEdge = new(1f, 1f, 1f, 0.12f);

    /// <summary>
    /// The banner of the scene drawn on the root <paramref name="canvas"/>: everything on the canvas so far, but the
    /// <paramref name="staying"/> layers, moves into one room that makes way for the banner.
    /// </summary>
    /// <param name="asdObj">Shown only while the banner is on.</param>
    /// <param name="staying">Layers that keep their place, as those aligned with the field.</param>
    public static AdmobBanner Build(Transform canvas, GameObject? asdObj, params Transform[] staying)
    {
        Transform[] moving = [.. Enumerable.Range(0, canvas.childCount).Select(canvas.GetChild).Where(child => !staying.Contains(child))];
        RectTransform room = RectTransform.CreateStretched(canvas, RoomName);
        foreach (Transform child in moving)
        {
            child.SetParent(room, worldPositionStays: false);
        }

        AdmobBanner banner = new GameObject(ObjectName).AddComponent<AdmobBanner>();
        banner.service = GameScenes.ads;
        banner.bannerID = GameScenes.settings.ads.bannerUnitId;
        banner.position = Anchor;
        banner.rectUI = room;
        banner.asdObj = asdObj;
        banner.BannerBackground = Backdrop(canvas);
        return banner;
    }

    private static RectTransform Backdrop(Transform canvas)
    {
        RectTransform strip = RectTransform.CreateCentred(canvas, BackdropName, Vector2.Zero, new Vector2(0f, BackdropRise + BackdropSkirt));
        strip.anchorMin = new Vector2(0f, 0.5f);
        strip.anchorMax = new Vector2(1f, 0.5f);
        strip.pivot = new Vector2(0.5f, 1f);
        strip.anchoredPosition = new Vector2(0f, -Canvas.referenceHeight * 0.5f + BackdropRise);
        Image plate = strip.gameObject.AddComponent<Image>();
        plate.sprite = ProceduralSprites.square;
        plate.color = BackdropColor;
        RectTransform edge = RectTransform.CreateCentred(strip, "Edge", Vector2.Zero, new Vector2(0f, 3f));
        edge.anchorMin = new Vector2(0f, 1f);
        edge.anchorMax = Vector2.One;
        edge.gameObject.AddComponent<Image>().color = BackdropEdge;
        strip.gameObject.SetActive(false);
        return strip;
    }
}
