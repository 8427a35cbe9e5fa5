using BenchmarkDotNet.Attributes;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Physics;

namespace Zorvik.Benchmarks.Physics;

/// <summary>
/// A busy field: 150 bodies (lines as long thin boxes and balls of assorted sizes) flying inside a 900-unit square
/// border and bouncing off it, plus the casts a frame of play makes: rays, box casts, circle casts and an area.
/// With the game's matrix balls pass through each other; with every layer touching every other there are about
/// twice as many contacts (some 190 at a time).
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Bodies = 150;
    private const float Half = 450f;
    private const float Step = 0.02f;
    private const int LineLayer = 9;
    private const int PointLayer = 10;

    private readonly RaycastHit2D[] hits = new RaycastHit2D[25];
    private readonly Collider2D[] found = new Collider2D[25];
    private readonly List<Rigidbody2D> bodies = [];
    private EngineRuntime runtime = null!;

    [Params(false, true)]
    public bool everythingTouches;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime();
        if (!everythingTouches)
        {
            Physics2D.IgnoreLayerCollision(PointLayer, PointLayer);
        }

        var random = new System.Random(7);
        Border("Top", new(0f, Half), new(Half * 2f + 10f, 10f));
        Border("Bottom", new(0f, -Half), new(Half * 2f + 10f, 10f));
        Border("Left", new(-Half, 0f), new(10f, Half * 2f + 10f));
        Border("Right", new(Half, 0f), new(10f, Half * 2f + 10f));
        for (int i = 0; i < Bodies; i++)
        {
            var obj = new GameObject($"body {i}");
            obj.transform.position = new Vector3(Range(random, -400f, 400f), Range(random, -400f, 400f), 0f);
            if (i % 2 == 0)
            {
                obj.layer = LineLayer;
                obj.AddComponent<BoxCollider2D>().size = i % 4 == 0 ? new Vector2(150f, 15f) : new Vector2(15f, 150f);
            }
            else
            {
                obj.layer = PointLayer;
                obj.AddComponent<CircleCollider2D>().radius = Range(random, 10f, 30f);
            }

            var body = obj.AddComponent<Rigidbody2D>();
            body.velocity = new Vector2(Range(random, -600f, 600f), Range(random, -600f, 600f));
            obj.AddComponent<Bouncer>().body = body;
            bodies.Add(body);
        }

        // Grow every pool and table the field will need.
        for (int i = 0; i < 500; i++)
        {
            StepWithQueries();
        }
    }

    [Benchmark]
    public void StepOnly() => runtime.physics.Step(Step);

    [Benchmark]
    public int StepWithQueries()
    {
        runtime.physics.Step(Step);
        int total = 0;
        for (int i = 0; i < 3; i++)
        {
            Rigidbody2D line = bodies[i * 2];
            total += Physics2D.RaycastNonAlloc(line.position, line.velocity, hits, 1000f, 1 << LineLayer);
        }

        for (int i = 0; i < 2; i++)
        {
            Rigidbody2D line = bodies[i * 4];
            total += Physics2D.BoxCastNonAlloc(line.position, new Vector2(150f, 15f), 0f, line.velocity, hits, 1000f, 1 << PointLayer);
        }

        for (int i = 0; i < 2; i++)
        {
            Rigidbody2D point = bodies[i * 2 + 1];
            total += Physics2D.CircleCastNonAlloc(point.position, 20f, point.velocity, hits, 1000f, 1 << LineLayer);
        }

        Vector2 corner = bodies[0].position;
        total += Physics2D.OverlapAreaNonAlloc(corner - new Vector2(90f, 240f), corner + new Vector2(90f, 240f), found, 1 << PointLayer);
        return total;
    }

    private static void Border(string side, Vector2 centre, Vector2 size)
    {
        var obj = new GameObject($"Outline {side}") { tag = "Outline" };
        obj.transform.position = new Vector3(centre, 0f);
        obj.AddComponent<BoxCollider2D>().size = size;
    }

    private static float Range(System.Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
