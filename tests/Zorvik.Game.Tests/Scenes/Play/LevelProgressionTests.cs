using Zorvik.Common;
using Zorvik.Level;
using Zorvik.Play;

namespace Zorvik.Tests.Scenes.Play;

/// <summary>The climb through the grids on the real play scene, with the shipped patterns.</summary>
public sealed class LevelProgressionTests
{
    [Fact]
    public void ARunClimbsEasyHardThenTheNextGridAndOnlyAGridChangeSpeedsThePointsUp()
    {
        using var game = new GameHarness("Game", prefs: [("TutorialFinished", "1"), ("SelectedGrid", "0")]);
        GameManager manager = GameManager.Instance;
        LevelManager level = LevelManager.Instance;
        var stages = new List<Stage>();

        // Every point is taken off the field the frame after it launches, as if struck at once.
        game.RunUntil(() =>
        {
            if (stages.Count == 0 || (stages[^1].grid, stages[^1].diff, stages[^1].detail) != (level.Grid, level.Diff, level.DetailDiff))
            {
                stages.Add(new Stage(level.Grid, level.Diff, level.DetailDiff, manager.Multiplier));
            }

            // What the stage looks like once it is under way.
            stages[^1] = stages[^1] with { lastMultiplier = manager.Multiplier, lineWidth = manager.LineWidth, ringShown = RingShown(game) };
            manager.DeactivatePoints();
            return stages.Count == 11;
        }, 40000, "in Extreme on its second grid");

        Assert.Equal(
            [
                (Grid.Grid2, Difficulty.General, DetailedDifficulty.Easy),
                (Grid.Grid2, Difficulty.General, DetailedDifficulty.Hard),
                (Grid.Grid3, Difficulty.General, DetailedDifficulty.Easy),
                (Grid.Grid3, Difficulty.General, DetailedDifficulty.Hard),
                (Grid.Grid4, Difficulty.General, DetailedDifficulty.Easy),
                (Grid.Grid4, Difficulty.General, DetailedDifficulty.Hard),
                (Grid.Grid5, Difficulty.General, DetailedDifficulty.Easy),
                (Grid.Grid5, Difficulty.General, DetailedDifficulty.Hard),
            ],
            stages.Take(8).Select(s => (s.grid, s.diff, s.detail)));
        Assert.All(stages.Skip(8), s => Assert.Equal(Difficulty.Extreme, s.diff));
        Assert.Contains(stages[8].grid, (Grid[])[Grid.Grid3, Grid.Grid4]);
        Assert.Equal(stages[8].grid, stages[9].grid);
        Assert.NotEqual(Grid.Grid5, stages[10].grid);

        Assert.All(stages, s => Assert.Equal(s.multiplier, s.lastMultiplier));
        for (int i = 1; i < stages.Count; i++)
        {
            float expected = stages[i].grid == stages[i - 1].grid ? stages[i - 1].multiplier : stages[i - 1].multiplier * 0.9f + 0.18f;
            Assert.Equal(expected, stages[i].multiplier, 5);
        }

        // The field follows the grid: its ring of dots is shown and the dot spacing measured.
        Assert.All(stages, s => Assert.Equal(GridGeometry.DotCount(s.grid), s.ringShown));
        Assert.All(stages, s => Assert.Equal(GridGeometry.Spacing(s.grid), s.lineWidth, 3));
    }

    private static int RingShown(GameHarness game) => game.activeObjects.Count(o => o.layer == GameLayers.Dot);

    /// <param name="multiplier">The point speed multiplier when the stage began.</param>
    private sealed record Stage(Grid grid, Difficulty diff, DetailedDifficulty detail, float multiplier)
    {
        public float lastMultiplier { get; init; }

        public float lineWidth { get; init; }

        public int ringShown { get; init; }
    }
}
