/*
 * Builds the window that asks the player to confirm a purchase, as one tree under the overlay it
 * is given. The root carries both the full-screen backdrop and the BuyWindow component, whose
 * fields are filled as the card's pieces are made. The component has to exist before the two
 * buttons, because their handlers are its own Buy and Close methods. CustomPageBuilder calls Build
 * once for its page and keeps the result in its Shop.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Meta;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the buy window over every page: a dimmed backdrop that swallows touches and a light card with the item
/// on offer, the balance beside its coin, the price, and the buy and close buttons. It starts hidden.
/// </summary>
public static class BuyWindowBuilder
{
    public const string WindowName = "Buy Window";
    public const string BuyName = "Buy";
    public const string CloseName = "Buy Close";

    private static readonly Vector2 CardSize = new(800f, 820f);
    private static readonly Color CardColor = new(0.96f, 0.96f, 0.97f, 1f);
    private static readonly Color Ink = Color.black;
    /// <summary>
    /// One sprite serves the card, the item frame and the preview's first picture, so changing the
    /// rounding alters all three.
    /// </summary>
    private static readonly Sprite CardShape = ProceduralSprites.RoundedRect(0.08f);

    public static BuyWindow Build(Transform overlay, Shop_DataTable data)
    {
        RectTransform root = RectTransform.CreateStretched(overlay, WindowName);
        root.gameObject.AddComponent<Image>().color = PlayPanels.BackdropColor;
        BuyWindow window = root.gameObject.AddComponent<BuyWindow>();
        window.data = data;

        Image card = PlayInterface.Picture(root, "Buy Card", Vector2.Zero, CardSize, CardShape, CardColor);
        // The card takes touches on its own surface, so a tap beside its buttons ends at the card.
        card.raycastTarget = true;
        window.buyWindowObj = card.gameObject;
        MenuLook.Localised(card.transform, "Question", new Vector2(0f, 320f), new Vector2(720f, 80f), 48, Ink, UIRow.BuyQuestion);

        RectTransform frame = RectTransform.CreateCentred(card.transform, "Item Frame", new Vector2(0f, 110f), new Vector2(360f, 260f));
        frame.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.06f);
        // The Image was added to this object just above, so the lookup cannot return null.
        frame.gameObject.GetComponent<Image>()!.sprite = CardShape;
        window.hWin = frame.gameObject;
        window.preview = PlayInterface.Picture(frame, "Item", Vector2.Zero, BuyWindow.ColorSize, CardShape, Color.white);
        // Keeps the picture's own proportions when a sprite of another shape replaces the first
        // one.
        window.preview.preserveAspect = true;

        window.myPImage = PlayInterface.Picture(card.transform, "Balance Coin", new Vector2(-230f, -90f), new Vector2(60f, 60f), ProceduralSprites.ring, Ink);
        MenuLook.Localised(card.transform, "Balance Label", new Vector2(-150f, -36f), new Vector2(300f, 48f), 28, new Color(0f, 0f, 0f, 0.55f), UIRow.CustomBalance);
        // Balance and price are given no table row, unlike the captions around them; the window
        // holds both texts so that the figures can be written in.
        window.myPoint = MenuLook.Localised(card.transform, "Balance", new Vector2(-110f, -90f), new Vector2(220f, 70f), 52, Ink);
        window.myPoint.font = Common.SceneFonts.latin;
        // The product scales the accent's red by 0.8, green by 0.6 and blue by 0.2, which darkens
        // it to read on the near-white card.
        window.requirePoint = MenuLook.Localised(card.transform, "Price", new Vector2(200f, -90f), new Vector2(260f, 70f), 52, MenuLook.Accent * new Color(0.8f, 0.6f, 0.2f, 1f));
        window.requirePoint.font = Common.SceneFonts.latin;

        Button buy = MenuLook.Button(card.transform, BuyName, new Vector2(-180f, -290f), WindowParts.ButtonSize, PlayInterface.Pill("Buy Button", WindowParts.ButtonSize), MenuLook.Accent, window.Buy);
        MenuLook.Localised(buy.transform, "Label", Vector2.Zero, WindowParts.ButtonSize - new Vector2(30f, 0f), WindowParts.ButtonFontSize, MenuLook.AccentLettering, UIRow.Buy);
        Button close = MenuLook.Button(card.transform, CloseName, new Vector2(180f, -290f), WindowParts.ButtonSize, PlayInterface.Pill("Close Button", WindowParts.ButtonSize), new Color(0f, 0f, 0f, 0.12f), window.Close);
        MenuLook.Localised(close.transform, "Label", Vector2.Zero, WindowParts.ButtonSize - new Vector2(30f, 0f), WindowParts.ButtonFontSize, Ink, UIRow.Close);

        // Switching off the root hides backdrop and card together. The card's own object stays
        // active, so activating the root shows both again.
        root.gameObject.SetActive(false);
        return window;
    }
}
