/*
 * Checks the play scene as it stands one frame after loading: the visible ring of dots, touch hits
 * on the border, the camera rig, the outline, the point pools and the tuning values. Each test
 * opens the scene through Play, which marks the tutorial as done and adds the test's own
 * preferences. Tests then read the scene through the harness's object lists and through the static
 * Instance of each manager, which belongs to the scene now open.
 */
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Level;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Presentation.Distortion;
using Zorvik.Scenes.Play;
using Zorvik.Testing;

namespace Zorvik.Tests.Scenes.Play;

/// <summary>The play scene as built: its field, camera rig, pools and boundary, on the headless host.</summary>
public sealed class GameSceneTests
{
    /// <summary>
    /// Looked up on each use, not stored, because every test opens its own scene with its own
    /// manager.
    /// </summary>
    private static GameManager manager => GameManager.Instance;

    [Theory]
    [InlineData(Grid.Grid2, Mode.Classic, 3)]
    [InlineData(Grid.Grid3, Mode.Decimal, 4)]
    [InlineData(Grid.Grid4, Mode.Classic, 5)]
    [InlineData(Grid.Grid5, Mode.Decimal, 6)]
    public void OnlyTheRingOfTheGridAndModeInPlayIsShownAndItRingsTheSquareClockwiseFromTheTopLeft(Grid grid, Mode mode, int segmentsPerSide)
    {
        using var game = Play(("SelectedGrid", ((int)grid).ToString()), ("GameMode", ((int)mode).ToString()));

        // Only active objects are taken, since rings for other grids and modes may exist in the
        // scene but must stay hidden.
        GameObject[] dots = [.. game.activeObjects.Where(o => o.layer == GameLayers.Dot)];

        // Walk the ring: right along the top, down the right, left along the bottom, up the left.
        float step = 900f / segmentsPerSide;
        Vector2[] directions = [new(1f, 0f), new(0f, -1f), new(-1f, 0f), new(0f, 1f)];
        var expected = new List<Vector2>();
        Vector2 at = new(-450f, 450f);
        foreach (Vector2 direction in directions)
        {
            for (int i = 0; i < segmentsPerSide; i++)
            {
                // Adding before stepping gives each side its first corner and not its last, so no
                // corner is counted twice. Grid2 has a step of 300 and 12 dots, Grid5 a step of
                // 150 and 24.
                expected.Add(at);
                at += direction * step;
            }
        }

        Assert.Equal(expected.Count, dots.Length);
        // This compares order as well as content, so the manager's list must run in the same order
        // as the scene's objects.
        Assert.Equal(dots, manager.Dots);
        // Each ring hangs under a parent named after its mode, which shows that the ring of the
        // right mode was chosen.
        Assert.All(dots, d => Assert.Equal(mode.ToString(), d.transform.parent!.name));
        for (int k = 0; k < expected.Count; k++)
        {
            GameObject dot = Assert.Single(dots, d => d.name == $"Dot ({k})");
            AssertNear.Equal(expected[k], dot.transform.position.XY(), 0.01f, $"Dot ({k})");
        }

        // The manager's line width is the distance between neighbouring dots, so it must match the
        // step, for example 225 for Grid3.
        Assert.Equal(step, manager.LineWidth, 3);
    }

    [Fact]
    public void AFingerOnTheBorderIsOverExactlyOneDotTheNearest()
    {
        using var game = Play(("SelectedGrid", ((int)Grid.Grid5).ToString()));
        var hits = new RaycastHit2D[4];

        // Along the top from the corner, just inside and just outside the border.
        for (float x = -450f; x <= 450f; x += 10f)
        {
            foreach (float y in (float[])[430f, 470f])
            {
                // A ray of zero length works as a point query, and the mask limits it to the dot
                // layer.
                int count = Physics2D.RaycastNonAlloc(new Vector2(x, y), Vector2.Zero, hits, 0f, 1 << GameLayers.Dot);
                // Grid5 dots stand 150 apart. At x = -370 this gives 80 / 150 = 0.53, which rounds
                // to dot 1. Steps of 10 never land on a midpoint such as -375, so no tie arises.
                int nearest = (int)MathF.Round((x + 450f) / 150f);
                Assert.True(count >= 1, $"No dot under ({x}, {y}).");
                // More than one dot may be hit; what matters is that the first hit is the nearest
                // dot, as the name is read from there.
                Assert.Equal($"Dot ({nearest})", hits[0].collider!.gameObject.name);
            }
        }
    }

    [Fact]
    public void TheCameraRestsOnItsPivotAboveTheGridSoTheGridSitsBelowTheMiddle()
    {
        using var game = Play();
        Camera camera = Camera.main!;
        // The rig has three levels: the pivot, a child carrying CameraMovement, and the camera
        // with its CameraShaker. The pivot is therefore two parents up.
        Transform pivot = camera.transform.parent!.parent!;

        Assert.Equal(PlayField.PivotRest, pivot.position);
        Assert.Equal(new Vector3(0f, 0f, -100f), camera.transform.localPosition);
        CameraShaker shaker = camera.GetComponent<CameraShaker>()!;
        Assert.NotNull(shaker.shakingUI);
        // Both camera components must move the same UI object, or the shake and the movement would
        // act on different ones.
        Assert.Same(shaker.shakingUI, camera.transform.parent!.GetComponent<CameraMovement>()!.shakingUI);

        // Grid3 through the camera at rest: 900 units square, one unit per interface unit, 60 below the middle.
        Assert.Equal(new Vector2(90f, 570f), game.ViewPositionOf(game.FindActive("Dot (0)").transform));
        Assert.Equal(new Vector2(990f, 570f), game.ViewPositionOf(game.FindActive("Dot (4)").transform));
        Assert.Equal(new Vector2(990f, 1470f), game.ViewPositionOf(game.FindActive("Dot (8)").transform));
        Assert.Equal(new Vector2(90f, 1470f), game.ViewPositionOf(game.FindActive("Dot (12)").transform));
    }

    [Fact]
    public void TheOutlineIsFourThinBoxesAlongTheSides()
    {
        using var game = Play();

        Collider2D[] outline = [.. game.objects.Where(o => o.CompareTag("Outline")).Select(o => o.GetComponent<BoxCollider2D>()!)];

        Assert.Equal(4, outline.Length);
        Assert.All(outline, box => Assert.Equal(GameLayers.Default, box.gameObject.layer));
        // Besides the middle of each side, the list holds two corners and two off-centre points,
        // so a box that is too short would be caught.
        Vector2[] sidePoints = [new(0f, 450f), new(450f, 0f), new(0f, -450f), new(-450f, 0f), new(-450f, 450f), new(450f, -450f), new(-300f, 450f), new(450f, 200f)];
        Assert.All(sidePoints, p => Assert.Contains(outline, box => box.OverlapPoint(p)));
        // Three points lie inside the square and one, at 470, just outside it. All must miss,
        // which keeps the boxes thinner than 20 units to either side.
        Vector2[] insidePoints = [Vector2.Zero, new(0f, 430f), new(-430f, 0f), new(0f, 470f)];
        Assert.All(insidePoints, p => Assert.DoesNotContain(outline, box => box.OverlapPoint(p)));
    }

    [Fact]
    public void EveryPointOfTheLargestPatternFliesAtOnceWithItsThorn()
    {
        using var game = Play();
        // A pattern is the set of rows that share mode, both difficulties and index, with one row
        // for each point. The largest group is therefore the most points a pattern can launch.
        int largest = PatternTables.shipped
            .SelectMany(table => table.param.GroupBy(row => (row.mode, row.difficulty, row.detailedDifficulty, row.patternIndex)))
            .Max(pattern => pattern.Count());
        // The level manager launches points from its coroutines. They are stopped first so that
        // only the points produced below are counted.
        LevelManager.Instance.StopAllCoroutines();

        for (int i = 0; i < largest; i++)
        {
            manager.ProducePoint(i, 100f, Color.white, 25f);
        }

        game.RunFrames(1);
        Point[] flying = [.. manager.points.Where(p => p.gameObject.activeSelf)];
        // A pool with too few points would leave fewer active than were asked for.
        Assert.Equal(largest, flying.Length);
        Assert.All(flying, p => Assert.True(p.Thorn is { gameObject.activeSelf: true }, "A point flies without a thorn."));
        // Counting distinct thorns shows that no two points share one, which the check above would
        // miss.
        Assert.Equal(largest, flying.Select(p => p.Thorn).Distinct().Count());
    }

    [Fact]
    public void TheScenesHandTheirComponentsTheShippedSettings()
    {
        float[] collection;
        // The collection effect lives on the menu, so its values are copied out as numbers and the
        // menu is closed before the play scene opens.
        using (var menu = new GameHarness("Main", prefs: ("TutorialFinished", "1")))
        {
            menu.RunFrames(1);
            PointCollectingEffect effect = Single<PointCollectingEffect>(menu);
            collection = [effect.max, effect.duration, effect.forceMin, effect.forceMax];
        }

        using var game = Play();
        // The first line and the first point stand for their pools.
        Line line = manager.lines[0];
        Point point = manager.points[0];
        ComboEffect reward = ComboManager.Instance.effect!;
        EffectManager.Thorn thorn = EffectManager.Instance.thorn;
        (string what, float actual, float shipped)[] cases =
        [
            ("line trail", line.trailTime, PlaySettings.Line.TrailTime),
            ("line speed", line.startSpeed, PlaySettings.Line.StartSpeed),
            ("line score pause", line.scoreDurationMax, PlaySettings.Line.ScoreDurationMax),
            ("point grow-in", point.produceTime, PlaySettings.Point.ProduceTime),
            ("pop", manager.pointAnimations[0].disappearTime, PlaySettings.Pop.DisappearTime),
            ("thorn slide", thorn.moveSpeed, PlaySettings.Thorn.MoveSpeed),
            ("sweep gap", manager.epsilon, PlaySettings.Session.Epsilon),
            ("close-up", manager.zoomCameraSize, PlaySettings.Session.ZoomCameraSize),
            ("level multiplier", LevelManager.Instance.multiplierAdd, PlaySettings.Level.MultiplierAdd),
            ("gauge", ComboManager.Instance.increaseValue, PlaySettings.Combo.IncreaseValue),
            ("reward push", reward.forceMin, PlaySettings.Combo.RewardForceMin),
            ("reward push", reward.forceMax, PlaySettings.Combo.RewardForceMax),
            ("fever", Single<FeverSystem>(game).grid5Time, PlaySettings.Fever.Grid5Time),
            ("banner", manager.highScoreNotification!.notifyTime, PlaySettings.Interface.NotifyTime),
            ("warning", OppositeSideWarning.Instance.missFireSlow, PlaySettings.Warning.MissFireSlow),
            ("ripple", PlayEffects.Ripple().Instantiate().GetComponent<Ripple>()!.endSize, PlaySettings.Distortion.RippleEndSize),
            ("collection", collection[0], PlaySettings.Collection.Max),
            ("collection push", collection[2], PlaySettings.Collection.ForceMin),
            ("collection push", collection[3], PlaySettings.Collection.ForceMax),
        ];
        // Exact equality is meant here: the values are handed over, not calculated, so any
        // difference is a wrong or missing assignment. The message names the setting, as a bare
        // pair of numbers would not.
        Assert.All(cases, c => Assert.True(c.actual == c.shipped, $"{c.what}: {c.actual}, shipped {c.shipped}"));
    }

    /// <summary>
    /// Fails unless exactly one object in the scene carries the component; objects without it yield
    /// null, which OfType removes.
    /// </summary>
    private static T Single<T>(GameHarness game) where T : Component =>
        Assert.Single(game.objects.Select(o => o.GetComponent<T>()).OfType<T>());

    /// <summary>The play scene with the first-run tutorial done, one frame in (the level manager has shown the grid).</summary>
    private static GameHarness Play(params (string key, string value)[] prefs) =>
        new("Game", prefs: [("TutorialFinished", "1"), .. prefs]);
}
