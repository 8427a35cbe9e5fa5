/*
 * Fires lines across a real play scene and checks where they stop, which points they take, when
 * they report to their combo group, and when the opposite-side warning appears. Lines start in two
 * ways: Slide and Lift play a finger stroke, which costs score, while Fire launches a line without
 * that cost, so expected scores depend on the way used. RunUntil then advances frames until a
 * condition holds and returns how many it took. Places along the border are numbered clockwise
 * from the top left, twelve dots on this grid.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Timing;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Play;
using Zorvik.Tutorial;

namespace Zorvik.Tests.Play;

/// <summary>Strike lines crossing the field, stopping, meeting and scoring, on Grid2 (dots 300 apart).</summary>
public sealed class LineTests
{
    /// <summary>The border segment from dot 10 to dot 11: the middle of the left side, so the line crosses along +x to (450, 0).</summary>
    private const int Left0 = 10, Left1 = 11;

    /// <summary>The mirror segment on the right side, crossing along -x to (-450, 0).</summary>
    private const int Right0 = 4, Right1 = 5;

    /// <summary>The limit the scene's speed-multiplier settings approach over an endless run.</summary>
    private const float HighestMultiplier = 1.8f;

    [Theory]
    [InlineData("0", 60f, false)]
    [InlineData("0", 140f, true)]
    [InlineData("1", 60f, true)]
    public void AClassicLineStopsAtTheFarBorderOnlyOnAContactLongerThan100AndADecimalLineOnAny(string mode, float contactLength, bool stops)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GameMode", mode));
        // The line crosses along x, so the height of the right border's collider sets the contact
        // length; 60 and 140 lie on either side of the limit of 100.
        play.game.Find("Outline Right").GetComponent<BoxCollider2D>()!.size = new Vector2(PlaySettings.Field.OutlineThickness, contactLength);

        Line line = play.Fire(Left0, Left1);
        // A line that does not stop would never meet the first condition, so the wait also ends
        // once it is switched off or past x = 500, beyond the border at 450.
        play.RunUntil(() => StrikeHarness.Stopped(line) || !line.gameObject.activeSelf || line.transform.position.X > 500f);

        Assert.Equal(stops, StrikeHarness.Stopped(line));
        if (stops)
        {
            // The line rests 4 units short of its target at x = 450.
            Assert.Equal(new Vector2(446f, 0f), line.transform.position.XY());
            Assert.Equal(Vector2.Zero, line.GetComponent<Rigidbody2D>()!.velocity);
        }
    }

    [Fact]
    public void TwoLinesHeadOnScoreWhatLiesBetweenThemOnceAndTheSecondOnlyReports()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GameMode", "0"));
        GameManager manager = play.manager;

        // Headed for where the left line is headed: a lone line would leave it, two lines meeting take it.
        Point point = play.Place(Left0, new Vector2(60f, 30f));
        play.Slide(0, Left0, Left1);
        play.Slide(1, Right0, Right1);
        // Read before the fingers lift, because the value at this moment is the key of the first
        // group; the second stroke gets the next number.
        int first = manager.comboCount;
        play.Lift(0, 1);
        Line[] lines = [.. manager.lines.Where(l => l.gameObject.activeSelf)];
        Assert.Equal(2, lines.Length);
        // Each stroke takes one from the starting 3, so 3 - 2 = 1 before anything is struck.
        Assert.Equal(1m, manager.Score);

        play.RunUntil(() => lines.All(StrikeHarness.Stopped));

        Assert.Same(lines[1], lines[0].TargetLine);
        Assert.Same(lines[0], lines[1].TargetLine);
        // Both lines set out from mirrored sides at the same time, so they meet at the centre,
        // within one unit.
        Assert.All(lines, l => Assert.Equal(0f, l.transform.position.X, 1f));
        Assert.False(point.gameObject.activeSelf);
        // The point lies between both lines but counts once: 1 + 1 = 2.
        Assert.Equal(2m, manager.Score);
        Assert.Equal(1, Prefs.M_FacedLine_PopCount);
        Assert.Single(lines, l => l.isCombo);
        Assert.All(lines, l => Assert.True(l.isScored));
        // A line that takes no point reports one frame after it stops, so its group is still open
        // until this frame has run.
        play.game.RunFrames(1);
        Assert.False(manager.combo.ContainsKey(first));
        Assert.False(manager.combo.ContainsKey(first + 1));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ALineThatFindsNoPointReportsOneFrameLaterThanOneThatDoes(bool withPoint, int framesAfterStop)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GameMode", "0"));
        GameManager manager = play.manager;
        if (withPoint)
        {
            // Launched from the right and already at x = 420, the point is beside the place where
            // the line from the left stops, and it is not headed there, so it can be taken.
            play.Place(Right0, new Vector2(420f, 0f));
        }

        play.Slide(0, Left0, Left1);
        // The group's key has to be read before the lift; afterwards comboCount can no longer be
        // relied on to name this group.
        int group = manager.comboCount;
        play.Lift(0);
        Line line = manager.lines.Single(l => l.gameObject.activeSelf);

        play.RunUntil(() => StrikeHarness.Stopped(line));
        // The count starts at the stopping frame: zero means the group was settled in that same
        // frame.
        int frames = play.RunUntil(() => !manager.combo.ContainsKey(group));

        Assert.Equal(framesAfterStop, frames);
    }

    [Fact]
    public void ThreeEligiblePointsAreScoredOneAfterAnotherWithRealTimePauses()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GameMode", "0"));
        Point[] points = [.. new[] { new Vector2(420f, 0f), new Vector2(380f, -100f), new Vector2(340f, 100f) }.Select(p => play.Place(Right0, p))];
        const float pause = 0.1f;
        foreach (Line pooled in play.manager.lines)
        {
            // With both bounds equal the pause has one known length. The whole pool is set because
            // the test does not choose which line Fire takes.
            pooled.scoreDurationMin = pooled.scoreDurationMax = pause;
        }

        Line line = play.Fire(Left0, Left1);
        var scoredAt = new List<float>();
        play.RunUntil(() =>
        {
            int popped = points.Count(p => !p.gameObject.activeSelf);
            // The condition is evaluated as frames pass, so a rise in the count marks the moment
            // of a score. Requiring exactly one more than before makes the test fail if two points
            // vanish between two evaluations.
            if (popped > scoredAt.Count)
            {
                Assert.Equal(scoredAt.Count + 1, popped);
                scoredAt.Add(Time.realtimeSinceStartup);
            }

            return popped == points.Length;
        });

        Assert.All(points, p => Assert.True(p.IsScored));
        // Fire costs nothing, so the score is 3 + 3 = 6.
        Assert.Equal(6m, play.manager.Score);
        Assert.Equal(3, Prefs.PointCount);
        // Scores can only be seen on frame boundaries, hence the tolerance of one frame at 60
        // frames a second.
        Assert.Equal(pause, scoredAt[1] - scoredAt[0], 1f / 60f);
        Assert.Equal(pause, scoredAt[2] - scoredAt[1], 1f / 60f);
        Assert.Equal(0, Prefs.M_SeveralPoint_PopCount);
        // The count for several points rises one further pause after the last score, not together
        // with it.
        play.RunUntil(() => Prefs.M_SeveralPoint_PopCount == 1);
        Assert.Equal(pause, Time.realtimeSinceStartup - scoredAt[2], 1f / 60f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ALoneLineLeavesAPointHeadedForWhereItStoppedExceptInFever(bool fever, bool scored)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GameMode", "0"));
        FeverSystem.IsFever = fever;
        // The point comes from the left and is headed for the right side, which is where the line
        // will stop; that shared destination is what shields it outside fever.
        Point point = play.Place(Left0, new Vector2(420f, 0f));

        Line line = play.Fire(Left0, Left1);
        play.RunUntil(() => StrikeHarness.Stopped(line));
        // An extra frame gives a late score the chance to show, so the unscored case does not pass
        // merely by being checked early.
        play.game.RunFrames(1);

        Assert.Equal(scored, !point.gameObject.activeSelf);
        Assert.Equal(scored, point.IsScored);
        Assert.Equal(scored ? 4m : 3m, play.manager.Score);
    }

    [Theory]
    [InlineData(Left0, Left1, 0)]
    [InlineData(Right0, Right1, 0)]
    [InlineData(1, 2, 0)]
    [InlineData(7, 8, 0)]
    [InlineData(Left0, Left1, 600)]
    [InlineData(Right0, Right1, 600)]
    public void NoLineSkipsTheFarBorderAtTheHighestSpeedARunReaches(int from, int to, int pausedFrames)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GameMode", "0"));
        // Set before firing so that the line flies at the raised speed. The cases cover the left,
        // right, top and bottom sides, the first two also with a pause of 600 frames.
        play.manager.Multiplier = HighestMultiplier;
        Line line = play.Fire(from, to);
        // Ten frames put the line in flight, so the pause below interrupts a moving line; with
        // zero paused frames the time scale goes straight back to 1.
        play.game.RunFrames(10);
        TimeScale.Value = 0f;
        play.game.RunFrames(pausedFrames);
        TimeScale.Value = 1f;

        play.RunUntil(() => StrikeHarness.Stopped(line) || !line.gameObject.activeSelf);

        Assert.True(line.gameObject.activeSelf, "the boundary removed the line before it stopped");
        Assert.True(StrikeHarness.Stopped(line));
        Vector2 stop = line.transform.position.XY();
        Vector2 target = line.Target;
        // At high speed a line may come to rest a little off its target, but by no more than the
        // border's own thickness.
        Assert.True(Vector2.Distance(stop, target) <= PlaySettings.Field.OutlineThickness, $"stopped at {stop}, headed for {target}");
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void ALineChasingAPointThatHeadsForItsOwnThornWarnsUnlessALineComesTheOtherWay(bool tutorial, bool opposed, bool warns)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GameMode", "0"));
        play.game.RunFrames(1);

        // Launched on the left, headed for its thorn on the right: a line from the left chases it.
        Point point = play.Place(Left0, new Vector2(-300f, 0f));
        // The lines are fired only once the thorn's image has reached full scale.
        play.RunUntil(() => point.Thorn!.image.localScale == Vector3.One);
        InitialTutorial.ForceTutorial = tutorial;
        if (opposed)
        {
            // The opposing line has to be in flight first, because the chasing line is judged
            // within the two frames after it is fired.
            play.Fire(Right0, Right1);
        }

        play.Fire(Left0, Left1);
        play.game.RunFrames(2);

        Assert.Equal(warns, OppositeSideWarning.Instance.IsTutorial);
        // Lines fired in the tutorial are left out of LineCount, but M_Line_FireCount counts them
        // as well.
        Assert.Equal(tutorial ? 0 : opposed ? 2 : 1, Prefs.LineCount);
        Assert.Equal(opposed ? 2 : 1, Prefs.M_Line_FireCount);
    }

    [Fact]
    public void ASinglePositionRunGivesALineOfLengthZeroOnTheXAxis()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GameMode", "1"));

        // Start and end are the same place. Dots 1 and 2 sit at x = -150 and 150 on the top side,
        // so position 1.5 is (0, 450), which is also the target expected below.
        Line line = play.Fire(1.5f, 1.5f);
        // The railgun is found by child index, so reordering the line's children breaks this test.
        Transform railgun = line.transform.GetChild(1);

        Assert.Equal(MovingAxis.X, line.Axis);
        Assert.Equal(new Vector3(15f, 0f, 0f), line.transform.localScale);
        Assert.Equal(new Vector2(0f, 450f), line.Target);
        // Dividing by the zero length would show up here as NaN or infinity.
        Assert.True(float.IsFinite(railgun.position.X) && float.IsFinite(railgun.position.Y));
    }
}
