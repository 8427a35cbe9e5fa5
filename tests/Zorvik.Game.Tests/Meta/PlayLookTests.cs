/*
 * Runs the Game scene on preset preferences and checks which sprites and colours the flying points
 * and drawn lines carry. The two point tests share a helper that advances the game frame by frame
 * and gathers the distinct skins it meets. The trail test draws a line by touch and samples its
 * gradient instead.
 */
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Meta;
using Zorvik.Play;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Meta;

/// <summary>A run wears the chosen look from the catalogue, or, with the random look on, one of the owned ones.</summary>
public sealed class PlayLookTests
{
    private static List<Sprite> SkinsOfPointsInFlight(GameHarness game)
    {
        var seen = new List<Sprite>();
        // Stops at 12 distinct skins or after 600 frames, so a run that shows a single skin plays
        // all 600.
        for (int frame = 0; frame < 600 && seen.Count < 12; frame++)
        {
            game.RunFrames(1);
            // Except removes repeats too, and it reads the whole list into a set before yielding,
            // so the list can grow while the query runs.
            seen.AddRange(GameManager.Instance.Points.Where(p => p.gameObject.activeSelf).Select(p => p.GetComponent<SpriteRenderer>()!.sprite!).Except(seen));
        }

        return seen;
    }

    [Fact]
    public void PointsWearTheChosenSkin()
    {
        using var game = new GameHarness("Game", 3, [.. GameHarness.PastTheLessons, ("PointCustom7", "0"), ("PointMaterial", "7")]);

        Assert.All(SkinsOfPointsInFlight(game), skin => Assert.Same(CustomManager.Points[7], skin));
    }

    [Fact]
    public void WithTheRandomLookPointsWearOnlyOwnedSkins()
    {
        // Item 0 is owned by the menu's start, which this run skips.
        using var game = new GameHarness("Game", 3, [.. GameHarness.PastTheLessons, ("RandomCustom", "1"), ("PointCustom0", "0"), ("TrailCustom0", "0"), ("PointCustom3", "0"), ("PointCustom7", "0"), ("TrailCustom4", "0")]);

        // A stored 0 marks an item as owned; the lists hold the owned indexes in rising order.
        Assert.Equal([0, 3, 7], GameManager.Instance.PointMaterials);
        Assert.Equal([0, 4], GameManager.Instance.TrailMaterials);
        List<Sprite> skins = SkinsOfPointsInFlight(game);
        Assert.NotEmpty(skins);
        Assert.All(skins, skin => Assert.Contains(skin, new[] { CustomManager.Points[0], CustomManager.Points[3], CustomManager.Points[7] }));
    }

    [Fact]
    public void AStrikeLinesTrailHoldsItsFirstColourUpToTheFirstKeyAndFadesOutByTheSecond()
    {
        Color first = "FF4040FF".ToColor(), second = "4080FFFF".ToColor() with { a = 0f };
        using var game = new GameHarness("Game", 3, [.. GameHarness.PastTheLessons, ("SelectedGrid", "0"), ("TrailColor0", "FF4040FF"), ("TrailColor1", "4080FFFF"), ("GrdMove0", "0.25"), ("GrdMove1", "0.75")]);

        game.Slide(0, 10, 11);
        game.Lift(0);

        Line line = GameManager.Instance.lines.Single(l => l.gameObject.activeSelf);
        Gradient fade = line.transform.GetChild(0).GetComponent<TrailRenderer>()!.colorGradient!;
        Assert.Equal((first, first), (fade.Evaluate(0f), fade.Evaluate(0.25f)));
        // Halfway between the keys: (0.5 - 0.25) / (0.75 - 0.25) = 0.5, so alpha, 1 at the first
        // key and 0 at the second, is 0.5 here.
        Assert.Equal(Color.Lerp(first, second, 0.5f), fade.Evaluate(0.5f));
        Assert.Equal((second, second), (fade.Evaluate(0.75f), fade.Evaluate(1f)));
    }
}
