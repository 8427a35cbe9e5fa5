using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;

namespace Zorvik.Platform.Ads;

/// <summary>The pieces the house ads are drawn from: a canvas of their own, plain shapes and centred labels.</summary>
internal static class HouseAdArt
{
    public static readonly Color Night = new(0.03f, 0.04f, 0.08f, 1f);
    public static readonly Color Accent = new(0.25f, 0.85f, 1f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f, 1f);
    /// <summary>
    /// White at 15% opacity, so what lies beneath shows through; Soft is the same white at 75%.
    /// </summary>
    public static readonly Color Faint = new(1f, 1f, 1f, 0.15f);
    public static readonly Color Soft = new(1f, 1f, 1f, 0.75f);

    /// <summary>A root canvas kept across scene loads or not, drawn in front of every canvas of a lower order.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        // No DontDestroyOnLoad is called here, so a caller whose canvas must outlive its scene has
        // to arrange that on the returned root.
        var root = new GameObject(name, new RectTransform(), null);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return root;
    }

    public static Image Picture(Transform parent, string name, Vector2 position, Vector2 size, Sprite? sprite, Color color, bool catchesTouches = false)
    {
        Image image = RectTransform.CreateCentred(parent, name, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = catchesTouches;
        return image;
    }

    /// <summary>A picture over all of <paramref name="parent"/>.</summary>
    public static Image Backdrop(Transform parent, string name, Color color)
    {
        Image image = Picture(parent, name, Vector2.Zero, Vector2.Zero, null, color, catchesTouches: true);
        // With the anchors on opposite corners the size counts as a margin added to the parent's
        // own, so the zero size above makes an exact fit that follows the parent when it resizes.
        // It catches touches, which keeps them from controls behind the ad.
        image.rectTransform.anchorMin = Vector2.Zero;
        image.rectTransform.anchorMax = Vector2.One;
        return image;
    }

    public static Text Label(Transform parent, string name, Vector2 position, float width, int fontSize, Color color, string text, FontFace? font, FontStyle style = FontStyle.Normal)
    {
        Text label = RectTransform.CreateCentred(parent, name, position, new Vector2(width, fontSize * 3f)).gameObject.AddComponent<Text>();
        label.font = font;
        label.fontSize = fontSize;
        label.fontStyle = style;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = color;
        label.text = text;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// The gold tag every ad carries, its left edge's middle at <paramref name="left"/>; it widens to fit longer
    /// words than "Ad".
    /// </summary>
    public static void Badge(Transform parent, Vector2 left, float height, string word, FontFace? font)
    {
        Image badge = Picture(parent, "Ad Badge", left, new Vector2(height * 1.8f, height), ProceduralSprites.roundedRect, Gold);
        Text label = Label(badge.transform, "Ad", Vector2.Zero, height * 1.8f, (int)(height * 0.6f), Night, word, font, FontStyle.Bold);
        float width = MathF.Max(height * 1.8f, label.preferredWidth + height * 0.6f);
        RectTransform rect = badge.rectTransform;
        rect.pivot = new Vector2(0f, 0.5f);
        rect.sizeDelta = new Vector2(width, height);
        label.rectTransform.sizeDelta = new Vector2(width, label.rectTransform.sizeDelta.Y);
    }
}
