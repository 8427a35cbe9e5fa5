/*
 * Plays the real play scene on a chosen grid to pin when a grid lesson appears, what ends it and
 * whether it is counted. Each test builds the scene through Run with the grid and lesson counts as
 * preferences, then finds the single EarlyTutorial in it. Strikes go through TutorialPlayer,
 * except for the deliberate wrong stroke, which is slid by hand. Results are read from the lesson
 * objects, the time scale and the stored counts.
 */
using Zorvik.Engine.Core;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Play;
using Zorvik.Tests.Scenes;
using Zorvik.Tutorial;

namespace Zorvik.Tests.Tutorial;

/// <summary>The grid lessons in ordinary runs, played on the real play scene.</summary>
public sealed class EarlyTutorialTests
{
    /// <summary>
    /// A limit in frames: 1800 is thirty seconds at 60 frames a second.
    /// </summary>
    private const int HalfMinute = 1800;

    private static GameManager manager => GameManager.Instance;

    /// <summary>
    /// The grid is stored as its enum number in text form, followed by the preferences of the
    /// calling test.
    /// </summary>
    private static GameHarness Run(Grid grid, params (string key, string value)[] prefs) =>
        GameHarness.InPlayScene(GameScene.Build, 2, [("SelectedGrid", ((int)grid).ToString()), .. prefs]);

    private static EarlyTutorial Lessons(GameHarness game) =>
        game.objects.Select(o => o.GetComponent<EarlyTutorial>()).OfType<EarlyTutorial>().Single();

    /// <summary>
    /// Every grid other than Grid2 falls to the Grid3 objects, so pass only those two.
    /// </summary>
    private static (GameObject overlay, GameObject guide) LessonOf(EarlyTutorial lessons, Grid grid) =>
        grid == Grid.Grid2 ? (lessons.grid2, lessons.guide2) : (lessons.grid3, lessons.guide3);

    private static int Count(Grid grid) => grid == Grid.Grid2 ? Prefs.Grid2TutorialCount : Prefs.Grid3TutorialCount;

    /// <summary>
    /// A stored count of 3 is the last that still brings the lesson up: striking its points makes
    /// it 4, and at 4 the next test expects no lesson.
    /// </summary>
    [Theory]
    [InlineData(Grid.Grid2, 1)]
    [InlineData(Grid.Grid3, 2)]
    public void ALessonPlayedForTheFourthTimeHoldsItsPointsShowsTheGuideAndCountsOnceStruck(Grid grid, int points)
    {
        using GameHarness game = Run(grid, ($"{grid}TutorialCount", "3"));
        (GameObject overlay, GameObject guide) = LessonOf(Lessons(game), grid);
        Assert.True(overlay.activeSelf);

        game.RunUntil(() => guide.activeSelf, HalfMinute, "the guide");
        Assert.True(TutorialPlayer.Frozen);
        Assert.Equal(points, TutorialPlayer.ActivePoints().Count);
        TutorialPlayer.StrikeAll(game);
        // StrikeAll returns once no point remains; one more frame lets the lesson act on that
        // before its state is checked.
        game.RunFrames(1);

        Assert.False(overlay.activeSelf);
        Assert.False(guide.activeSelf);
        Assert.Equal(4, Count(grid));
        Assert.Equal(1f, LevelManager.Instance.TimeScale);
        Assert.False(manager.IsGameOver);
    }

    [Theory]
    [InlineData(Grid.Grid2, "4")]
    [InlineData(Grid.Grid3, "4")]
    [InlineData(Grid.Grid4, "0")]
    [InlineData(Grid.Grid5, "0")]
    public void NoLessonPlaysOnceCompletedFourTimesNorOnTheLargerGrids(Grid grid, string count)
    {
        using GameHarness game = Run(grid, ("Grid2TutorialCount", count), ("Grid3TutorialCount", count));
        EarlyTutorial lessons = Lessons(game);
        bool shown = false;
        // The lesson overlays are sampled inside the wait, because one that came and went before
        // the first moving point would escape a check made only at the end.
        game.RunUntilValue(() =>
        {
            shown |= lessons.grid2.activeSelf || lessons.grid3.activeSelf;
            return manager.points.FirstOrDefault(p => p.gameObject.activeSelf && p.MoveDirection != default);
        }, HalfMinute, "a pattern's point");

        Assert.False(shown);
        Assert.False(TutorialPlayer.Frozen);
        Assert.Equal(int.Parse(count), Prefs.Grid2TutorialCount);
        Assert.Equal(int.Parse(count), Prefs.Grid3TutorialCount);
    }

    [Fact]
    public void ALessonCutShortByTheOppositeSideWarningReleasesThePointsAndDoesNotCount()
    {
        using GameHarness game = Run(Grid.Grid2);
        EarlyTutorial lessons = Lessons(game);
        game.RunUntil(() => lessons.guide2.activeSelf, HalfMinute, "the guide");

        // A stroke on the point's own side sends the line after it, toward its thorn.
        Point point = TutorialPlayer.ActivePoints().Single();
        (int from, int to) = TutorialPlayer.Segment(point);
        // Six of twelve dots further round is the opposite side: a segment from 5 to 6 becomes 11
        // to 0, the modulo wrapping the second end.
        game.Slide(0, (from + 6) % 12, (to + 6) % 12);
        game.Lift(0);
        game.RunUntil(() => !lessons.grid2.activeSelf, 60, "cut short");

        Assert.True(OppositeSideWarning.Instance.IsTutorial);
        Assert.False(lessons.guide2.activeSelf);
        Assert.Equal(1f, LevelManager.Instance.TimeScale);
        // The run began with no stored count, so 0 shows that the interrupted lesson added
        // nothing.
        Assert.Equal(0, Prefs.Grid2TutorialCount);
    }
}
