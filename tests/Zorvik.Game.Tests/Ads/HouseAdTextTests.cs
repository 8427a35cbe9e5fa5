/*
 * Opens the menu in a chosen language and checks what the house banner, the rewarded video and the
 * lost-progress notice write on screen: the Korean wording, the font, and whether each text fits
 * its box. Each test opens its own game through the menu harness, brings the ad or notice up, and
 * collects the Text components below its root. The fit test gathers all overflows of one language
 * in a list and asserts once at the end, so a failure names them together.
 */
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Platform.Ads;
using Zorvik.Platform.Storage;
using Zorvik.Scenes;
using Zorvik.Tests.Localisation;
using Zorvik.Tests.Scenes;
using static Zorvik.Tests.Menu.MenuHarness;

namespace Zorvik.Tests.Ads;

/// <summary>The house ads and the store notice in the player's language and font, fitting their strips.</summary>
public sealed class HouseAdTextTests
{
    private static HouseAdService Ads => (HouseAdService)GameScenes.ads;

    public static TheoryData<int> Languages => new(Zorvik.Localisation.Languages.InColumnOrder);

    [Fact]
    public void A_Korean_player_sees_the_video_and_the_banner_in_Korean()
    {
        using GameHarness game = Korean(("GameMode", "1"));
        List<Text> banner = Texts(BannerTests.ShownStrip(game).gameObject);
        List<Text> video = Texts(PlayVideo(game).gameObject);
        game.RunFrames(1);

        Assert.Contains(banner, t => t.text == "Zorvik — 모든 포인트를 맞혀 보세요. 5 × 5 그리드를 깰 수 있을까요?");
        Assert.Contains(banner, t => t.text == "광고");
        Assert.Contains(video, t => t.text == "Zorvik — 자체 광고");
        // Hardly a frame of the video has run, so the countdown still stands at its full length: a
        // length of 5 seconds reads as 5 here.
        Assert.Contains(video, t => t.text == $"{(int)Ads.videoSeconds}초 후 보상");
        // Fonts are compared by reference, so an equal-looking copy of the font would fail.
        Assert.All(banner.Concat(video), t => Assert.Same(SceneFonts.Font(1), t.font));
    }

    [Fact]
    public void A_Korean_player_is_told_in_Korean_that_progress_cannot_be_saved()
    {
        using GameHarness game = Korean();
        // A store that reports losing its changes is what makes the notice put up its strip; the
        // strip is null-forgiven below on that ground.
        StoreNotice notice = StoreNotice.Watch(new LosingStore(), PlatformTexts.StoreNotice);
        game.RunFrames(1);

        Text message = Assert.Single(Texts(notice.strip!));
        Assert.Equal("진행 상황을 저장할 수 없어요. 게임을 닫으면 변경 내용이 사라져요.", message.text);
        Assert.Same(SceneFonts.Font(1), message.font);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_ads_and_the_notice_fit_their_strips_on_a_narrow_and_a_wide_screen(int language)
    {
        using GameHarness game = Open(("GameMode", "1"), ("LanguageKey", language.ToString(CultureInfo.InvariantCulture)));
        var overflowing = new List<string>();
        foreach (int width in (int[])[1080, 468])
        {
            IBannerAd banner = Ads.CreateBanner("fit", new AdSize(width, (int)(width * HouseAdService.BannerHeightPerWidth)), AdPosition.Bottom);
            banner.Load(new AdRequest());
            // The strip held by the service can still be another one, of another width or already
            // destroyed, so the wait accepts only a live strip of exactly the width asked for.
            overflowing.AddRange(Overflowing(game.RunUntilValue(() => Ads.bannerStrip is { isDestroyed: false } strip && strip.rect.width == width ? strip : null, 10, "the banner").gameObject));
            banner.Destroy();
        }

        StoreNotice notice = StoreNotice.Watch(new LosingStore(), PlatformTexts.StoreNotice);
        HouseVideoOverlay video = PlayVideo(game);
        overflowing.AddRange(Overflowing(notice.strip!));
        overflowing.AddRange(Overflowing(video.gameObject));
        // Frames count as sixtieths of a second, with 10 to spare: a video of 5 seconds gets 310
        // frames to reach its reward.
        game.RunUntil(() => video.rewarded, (int)(Ads.videoSeconds * 60) + 10, "the reward");
        // Measured a second time because the overlay is now in its rewarded state, which the first
        // pass could not see.
        overflowing.AddRange(Overflowing(video.gameObject));

        Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
    }

    private static GameHarness Korean(params (string key, string value)[] prefs) =>
        Open([("LanguageKey", Zorvik.Localisation.Languages.Korean.ToString(CultureInfo.InvariantCulture)), .. prefs]);

    private static HouseVideoOverlay PlayVideo(GameHarness game)
    {
        // The button belongs to the lock panel, so the menu must be open on something locked; the
        // callers store GameMode 1, Decimal, for that.
        Tap(game, "Video Button");
        return game.RunUntilValue(() => Ads.playing, 10, "playing the video");
    }

    /// <summary>
    /// Empty texts are skipped. The query is lazy and measures while it is enumerated, so callers
    /// must consume it, as AddRange does, before the ad is destroyed.
    /// </summary>
    private static IEnumerable<string> Overflowing(GameObject root) =>
        Texts(root)
            .Where(t => t.text.Length > 0 && !MenuTextFitTests.Fits(t))
            .Select(t => $"{t.gameObject.name}: \"{t.text}\" ({t.preferredWidth:F0} x {t.preferredHeight:F0} in {t.rectTransform.rect.width:F0} x {t.rectTransform.rect.height:F0})");

    private static List<Text> Texts(GameObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        return texts;
    }

    private sealed class LosingStore : MemoryPreferenceStore
    {
        public override bool LosesChanges => true;
    }
}
