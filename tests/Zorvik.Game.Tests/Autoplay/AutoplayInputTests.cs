/*
 * Lets the built-in player play the game for thousands of frames under fixed seeds and checks how
 * far it gets: score, points struck, difficulty, two-finger strokes, and moving on from one run to
 * the next. AutoplayRun composes the game, presets the preferences and steps the frames; with
 * autoplay off the same setup is left alone as a yardstick. Results are read from the preferences,
 * the live GameManager, the recorded input lines and the player's RunEnded event. The frame limits
 * take 60 frames as a second.
 */
using Zorvik.Autoplay;
using Zorvik.Common;
using Zorvik.Level;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tests.Autoplay;

public sealed class AutoplayInputTests
{
    /// <summary>Two minutes of play.</summary>
    private const int Frames = 7200;

    [Theory]
    [InlineData(1, "0", "0")]
    [InlineData(2, "0", "3")]
    [InlineData(3, "1", "1")]
    [InlineData(4, "1", "2")]
    public void ItOutlivesAndOutscoresAnIdleRunOfTheSameSeed(int seed, string mode, string grid)
    {
        (string, string)[] prefs = [("GameMode", mode), ("SelectedGrid", grid)];
        // The idle run is shut down before the other is composed, so the two never overlap. It
        // must end within the limit, or outliving it would prove nothing about the player.
        using (var idle = new AutoplayRun(SceneNames.Game, seed, autoplay: false, prefs))
        {
            idle.RunUntil(() => idle.game?.IsGameOver == true, Frames, "the idle run's game over");
        }

        using var played = new AutoplayRun(SceneNames.Game, seed, autoplay: true, prefs);
        played.RunFrames(Frames);

        Assert.False(played.game!.IsGameOver);
        Assert.True(played.game.Score >= 50m, $"score {played.game.Score} after two minutes");
        Assert.True(Prefs.PointCount >= 40, $"{Prefs.PointCount} points struck");
    }

    [Fact]
    public void ADecimalRunPlaysOnThroughGridChangesThatComeJustAfterALift()
    {
        using var played = new AutoplayRun(SceneNames.Game, 2, autoplay: true, [("GameMode", "1")]);
        // 45000 frames are twelve and a half minutes at 60 a second, long enough for the
        // difficulty to reach Extreme.
        played.RunFrames(45000);

        Assert.False(played.game!.IsGameOver);
        Assert.Equal(Difficulty.Extreme, LevelManager.Instance.Diff);
    }

    [Fact]
    public void FaceToFacePairsAreDrawnWithTwoFingersLiftedTogetherAndStrikeBetweenTheirLines()
    {
        using var played = new AutoplayRun(SceneNames.Game, 7, autoplay: true, [("SelectedGrid", "1")]);
        played.RunFrames(Frames);

        Assert.True(Prefs.M_FacedLine_PopCount > 0, "no strike between two lines that met");
        // A recorded line is split at its spaces: word 0 groups the lifts by frame and word 2
        // tells the fingers apart. The check wants one frame in which two different fingers go up.
        var lifts = played.recording.Lines.Where(l => l.Contains(" up ")).Select(l => l.Split(' ')).GroupBy(w => w[0]);
        Assert.Contains(lifts, frame => frame.Select(w => w[2]).Distinct().Count() == 2);
    }

    [Fact]
    public void FromTheMenuItStartsARunAndAfterAGameOverClosesTheReviewPromptAndStartsTheNext()
    {
        using var played = new AutoplayRun(SceneNames.Main, 11, autoplay: true);
        // Besides the score that earns a review prompt, a point must remain on the field, because
        // the forced game over below is handed an active one.
        played.RunUntil(() => played.game is { } run && run.Score >= MainManager.ReviewClassicScore && run.IsPointRemained(), Frames, "a first run worth a review prompt");
        GameManager first = played.game!;

        first.GameOver(first.Points.First(p => p.gameObject.activeSelf));
        // The old manager can still be present for a while, so the wait asks for a different one
        // whose run is not over.
        played.RunUntil(() => played.game is { IsGameOver: false } next && next != first, 3600, "the second run");

        Assert.Equal(1, Prefs.PlayCount);
        Assert.Equal(2, Prefs.OpenedReviewPopup);
        int struckBefore = Prefs.PointCount;
        played.RunUntil(() => Prefs.PointCount > struckBefore, 1200, "a strike in the second run");
        Assert.False(played.game!.IsGameOver);
    }

    /// <summary>
    /// The first value is the stored isUnlockDecimal flag, the second the order of runs expected
    /// from the mixing plan.
    /// </summary>
    public static TheoryData<string, (Mode, Grid)[]> MixedChoices => new()
    {
        // Classic Grid4 is passed over: play has not reached it yet.
        { "1", [(Mode.Classic, Grid.Grid2), (Mode.Decimal, Grid.Grid2), (Mode.Classic, Grid.Grid3), (Mode.Decimal, Grid.Grid3), (Mode.Decimal, Grid.Grid4)] },
        // Decimal still locked: its turns are passed over too.
        { "0", [(Mode.Classic, Grid.Grid2), (Mode.Classic, Grid.Grid3), (Mode.Classic, Grid.Grid2), (Mode.Classic, Grid.Grid3), (Mode.Classic, Grid.Grid2)] },
    };

    [Theory]
    [MemberData(nameof(MixedChoices))]
    public void AMixingPlanAlternatesModesAndGridsPausesEachRunContinuesEveryThirdAndLeavesTheFifth(string decimalOpen, (Mode, Grid)[] expected)
    {
        const float length = 15f;
        using var played = new AutoplayRun(SceneNames.Main, 5, new AutoplayPlan { runSeconds = length, mix = true }, ("isUnlockDecimal", decimalOpen));
        var runs = new List<(Mode mode, Grid grid, PlayedRun run)>();
        // Mode and grid are read inside the handler, while the preferences still hold the choice
        // of the run that ended.
        played.player!.RunEnded += run => runs.Add((Prefs.GameMode, Prefs.SelectedGrid, run));
        int pauses = 0;
        bool paused = false;

        played.RunUntil(
            () =>
            {
                // Counts only the step from not paused to paused: false, true, true, false, true
                // gives two. Without a play scene there is no manager, which counts as not paused.
                bool now = GameUIManager.IfPresent is { isPause: true };
                pauses += now && !paused ? 1 : 0;
                paused = now;
                return runs.Count == expected.Length;
            },
            expected.Length * 60 * 60,
            $"{expected.Length} runs");

        Assert.Equal(expected, runs.Select(r => (r.mode, r.grid)));
        // Only index 2, the third run, is expected to be continued.
        Assert.Equal(runs.Select((_, i) => i == 2), runs.Select(r => r.run.continued));
        // One pause in each play scene: the continued run has two.
        Assert.Equal(expected.Length + 1, pauses);
        // Every game over is counted: the continued run has two, the run left from the pause none.
        Assert.Equal(expected.Length, Prefs.PlayCount);
        // With a length of 15 the bounds in seconds are 7.5 to 15 for the fifth run, left from its
        // pause, 30 to 90 for the continued one, which plays two lengths, and 15 to 45 for the
        // rest.
        for (int i = 0; i < runs.Count; i++)
        {
            (float shortest, float longest) = i == 4 ? (length / 2, length) : runs[i].run.continued ? (2 * length, 2 * (length + 30f)) : (length, length + 30f);
            Assert.InRange(runs[i].run.seconds, shortest, longest);
        }
    }
}
