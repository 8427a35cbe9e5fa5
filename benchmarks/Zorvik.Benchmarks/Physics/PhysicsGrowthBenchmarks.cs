using BenchmarkDotNet.Attributes;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Physics;

namespace Zorvik.Benchmarks.Physics;

/// <summary>
/// How the physics cost grows with the field: <see cref="count"/> strike lines and as many points inside a square
/// border with the ring's dots, lines drawn along the four sides (so those of the left and right sides share a
/// column, and those of the top and bottom a row) flying across and bouncing back, points drifting. The square grows
/// with the count so that each object meets as many others at every size (the 900-unit grid at 48 lines): a step
/// that does only the work of real contacts grows in proportion to the count. A step is the broad phase and the
/// contacts; the line casts are what every flying line asks each frame: a box cast for points ahead and a ray for
/// lines ahead. The <c>Columns</c> field is the case a sweep along x handles worst: the lines of the left and right
/// sides stacked apart in two tall columns, flying across together, the points in a column between them.
/// </summary>
[MemoryDiagnoser]
public class PhysicsGrowthBenchmarks
{
    private const float GridHalf = 450f;
    private const int GridLines = 48;
    private const float Step = 0.02f;
    private const int DotLayer = 8;
    private const int LineLayer = 9;
    private const int PointLayer = 10;
    private const int Dots = 20;

    /// <summary>Lines of one side of the columns, centre to centre.</summary>
    private const float ColumnSpacing = 200f;

    /// <summary>How far ahead a line looks: across the 900-unit grid.</summary>
    private const float CastDistance = 1000f;

    private readonly RaycastHit2D[] hits = new RaycastHit2D[25];
    private readonly List<(Rigidbody2D body, Vector2 size)> lines = [];
    private EngineRuntime runtime = null!;
    private float halfX;
    private float halfY;

    public const string Scattered = "Scattered";
    public const string Columns = "Columns";

    [Params(0, 48, 96, 192, 384)]
    public int count;

    [Params(Scattered, Columns)]
    public string field = Scattered;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime();
        Physics2D.IgnoreLayerCollision(PointLayer, PointLayer);
        Physics2D.IgnoreLayerCollision(DotLayer, LineLayer);
        Physics2D.IgnoreLayerCollision(DotLayer, PointLayer);
        Physics2D.IgnoreLayerCollision(DotLayer, 0);
        var random = new System.Random(11);
        // Scattered: a square that grows with the count. Columns: the grid's width, as tall as the columns need.
        halfX = field == Columns ? GridHalf : GridHalf * MathF.Sqrt(Math.Max(count, GridLines) / (float)GridLines);
        halfY = field == Columns ? Math.Max(GridHalf, ColumnSpacing * (count / 4 + 1)) : halfX;
        Border(new(0f, halfY), new(halfX * 2f + 10f, 10f));
        Border(new(0f, -halfY), new(halfX * 2f + 10f, 10f));
        Border(new(-halfX, 0f), new(10f, halfY * 2f + 10f));
        Border(new(halfX, 0f), new(10f, halfY * 2f + 10f));
        for (int i = 0; i < Dots; i++)
        {
            var dot = new GameObject($"{i}") { layer = DotLayer };
            float along = -1f + 2f * (i % 5) / 5f;
            dot.transform.position = (i / 5) switch
            {
                0 => new Vector3(along * halfX, halfY, 0f),
                1 => new Vector3(halfX, -along * halfY, 0f),
                2 => new Vector3(-along * halfX, -halfY, 0f),
                _ => new Vector3(-halfX, along * halfY, 0f),
            };
            dot.AddComponent<CircleCollider2D>().radius = 40f;
        }

        for (int i = 0; i < count; i++)
        {
            Rigidbody2D line;
            Vector2 size;
            Vector3 point;
            float side = i % 4 < 2 ? -1f : 1f;
            if (field == Columns)
            {
                // Every line of a side at one speed, so the columns keep together.
                size = new Vector2(15f, 180f);
                float along = -halfY + ColumnSpacing * (i / 2 + 0.5f);
                side = i % 2 == 0 ? -1f : 1f;
                line = Body($"line {i}", LineLayer, new Vector3(side * (halfX - 20f), along, 0f), new Vector2(-side * 600f, 0f));
                point = new Vector3(Range(random, -100f, 100f), along, 0f);
            }
            else
            {
                bool vertical = i % 2 == 0;
                float along = Range(random, -halfX + 150f, halfX - 150f);
                float speed = Range(random, 300f, 900f);
                size = vertical ? new Vector2(15f, 180f) : new Vector2(180f, 15f);
                Vector3 start = vertical ? new Vector3(side * (halfX - 20f), along, 0f) : new Vector3(along, side * (halfY - 20f), 0f);
                line = Body($"line {i}", LineLayer, start, vertical ? new Vector2(-side * speed, 0f) : new Vector2(0f, -side * speed));
                point = new Vector3(Range(random, -halfX + 50f, halfX - 50f), Range(random, -halfY + 50f, halfY - 50f), 0f);
            }

            line.gameObject.AddComponent<BoxCollider2D>().size = size;
            lines.Add((line, size));
            Body($"point {i}", PointLayer, point, new Vector2(Range(random, -150f, 150f), Range(random, -150f, 150f)))
                .gameObject.AddComponent<CircleCollider2D>().radius = Range(random, 14f, 30f);
        }

        // Spread the field out and grow every table it needs.
        for (int i = 0; i < 300; i++)
        {
            runtime.physics.Step(Step);
            LineCasts();
        }
    }

    [Benchmark]
    public void PhysicsStep() => runtime.physics.Step(Step);

    [Benchmark]
    public int LineCasts()
    {
        int total = 0;
        foreach ((Rigidbody2D line, Vector2 size) in lines)
        {
            total += Physics2D.BoxCastNonAlloc(line.position, size, 0f, line.velocity, hits, CastDistance, 1 << PointLayer);
            total += Physics2D.RaycastNonAlloc(line.position, line.velocity, hits, CastDistance, 1 << LineLayer);
        }

        return total;
    }

    private static Rigidbody2D Body(string name, int layer, Vector3 position, Vector2 velocity)
    {
        var obj = new GameObject(name) { layer = layer };
        obj.transform.position = position;
        var body = obj.AddComponent<Rigidbody2D>();
        body.velocity = velocity;
        obj.AddComponent<Bouncer>().body = body;
        return body;
    }

    private static void Border(Vector2 centre, Vector2 size)
    {
        var obj = new GameObject("Outline") { tag = "Outline" };
        obj.transform.position = new Vector3(centre, 0f);
        obj.AddComponent<BoxCollider2D>().size = size;
    }

    private static float Range(System.Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
