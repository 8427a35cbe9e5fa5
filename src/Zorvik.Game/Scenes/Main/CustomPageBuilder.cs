/*
 * Assembles the customisation page in code and wires its parts to one Shop component, which is
 * added to the page first and passed to nearly every helper. The order of calls matters: the
 * pickers must be in the Shop before the fade keys read them, and the guide must exist before the
 * catalogues that hold it. One Catalogue method makes the colour, trail and skin lists, choosing
 * grid and slot layout by kind. Labels that the menu texts look after are stored in the array
 * taken from MainUILanguage, at fixed indices.
 */
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Meta;
using Zorvik.Presentation;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the customisation page: the tab switch, the preview of the current look with its three colour pickers,
/// the reset and random-look controls, and under them either the colour catalogue or the trail and skin
/// catalogues side by side, each a masked scroll view of slots; the guide note and the buy window lie over it.
/// Positions are from the page's centre (y up).
/// </summary>
public static class CustomPageBuilder
{
    public const string TabName = "Custom Tab";
    public const string ResetName = "Reset Look";
    public const string RandomName = "Random Look";
    public const string GuideName = "Custom Guide";
    public const string FadeKeysName = "Fade Keys";
    public const string FadeKeyName = "Fade Key";

    /// <summary>
    /// The panel is 190 high, so it spans y 545 to 735. The pickers, 150 high around 455, span 380
    /// to 530, which leaves 15 between the two and 50 above the catalogues' top at 330.
    /// </summary>
    public static readonly Vector2 PreviewPosition = new(-110f, 640f);
    public static readonly Vector2 PickersPosition = new(-110f, 455f);

    // The menu texts' elements this page fills.
    private const int TabElement = 0;
    private const int LineColorElement = 4;
    private const int TrailElement = 5;
    /// <summary>
    /// The highest index written, so the menu texts' array needs at least seven entries or the
    /// build fails with an index error.
    /// </summary>
    private const int PointSkinElement = 6;

    private const float CatalogueTop = 330f;
    private const float CatalogueBottom = -790f;
    private const float HeaderHeight = 70f;
    /// <summary>
    /// Measured from the preview panel's centre, like the trail's position, and not from the
    /// page's.
    /// </summary>
    private const float FadeKeysY = -62f;

    // The trail picture in the preview panel, over the fade key handles.
    private static readonly Vector2 TrailPosition = new(-110f, 15f);
    private static readonly Vector2 TrailSize = new(480f, 110f);
    /// <summary>
    /// In the bar's own units: the bar's scale enlarges or shrinks this area along with the
    /// handles.
    /// </summary>
    private static readonly Vector2 FadeKeyTouch = new(110f, 110f);

    private static readonly Vector2 ColorCell = new(190f, 250f);
    /// <summary>
    /// The 20 taken off here comes back as the grid's vertical spacing, so rows repeat at exactly
    /// CustomInitializer.RowHeight. Change both together.
    /// </summary>
    private static readonly Vector2 RowCell = new(500f, CustomInitializer.RowHeight - 20f);
    private static readonly Sprite SlotShape = ProceduralSprites.RoundedRect(0.12f);
    /// <summary>
    /// The size given to each pill here is repeated where the sprite is used, so a control and its
    /// pill have to be resized together.
    /// </summary>
    private static readonly Sprite SlotButton = PlayInterface.Pill("Slot Button", new Vector2(200f, 80f));
    private static readonly Sprite TabShape = PlayInterface.Pill("Custom Tab", new Vector2(320f, 100f));
    private static readonly Sprite GuideShape = PlayInterface.Pill("Guide", new Vector2(960f, 190f));
    private static readonly Sprite ResetShape = PlayInterface.Pill("Reset", new Vector2(240f, 90f));
    private static readonly Sprite SwitchTrack = PlayInterface.Pill("Switch Track", new Vector2(120f, 60f));
    private static readonly Sprite LockIcon = MenuIcons.padlock;

    /// <summary>Builds the page under <paramref name="page"/>; the buy window goes under <paramref name="overlay"/>, over every page.</summary>
    public static Shop Build(RectTransform page, Transform overlay, ModSet modSet, MainUILanguage texts, GameObject touchBlocker)
    {
        Text?[] elements = texts.mainUIText;
        Shop shop = page.gameObject.AddComponent<Shop>();
        // Built under the overlay instead of the page, so it can cover the other pages too.
        shop.buyWindow = BuyWindowBuilder.Build(overlay, Shop_DataTable.shipped);

        Button tab = MenuLook.Button(page, TabName, new Vector2(-340f, 850f), new Vector2(320f, 100f), TabShape, MenuLook.Panel, modSet.CustomModOnclick);
        // These two listeners run in the order they are added: the shop's first, then the menu
        // texts'.
        tab.onClick.AddListener(shop.ShowTab);
        tab.onClick.AddListener(texts.CustomModLanguage);
        elements[TabElement] = MenuLook.Localised(tab.transform, "Label", Vector2.Zero, new Vector2(300f, 80f), 44, Color.white, UIRow.CustomColorTab);

        shop.preview = BuildPreview(page, shop, elements);
        BuildControls(page, shop);

        // Both holders are centred on the page, so the positions inside them are still page
        // positions. Both are left active here, and the Shop gets each one to switch between them.
        RectTransform colorUI = RectTransform.CreateCentred(page, "Color Catalogue", Vector2.Zero, new Vector2(1080f, 1920f));
        RectTransform trailUI = RectTransform.CreateCentred(page, "Shape Catalogues", Vector2.Zero, new Vector2(1080f, 1920f));
        shop.colorUI = colorUI.gameObject;
        shop.trailUI = trailUI.gameObject;

        // Made before the catalogues because each of them keeps a reference to it.
        CustomGuide guide = BuildGuide(page);
        Catalogue(colorUI, CustomKinds.Color, 0f, 1000f, null, shop, guide, touchBlocker);
        // Two columns of 520 centred at ±265 span -525 to -5 and 5 to 525, so they leave a gap of
        // 10 and fit within the 1080 wide holder.
        Catalogue(trailUI, CustomKinds.Trail, -265f, 520f, (elements, TrailElement, UIRow.CustomTrail), shop, guide, touchBlocker);
        Catalogue(trailUI, CustomKinds.Point, 265f, 520f, (elements, PointSkinElement, UIRow.CustomPointSkin), shop, guide, touchBlocker);
        CustomLooks.ExpectAll();
        // The catalogues were added after the guide and would be drawn over it; moving it to the
        // end puts it on top again.
        guide.transform.SetAsLastSibling();
        return shop;
    }

    /// <summary>
    /// Makes the picture panel and the row of pickers below it, and registers the pickers with the
    /// Shop as well as with the preview it returns.
    /// </summary>
    private static CustomPreview BuildPreview(RectTransform page, Shop shop, Text?[] elements)
    {
        RectTransform panel = RectTransform.CreateCentred(page, "Custom Preview", PreviewPosition, new Vector2(760f, 190f));
        panel.gameObject.AddComponent<Image>().color = MenuLook.Panel;
        panel.gameObject.GetComponent<Image>()!.sprite = SlotShape;
        CustomPreview preview = panel.gameObject.AddComponent<CustomPreview>();
        preview.trail = PlayInterface.Picture(panel, "Trail", TrailPosition, TrailSize, CustomLooks.TrailPictures[0], Color.white);
        preview.trailColors = preview.trail.gameObject.AddComponent<NewUIGradient>();
        preview.trailColors.degree = 90f;
        // Comes after the trail, so it is drawn over it, and at 500 wide it sticks out 10 beyond
        // each end of the 480 wide trail.
        preview.line = PlayInterface.Picture(panel, "Line", TrailPosition, new Vector2(500f, 22f), ProceduralSprites.roundedRect, Color.white);
        preview.point = PlayInterface.Picture(panel, "Point", new Vector2(270f, 0f), new Vector2(130f, 130f), CustomLooks.PointSkins[0], Color.white);

        RectTransform pickers = RectTransform.CreateCentred(page, "Pickers", PickersPosition, new Vector2(760f, 150f));
        // Shop and preview receive the same Image, so a colour set on the swatch through one is
        // what the other reads.
        shop.lineColor = preview.linePicker = Picker(pickers, Shop.LineColorFrame, -250f, shop);
        shop.trailColor0 = preview.trailPicker0 = Picker(pickers, Shop.TrailColor0Frame, 40f, shop);
        shop.trailColor1 = preview.trailPicker1 = Picker(pickers, Shop.TrailColor1Frame, 180f, shop);
        // Gives the Shop a picker from the start, so a colour chosen before any picker is tapped
        // has somewhere to go.
        shop.selectedPicker = shop.lineColor;
        elements[LineColorElement] = MenuLook.Localised(pickers, "Line Label", new Vector2(-250f, -66f), new Vector2(280f, 48f), 28, MenuLook.Caption, UIRow.CustomLineColor);
        MenuLook.Localised(pickers, "Trail Label", new Vector2(110f, -66f), new Vector2(280f, 48f), 28, MenuLook.Caption, UIRow.CustomTrail);
        // Has to follow the picker assignments, since the handles take shop.trailColor0 and
        // shop.trailColor1 as they stand at this moment.
        BuildFadeKeys(panel, shop);
        return preview;
    }

    /// <summary>
    /// The bar of the two fade key handles under the trail. The bar is scaled so that its ends, at ± the handles'
    /// reach, meet the trail picture's ends; each handle carries a tick up across the trail at its key.
    /// </summary>
    private static void BuildFadeKeys(RectTransform panel, Shop shop)
    {
        // The bar is 2 × Reach wide in its own units and must appear 480 wide. With a reach of
        // 160, for example, the scale would be 480 / 320 = 1.5.
        float scale = TrailSize.X / (2f * GrdKeySet.Reach);
        RectTransform bar = RectTransform.CreateCentred(panel, FadeKeysName, new Vector2(TrailPosition.X, FadeKeysY), new Vector2(2f * GrdKeySet.Reach, FadeKeyTouch.Y));
        bar.localScale = new Vector3(scale, scale, 1f);
        GrdKeySet keys = bar.gameObject.AddComponent<GrdKeySet>();
        keys.shop = shop;
        // From the bar at y -62 to the trail's top edge at 15 + 55 = 70 is 132 panel units. The
        // tick lives inside the scaled bar, so dividing by the scale makes it come out 132 long on
        // the panel.
        float tick = (TrailPosition.Y + TrailSize.Y * 0.5f - FadeKeysY) / scale;
        keys.Grd0 = FadeKey(bar, $"{FadeKeyName} 0", shop.trailColor0, keys, tick);
        keys.Grd1 = FadeKey(bar, $"{FadeKeyName} 1", shop.trailColor1, keys, tick);
    }

    /// <summary>A handle: a clear area the finger grabs, around a knob and its tick.</summary>
    private static RectTransform FadeKey(RectTransform bar, string name, Image picker, GrdKeySet keys, float tick)
    {
        RectTransform handle = RectTransform.CreateCentred(bar, name, Vector2.Zero, FadeKeyTouch);
        // A fully clear image still takes touches, which gives the finger a 110 unit target around
        // a 60 unit knob.
        handle.gameObject.AddComponent<Image>().color = Color.clear;
        GrdMove move = handle.gameObject.AddComponent<GrdMove>();
        move.picker = picker;
        move.gks = keys;
        // Centred at half its length, so its foot sits at the handle's centre. It is made before
        // the knob, which therefore covers the foot.
        Image line = PlayInterface.Picture(handle, "Tick", new Vector2(0f, tick * 0.5f), new Vector2(5f, tick), ProceduralSprites.square, MenuLook.AccentLettering);
        Image knob = PlayInterface.Picture(handle, "Knob", Vector2.Zero, new Vector2(60f, 60f), ProceduralSprites.circle, Color.white);
        Image rim = PlayInterface.Picture(knob.transform, "Rim", Vector2.Zero, new Vector2(60f, 60f), ProceduralSprites.ring, MenuLook.AccentLettering);
        // With the decorations out of the way, a touch lands on the handle itself, where GrdMove
        // sits.
        line.raycastTarget = knob.raycastTarget = rim.raycastTarget = false;
        return handle;
    }

    /// <summary>A swatch in a frame named after the colour it sets; tapping it makes it the picker that takes colours.</summary>
    private static Image Picker(RectTransform parent, string frameName, float x, Shop shop)
    {
        // The lambda captures the variable and not its present value. It is null only until the
        // swatch is made two statements later, before a tap can arrive, so the tap passes the
        // finished swatch.
        Image swatch = null!;
        Button frame = MenuLook.Button(parent, frameName, new Vector2(x, 10f), new Vector2(110f, 110f), SlotShape, Color.white, () => shop.SelectPicker(swatch));
        swatch = PlayInterface.Picture(frame.transform, "Swatch", Vector2.Zero, new Vector2(84f, 84f), SlotShape, Color.white);
        return swatch;
    }

    /// <summary>
    /// Adds the reset button and, below it, the random-look switch, whose slider is only a display.
    /// </summary>
    private static void BuildControls(RectTransform page, Shop shop)
    {
        Button reset = MenuLook.Button(page, ResetName, new Vector2(400f, 690f), new Vector2(240f, 90f), ResetShape, MenuLook.Panel, shop.ResetTrail);
        MenuLook.Localised(reset.transform, "Label", Vector2.Zero, new Vector2(230f, 80f), 30, Color.white, UIRow.CustomReset);

        RectTransform random = RectTransform.CreateCentred(page, RandomName, new Vector2(400f, 505f), new Vector2(240f, 180f));
        // The clear image makes the whole 240 by 180 area touchable, caption included, on the
        // object that holds RandomCustom.
        random.gameObject.AddComponent<Image>().color = Color.clear;
        RandomCustom flip = random.gameObject.AddComponent<RandomCustom>();
        MenuLook.Localised(random, "Label", new Vector2(0f, -40f), new Vector2(240f, 90f), 28, MenuLook.Caption, UIRow.CustomRandomLook);
        Image track = PlayInterface.Picture(random, "Track", new Vector2(0f, 45f), new Vector2(120f, 60f), SwitchTrack, new Color(1f, 1f, 1f, 0.2f));
        track.raycastTarget = false;
        RectTransform area = RectTransform.CreateStretched(track.transform, "Handle Area");
        // Insetting the 120 wide track by 30 on each side leaves 60 for the handle's centre to
        // travel. At either end the 50 wide knob then stops 5 short of the track's edge.
        area.offsetMin = new Vector2(30f, 0f);
        area.offsetMax = new Vector2(-30f, 0f);
        Image handle = PlayInterface.Picture(area, "Handle", Vector2.Zero, new Vector2(50f, 50f), ProceduralSprites.circle, MenuLook.Accent);
        handle.raycastTarget = false;
        Slider slider = track.gameObject.AddComponent<Slider>();
        // Dragging is turned off, so the knob moves only when code changes the slider's value.
        slider.interactable = false;
        slider.handleRect = (RectTransform)handle.transform;
        flip.slider = slider;
    }

    /// <summary>
    /// Makes the note in its invisible state: picture and both texts start clear, and CustomGuide
    /// gets references to them along with the fade time.
    /// </summary>
    private static CustomGuide BuildGuide(RectTransform page)
    {
        // Centred at y 270 and 190 high, it spans 175 to 365, over the catalogues' header and the
        // top of their lists.
        Image image = PlayInterface.Picture(page, GuideName, new Vector2(0f, CatalogueTop - 60f), new Vector2(960f, 190f), GuideShape, Color.clear);
        // The note lies over slots even while invisible, so its picture must let touches through.
        image.raycastTarget = false;
        CustomGuide guide = image.gameObject.AddComponent<CustomGuide>();
        guide.image = image;
        guide.fadeTime = CustomSettings.GuideFadeTime;
        guide.text_Guide = MenuLook.Localised(image.transform, "Guide Title", new Vector2(0f, 50f), new Vector2(820f, 56f), 36, Color.clear, UIRow.CustomGuideTitle);
        guide.text_Unlock = MenuLook.Localised(image.transform, "Guide Text", new Vector2(0f, -25f), new Vector2(820f, 100f), 30, Color.clear, UIRow.CustomUnlockGuide);
        // Equals the size given to the guide text just above; keep the two the same.
        guide.fontSize = 30;
        return guide;
    }

    /// <summary>One catalogue: its title and share owned over a masked scroll view whose content holds the slots.</summary>
    /// <param name="title">The menu text element that titles the catalogue and its row, if it has a title.</param>
    private static void Catalogue(RectTransform parent, string kind, float x, float width, (Text?[] elements, int element, int row)? title, Shop shop, CustomGuide guide, GameObject touchBlocker)
    {
        // The view's top is 330 - 70 = 260 and its height 260 + 790 = 1050, so its centre falls at
        // y -265.
        float viewTop = CatalogueTop - HeaderHeight;
        float height = viewTop - CatalogueBottom;
        // This pattern matches only when the tuple is not null. The colour catalogue passes null,
        // so it gets no title and no menu text element is touched.
        if (title is var (elements, element, row))
        {
            // The title takes the left 60% of the width and the share the right 30%. For the
            // trails (x -265, width 520) that is -525 to -213 and -161 to -5.
            elements[element] = MenuLook.Localised(parent, $"{kind} Title", new Vector2(x - width * 0.2f, CatalogueTop - HeaderHeight * 0.5f), new Vector2(width * 0.6f, 50f), 34, Color.white, row);
        }

        Text collection = MenuLook.Localised(parent, $"{kind} Collection", new Vector2(x + width * 0.35f, CatalogueTop - HeaderHeight * 0.5f), new Vector2(width * 0.3f, 50f), 34, MenuLook.Accent);
        collection.font = SceneFonts.latin;

        RectTransform view = RectTransform.CreateCentred(parent, $"{kind} Scroll", new Vector2(x, (viewTop + CatalogueBottom) * 0.5f), new Vector2(width, height));
        // Gives drags something to hit in the gaps between slots, without showing.
        view.gameObject.AddComponent<Image>().color = Color.clear;
        view.gameObject.AddComponent<RectMask2D>();
        ScrollRect scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.decelerationRate = CustomSettings.ScrollDeceleration;

        RectTransform content = RectTransform.CreateCentred(view, $"{kind} Content", Vector2.Zero, Vector2.Zero);
        // Anchors and pivot tie the content to the view's top edge at full width, so it grows
        // downwards and the list opens at its first row. The zero size delta means exactly the
        // view's width and, for now, no height.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        content.sizeDelta = Vector2.Zero;
        GridLayoutGroup grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.childAlignment = TextAnchor.UpperCenter;
        bool colour = kind == CustomKinds.Color;
        grid.cellSize = colour ? ColorCell : RowCell;
        // Five colour columns need 5 × 190 + 4 × 8 = 982 of the 1000 wide view; a sixth would need
        // 1180 and be clipped by the mask.
        grid.constraintCount = colour ? CustomSettings.ColorColumns : 1;
        grid.spacing = colour ? new Vector2(8f, 10f) : new Vector2(0f, 20f);
        if (colour)
        {
            // Only the colour grid derives its content's height from its cells. The row catalogues
            // have no fitter, so the layout does not drive their height.
            content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        }

        scroll.content = content;

        CustomInitializer catalogue = view.gameObject.AddComponent<CustomInitializer>();
        catalogue.kind = kind;
        catalogue.data = Shop_DataTable.shipped;
        catalogue.textData = TextTables.missionTexts;
        // A method stands in for a prefab: calling it with the content transform builds a fresh
        // slot there.
        catalogue.slotPrefab = colour ? ColorSlot : RowSlot;
        catalogue.content = content;
        catalogue.collection = collection;
        catalogue.guide = guide;
        catalogue.shop = shop;
        catalogue.touchBlocker = touchBlocker;
        catalogue.scroll = scroll;
    }

    /// <summary>A colour slot: the swatch on top, its condition under it.</summary>
    private static CustomSlot ColorSlot(Transform content) =>
        Slot(content, ColorCell, new Vector2(0f, 40f), new Vector2(130f, 130f), SlotShape, new Vector2(0f, -78f), new Vector2(180f, 90f));

    /// <summary>A trail or skin slot: the picture on the left, the button or the condition on the right.</summary>
    private static CustomSlot RowSlot(Transform content) =>
        Slot(content, RowCell, new Vector2(-110f, 0f), new Vector2(260f, 120f), ProceduralSprites.square, new Vector2(130f, 0f), new Vector2(220f, 200f));

    /// <summary>
    /// Builds either kind of slot from the positions and sizes it is given. In a row slot the
    /// picture spans x -240 to 20 and the side text 20 to 240, so they just meet inside the 500
    /// wide cell; widening one means moving the other.
    /// </summary>
    private static CustomSlot Slot(Transform content, Vector2 size, Vector2 itemPosition, Vector2 itemSize, Sprite itemSprite, Vector2 sidePosition, Vector2 sideSize)
    {
        // The position is left at zero because the grid places its children.
        RectTransform root = RectTransform.CreateCentred(content, "Slot", Vector2.Zero, size);
        CustomSlot slot = root.gameObject.AddComponent<CustomSlot>();
        slot.background = root.gameObject.AddComponent<Image>();
        slot.background.sprite = SlotShape;
        slot.background.color = new Color(0f, 0f, 0f, 0.25f);
        // The button sits on the root, so the whole slot is the tap target; the pictures laid over
        // it have their raycasts turned off for that reason.
        slot.eventButton = root.gameObject.AddComponent<Button>();
        slot.eventButton.normalColor = MenuLook.RestTint;
        slot.eventButton.highlightedColor = Color.white;
        slot.eventButton.pressedColor = MenuLook.PressedTint;

        slot.blackItem = PlayInterface.Picture(root, "Dark Item", itemPosition, itemSize, itemSprite, new Color(0.1f, 0.1f, 0.14f, 1f));
        slot.blackItem.type = ImageType.Filled;
        slot.blackItem.fillMethod = FillMethod.Horizontal;
        // Fills from the opposite end to the bright item, which keeps the default origin. The two
        // can thus share one picture, for instance bright over the left 0.3 and dark over the
        // right 0.7.
        slot.blackItem.fillOrigin = 1;
        slot.item = PlayInterface.Picture(root, "Item", itemPosition, itemSize, itemSprite, Color.white);
        slot.item.type = ImageType.Filled;
        slot.item.fillMethod = FillMethod.Horizontal;
        slot.item.preserveAspect = true;
        // Both copies need the same aspect setting, or their outlines would no longer coincide.
        slot.blackItem.preserveAspect = true;
        slot.item.raycastTarget = slot.blackItem.raycastTarget = false;
        // A child of the bright item, so it moves and hides with it.
        Image padlock = PlayInterface.Picture(slot.item.transform, "Lock", Vector2.Zero, new Vector2(56f, 56f), LockIcon, Color.white);
        padlock.raycastTarget = false;
        slot.locker = padlock.gameObject;

        // A picture only, since taps belong to the slot's own button. It shares its position with
        // the description below; both start hidden, and showing them together would overlap them.
        slot.button = PlayInterface.Picture(root, "Button", sidePosition, new Vector2(200f, 80f), SlotButton, Color.white);
        slot.button.raycastTarget = false;
        slot.buttonText = MenuLook.Localised(slot.button.transform, "Label", Vector2.Zero, new Vector2(190f, 70f), 34, MenuLook.AccentLettering);
        slot.button.gameObject.SetActive(false);
        slot.desc = MenuLook.Localised(root, "Desc", sidePosition, sideSize, 24, Color.white);
        slot.desc.gameObject.SetActive(false);

        // Made last so that it glows over the item, at 1.3 times its size: 169 square for a
        // colour's 130. It stays hidden until its object is activated through the slot.
        Image sparkle = PlayInterface.Picture(root, "Unlock Effect", itemPosition, itemSize * 1.3f, ProceduralSprites.softCircle, new Color(1f, 0.9f, 0.5f, 0.8f));
        sparkle.raycastTarget = false;
        sparkle.gameObject.SetActive(false);
        slot.unlockEffect = sparkle.gameObject;
        return slot;
    }
}
