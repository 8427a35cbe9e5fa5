/*
 * Builds a synthetic play field once and then times whole engine frames on it. Setup creates the
 * runtime with a render pipeline that has only a world pass, adds a camera and the scene objects,
 * and runs frames until the field is moving. Frame then advances that same runtime, so its state
 * carries over from one operation to the next. Orbiter components keep the trails changing, and
 * the particle systems kept in a list are restarted from Frame at intervals.
 */
using BenchmarkDotNet.Attributes;
using Zorvik.Benchmarks.UI;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Benchmarks.Rendering;

/// <summary>
/// A busy play frame drawn through the world pass into a device that only counts: the background gradient, 24
/// dots and 4 border bars, 20 points with their tracer lines, 12 travelling strike lines with trails, 40 thorn
/// spikes and 4 pops bursting 40 particles each (restarted every second). Each operation is one whole frame:
/// the trails and particles step, then everything is sorted and drawn.
/// </summary>
[MemoryDiagnoser]
public class WorldBenchmarks
{
    private readonly List<ParticleSystem> pops = [];
    private EngineRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime();
        runtime.renderer = new RenderPipeline(new NullGraphicsDevice(), new WorldPass());
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -100f);
        camera.AddComponent<Camera>();

        var background = new GameObject("background").AddComponent<LineRenderer>();
        background.SetPositions([new Vector3(0f, 960f, 0f), new Vector3(0f, -960f, 0f)]);
        background.widthMultiplier = 1080f;
        background.sortingLayerName = "Background";

        // Seven dots to a row, 150 units apart: i = 23 gives column 2 and row 3, so it sits at
        // (-150, 0).
        for (int i = 0; i < 24; i++)
        {
            Sprite(ProceduralSprites.circle, new Vector2(-450f + 150f * (i % 7), -450f + 150f * (i / 7)), 30f, "Foreground");
        }

        for (int side = 0; side < 4; side++)
        {
            // Turning (0, 450) by quarter turns puts even sides above and below the centre and odd
            // ones left and right, which is why the scale below swaps its long axis.
            SpriteRenderer bar = Sprite(ProceduralSprites.square, VectorMath.Rotate(new Vector2(0f, 450f), side * 90f), 1f, "Default");
            bar.transform.localScale = side % 2 == 0 ? new Vector3(900f, 8f, 1f) : new Vector3(8f, 900f, 1f);
        }

        for (int i = 0; i < 20; i++)
        {
            SpriteRenderer point = Sprite(ProceduralSprites.circle, new Vector2(-300f + 30f * i, 20f * (i % 5)), 40f, "Point");
            var tracer = new GameObject("tracer", point.transform).AddComponent<LineRenderer>();
            // The end point mirrors the start in x, so tracers cross: point 0 runs from x = -300
            // to 300, point 19 from 270 to -270.
            tracer.SetPositions([point.transform.position, new Vector3(300f - 30f * i, -450f, 0f)]);
            tracer.widthMultiplier = 4f;
        }

        for (int i = 0; i < 12; i++)
        {
            SpriteRenderer line = Sprite(ProceduralSprites.square, Vector2.Zero, 1f, "Line");
            line.transform.localScale = new Vector3(150f, 15f, 1f);
            Orbiter orbit = line.gameObject.AddComponent<Orbiter>();
            orbit.centre = new Vector3(-200f + 40f * i, 0f, 0f);
            // Speeds run from 2 to 4.2 radians a second, so the lines drift out of step. At radius
            // 200 the slowest covers 200 units in the trail's half second, far more than the
            // minimum vertex distance of 5.
            orbit.speed = 2f + 0.2f * i;
            var trail = new GameObject("trail", line.transform).AddComponent<TrailRenderer>();
            trail.time = 0.5f;
            trail.widthMultiplier = 150f;
            trail.minVertexDistance = 5f;
            trail.endColor = Color.white.WithAlpha(0f);
        }

        for (int i = 0; i < 40; i++)
        {
            Sprite(ProceduralSprites.triangle, new Vector2(-480f + 24f * i, 480f), 40f, "Thorn");
        }

        for (int i = 0; i < 4; i++)
        {
            var obj = new GameObject("pop");
            obj.transform.position = new Vector3(-300f + 200f * i, 300f, 0f);
            ParticleSystem pop = obj.AddComponent<ParticleSystem>();
            pop.burstCount = 40;
            pop.startLifetime = new FloatRange(0.5f, 1f);
            pop.startSpeed = new FloatRange(100f, 400f);
            pop.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
            pop.simulationSpace = ParticleSystemSimulationSpace.World;
            pop.material = new Material("additive", shader: ShaderKind.Additive);
            pops.Add(pop);
        }

        // Fills the trails before timing starts. The pops are not restarted here, since only Frame
        // does that.
        runtime.RunFrames(120);
    }

    [Benchmark]
    public void Frame()
    {
        // Checked before the frame runs, so a new burst is already part of the frame that follows.
        // One operation in 60 carries the restart of all four pops.
        if (runtime.time.frameCount % 60 == 0)
        {
            foreach (ParticleSystem pop in pops)
            {
                pop.Stop();
                pop.Play();
            }
        }

        runtime.RunFrame();
    }

    /// <summary>
    /// Gives the sprite a uniform scale. Callers that need a bar or a line pass size 1 and
    /// overwrite localScale afterwards.
    /// </summary>
    private static SpriteRenderer Sprite(Sprite sprite, Vector2 position, float size, string layer)
    {
        var obj = new GameObject(sprite.name);
        obj.transform.position = new Vector3(position, 0f);
        obj.transform.localScale = new Vector3(size, size, 1f);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingLayerName = layer;
        return renderer;
    }
}
