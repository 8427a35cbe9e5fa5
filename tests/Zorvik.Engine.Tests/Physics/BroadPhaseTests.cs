/*
 * Plays the same seeded scene twice, once with the sweep and once with the grid looking for
 * touching pairs, and demands identical contact logs. Play builds a fresh runtime, fills it with
 * shapes, points all their logs at one list and steps the physics. Because that list is shared,
 * the comparison covers the order of callbacks across objects as well as their content.
 */
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

public sealed class BroadPhaseTests
{
    private const int Line = 9;
    private const int Point = 10;

    /// <summary>
    /// A field like a crowded run: columns of strike lines from the left and right sides flying across, rows from
    /// the top and bottom, points drifting, a trigger zone and a static border, all laid out from a seed.
    /// </summary>
    private static List<string> Play(int seed, int gridFromTestsPerEntry)
    {
        var runtime = new EngineRuntime();
        runtime.physics.gridFromTestsPerEntry = gridFromTestsPerEntry;
        // Points pass through each other, and through the zone, which is on the same layer. This
        // applies to the runtime made just above, so it has to be repeated in each run.
        Physics2D.IgnoreLayerCollision(Point, Point);
        var log = new List<string>();
        var random = new System.Random(seed);
        // Every call draws the next number, so the order of calls below is part of the scene; both
        // runs draw in the same order.
        float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

        var shapes = new List<Collider2D> { Shapes.Box("border", new(0f, 455f), new(1000f, 10f)), Shapes.Box("zone", new(100f, 0f), new(200f, 200f), Point, trigger: true) };
        for (int i = 0; i < 60; i++)
        {
            bool vertical = i % 2 == 0;
            // With the parity above, i cycles through left, bottom, right and top.
            float side = i % 4 < 2 ? -430f : 430f;
            float along = -400f + 13.5f * i;
            Collider2D line = vertical
                ? Shapes.Box($"line {i}", new(side, along), new(15f, 120f), Line)
                : Shapes.Box($"line {i}", new(along, side), new(120f, 15f), Line);
            // The sign of -side sends each line inward and across the field, at 215 to 860 units a
            // second.
            line.Moving(vertical ? new Vector2(-side * Range(0.5f, 2f), 0f) : new Vector2(0f, -side * Range(0.5f, 2f)));
            shapes.Add(line);
            Collider2D point = Shapes.Circle($"point {i}", new(Range(-400f, 400f), Range(-400f, 400f)), Range(10f, 30f), Point);
            point.Moving(new Vector2(Range(-200f, 200f), Range(-200f, 200f)));
            shapes.Add(point);
        }

        foreach (Collider2D shape in shapes)
        {
            shape.Log().shared = log;
        }

        for (int step = 0; step < 150; step++)
        {
            // Marks the step, so a contact reported one step early or late makes the logs differ.
            log.Add($"step {step}");
            runtime.physics.Step(0.02f);
        }

        return log;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_grid_finds_the_contacts_of_the_sweep_in_the_same_order(int seed)
    {
        // The threshold picks the method: the highest value keeps the sweep, and zero brings in
        // the grid from the start.
        List<string> swept = Play(seed, gridFromTestsPerEntry: int.MaxValue);
        List<string> gridded = Play(seed, gridFromTestsPerEntry: 0);

        // Guards against two nearly empty logs matching; only 150 of the lines are step markers.
        Assert.True(swept.Count > 1000, $"Only {swept.Count} lines of contacts.");
        Assert.Equal(swept, gridded);
    }
}
