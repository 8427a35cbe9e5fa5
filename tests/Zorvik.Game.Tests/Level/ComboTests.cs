/*
 * Drives the ComboManager of a FeedbackScene by writing its Gauge and Combo directly, then reads
 * back rank text, reward, fill and hold flag. Writes take effect at once, while draining and image
 * flights need frames to be run. A gauge that rests held, empty or at a completed band, doubles
 * the next increase, so the numbers written differ from the numbers expected. Completing a band
 * raises FeverActivated, whose two callbacks let a fever write the fill and finish the band.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Testing;
using Zorvik.Engine.Logging;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Scenes.Play;
using Zorvik.Testing;

namespace Zorvik.Tests.Level;

/// <summary>The combo gauge, its bands and holds, the combo label and the reward flight, in a play scene.</summary>
public sealed class ComboTests
{
    /// <summary>A random reward: any of 2 to 7.</summary>
    private const int Random = -1;

    /// <summary>
    /// Gauge values set one after another (no frame in between, so nothing drains), and what the gauge shows then:
    /// the gauge value, rank text, reward, fill, hold flag and the number of fevers raised. A run's gauge has run
    /// empty in its first frame and waits held, so the first value set counts double.
    /// </summary>
    public static TheoryData<string, float[], float, string, int, float, bool, int> Transitions => new()
    {
        { "the first strike of a run counts double", [2.5f], 5f, "×1", 0, 1f / 3f, false, 0 },
        { "from 10 to 40 completes the band below 35", [5f, 40f], 35f, "×2", 1, 1f, true, 1 },
        { "completing at 15", [5f, 16f], 15f, "×1", 0, 1f, true, 1 },
        { "the first increase after a completion counts double", [5f, 16f, 18f], 21f, "×2", 1, 0.3f, false, 1 },
        { "a rise over several thresholds lands on the highest", [50f], 75f, "×3", 2, 1f, true, 1 },
        { "completing at 125", [65f], 125f, "×4", 3, 1f, true, 1 },
        { "completing at 150", [80f], 150f, "×5", 4, 1f, true, 1 },
        { "above the ceiling goes back to 150", [100f], 150f, "×?", Random, 1f, true, 1 },
        { "the top band after a completion", [80f, 155f], 160f, "×?", Random, 1f / 3f, false, 1 },
        { "every fill of the top band raises another fever", [80f, 155f, 181f], 150f, "×?", Random, 1f, true, 2 },
        { "draining from 40 to 34.9 resets", [5f, 40f, 37.5f, 34.9f], 0f, "", 0, 0f, false, 1 },
        { "falling from the second band into the first resets", [5f, 16f, 17f, 14f], 0f, "", 0, 0f, false, 1 },
        { "falling below 75 resets", [50f, 77.5f, 74f], 0f, "", 0, 0f, false, 1 },
        { "a gauge at or below 0 shows nothing and keeps its value", [2.5f, -1f], -1f, "", 0, 0f, false, 0 },
    };

    /// <summary>
    /// Each row writes its values in turn to a fresh scene. For 5, 16, 18: 5 doubles to 10; 16
    /// passes the threshold and stops at 15, held, with one fever; 18 is a rise of 3, doubled to 6,
    /// giving 21. The fill is the share of the band from 15 to 35, so 6 / 20 = 0.3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Transitions))]
    public void GaugeTransitions(string because, float[] sets, float gauge, string rank, int reward, float fill, bool hold, int fevers)
    {
        using FeedbackScene scene = new();
        ComboManager combo = scene.combo;
        // Must not be 0, or the last assertion could not tell a cleared combo from an untouched
        // one.
        combo.Combo = 5;
        int raised = 0;
        combo.FeverActivated += (_, _) => raised++;

        foreach (float value in sets)
        {
            combo.Gauge = value;
        }

        Assert.True(gauge == combo.Gauge, $"{because}: gauge {combo.Gauge}, not {gauge}");
        Assert.Equal(rank, combo.rank!.Text);
        if (reward == Random)
        {
            Assert.InRange(combo.Reward, 2, 7);
        }
        else
        {
            Assert.Equal(reward, combo.Reward);
        }

        // Compared to four decimals because fills such as 1/3 have no exact float value.
        Assert.Equal(fill, combo.gaugeImage!.fillAmount, 4);
        Assert.Equal(hold, combo.shouldWait);
        Assert.Equal(fevers, raised);
        // A reset (the gauge back at exactly 0) also clears the combo.
        Assert.Equal(gauge == 0f ? 0 : 5, combo.Combo);
    }

    [Fact]
    public void TheRankStepsUpWhenTheFeverEnds()
    {
        using FeedbackScene scene = new();
        ComboManager combo = scene.combo;
        (Action<float> update, Action end)? fever = null;
        // Keeps the two callbacks so the test can play the part of the fever itself, without
        // running a frame.
        combo.FeverActivated += (u, e) => fever = (u, e);

        scene.CompleteBand();
        Assert.Equal("×2", combo.rank!.Text);

        // The fill is whatever the fever reports. The rank stays at "×2" until the end callback,
        // which moves it to "×3" and empties the gauge.
        fever!.Value.update(0.4f);
        Assert.Equal(0.4f, combo.gaugeImage!.fillAmount);
        fever.Value.end();
        Assert.Equal("×3", combo.rank.Text);
        Assert.Equal(0f, combo.gaugeImage.fillAmount);
    }

    [Fact]
    public void TheGaugeDrainsThenRestsEmptyAndHeldUntilTheNextStrikeCountsDouble()
    {
        using FeedbackScene scene = new();
        ComboManager combo = scene.combo;
        combo.Combo = 3;
        combo.Gauge = 5f;
        Assert.Equal(10f, combo.Gauge);
        scene.RunFrames(60);
        // Sixty frames are one second, in which the gauge loses IncreaseValue / decreaseRatio. One
        // decimal of tolerance absorbs the sum of the frame steps.
        Assert.Equal(10f - combo.IncreaseValue / combo.decreaseRatio, combo.Gauge, 1);

        scene.RunUntil(() => combo.shouldWait);
        Assert.Equal(0f, combo.Gauge);
        Assert.Equal(0, combo.Combo);
        Assert.Equal("", combo.comboText!.Text);

        scene.RunFrames(30);
        Assert.Equal(0f, combo.Gauge);
        // Reads 0 and writes 2; the held gauge doubles that rise to 4 and lets go of the hold.
        combo.Gauge += 2f;
        Assert.Equal(4f, combo.Gauge);
        Assert.False(combo.shouldWait);
    }

    /// <summary>
    /// A count of 0 or below empties the label but is still stored as it was set, so -3 reads back
    /// as -3.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    [InlineData(7, "7 Combo")]
    [InlineData(12, "12 Combo")]
    [InlineData(10, "10 Combo")]
    public void TheComboLabelShowsTheCountOrNothing(int count, string shown)
    {
        using FeedbackScene scene = new();
        scene.combo.Combo = count;

        Assert.Equal(count, scene.combo.Combo);
        Assert.Equal(shown, scene.combo.comboText!.Text);
        // The drawn text uses the letter O for the digit 0, so "10 Combo" is drawn as "1O Combo",
        // while Text keeps the digit.
        Assert.Equal(shown.Replace('0', 'O'), scene.combo.comboText.textUI!.text);
    }

    [Fact]
    public void DuringFeverStrikesChangeNeitherGaugeNorCombo()
    {
        using FeedbackScene scene = new();
        ComboManager combo = scene.combo;
        combo.Gauge = 5f;
        combo.Combo = 2;
        // Has to follow the two writes above, since both setters ignore changes once the flag is
        // up. The gauge is still 10 after a second of frames, so draining stops as well.
        FeverSystem.IsFever = true;

        combo.Gauge = 30f;
        combo.Combo = 3;
        scene.RunFrames(60);

        Assert.Equal(2, combo.Combo);
        Assert.Equal(10f, combo.Gauge);
    }

    [Fact]
    public void RewardImagesFlyFromAStrikeIntoTheScoreOnePointEach()
    {
        using FeedbackScene scene = new();
        ComboManager combo = scene.combo;
        scene.CompleteBand();
        // The completed band rests held at 35, so this rise of 2.5 doubles to 5 and the gauge
        // reaches 40, in the band whose reward is 2.
        combo.Gauge = 37.5f;
        Assert.Equal(2, combo.Reward);
        decimal before = scene.manager.Score;

        // A strike moving straight down: the images burst upward, away from the gauge, before they turn home.
        combo.ComboEffect(-Vector2.UnitY, 3);
        List<Image> flying = [.. combo.effect!.images.Where(i => i.gameObject.activeSelf)];
        // Three times the reward of 2 makes six images, and each adds one point to the score when
        // it lands.
        Assert.Equal(6, flying.Count);
        scene.RunFrames(2);
        Assert.All(flying, i => Assert.True(i.rectTransform.anchoredPosition.Y > FeedbackScene.GaugePosition.Y));

        scene.RunUntil(() => flying.All(i => !i.gameObject.activeSelf));
        Assert.Equal(before + 6m, scene.manager.Score);
        // An image keeps its last position when it is switched off, so the landing place can still
        // be read here.
        Assert.All(flying, i => AssertNear.Equal(PlayHud.FieldCentre, i.rectTransform.anchoredPosition, 40f));
    }

    [Fact]
    public void ARewardLargerThanThePoolShowsWhatThePoolHolds()
    {
        using FeedbackScene scene = new();
        FakeLogCollector log = FakeLogs.Collector(LogLevel.Warning);
        // Has to be in place before the reward is collected, or the warning about missing images
        // would not reach the collector.
        GameLog.Factory = FakeLogs.Factory(log);
        ComboEffect effect = scene.combo.effect!;
        decimal before = scene.manager.Score;

        effect.CollectReward(PlayInterface.RewardPoolSize + 5, Vector2.UnitX);

        Assert.Contains(log.Messages(), l => l.Contains("Inactive image could not be found.", StringComparison.Ordinal));
        scene.RunUntil(() => effect.images.All(i => !i.gameObject.activeSelf));
        Assert.Equal(before + PlayInterface.RewardPoolSize, scene.manager.Score);
    }

    [Fact]
    public void NoRewardInTheLowestBandFliesNothing()
    {
        using FeedbackScene scene = new();
        // Doubles to 10, still below 15, where the reward is 0: four times 0 leaves no image to
        // fly.
        scene.combo.Gauge = 5f;

        scene.combo.ComboEffect(Vector2.UnitX, 4);

        Assert.DoesNotContain(scene.combo.effect!.images, i => i.gameObject.activeSelf);
    }
}
