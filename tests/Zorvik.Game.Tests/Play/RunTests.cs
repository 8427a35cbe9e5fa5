using Zorvik.Engine.Mathematics;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tests.Play;

/// <summary>Whole strokes on Grid2: a point crossing the field, struck by a drawn line or reaching its destination.</summary>
public sealed class RunTests
{
    /// <summary>Launch position of a point starting on the left side at y = 0 and flying right along the middle.</summary>
    private const float FromTheLeft = 10f;

    [Fact]
    public void ALineDrawnOnTheFarSideStrikesThePointAndSettlesItsCombo()
    {
        using PlayHarness play = new(("SelectedGrid", "0"), ("GameMode", "0"));
        GameManager manager = play.manager;
        manager.ProducePoint(FromTheLeft, 100f, Color.white, 25f);
        Point point = manager.points.Single(p => p.gameObject.activeSelf);

        // From the right side (dots 4 and 5) the line sweeps left and stops at the left border, beside the point.
        play.Slide(0, 4, 5);
        play.Lift(0);
        Assert.Equal(2m, manager.Score);
        play.game.RunFrames(90);

        Assert.False(point.gameObject.activeSelf);
        Assert.Equal(3m, manager.Score);
        Assert.Equal(1, Prefs.PointCount);
        Assert.Equal(1, ComboManager.Instance.Combo);
        Assert.Equal(1, Prefs.M_ComboCount);
        Assert.Empty(manager.combo);
        Assert.False(manager.IsGameOver);
    }

    [Fact]
    public void APointThatReachesItsDestinationUnstruckEndsTheRun()
    {
        using PlayHarness play = new(("SelectedGrid", "0"), ("GameMode", "0"), ("Point", "1000"));
        GameManager manager = play.manager;
        manager.ProducePoint(FromTheLeft, 1500f, Color.white, 25f);

        play.game.RunFrames(90);

        Assert.True(manager.IsGameOver);
        Assert.Equal(1, Prefs.PlayCount);
        Assert.Equal(1003, Prefs.Point);
    }
}
