/*
 * Opens effect previews the way a player does, through the options page's effect list, and checks
 * what they show after counted frames. EffectListPage supplies the running game and the taps,
 * while the tests read the preview components directly. Each test builds a page of its own and
 * disposes it, so preferences and running previews are not carried between tests by the fixture.
 * See has already run the frame a preview opens in, and the frame arithmetic below counts on that.
 * Further tests follow the list itself: closing order, switches and the preferences behind them.
 */
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Menu.Previews;
using Zorvik.Meta;
using Zorvik.Persistence;
using Zorvik.Scenes.Main;
using Zorvik.Scenes.Main.Previews;
using Zorvik.Testing;

namespace Zorvik.Tests.Menu.Previews;

/// <summary>The effect previews opened from the effect list, watched frame by frame at the headless 1/60 s.</summary>
public sealed class EffectPreviewTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Rounds because 1/60 has no exact float form: a quotient such as 0.5 / Frame may fall a hair
    /// under 30, and a bare cast would then drop a frame. 2.5 s gives 150.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds / Frame);

    [Fact]
    public void TheThornPreviewGrowsThePointForASecondFliesItAcrossAndBringsTheThornOnlyOnceThePointIsPastHeight100()
    {
        using var page = new EffectListPage();
        PointThornPreview preview = page.See<PointThornPreview>(nameof(PointThornPreview));
        Assert.Equal(new Vector2(0f, 225f), preview.thorn.anchoredPosition);
        Assert.Equal(new Vector2(0f, -176f), preview.point.anchoredPosition);
        Assert.Equal(Vector2.Zero, preview.point.sizeDelta);

        // Thirty frames are half of the growing second, so the point has half of its final 40
        // units.
        page.game.RunFrames(Frames(0.5f));
        AssertNear.Equal(new Vector2(20f), preview.point.sizeDelta, 0.01f, "half grown");
        // One frame short of the full second: 30 + 29 = 59 frames since See returned, and the
        // point must not have left its starting height yet.
        page.game.RunFrames(Frames(0.5f) - 1);
        Assert.Equal(-176f, preview.point.anchoredPosition.Y);

        // The flight: 352 units at 200 a second; the thorn waits until the point is above 100.
        float thornSetOff = float.NaN;
        // NaN means "not seen yet" here and for thornSetOff. If the event never comes, the NaN
        // stays and fails the range check after the loop, since it sorts below every number.
        float arrival = float.NaN;
        for (int frame = Frames(1f); frame < Frames(3f) && float.IsNaN(arrival); frame++)
        {
            page.game.RunFrames(1);
            float y = preview.point.anchoredPosition.Y;
            // Catches the first frame in which the thorn has left its starting height and keeps
            // the point's height in that frame. The NaN test stops later frames from overwriting
            // it.
            if (float.IsNaN(thornSetOff) && preview.thorn.anchoredPosition.Y != 225f)
            {
                thornSetOff = y;
            }

            // The comparison is exact on purpose: the point must land on 176 and not step past it.
            if (y == 176f)
            {
                // The loop counter leaves out the frame See ran, so one is added to measure from
                // the opening.
                arrival = (frame + 1) * Frame;
                Assert.Equal(new Vector2(40f), preview.point.sizeDelta);
                AssertNear.Equal(new Vector2(0f, 183.5f), preview.thorn.anchoredPosition, 0.5f, "the thorn closed in by the arrival");
            }
        }

        // The point climbs 200 / 60, about 3.3 units, in a frame, so the thorn must start within
        // one frame of the point passing 100.
        Assert.InRange(thornSetOff, 100f, 100f + 200f * Frame);
        // One second of growth plus 352 / 200 = 1.76 s of flight makes 2.76 s.
        Assert.InRange(arrival, 2.74f, 2.8f);

        // The next run puts both back where they started.
        page.game.RunFrames(3);
        Assert.Equal(new Vector2(0f, 225f), preview.thorn.anchoredPosition);
        Assert.Equal(new Vector2(0f, -176f), preview.point.anchoredPosition);
        // Growing to 40 in a second adds about 0.67 a frame, so a size under 2 shows that the new
        // run is less than three frames old.
        Assert.True(preview.point.sizeDelta.X < 2f);
    }

    [Fact]
    public void TheTracerFadesInToAbout009ThenShowsAt03AndFadesOutWithinOneAndAHalfSecondsWhileTheRunEndsWithTheFlight()
    {
        using var page = new EffectListPage();
        PointTracerPreview preview = page.See<PointTracerPreview>(nameof(PointTracerPreview));
        LineRenderer tracer = preview.tracer;
        // Starts with the alpha of the opening frame, so an index in this list equals the number
        // of frames run since See returned.
        var alphas = new List<float> { tracer.startColor.a };
        int restart = -1;
        for (int frame = 1; frame <= Frames(3f) && restart < 0; frame++)
        {
            page.game.RunFrames(1);
            alphas.Add(tracer.endColor.a);
            Assert.Equal(tracer.startColor.a, tracer.endColor.a);
            // The point stands at -176 when the run begins too. Frames up to 1.5 s are therefore
            // ignored, and the match can only be the return to the start.
            if (preview.point.anchoredPosition.Y == -176f && frame > Frames(1.5f))
            {
                restart = frame;
            }
        }

        // The jump is found by the exact value 0.3. Without it IndexOf gives -1, Take yields
        // nothing and Max throws, so the test still fails.
        int jump = alphas.IndexOf(0.3f);
        Assert.InRange(alphas.Take(jump).Max(), 0.08f, 0.0901f);
        // Only frames 9 and 10 fall in this range, at 0.15 s and 0.167 s.
        Assert.InRange(jump * Frame, 0.14f, 0.17f);
        // Pairs each alpha from the jump on with its successor; equal neighbours pass, a rise does
        // not.
        Assert.True(alphas.Skip(jump).Zip(alphas.Skip(jump + 1)).All(p => p.Second <= p.First), "the fade-out only falls");
        Assert.InRange(alphas[jump + Frames(1.5f)], 0f, 1e-4f);
        // Growth and flight last 2.76 s, so a restart in this range shows that the run does not
        // wait for a separate ending of the tracer.
        Assert.InRange(restart * Frame, 2.74f, 2.85f);
        Assert.Equal(0f, tracer.startColor.a);

        // The tracer runs from the destination to the point it follows.
        Assert.Equal(new Vector3(0f, 176f, 0f), tracer.GetPosition(0));
        // Runs into the next flight, so the tracer's second end is compared while the point is
        // away from its start.
        page.game.RunFrames(Frames(1.5f));
        Assert.Equal(preview.point.anchoredPosition, new Vector2(tracer.GetPosition(1).X, tracer.GetPosition(1).Y));
    }

    [Fact]
    public void ClosingAPreviewEndsItAndReopeningStartsItFromTheBeginning()
    {
        using var page = new EffectListPage();
        PointThornPreview preview = page.See<PointThornPreview>(nameof(PointThornPreview));
        // After 2.5 s the point has flown for 1.5 s and stands near -176 + 300 = 124, well away
        // from the values a fresh run starts with.
        page.game.RunFrames(Frames(2.5f));
        Assert.True(preview.point.anchoredPosition.Y > 100f);

        page.Tap(PreviewContent.CloseButtonName);
        page.game.RunFrames(Frames(1f));
        Assert.False(preview.gameObject.activeInHierarchy);
        Assert.True(page.IsShown(EffectListWindowBuilder.WindowName));

        // The result is dropped and the first reference is read below, so this also requires the
        // reopened preview to be the same component, reset.
        page.See<PointThornPreview>(nameof(PointThornPreview));
        Assert.Equal(new Vector2(0f, -176f), preview.point.anchoredPosition);
        Assert.Equal(new Vector2(0f, 225f), preview.thorn.anchoredPosition);
        page.game.RunFrames(Frames(0.5f));
        AssertNear.Equal(new Vector2(20f), preview.point.sizeDelta, 0.01f, "half grown in the new run");
    }

    [Fact]
    public void APreviewOpenedForTheFirstTimeIsTitledWithItsEffectInTheCurrentLanguage()
    {
        // The language is stored before the menu loads, so the title has to be right on first
        // opening, with no later language change to refresh it.
        using var page = new EffectListPage(("LanguageKey", "15"));
        PointThornPreview preview = page.See<PointThornPreview>(nameof(PointThornPreview));

        Text title = preview.transform.Find(PreviewContent.CardName + "/Title")!.GetComponent<Text>()!;
        Assert.Equal("Dornen", title.text);
    }

    [Fact]
    public void TheBackKeyClosesThePreviewFirstThenTheList()
    {
        using var page = new EffectListPage();
        page.See<PointTracerPreview>(nameof(PointTracerPreview));
        page.game.RunFrames(10);

        page.Back();
        page.game.RunFrames(Frames(1f));
        Assert.False(page.IsShown(nameof(PointTracerPreview)));
        Assert.True(page.IsShown(EffectListWindowBuilder.WindowName));
        // The list is still open after the first press, so the pages must stay held until the
        // second one closes it.
        Assert.False(MainManager.Instance.CanSlidePage);

        page.Back();
        Assert.False(page.IsShown(EffectListWindowBuilder.WindowName));
        Assert.True(page.IsShown(OptionsPageBuilder.ContentName));
        Assert.True(MainManager.Instance.CanSlidePage);
    }

    [Fact]
    public void ASwitchRowWritesItsPreferenceAtOnceAndShowsIt()
    {
        using var page = new EffectListPage();
        Assert.True(SwitchShowsOn(page, nameof(PointThornPreview)));

        page.TapRow(nameof(PointThornPreview), EffectListWindowBuilder.SwitchSuffix);
        Assert.False(Prefs.PointThornOn);
        Assert.False(SwitchShowsOn(page, nameof(PointThornPreview)));
        // The neighbouring switch must keep its value: a row writes its own preference and no
        // other.
        Assert.True(Prefs.PointTracerOn);

        page.TapRow(nameof(PointThornPreview), EffectListWindowBuilder.SwitchSuffix);
        Assert.True(Prefs.PointThornOn);
        Assert.True(SwitchShowsOn(page, nameof(PointThornPreview)));
    }

    [Fact]
    public void TheListShowsTheSwitchesAsTheStrengthGaugeLeftThem()
    {
        using var page = new EffectListPage();
        // The gauge lies on the options page, so the list is closed first and opened again after
        // the two steps down, which makes it read the changed preferences.
        page.Tap(EffectListWindowBuilder.CloseName);
        page.Tap(OptionsPageBuilder.EffectName + OptionsPageBuilder.DownSuffix);
        page.Tap(OptionsPageBuilder.EffectName + OptionsPageBuilder.DownSuffix);
        page.OpenList();

        Assert.Equal(
            [(nameof(PointExplodePreview), true), (nameof(LineAuroraPreview), false), (nameof(LineDistortionPreview), false), (nameof(PointThornPreview), true)],
            [.. ((string[])[nameof(PointExplodePreview), nameof(LineAuroraPreview), nameof(LineDistortionPreview), nameof(PointThornPreview)]).Select(m => (m, SwitchShowsOn(page, m)))]);
        Assert.False(Prefs.LineAuroraEffect);
    }

    [Fact]
    public void APreviewKeepsTheFirstPointSkinAndTheWhiteLineWhateverThePlayerHasChosen()
    {
        using var page = new EffectListPage(("PointMaterial", "1"), ("LineColor", "FF0000FF"));
        // Different values are set again once the page is open. A preview that took the player's
        // choice at load would show skin 1 and red, one that took it on opening skin 2 and blue.
        Prefs.PointMaterial = 2;
        Prefs.LineColor = new Color(0f, 0f, 1f, 1f);

        PointExplodePreview preview = page.See<PointExplodePreview>(nameof(PointExplodePreview));

        Assert.Same(CustomManager.Points[0], preview.transform.Find("Card/Stage/Point")!.GetComponent<Image>()!.sprite);
        Assert.Equal(Color.white, preview.transform.Find("Card/Stage/Strike")!.GetComponent<Image>()!.color);
    }

    /// <summary>
    /// Reads the state from the icon's sprite, not from the preference, so a row that stored a
    /// change without redrawing is noticed. Any sprite but the one at index 1 counts as off.
    /// </summary>
    private static bool SwitchShowsOn(EffectListPage page, string member) =>
        page.game.FindActive(member + EffectListWindowBuilder.SwitchSuffix).transform.Find("Icon")!.GetComponent<Image>()!.sprite == OptionIcons.effect[1];
}
