/*
 * Checks how labels render their text, how the score sizes and pulses when it changes, and how the
 * new-best announcement and its banner run over time. Most tests build a FeedbackScene with chosen
 * preferences, assign score.Text or the manager's Score, and step frames to look at scale, colour
 * and time scale; one starts the real play scene instead. Assigning GameManager.NewBestText is a
 * command rather than a text: the label then shows the manager's Score, so that has to be set
 * beforehand.
 */
using Zorvik.Common;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Play;
using Zorvik.Scenes.Play;
using Zorvik.Testing;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Level;

/// <summary>The condensed labels, the score text's sizes and pulses, and the sliding banners, in a play scene.</summary>
public sealed class ScoreTextTests
{
    /// <summary>
    /// Writing turns the digit 0 into the letter O and reading turns each O back into 0. The round
    /// trip therefore loses a genuine letter O: "GO" is shown unchanged but reads back as "G0".
    /// </summary>
    [Theory]
    [InlineData("100", "1OO", "100")]
    [InlineData("12.05", "12.O5", "12.05")]
    [InlineData("×2", "×2", "×2")]
    [InlineData("GO", "GO", "G0")]
    public void LabelsShowZeroAsTheLetterOAndReadItBackAsZero(string set, string shown, string read)
    {
        using FeedbackScene scene = new();
        TextCustom label = scene.score.text!;

        label.Text = set;

        Assert.Equal(shown, label.textUI!.text);
        Assert.Equal(read, label.Text);
    }

    /// <summary>
    /// The width is the multiplier times a factor for the type, 0.75 for Number and 0.86 for
    /// String, so a Number at multiplier 2 is 1.5 wide and 2 high. The multiplier is set after the
    /// label is built, hence the frame before the scale is read.
    /// </summary>
    [Theory]
    [InlineData(TextCustom.TextType.Number, false, 1f, 0.75f, FontStyle.Bold)]
    [InlineData(TextCustom.TextType.String, true, 1f, 0.86f, FontStyle.BoldAndItalic)]
    [InlineData(TextCustom.TextType.Number, false, 2f, 1.5f, FontStyle.Bold)]
    public void LabelsAreCondensedAndBold(TextCustom.TextType type, bool italic, float multiplier, float width, FontStyle style)
    {
        using FeedbackScene scene = new();
        TextCustom label = PlayInterface.Label(scene.score.transform, "Probe", Vector2.Zero, 80, Color.white, type, italic, "40");
        label.sizeMultiplier = multiplier;
        scene.RunFrames(1);

        Assert.Equal(new Vector3(width, multiplier, multiplier), label.transform.localScale);
        Assert.Equal(style, label.textUI!.fontStyle);
        Assert.Equal(HorizontalWrapMode.Overflow, label.textUI.horizontalOverflow);
        Assert.Equal(VerticalWrapMode.Overflow, label.textUI.verticalOverflow);
        Assert.Equal("4O", label.textUI.text);
        Assert.Equal(Color.white, label.textUI.color);
    }

    /// <summary>
    /// The score text's scale right after a change: its length picks the rest scale; a rise blows it up 2.5 times,
    /// anything else 1.15 times, easing back from the first frame.
    /// </summary>
    [Theory]
    [InlineData("0", "9", "10", 1f, true)]
    [InlineData("0", "10", "9", 1.3333334f, false)]
    [InlineData("0", "99", "100", 0.75f, true)]
    [InlineData("0", "1234", "1233", 0.55f, false)]
    [InlineData("0", "123456", "1234567", 0.36f, true)]
    [InlineData("1", "9.75", "12.50", 0.44f, true)]
    [InlineData("1", "12.50", "12.25", 0.44f, false)]
    public void TheScoreSizesByLengthAndPulsesUpOrDown(string mode, string before, string after, float rest, bool rise)
    {
        using FeedbackScene scene = new(("GameMode", mode));
        ScoreEffect score = scene.score;
        score.Text = before;

        score.Text = after;

        // A rest scale normally applies to width and height alike, but a single character is only
        // widened: "9" rests at (1.333, 1, 1). The pulse below is therefore measured on Y against
        // the rest height.
        Vector3 origin = new(rest, rest, 1f);
        if (after.Length == 1)
        {
            origin = new Vector3(rest, 1f, 1f);
        }

        Assert.Equal(origin, score.origin);
        float pulse = score.transform.localScale.Y / origin.Y;
        // The ranges reach below the full 2.5 and 1.15 because easing may already have begun.
        // Going from "9" to "10" must count as a rise, although plain text order would put "10"
        // first.
        Assert.InRange(pulse, rise ? 2f : 1.05f, rise ? 2.5f : 1.15f);
        scene.RunFrames(90);
        AssertNear.Equal(origin, score.transform.localScale, 1e-3f);
        Assert.Equal(after.Replace('0', 'O'), score.text!.textUI!.text);
    }

    [Theory]
    [InlineData("0", "3")]
    [InlineData("1", "3.00")]
    public void ARunStartsWithItsScoreAtTheSizeItSettlesToAfterAChange(string mode, string shown)
    {
        using var game = new GameHarness(SceneNames.Game, prefs: [("TutorialFinished", "1"), ("GameMode", mode)]);
        ScoreEffect score = GameUIManager.Instance.score!;
        Vector3 start = score.transform.localScale;
        Assert.Equal(shown, score.text!.Text);

        // Assigning the value the run already has sends the score through its normal change path,
        // so a starting size that differs from the settled one would show up as a jump.
        GameManager.Instance.Score = GameManager.StartScore;
        game.RunFrames(90);

        Assert.Equal(shown, score.text.Text);
        AssertNear.Equal(start, score.transform.localScale, 1e-3f);
    }

    [Fact]
    public void WithoutTextEffectsTheScoreChangesWithoutAPulseAndANewBestDoesNotSlowTheGame()
    {
        using FeedbackScene scene = new(("TextEffect", "0"));
        ScoreEffect score = scene.score;
        score.Text = "9";
        Vector3 scale = score.transform.localScale;

        score.Text = "10";
        Assert.Equal(scale, score.transform.localScale);
        Assert.Equal(Vector3.One, score.origin);

        // With text effects off, the new-best command still has to replace the label with the
        // current score, 42, but must not start the swell or touch the time scale.
        scene.manager.Score = 42m;
        score.Text = GameManager.NewBestText;
        Assert.Equal("42", score.text!.Text);
        Assert.Equal(1f, Engine.Timing.Time.timeScale);
        Assert.False(score.doingHighScore);
    }

    [Fact]
    public void ANewBestSwellsTheScoreAtHalfSpeedThenSettlesFaint()
    {
        using FeedbackScene scene = new();
        ScoreEffect score = scene.score;
        scene.manager.Score = 120m;

        score.Text = GameManager.NewBestText;

        Assert.Equal("120", score.text!.Text);
        Assert.True(score.doingHighScore);
        Assert.Equal(0.5f, Engine.Timing.Time.timeScale);
        Assert.InRange(score.transform.localScale.X, score.origin.X, score.origin.X * 1.2f);

        // Score changes during the pulse update the text but do not interrupt it.
        scene.RunFrames(30);
        score.Text = "121";
        Assert.Equal("121", score.text.Text);
        Assert.True(score.doingHighScore);
        Assert.True(score.transform.localScale.X > score.origin.X * 1.5f);

        // A second of real time after it started the game is back at full speed, the score bright and large.
        int frames = 30 + scene.RunUntil(() => Engine.Timing.Time.timeScale == 1f);
        // The slow motion is timed in real time: 60 frames are one real second. Timed on game time
        // at half speed it would take about 120 frames and miss this range.
        Assert.InRange(frames, 59, 61);
        Assert.True(score.text.Color.a > 0.45f, $"{score.text.Color}");
        Assert.True(score.transform.localScale.X > score.origin.X * 1.4f);

        scene.RunFrames(32);
        Assert.False(score.doingHighScore);
        Assert.Equal(new Color(1f, 1f, 1f, 0.15f), score.text.Color);
        Assert.Equal(score.origin, score.transform.localScale);
    }

    [Fact]
    public void TheNewBestSwellEasesOnGameTimeAtHalfSpeed()
    {
        using FeedbackScene scene = new();
        ScoreEffect score = scene.score;
        scene.manager.Score = 120m;
        score.Text = GameManager.NewBestText;
        // The swell heads for 1.75 times the rest scale. Comparing the remaining gap before and
        // after one frame gives the share closed, which does not depend on how far the swell has
        // already come.
        float target = score.origin.X * 1.75f;
        scene.RunFrames(2);

        // Each frame closes the same share of the gap: game frame time × speed × 1.5.
        float gap = target - score.transform.localScale.X;
        scene.RunFrames(1);
        float share = 1f - (target - score.transform.localScale.X) / gap;

        Assert.Equal(0.5f, Engine.Timing.Time.timeScale);
        // At half speed a frame lasts 0.5 / 60 s of game time, so the expected share is 0.0125
        // times the effect's speed; easing on real time would give twice that.
        Assert.Equal(0.5f / 60f * score.speed * 1.5f, share, 1e-4f);
    }

    [Fact]
    public void TheFirstScoreAboveTheStoredBestIsAnnouncedByTheBanner()
    {
        using FeedbackScene scene = new(("HighScore", "10"));

        // Only the score is assigned here: passing the stored best of 10 must by itself trigger
        // both the banner and the swell.
        scene.manager.Score = 11m;
        scene.RunFrames(1);

        Assert.Equal(1, scene.bestBanner.notified);
        Assert.True(scene.score.doingHighScore);
        Assert.Equal("11", scene.score.text!.Text);
    }

    /// <summary>
    /// Separators are skipped and leading zeros do not count, so "12.50" against "9.75" compares
    /// 1250 with 975, and "007" equals "7". The 20-digit pair is too large for a 64-bit integer,
    /// and a text without digits ranks below "3" and equal to another such text. Only the sign of
    /// the result matters.
    /// </summary>
    [Theory]
    [InlineData("12", "9", 1)]
    [InlineData("9", "12", -1)]
    [InlineData("12.50", "9.75", 1)]
    [InlineData("007", "7", 0)]
    [InlineData("99999999999999999999", "99999999999999999998", 1)]
    [InlineData("", "3", -1)]
    [InlineData("-", "", 0)]
    public void ScoresCompareByTheirDigitsAlone(string a, string b, int sign) =>
        Assert.Equal(sign, Math.Sign(ScoreEffect.CompareDigits(a, b)));

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void ABannerSlidesInHoldsSlidesOutAndParks(int effectStrength, bool effectShown)
    {
        using FeedbackScene scene = new(("EffectStrength", effectStrength.ToString()));
        Notification banner = scene.bestBanner;
        RectTransform rect = banner.notification!;
        Assert.Equal(Notification.ParkedPosition, rect.anchoredPosition);

        banner.Notify();
        // Frames in one notifyTime at 60 a second. The banner is checked two frames before the
        // first such phase ends, when it is centred, two before the second ends, when it is far to
        // the right, and just after that, when it must be back at its parked position.
        int phase = (int)MathF.Round(banner.notifyTime * 60f);
        scene.RunFrames(phase - 2);
        AssertNear.Equal(Vector2.Zero, rect.anchoredPosition, 1f);
        Assert.Equal(effectShown, banner.effect!.activeSelf);

        scene.RunFrames(phase);
        Assert.True(rect.anchoredPosition.X > 1900f, $"{rect.anchoredPosition}");

        scene.RunFrames(3);
        Assert.Equal(Notification.ParkedPosition, rect.anchoredPosition);
    }
}
