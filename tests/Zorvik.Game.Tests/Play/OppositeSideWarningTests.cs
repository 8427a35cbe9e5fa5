/*
 * Applies the opposite-side warning to a drawn line and checks the help it shows, the slowed time
 * and the stored count of warnings. Apply starts a warning and Disapply ends it; the count rises
 * at most once per warning. That count decides, for the next warning, between full guidance and
 * slowed time alone. Both tests use the shared warning instance, which they fetch after the scene
 * has been built.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tests.Play;

public sealed class OppositeSideWarningTests
{
    /// <summary>
    /// Guidance depends on the stored count being below three: 0 and 2 still guide, 3 and 7 do not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(7, false)]
    public void TheFirstThreeWarningsGuideWithHandAndTextThenOnlyTimeSlows(int earlierWarnings, bool guided)
    {
        using PlayHarness play = new(("SelectedGrid", "0"), ("OppositeCount", earlierWarnings.ToString()));
        OppositeSideWarning warning = OppositeSideWarning.Instance;
        Line line = DrawTopLine(play);

        warning.Apply(line);

        Assert.Equal(guided, warning.IsTutorial);
        Assert.Equal(guided, warning.text.activeSelf);
        Assert.Equal(guided ? warning.missFireTutorialSlow : warning.missFireSlow, Time.timeScale);
        Transform hand = warning.guideHand.transform;
        // The hand has one child per moving axis, found by the axis's enum value. The line from
        // the top travels along y, so only the Y child may show, and only when guiding.
        Assert.Equal(guided, hand.GetChild((int)MovingAxis.Y).gameObject.activeSelf);
        Assert.False(hand.GetChild((int)MovingAxis.X).gameObject.activeSelf);
        if (guided)
        {
            Assert.Equal(line.Target, hand.position.XY());
        }
    }

    [Fact]
    public void EndingAWarningCountsItOnceAndRestoresTime()
    {
        using PlayHarness play = new(("SelectedGrid", "0"));
        OppositeSideWarning warning = OppositeSideWarning.Instance;
        Line line = DrawTopLine(play);

        warning.Apply(line);
        // Applying again while the warning is running must not count it twice.
        warning.Apply(line);
        warning.Disapply();

        Assert.Equal(1, Prefs.OppositeCount);
        Assert.Equal(1, Prefs.M_SlowMotion_PopCount);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(warning.IsTutorial);
        Assert.False(warning.text.activeSelf);
        Assert.All([0, 1], i => Assert.False(warning.guideHand.transform.GetChild(i).gameObject.activeSelf));

        // With no warning running, Disapply still puts time back to 1 but adds nothing to the
        // count.
        Time.timeScale = 0.3f;
        warning.Disapply();

        Assert.Equal(1, Prefs.OppositeCount);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>A Classic line launched from the top side (dots 0 to 1), so it travels along y.</summary>
    private static Line DrawTopLine(PlayHarness play)
    {
        play.Slide(0, 0, 1);
        play.Lift(0);
        return play.manager.lines.Single(l => l.gameObject.activeSelf);
    }
}
