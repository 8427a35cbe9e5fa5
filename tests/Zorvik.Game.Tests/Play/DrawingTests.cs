/*
 * Follows a stroke from finger to launched lines: sliding or sweeping queues segments, shows
 * previews and takes points from the score, and lifting launches the queued lines as one combo
 * group. Each test builds a PlayHarness through Classic or Decimal, moves fingers with Slide or
 * Sweep, and reads the manager's queues, score and combo tables before and after Lift. Play starts
 * with a score of 3 unless a preference says otherwise, which the expected scores rely on. Queues
 * and previews are kept per finger id.
 */
using Zorvik.Engine.Rendering;
using Zorvik.Play;
using Zorvik.Testing;

namespace Zorvik.Tests.Play;

/// <summary>Fingers drawing on the border through the real input path, on Grid2 (12 dots, corners 0, 3, 6 and 9).</summary>
public sealed class DrawingTests
{
    private const int Finger = 0;

    [Fact]
    public void ClassicSlideOverThreeDotsQueuesTwoSegmentsAndLaunchesOneGroup()
    {
        using PlayHarness play = Classic();
        GameManager manager = play.manager;

        play.Slide(Finger, 0, 1, 2);

        Assert.Equal([(0, 1), (1, 2)], manager.lineQueues[Finger]);
        // Each segment costs one point: 3 - 2 = 1.
        Assert.Equal(1m, manager.Score);
        Assert.Equal(2, manager.LinePreviewQueues[Finger].Count);
        Assert.True(manager.IsLineRemained());

        play.Lift(Finger);

        Assert.Equal(2, ActiveLines(manager).Count);
        // The group takes the current comboCount, 0, as its id and holds the number of lines
        // launched; the counter then moves on to 1 for the next group.
        Assert.Equal(2, manager.combo[0]);
        Assert.Equal(2, manager.comboOrigin[0]);
        Assert.Equal(1, manager.comboCount);
        Assert.Empty(manager.lineQueues[Finger]);
        Assert.Empty(manager.LinePreviewQueues[Finger]);
    }

    [Fact]
    public void GoingBackOverAQueuedSegmentCostsNothing()
    {
        using PlayHarness play = Classic();

        // The stroke from 1 to 0 is stored as (0, 1), low index first, so the way back from 0 to 1
        // matches it and is neither queued nor charged again: 3 - 1 = 2.
        play.Slide(Finger, 1, 0, 1);

        Assert.Equal([(0, 1)], play.manager.lineQueues[Finger]);
        Assert.Equal(2m, play.manager.Score);
    }

    [Fact]
    public void TheSegmentAcrossDotZeroIsQueuedLowIndexFirst()
    {
        using PlayHarness play = Classic();

        play.Slide(Finger, 11, 0);

        Assert.Equal([(0, 11)], play.manager.lineQueues[Finger]);
    }

    [Fact]
    public void ArrivingOverAFartherDotDrawsNothing()
    {
        using PlayHarness play = Classic();

        // Dots 0, 2 and 4 are two apart, so no step joins neighbours and the score stays at 3.
        play.Slide(Finger, 0, 2, 4);

        Assert.Empty(play.manager.lineQueues[Finger]);
        Assert.Equal(3m, play.manager.Score);
    }

    [Fact]
    public void WithoutScoreNothingCanBeDrawnAndTheLastPointBuysOneSegment()
    {
        using PlayHarness play = Classic();
        play.manager.Score = 0m;

        play.Slide(Finger, 0, 1, 2);

        Assert.Empty(play.manager.lineQueues[Finger]);
        Assert.Empty(play.manager.LinePreviewQueues[Finger]);
        Assert.False(play.manager.IsLineRemained());

        // Ends the first stroke, so the next one starts afresh at dot 0. Its first segment uses
        // the only point and the second is refused at zero.
        play.Lift(Finger);
        play.manager.Score = 1m;
        play.Slide(Finger, 0, 1, 2);

        Assert.Equal([(0, 1)], play.manager.lineQueues[Finger]);
        Assert.Equal(0m, play.manager.Score);
    }

    [Fact]
    public void SegmentPreviewsSitOutsideTheBorderAndTheProgressPreviewFollowsTheFinger()
    {
        using PlayHarness play = Classic();
        GameManager manager = play.manager;

        play.Slide(Finger, 0, 1);
        Vector3 dot1 = manager.Dots[1].transform.position;
        // The finger is 60 along the top side and 25 off it. The progress preview keeps the 60 and
        // drops the 25, so its end stays on the border.
        play.game.fingers.Move(Finger, play.ViewOfWorld(dot1 + new Vector3(60f, 25f, 0f)));
        play.game.RunFrames(1);

        LineRenderer segment = Assert.Single(manager.LinePreviewQueues[Finger]);
        Assert.Equal(manager.Dots[0].transform.position, segment.GetPosition(0));
        Assert.Equal(dot1, segment.GetPosition(1));
        Assert.Equal(new Vector3(-300f, 465f, 0f), segment.transform.position);
        LineRenderer progress = manager.LineDrawPreview[Finger];
        Assert.Equal(dot1, progress.GetPosition(0));
        AssertNear.Equal(dot1 + new Vector3(60f, 0f, 0f), progress.GetPosition(1), 0.01f);

        play.Lift(Finger);
        play.game.RunFrames(1);

        Assert.False(manager.LineDrawPreview.ContainsKey(Finger));
        Assert.False(segment.gameObject.activeInHierarchy || progress.gameObject.activeInHierarchy);

        // The next stroke shows the same previews again, placed afresh.
        play.Slide(Finger, 2, 3);
        // The same objects are expected again, so a preview that was hidden on lifting has to be
        // given new positions when it is reused.
        Assert.Same(segment, Assert.Single(manager.LinePreviewQueues[Finger]));
        Assert.Equal(manager.Dots[2].transform.position, segment.GetPosition(0));
        Assert.True(segment.gameObject.activeInHierarchy);
        Assert.Same(progress, manager.LineDrawPreview[Finger]);
    }

    [Fact]
    public void ALiftWithNoIdleStrikeLineLeavesNoGroupBehind()
    {
        using PlayHarness play = Classic();
        GameManager manager = play.manager;
        // Leaves just the first line idle, so the two queued segments compete for one line.
        foreach (Line line in manager.lines.Skip(1))
        {
            line.gameObject.SetActive(true);
        }

        play.Slide(Finger, 0, 1, 2);
        play.Lift(Finger);

        // Only the one line that was launched counts in its group, so its report settles and removes the group.
        Assert.Equal(1, manager.combo[0]);
        manager.ScoreCombo(0, false, true, Vector2.UnitY, 0);
        Assert.False(manager.combo.ContainsKey(0));

        foreach (Line line in manager.lines)
        {
            line.gameObject.SetActive(true);
        }

        play.Slide(Finger, 3, 4);
        play.Lift(Finger);

        // The second stroke would have been group 1. With every line busy nothing is launched, and
        // an empty group would have no line to report and remove it.
        Assert.False(manager.combo.ContainsKey(1));
    }

    [Fact]
    public void ComboGroupIdsWrapAfter65534()
    {
        using PlayHarness play = Classic();
        // The stroke takes 65534 as its id and the counter goes back to 0, so ids run from 0 to
        // 65534.
        play.manager.comboCount = 65534;

        play.Slide(Finger, 0, 1);
        play.Lift(Finger);

        Assert.Equal(0, play.manager.comboCount);
        Assert.Equal(1, play.manager.combo[65534]);
    }

    [Fact]
    public void DecimalSweepIsChargedByDistanceAndNeverCarriedOverACorner()
    {
        using PlayHarness play = Decimal();
        GameManager manager = play.manager;

        // A hair over 0.2: the float positions 2.6 and 2.8 lie 0.2000000477 apart.
        manager.epsilon = 0.2001f;
        play.Sweep(Finger, 2.6f, 2.8f, 2.95f, 3.05f, 3.2f, 3.4f);

        // The whole way from 2.6 to 3.4 is paid, the step across the corner at 3 included: 3 - 0.8
        // = 2.2. The drawing is split there, giving two previews and, on lifting, one line from
        // the top side and one from the right.
        Assert.Equal(2.2m, manager.Score, 4);
        Assert.Equal(2, manager.LinePreviewQueues[Finger].Count);

        play.Lift(Finger);

        List<Line> launched = ActiveLines(manager);
        Assert.Equal(2, launched.Count);
        Assert.Equal([MovingAxis.Y, MovingAxis.X], launched.Select(l => l.Axis));
        Assert.Equal(2, manager.combo[0]);
    }

    [Fact]
    public void DecimalSweepSkipsJumpsAndPaysOnlyForNewPositions()
    {
        using PlayHarness play = Decimal();
        GameManager manager = play.manager;

        // 1.2 is the first sample, free; 1.3 pays 0.1; the jump to 1.8 is skipped, free and not recorded; 1.9 pays
        // 0.1 from there; back at 1.8, never recorded, pays again; 1.9 again was reached already and is free.
        play.Sweep(Finger, 1.2f, 1.3f, 1.8f, 1.9f, 1.8f, 1.9f);

        Assert.Equal(2.7m, manager.Score, 4);
    }

    [Fact]
    public void ASteadySweepOverOneSegmentCostsOne()
    {
        using PlayHarness play = Decimal();

        // Eleven samples from 4.0 to 5.0 make ten paid steps of 0.1, as the first sample is free:
        // 3 - 1 = 2. The formatted text is compared, so tiny float errors in the samples do not
        // matter.
        play.Sweep(Finger, [.. Enumerable.Range(0, 11).Select(i => 4f + i * 0.1f)]);

        Assert.Equal("2.00", GameManager.FormatScore(play.manager.Score));
    }

    [Fact]
    public void ATouchThatBeginsOverAButtonHidesLaterTouchesOfTheFrame()
    {
        using PlayHarness play = Classic();

        // No frame is run between this press and the slide, so finger 1 comes down while finger 0
        // is newly on the button.
        play.game.fingers.Press(0, PlayScene.ButtonCentre);
        play.Slide(1, 0, 1, 2);

        Assert.Equal(3m, play.manager.Score);
        Assert.False(play.manager.lineQueues.ContainsKey(1));

        // Both fingers are lifted before the second try. The same slide then costs its two points,
        // which shows that the button touch was what blocked it.
        play.game.fingers.Release(0);
        play.game.RunFrames(1);
        play.Lift(1);
        play.Slide(1, 0, 1, 2);

        Assert.Equal(1m, play.manager.Score);
    }

    [Fact]
    public void NoTouchIsReadWhileDrawingIsOff()
    {
        using PlayHarness play = Classic();
        play.manager.CanDrawLine = false;

        play.Slide(Finger, 0, 1, 2);

        Assert.Equal(3m, play.manager.Score);
        Assert.Empty(play.manager.lineQueues);
    }

    [Fact]
    public void EndAllTouchesLiftsEveryFinger()
    {
        using PlayHarness play = Classic(("Point", "1000"));

        play.Slide(0, 0, 1);
        play.Slide(1, 6, 7);
        play.manager.EndAllTouches();

        Assert.Equal(2, ActiveLines(play.manager).Count);
        Assert.Equal(2, play.manager.comboCount);
        // The entries of both fingers remain as keys; only their queues are emptied.
        Assert.All(play.manager.lineQueues.Values, Assert.Empty);
    }

    private static PlayHarness Classic(params (string key, string value)[] prefs) =>
        new([("SelectedGrid", "0"), ("GameMode", "0"), .. prefs]);

    /// <summary>Decimal on Grid2, with the camera's lean off: a sweep's cost is measured where the finger meets the border.</summary>
    private static PlayHarness Decimal() => new(("SelectedGrid", "0"), ("GameMode", "1"), ("CameraPullingOn", "0"));

    /// <summary>
    /// Keeps the order of manager.lines, which the check of the axes in the corner test depends on.
    /// </summary>
    private static List<Line> ActiveLines(GameManager manager) => [.. manager.lines.Where(l => l.gameObject.activeSelf)];
}
