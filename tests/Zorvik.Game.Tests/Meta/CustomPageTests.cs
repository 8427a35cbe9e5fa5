/*
 * Plays the customisation page through taps and drags, then compares what the slots show with what
 * the preferences hold. OpenCustom seeds the store, loads the menu and waits until the page has
 * settled; Catalogue and Slot reach the three kinds, Color, Trail and Point. For an item, a stored
 * "0" under its Custom key means owned, and under its Locked key that its unlocking has been
 * shown. Tests of the fade bar also use OnBar and FadeKey, and check that the pages stay still
 * while a handle is held.
 */
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Meta;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes.Main;
using Zorvik.Testing;
using Zorvik.Tests.Menu;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Meta;

/// <summary>The customisation page played through taps: what each slot shows, and what buying and choosing store.</summary>
public sealed class CustomPageTests
{
    /// <summary>
    /// The preferences go in before the menu loads, so the page builds its slots from them.
    /// Settling matters because later taps are aimed at positions on the screen. The caller owns
    /// the returned game and disposes it.
    /// </summary>
    private static GameHarness OpenCustom(params (string key, string value)[] prefs)
    {
        GameHarness game = MenuHarness.Open(prefs);
        game.RunFrames(2);
        MenuHarness.Tap(game, "Navigation 1");
        MenuHarness.Settle(game, Page.Custom);
        return game;
    }

    private static CustomInitializer Catalogue(GameHarness game, string kind) => game.Find($"{kind} Scroll").GetComponent<CustomInitializer>()!;

    private static CustomSlot Slot(GameHarness game, string kind, int index) => Catalogue(game, kind).Slots[index];

    /// <summary>
    /// The finger number lets a test tap a slot while finger 0 is still holding something else.
    /// </summary>
    private static void TapSlot(GameHarness game, CustomSlot slot, int finger = 0) => game.Tap(GameHarness.ViewPositionOf((RectTransform)slot.transform), finger);

    private static void ShapesTab(GameHarness game)
    {
        MenuHarness.Tap(game, CustomPageBuilder.TabName);
        game.RunFrames(1);
    }

    /// <summary>
    /// Reduces a slot to one word: the button's text if the button is active, otherwise "desc" for
    /// a visible condition, or an empty string when neither shows. The button wins if both are
    /// active.
    /// </summary>
    private static string Shown(CustomSlot slot) =>
        slot.button.gameObject.activeSelf ? slot.buttonText.text : slot.desc.gameObject.activeSelf ? "desc" : "";

    [Fact]
    public void AFreshStoreOwnsItemZeroOfEachKindWearsTrailAndSkinZeroAndOffersOrGatesEverythingElse()
    {
        using var game = OpenCustom();

        // One owned item gives each kind a different share, as the kinds hold different numbers of
        // items.
        Assert.Equal("2%", Catalogue(game, "Color").collection.text);
        Assert.Equal("7%", Catalogue(game, "Trail").collection.text);
        Assert.Equal("5%", Catalogue(game, "Point").collection.text);
        Assert.Equal("In use", Shown(Slot(game, "Trail", 0)));
        Assert.Equal("In use", Shown(Slot(game, "Point", 0)));
        Assert.False(Slot(game, "Color", 0).locker.activeSelf);
        foreach (string kind in new[] { "Trail", "Point" })
        {
            Assert.All(Catalogue(game, kind).Slots.Skip(1), slot => Assert.Equal("desc", Shown(slot)));
        }

        // The locker covers colours for sale as well as those waiting for a condition, so it is
        // expected on each colour but the first.
        Assert.All(Catalogue(game, "Color").Slots.Skip(1), slot => Assert.True(slot.locker.activeSelf));
        Assert.False(game.Find(MainScene.CustomBlockerName).activeSelf);
    }

    [Fact]
    public void ASkinWaitingAt30Of120ShowsItsConditionAndFillsAQuarterFromBelow()
    {
        // Skin 10 waits for 20 combos: 5 of them is a quarter of the way.
        using var game = OpenCustom(("M_ComboCount", "5"));
        ShapesTab(game);

        CustomSlot slot = Slot(game, "Point", 10);
        // The two images fill from opposite ends and their amounts add up to 1: with 5 of 20 done,
        // the item covers 0.25 and the dark copy the remaining 0.75.
        Assert.Equal((0.25f, 0.75f), (slot.item.fillAmount, slot.blackItem.fillAmount));
        Assert.Equal((FillMethod.Vertical, 0, 1), (slot.item.fillMethod, slot.item.fillOrigin, slot.blackItem.fillOrigin));
        Assert.Equal("Land 20 combos (5/20)", slot.desc.text);
    }

    /// <summary>
    /// 49.9 becomes 49 and keeps waiting for 50, where rounding would have opened the colour;
    /// exactly 50 is enough.
    /// </summary>
    [Theory]
    [InlineData("49.9", true)]
    [InlineData("50", false)]
    public void ADecimalBestIsTruncatedBeforeItIsComparedWithTheGoal(string best, bool waiting)
    {
        // Colour 38 waits for a Decimal best of 50.
        using var game = OpenCustom(("DecimalHighScore", best));

        CustomSlot slot = Slot(game, "Color", 38);
        Assert.Equal(waiting, slot.desc.gameObject.activeSelf);
        if (waiting)
        {
            Assert.Equal("Reach a Decimal best of 50 (49/50)", slot.desc.text);
        }
    }

    /// <summary>
    /// 4 of 7 is 57.14 and rounds plainly. The other two are exact halves: 12.5 goes down to the
    /// even 12, while 37.5 goes up to the even 38.
    /// </summary>
    [Theory]
    [InlineData(4, 7, "57%")]
    [InlineData(1, 8, "12%")]
    [InlineData(3, 8, "38%")]
    public void TheShareOwnedRoundsHalvesToEven(int owned, int count, string shown) =>
        Assert.Equal(shown, CustomInitializer.OwnedShare(owned, count));

    /// <summary>
    /// The first game runs in its own block so that it is disposed before the second one opens with
    /// the same best score.
    /// </summary>
    [Fact]
    public void AnItemReachedForTheFirstTimeIsRevealedByTheShowOnceAndNeverAgain()
    {
        // A Classic best of 10 opens trails 1 to 3 and skins 1 to 3 for sale.
        using (var game = OpenCustom(("HighScore", "10")))
        {
            Assert.True(game.Find(MainScene.CustomBlockerName).activeSelf);
            Assert.False(MainManager.Instance.CanSlidePage);
            // The locks are already cleared in the store while the show is still running, so the
            // record does not wait for the animation to end.
            Assert.All([1, 2, 3], i => Assert.False(Prefs.IsCustomLocked("Trail", i)));
            Assert.True(Prefs.IsCustomLocked("Trail", 4));
            // Both shows run, one after the other (six items of 2 s each), and the page is held until the last item has sparkled.
            int frames = game.RunUntil(() => !game.Find(MainScene.CustomBlockerName).activeSelf, 60 * 20, "through the unlock show");
            // Six items of 2 s make 12 s, or 720 frames, and the range of 600 to 780 leaves room
            // around that.
            Assert.InRange(frames, 60 * 10, 60 * 13);
            Assert.True(MainManager.Instance.CanSlidePage);
            Assert.All([1, 2, 3], i => Assert.Equal("Buy", Shown(Slot(game, "Trail", i))));
            Assert.All([1, 2, 3], i => Assert.False(Slot(game, "Point", i).locker.activeSelf || Slot(game, "Point", i).unlockEffect.activeSelf));
        }

        // Seeds the state the first show left behind: the same best, with the six items marked as
        // revealed. Nothing is new, so the page must open without being blocked.
        using var later = OpenCustom(("HighScore", "10"), ("Trail1Locked", "0"), ("Trail2Locked", "0"), ("Trail3Locked", "0"), ("Point1Locked", "0"), ("Point2Locked", "0"), ("Point3Locked", "0"));
        Assert.False(later.Find(MainScene.CustomBlockerName).activeSelf);
        Assert.True(MainManager.Instance.CanSlidePage);
    }

    [Fact]
    public void ABalanceOf150BuysAColourOf150AndLeavesNothing()
    {
        using var game = OpenCustom(("Point", "150"));

        TapSlot(game, Slot(game, "Color", 1));
        // Spaces are removed before comparing, so the check holds whether or not the window's name
        // is written with one. A null name stays null and fails.
        Assert.Equal("BuyWindow", MainManager.Instance.openWindowName?.Replace(" ", "", StringComparison.Ordinal));
        Assert.False(MainManager.Instance.CanSlidePage);
        MenuHarness.Tap(game, BuyWindowBuilder.BuyName);
        game.RunFrames(10);

        Assert.Equal(0, Prefs.Point);
        // False means owned: the same call returns true for this colour after a failed purchase.
        Assert.False(Prefs.GetCustom("Color", 1));
        // A colour raises the colour count and leaves the trail count alone; the third value
        // records that a purchase has been made.
        Assert.Equal((1, 0, 1), (PlayerPrefs.GetInt("cntColor"), PlayerPrefs.GetInt("cntTrail"), PlayerPrefs.GetInt("firstBuy")));
        Assert.False(game.Find(BuyWindowBuilder.WindowName).activeSelf);
        Assert.True(MainManager.Instance.CanSlidePage);
        Assert.False(Slot(game, "Color", 1).locker.activeSelf);
        Assert.Equal("3%", Catalogue(game, "Color").collection.text);
        // Buying does not put the colour on, so the line stays white.
        Assert.Equal(Color.white, Prefs.LineColor);
    }

    [Fact]
    public void ABalanceOneShortFailsWithTheBuzzAndTwoRedFlashesAndStoresNothing()
    {
        using var game = OpenCustom(("Point", "149"));
        TapSlot(game, Slot(game, "Color", 1));
        Text balance = game.FindActive("Balance").GetComponent<Text>()!;

        MenuHarness.Tap(game, BuyWindowBuilder.BuyName);
        Assert.True(AudioManager.Instance[BuyWindow.BuyFailedSfx]!.isPlaying);
        // The colour right after the tap is kept as the first sample, since the first flash may
        // already have begun before another frame runs.
        var colours = new List<Color> { balance.color };
        for (int frame = 0; frame < 20; frame++)
        {
            game.RunFrames(1);
            colours.Add(balance.color);
        }

        // Counts the changes into red, not the red frames, so a flash lasting several frames
        // counts once.
        int reds = colours.Zip(colours.Skip(1)).Count(pair => pair.First != Color.red && pair.Second == Color.red);
        // A series that begins red has no change to count for its first flash, so one is added.
        // Red, black, red, black has one change and still makes two flashes.
        Assert.Equal(2, reds + (colours[0] == Color.red ? 1 : 0));
        Assert.Equal(Color.black, colours[^1]);
        Assert.Equal(149, Prefs.Point);
        Assert.True(Prefs.GetCustom("Color", 1));
        Assert.Equal(0, PlayerPrefs.GetInt("cntColor"));
        Assert.True(game.Find(BuyWindowBuilder.WindowName).activeSelf);
    }

    [Fact]
    public void TheBackKeyClosesTheBuyWindowAfterAMomentAndStoresNothing()
    {
        using var game = OpenCustom(("Point", "1000"));
        TapSlot(game, Slot(game, "Color", 1));

        MenuHarness.Key(game, KeyCode.Escape);
        // The card goes at once but the window object stays for a moment; nine more frames are
        // enough for it to close.
        Assert.False(game.Find("Buy Card").activeSelf);
        Assert.True(game.Find(BuyWindowBuilder.WindowName).activeSelf);
        game.RunFrames(9);

        Assert.False(game.Find(BuyWindowBuilder.WindowName).activeSelf);
        Assert.True(MainManager.Instance.CanSlidePage);
        Assert.Equal(1000, Prefs.Point);
        Assert.True(Prefs.GetCustom("Color", 1));
    }

    [Fact]
    public void ABoughtTrailCountsAsATrailAndMustStillBeTappedToWearIt()
    {
        using var game = OpenCustom(("Point", "1000"), ("HighScore", "10"), ("Trail1Locked", "0"), ("Trail2Locked", "0"), ("Trail3Locked", "0"), ("Point1Locked", "0"), ("Point2Locked", "0"), ("Point3Locked", "0"));
        ShapesTab(game);

        TapSlot(game, Slot(game, "Trail", 2));
        MenuHarness.Tap(game, BuyWindowBuilder.BuyName);
        game.RunFrames(10);
        // The purchase is counted under trails, not colours, and the worn trail below is still
        // number 0.
        Assert.Equal((0, 1), (PlayerPrefs.GetInt("cntColor"), PlayerPrefs.GetInt("cntTrail")));
        Assert.Equal(0, Prefs.TrailMaterial);
        Assert.Equal("Owned", Shown(Slot(game, "Trail", 2)));

        // The same tap that opened the buy window now wears the trail, because the slot is owned.
        TapSlot(game, Slot(game, "Trail", 2));
        Assert.Equal(2, Prefs.TrailMaterial);
        Assert.Equal("In use", Shown(Slot(game, "Trail", 2)));
        Assert.Equal("Owned", Shown(Slot(game, "Trail", 0)));
        Assert.Same(CustomManager.TrailSprites[2], game.Find("Trail").GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void AWaitingItemExplainsItselfInsteadOfOpeningTheBuyWindow()
    {
        // The balance is large so that it is the unmet condition, not a lack of money, that keeps
        // the buy window shut.
        using var game = OpenCustom(("Point", "5000"));

        TapSlot(game, Slot(game, "Color", 12));

        Assert.False(game.Find(BuyWindowBuilder.WindowName).activeSelf);
        CustomGuide guide = game.Find(CustomPageBuilder.GuideName).GetComponent<CustomGuide>()!;
        Assert.True(guide.image.color.a > 0.5f && guide.Text_Unlock.color.a > 0.5f);
        // The guide must be gone without a further tap; 150 frames are 2.5 s.
        game.RunFrames(150);
        Assert.Equal(0f, guide.image.color.a);
    }

    [Fact]
    public void TheSecondTrailPickerThenAnOwnedColourSetsTheTrailsEndColour()
    {
        using var game = OpenCustom(("ColorCustom2", "0"));
        // Takes the expected colour from the shipped table, relying on the third colour there
        // being the one in slot 2.
        Color blue = Shop_DataTable.shipped.OfKind("Color").ElementAt(2).ColorHexCode.ToColor();

        // The picker must be tapped first: it decides which of the stored colours the next owned
        // slot writes to.
        MenuHarness.Tap(game, Shop.TrailColor1Frame);
        TapSlot(game, Slot(game, "Color", 2));

        Assert.Equal(blue, Prefs.TrailColor1);
        Assert.Equal(Color.white, Prefs.LineColor);
        // The preview takes the chosen colour but with alpha 0, so the trail still fades out at
        // its end, although the stored colour is opaque.
        Assert.Equal(blue with { a = 0f }, game.Find("Trail").GetComponent<NewUIGradient>()!.color2);
        // Black marks the chosen picker's frame and white one that is not chosen.
        Assert.Equal(Color.black, game.Find(Shop.TrailColor1Frame).GetComponent<Image>()!.color);
        Assert.Equal(Color.white, game.Find(Shop.LineColorFrame).GetComponent<Image>()!.color);
    }

    [Fact]
    public void ResetWhitensTheLineAndTrailAndTakesTrailZeroButKeepsTheSkin()
    {
        // Each value Reset might touch starts away from its default, and trail 1 and skin 1 are
        // owned and worn, so an untouched value can be told from a reset one.
        using var game = OpenCustom(("LineColor", "FF8C8CFF"), ("TrailColor0", "FF8C8CFF"), ("TrailColor1", "FF8C8CFF"), ("TrailCustom1", "0"), ("TrailMaterial", "1"), ("PointCustom1", "0"), ("PointMaterial", "1"));

        MenuHarness.Tap(game, CustomPageBuilder.ResetName);

        Assert.Equal(("FFFFFFFF", "FFFFFFFF", "FFFFFFFF"), (Prefs.LineColor.ToHex(), Prefs.TrailColor0.ToHex(), Prefs.TrailColor1.ToHex()));
        Assert.Equal((0, 1), (Prefs.TrailMaterial, Prefs.PointMaterial));
        Assert.Equal("In use", Shown(Slot(game, "Trail", 0)));
        // Reset takes the trail off but does not take it away.
        Assert.Equal("Owned", Shown(Slot(game, "Trail", 1)));
    }

    [Fact]
    public void TheRandomSwitchFlipsOncePerClickAndOncePerDrag()
    {
        using var game = OpenCustom();
        RectTransform random = (RectTransform)game.Find(CustomPageBuilder.RandomName).transform;
        Vector2 centre = GameHarness.ViewPositionOf(random);
        Slider slider = random.GetComponentInChildren<Slider>()!;

        MenuHarness.Tap(game, CustomPageBuilder.RandomName);
        game.RunFrames(10);
        Assert.True(Prefs.RandomCustom);
        Assert.Equal(1f, slider.value);

        // The drag goes to the right although the switch is already on, and it still turns off: a
        // drag counts as one flip, whichever way it goes.
        MenuHarness.Drag(game, centre - new Vector2(40f, 0f), centre + new Vector2(40f, 0f), 6);
        game.RunFrames(10);
        Assert.False(Prefs.RandomCustom);
        Assert.Equal(0f, slider.value);
    }

    /// <summary>Where a point of the fade key bar, at <paramref name="x"/> on it, is on the screen.</summary>
    private static Vector2 OnBar(GameHarness game, float x)
    {
        // World height grows upwards and finger positions grow downwards, so Y is subtracted from
        // the screen's height.
        Vector3 world = game.Find(CustomPageBuilder.FadeKeysName).transform.TransformPoint(new Vector3(x, 0f, 0f));
        return new Vector2(world.X, Screen.height - world.Y);
    }

    /// <summary>A fade key's handle, once the page has come fully to rest, so the bar holds still under the finger.</summary>
    private static RectTransform FadeKey(GameHarness game, int key)
    {
        // The strip rests at minus one page width for this page. Measuring a handle while the
        // strip still creeps would send the drag to a place the bar has left.
        game.RunUntil(() => MathF.Abs(MenuHarness.StripX(game) + MainManager.PageWidth) < 0.01f, 600, "the page at rest");
        return (RectTransform)game.Find($"{CustomPageBuilder.FadeKeyName} {key}").transform;
    }

    private static void AssertPageStill(GameHarness game) => Assert.Equal(-MainManager.PageWidth, MenuHarness.StripX(game), 1);

    /// <summary>
    /// The bar runs from -340 to 340 and the recorded key is (x + 340) / 680. So -170 gives 170 /
    /// 680 = 0.25, while 500 and -900 are held at the ends and give 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, 500f, 340f, 1f)]
    [InlineData(1, -170f, -170f, 0.25f)]
    [InlineData(1, -900f, -340f, 0f)]
    public void AFadeHandleStaysOnItsBarHoldsThePagesAndRecordsItsOwnKeyOnRelease(int key, float dragTo, float x, float recorded)
    {
        using var game = OpenCustom();
        // The first trail colour's picker is chosen: dragging either handle still records that handle's key.
        MenuHarness.Tap(game, Shop.TrailColor0Frame);
        RectTransform handle = FadeKey(game, key);

        // The finger stays down after this, so the checks up to Lift see the state in the middle
        // of a drag.
        MenuHarness.DragHeld(game, GameHarness.ViewPositionOf(handle), OnBar(game, dragTo), 12);
        Assert.Equal(x, handle.anchoredPosition.X, 1);
        Assert.False(MainManager.Instance.CanSlidePage);
        AssertPageStill(game);
        // The preview's fade follows the handle; the store waits for the release.
        float[] following = key == 0 ? [recorded, 1f] : [0f, recorded];
        Assert.Equal(following.Order(), game.Find("Trail").GetComponent<NewUIGradient>()!.colorKeys.ToArray().Select(k => k.time));
        // The stored keys are still the defaults 0 and 1 although the preview has moved.
        Assert.Equal((0f, 1f), (Prefs.GrdMove0, Prefs.GrdMove1));
        game.Lift(0);

        Assert.True(MainManager.Instance.CanSlidePage);
        (float move, float objTr, float otherMove) = key == 0 ? (Prefs.GrdMove0, Prefs.GrdObjTr0, Prefs.GrdMove1) : (Prefs.GrdMove1, Prefs.GrdObjTr1, Prefs.GrdMove0);
        Assert.Equal(recorded, move);
        Assert.Equal(x, objTr, 1);
        // The other handle's key keeps its default, 1 for the second and 0 for the first.
        Assert.Equal(key == 0 ? 1f : 0f, otherMove);
        // Releasing a handle also chooses its colour's picker. The case with key 1 shows it,
        // because the first picker was tapped at the beginning.
        Assert.Equal(Color.black, game.Find(key == 0 ? Shop.TrailColor0Frame : Shop.TrailColor1Frame).GetComponent<Image>()!.color);
    }

    [Fact]
    public void TheHandlesStartWhereTheirKeysWereLeft()
    {
        // Only the handle positions are seeded, not the fade keys, so the handles must be placed
        // from the stored positions.
        using var game = OpenCustom(("GrdObjTr0", "-170"), ("GrdObjTr1", "85"));

        Assert.Equal((-170f, 85f), (FadeKey(game, 0).anchoredPosition.X, FadeKey(game, 1).anchoredPosition.X));
    }

    [Fact]
    public void AHandleReleasedWhileTheBuyWindowIsOpenLeavesThePagesHeldUntilTheWindowCloses()
    {
        using var game = OpenCustom(("Point", "1000"));
        RectTransform handle = FadeKey(game, 0);

        MenuHarness.DragHeld(game, GameHarness.ViewPositionOf(handle), OnBar(game, -170f), 6);
        // A second finger opens the window while the first still holds the handle, giving the
        // pages two reasons to stay still.
        TapSlot(game, Slot(game, "Color", 1), finger: 1);
        Assert.True(game.Find(BuyWindowBuilder.WindowName).activeSelf);
        game.Lift(0);

        Assert.Equal(0.25f, Prefs.GrdMove0);
        // Letting go of the handle ends just one of the two holds. If the release freed the pages
        // outright, the flick below would move them behind the open window.
        Assert.False(MainManager.Instance.CanSlidePage);
        MenuHarness.Flick(game, -1);
        AssertPageStill(game);

        MenuHarness.Tap(game, BuyWindowBuilder.CloseName);
        game.RunFrames(10);
        Assert.True(MainManager.Instance.CanSlidePage);
    }

    [Fact]
    public void ThePreviewDrawsTheFirstTrailColourUpToItsKeyAndTheSecondFromItsKeyOn()
    {
        Color first = new(1f, 0.25f, 0.25f, 1f), second = new(0.25f, 0.5f, 1f, 0f);
        // The second colour is stored opaque, yet the test expects alpha 0 at that end, because
        // the preview adds the fade itself.
        using var game = OpenCustom(("TrailColor0", first.ToHex()), ("TrailColor1", (second with { a = 1f }).ToHex()), ("GrdMove0", "0.25"), ("GrdMove1", "0.75"));
        var device = new RecordingGraphicsDevice();
        // Draws the interface into a device that records its calls, so the colours can be read
        // from the vertices without a real screen.
        new InterfacePass().Draw(device, game.runtime);

        RectTransform trail = (RectTransform)game.Find("Trail").transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        trail.GetWorldCorners(corners);
        (float left, float width) = (corners[0].X, corners[2].X - corners[0].X);
        Texture2D picture = CustomManager.TrailSprites[0].texture;
        // Keeps the vertices drawn with the trail's picture and turns each X into a fraction of
        // the trail's width, 0 at the left edge and 1 at the right.
        List<(float along, Color color)> drawn = [.. device.calls.Where(c => c.texture == picture).SelectMany(c => c.vertices).Select(v => ((v.position.X - left) / width, v.color))];

        // Colours are interpolated between vertices, so a bend in the gradient needs a vertex at
        // each key; corners alone would blend evenly from edge to edge.
        Assert.Contains(drawn, v => MathF.Abs(v.along - 0.25f) < 1e-3f);
        Assert.Contains(drawn, v => MathF.Abs(v.along - 0.75f) < 1e-3f);
        // Halfway, at 0.5, the factor is (0.5 - 0.25) / 0.5 = 0.5. Outside the keys it falls below
        // 0 or above 1, where Lerp has to hold the end colours. The first colour goes through hex
        // as the stored one did, and the tolerance takes up the rounding of the second.
        Assert.All(drawn, v => AssertNear.Equal(Color.Lerp(first.ToHex().ToColor(), second, (v.along - 0.25f) / 0.5f), v.color, 0.01f, $"at {v.along}"));
    }
}
