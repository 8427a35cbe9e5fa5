/*
 * Checks what a trigger carrying GridOutline does to bodies that run into it: a launched point is
 * switched off together with its thorn, while a plain body on the point layer stays active. The
 * test builds the boundary before anything moves, launches a point, sets it inside the band and
 * runs frames so that the contact can be handled.
 */
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Level;
using Zorvik.Play;

namespace Zorvik.Tests.Play;

public sealed class GridOutlineTests
{
    [Fact]
    public void APointThatDriftsIntoTheBoundaryVanishesWithItsThornWithoutScoringOrEndingTheRun()
    {
        using PlayHarness play = new(("SelectedGrid", "0"));
        Boundary();
        play.manager.ProducePoint(10f, 100f, Color.white, 25f);
        Point point = play.manager.points.Single(p => p.gameObject.activeSelf);
        ThornEffect thorn = point.Thorn!;
        GameObject other = Mover("Something Else", GameLayers.Point);

        // In the ten frames below the other body climbs 1500 / 6 = 250 units, from y = 500 to 750,
        // so it too has entered the band before the checks.
        point.transform.position = new Vector3(0f, 700f, 0f);
        play.game.RunFrames(10);

        Assert.False(point.gameObject.activeSelf);
        Assert.False(thorn.gameObject.activeSelf);
        Assert.True(other.activeSelf);
        // Three is the score a run starts with, so nothing was added.
        Assert.Equal(3m, play.manager.Score);
        Assert.False(play.manager.IsGameOver);
    }

    /// <summary>A trigger band above the grid, clear of the border.</summary>
    private static void Boundary()
    {
        // Centred at y = 700 and 200 high, the band spans y = 600 to 800, while the border's top
        // side lies at 450.
        var boundary = new GameObject("Boundary") { layer = GameLayers.Default };
        boundary.transform.position = new Vector3(0f, 700f, 0f);
        BoxCollider2D box = boundary.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(2000f, 200f);
        boundary.AddComponent<GridOutline>();
    }

    /// <summary>A body that is no play object, heading up into the boundary at 1500 units a second.</summary>
    private static GameObject Mover(string name, int layer)
    {
        var mover = new GameObject(name) { layer = layer };
        mover.transform.position = new Vector3(0f, 500f, 0f);
        mover.AddComponent<CircleCollider2D>().radius = 10f;
        mover.AddComponent<Rigidbody2D>().velocity = new Vector2(0f, 1500f);
        return mover;
    }
}
