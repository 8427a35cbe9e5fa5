/*
 * Checks the field of the "Game" scene: where the dots stand, how they map to the screen and where
 * the outline can be hit. Each test opens its own GameHarness, which loads the scene and runs one
 * frame before anything is read. Dots are found by layer and name, the outline by its tag.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Play;
using Zorvik.Scenes;

namespace Zorvik.Tests.Scenes;

public sealed class GameSceneTests
{
    [Theory]
    [InlineData(Grid.Grid2, 3)]
    [InlineData(Grid.Grid3, 4)]
    [InlineData(Grid.Grid4, 5)]
    [InlineData(Grid.Grid5, 6)]
    public void TheSelectedGridsDotsRingTheSquareClockwiseFromTheTopLeft(Grid grid, int segmentsPerSide)
    {
        // The grid is chosen through a preference holding the enum's number as text, which must be
        // set before the scene loads.
        using var game = new GameHarness("Game", prefs: ("SelectedGrid", ((int)grid).ToString()));

        GameObject[] dots = [.. game.objects.Where(o => o.layer == GameLayers.Dot)];

        // Walk the ring: right along the top, down the right, left along the bottom, up the left.
        float step = 900f / segmentsPerSide;
        Vector2[] directions = [new(1f, 0f), new(0f, -1f), new(-1f, 0f), new(0f, 1f)];
        var expected = new List<Vector2>();
        Vector2 at = new(-450f, 450f);
        foreach (Vector2 direction in directions)
        {
            for (int i = 0; i < segmentsPerSide; i++)
            {
                // The point is added before the step, so each side gives its starting corner and
                // leaves its end to the next side. For Grid3 the step is 225, which puts the
                // corners at dots 0, 4, 8 and 12.
                expected.Add(at);
                at += direction * step;
            }
        }

        Assert.Equal(4 * segmentsPerSide, dots.Length);
        for (int k = 0; k < expected.Count; k++)
        {
            GameObject dot = Assert.Single(dots, d => d.name == $"Dot ({k})");
            // The tolerance absorbs the rounding that builds up from adding the step repeatedly.
            Assert.True(Vector2.Distance(expected[k], dot.transform.position.XY()) < 0.01f, $"Dot ({k}) is at {dot.transform.position}, not {expected[k]}.");
            Assert.NotNull(dot.GetComponent<Collider2D>());
            Assert.Equal(GameLayers.ForegroundSorting, dot.GetComponent<SpriteRenderer>()!.sortingLayerName);
        }
    }

    [Fact]
    public void TheGridIsCentredOnTheScreen()
    {
        using var game = new GameHarness("Game");

        // Grid3 through the camera at rest: 900 units square, one unit per interface unit.
        Assert.Equal(new Vector2(90f, 510f), game.ViewPositionOf(game.Find("Dot (0)").transform));
        Assert.Equal(new Vector2(990f, 510f), game.ViewPositionOf(game.Find("Dot (4)").transform));
        Assert.Equal(new Vector2(990f, 1410f), game.ViewPositionOf(game.Find("Dot (8)").transform));
        Assert.Equal(new Vector2(90f, 1410f), game.ViewPositionOf(game.Find("Dot (12)").transform));
    }

    [Fact]
    public void TheOutlineIsFourThinBoxesAlongTheSides()
    {
        using var game = new GameHarness("Game");

        Collider2D[] outline = [.. game.objects.Where(o => o.CompareTag("Outline")).Select(o => o.GetComponent<BoxCollider2D>()!)];

        Assert.Equal(4, outline.Length);
        Assert.All(outline, box => Assert.Equal(GameLayers.Default, box.gameObject.layer));
        Vector2[] sidePoints = [new(0f, 450f), new(450f, 0f), new(0f, -450f), new(-450f, 0f), new(-450f, 450f), new(450f, -450f), new(-300f, 450f), new(450f, 200f)];
        Assert.All(sidePoints, p => Assert.Contains(outline, box => box.OverlapPoint(p)));
        // The points at 430 and 470 lie 20 units to either side of an edge, so each box must reach
        // less than 20 units from its line.
        Vector2[] insidePoints = [Vector2.Zero, new(0f, 430f), new(-430f, 0f), new(0f, 470f)];
        Assert.All(insidePoints, p => Assert.DoesNotContain(outline, box => box.OverlapPoint(p)));
    }
}
