using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Play;
using Zorvik.Scenes;

namespace Zorvik.Tests.Play;

public sealed class GridOutlineTests
{
    [Fact]
    public void PlayObjectsThatDriftIntoTheBoundaryAreRemovedAndOthersStay()
    {
        using PlayHarness play = new();
        var boundary = new GameObject("Boundary") { layer = GameLayers.Default };
        boundary.transform.position = new Vector3(0f, 700f, 0f);
        boundary.AddComponent<BoxCollider2D>().isTrigger = true;
        boundary.GetComponent<BoxCollider2D>()!.size = new Vector2(2000f, 200f);
        boundary.AddComponent<GridOutline>();
        GameObject point = Mover("Drifting Point", GameLayers.Point);
        point.AddComponent<Point>();
        GameObject other = Mover("Something Else", GameLayers.Point);

        play.game.RunFrames(10);

        Assert.False(point.activeSelf);
        Assert.True(other.activeSelf);
        Assert.Equal(3m, play.manager.Score);
        Assert.False(play.manager.IsGameOver);
    }

    /// <summary>A body heading up into the boundary at 1500 units a second.</summary>
    private static GameObject Mover(string name, int layer)
    {
        var mover = new GameObject(name) { layer = layer };
        mover.transform.position = new Vector3(0f, 500f, 0f);
        mover.AddComponent<CircleCollider2D>().radius = 10f;
        Rigidbody2D body = mover.AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(0f, 1500f);
        return mover;
    }
}
