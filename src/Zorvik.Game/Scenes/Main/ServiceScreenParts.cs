using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Platform.Online;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// What the game service's screens share: a tall card over a backdrop with the title and a close cross, the
/// signed-out message, the content root, and a list that scrolls inside a mask. Positions are from the card's
/// centre in canvas units (y up).
/// </summary>
public static class ServiceScreenParts
{
    public static readonly Vector2 CardSize = new(1000f, 1700f);
    public static readonly Vector2 TitlePosition = new(0f, 750f);
    public static readonly Vector2 TitleSize = new(700f, 100f);
    public static readonly Vector2 ClosePosition = new(410f, 750f);
    public static readonly Vector2 MessageSize = new(820f, 600f);

    /// <summary>The width of a list's rows.</summary>
    public const float ListWidth = 920f;

    public const int TitleFontSize = 64;
    public const int MessageFontSize = 44;
    public const float RowSpacing = 12f;

    /// <summary>A row's plate: a faint veil, so the rows read apart.</summary>
    public static readonly Color RowColor = new(1f, 1f, 1f, 0.06f);

    /// <summary>Corner radius of a row's plate.</summary>
    public const float RowCorner = 24f;

    /// <summary>
    /// Builds <paramref name="screen"/>'s window (hidden) on <paramref name="holder"/>: the card with its title, close
    /// cross and signed-out message, and an empty content root; returns the content root.
    /// </summary>
    public static RectTransform Window(RectTransform holder, ServiceScreen screen, string windowName, string closeName, int titleRow)
    {
        screen.service = GameScenes.gameService as LocalGameService;
        RectTransform window = PlayPanels.Backdrop(holder, windowName);
        screen.window = window.gameObject;
        RectTransform card = WindowParts.Card(window, windowName + " Card", Vector2.Zero, CardSize);
        Text title = Label(card, "Title", TitlePosition, TitleSize, TitleFontSize, Color.white, TextAnchor.MiddleCenter);
        screen.labels.Add(title);
        screen.labelRows.Add(titleRow);
        WindowParts.IconButton(card, closeName, ClosePosition, PanelIcons.close).onClick.AddListener(screen.Close);

        screen.signedOut = Label(card, "Signed Out", Vector2.Zero, MessageSize, MessageFontSize, PlayPanels.SoftWhite, TextAnchor.MiddleCenter);
        screen.signedOut.fontStyle = FontStyle.Normal;
        RectTransform content = RectTransform.CreateStretched(card, "Content");
        screen.content = content.gameObject;
        window.gameObject.SetActive(false);
        return content;
    }

    /// <summary>The list of a service screen, which keeps its scroll.</summary>
    public static RectTransform List(Transform parent, ServiceScreen screen, string name, Vector2 position, Vector2 size)
    {
        RectTransform rows = List(parent, name, position, size, out ScrollRect scroll);
        screen.list = scroll;
        return rows;
    }

    /// <summary>A list at <paramref name="position"/> that scrolls up and down inside its mask; returns the rectangle the rows go in.</summary>
    public static RectTransform List(Transform parent, string name, Vector2 position, Vector2 size, out ScrollRect scroll)
    {
        RectTransform view = RectTransform.CreateCentred(parent, name, position, size);
        view.gameObject.AddComponent<Image>().color = Color.clear;
        view.gameObject.AddComponent<RectMask2D>();
        scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;

        RectTransform rows = RectTransform.CreateCentred(view, "Rows", Vector2.Zero, Vector2.Zero);
        rows.anchorMin = new Vector2(0f, 1f);
        rows.anchorMax = Vector2.One;
        rows.pivot = new Vector2(0.5f, 1f);
        rows.anchoredPosition = Vector2.Zero;
        VerticalLayoutGroup stack = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = RowSpacing;
        stack.childForceExpandHeight = false;
        rows.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        scroll.content = rows;
        return rows;
    }

    /// <summary>The plate of a list's rows, <paramref name="height"/> tall: made once per list, for all its rows.</summary>
    public static Sprite RowShape(string name, float height) => WindowParts.Rounded(name, new Vector2(ListWidth, height), RowCorner);

    /// <summary>A row of a list, <paramref name="height"/> tall, on a plate that lets touches through to the list.</summary>
    public static Image Row(Transform rows, string name, float height, Sprite shape)
    {
        RectTransform row = RectTransform.CreateCentred(rows, name, Vector2.Zero, new Vector2(ListWidth, height));
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = height;
        Image plate = row.gameObject.AddComponent<Image>();
        plate.sprite = shape;
        plate.color = RowColor;
        plate.raycastTarget = false;
        return plate;
    }

    /// <summary>A bold text in the language's font: on one line unless <paramref name="wrap"/>.</summary>
    public static Text Label(Transform parent, string name, Vector2 position, Vector2 size, int fontSize, Color color, TextAnchor alignment, bool wrap = true)
    {
        Text text = MenuLook.Localised(parent, name, position, size, fontSize, color);
        text.alignment = alignment;
        text.horizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        return text;
    }
}
