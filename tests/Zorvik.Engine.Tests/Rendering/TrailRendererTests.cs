/*
 * Exercises the trail renderer by moving an object a fixed step per frame and reading back its
 * recorded positions and the vertices the device received. Each test builds its scene first, gets
 * a trail with known settings from a shared helper, then alternates moving frames with idle ones,
 * so point counts and colours follow from arithmetic on frames of 1/60 s. Time scale is static
 * state, so the test that stops time sets it back to 1 before it goes on.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Tests.Rendering;

public sealed class TrailRendererTests
{
    private static readonly Color Head = new(1f, 0f, 0f, 1f), Tail = new(0f, 0f, 1f, 0f);

    /// <summary>
    /// With half a second of history and 10 units a frame against a minimum spacing of 1, each
    /// moving frame records one point and a full trail holds about 30.
    /// </summary>
    private static TrailRenderer MovingTrail(RenderingScene scene)
    {
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 1f;
        trail.startColor = Head;
        trail.endColor = Tail;
        trail.widthMultiplier = 20f;
        return trail;
    }

    /// <summary>Moves the trail 10 units right per frame for <paramref name="frames"/> frames of 1/60 s.</summary>
    private static void Move(RenderingScene scene, TrailRenderer trail, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            trail.transform.position += new Vector3(10f, 0f, 0f);
            scene.runtime.RunFrame();
        }
    }

    [Fact]
    public void A_trail_keeps_the_positions_of_its_last_seconds_and_fades_toward_its_tail()
    {
        var scene = new RenderingScene();
        TrailRenderer trail = MovingTrail(scene);

        // Sixty frames are a full second, twice the trail's time, so the earliest points have
        // expired before anything is measured.
        Move(scene, trail, 60);

        // Half a second at 60 frames per second, give or take the frame on the boundary.
        Assert.InRange(trail.positionCount, 30, 32);
        Assert.True(trail.GetPosition(0).X < trail.GetPosition(trail.positionCount - 1).X, "Position 0 is the oldest.");
        Vertex2D[] vertices = scene.device.vertices.ToArray();
        // Vertices with zero alpha are the outer rim of the edges, so leaving them out gives the
        // solid part of the strip.
        Vertex2D[] opaqueEdges = vertices.Where(v => v.color.a > 0f).ToArray();
        Vertex2D newest = opaqueEdges.MaxBy(v => v.position.X);
        Vertex2D oldest = opaqueEdges.MinBy(v => v.position.X);
        Assert.Equal(Head, newest.color);
        Assert.True(oldest.color.a < 0.1f && oldest.color.b > 0.9f, $"The tail is nearly the end colour: {oldest.color}");
        // 20 units wide, one of them the fading edges, which reach half a unit beyond.
        Assert.Equal(19f, opaqueEdges.Max(v => v.position.Y) - opaqueEdges.Min(v => v.position.Y), 2);
        Assert.Equal(21f, vertices.Max(v => v.position.Y) - vertices.Min(v => v.position.Y), 2);
    }

    [Fact]
    public void A_stopped_trail_shrinks_to_nothing_and_clear_or_reenabling_forgets_it_at_once()
    {
        var scene = new RenderingScene();
        TrailRenderer trail = MovingTrail(scene);
        Move(scene, trail, 20);

        // 31 frames are about 0.517 s, just over the trail's 0.5 s, so even the newest point has
        // expired.
        scene.runtime.RunFrames(31);
        Assert.Equal(0, trail.positionCount);
        // Holds only because the device's list covers the latest frame: the moving frames before
        // this one did draw.
        Assert.Empty(scene.device.calls);

        Move(scene, trail, 5);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);

        Move(scene, trail, 5);
        trail.gameObject.SetActive(false);
        // Moving while inactive shows whether old points survive: if they did, a strip would
        // stretch from them to -500 on the next frame.
        trail.transform.position = new Vector3(-500f, 0f, 0f);
        trail.gameObject.SetActive(true);
        scene.runtime.RunFrame();
        // The first frame after re-enabling records the new position alone, and a single point has
        // no segment to draw.
        Assert.Equal(1, trail.positionCount);
        Assert.Empty(scene.device.calls);
    }

    [Fact]
    public void A_trail_does_not_age_while_time_is_stopped_and_records_nothing_when_not_emitting()
    {
        var scene = new RenderingScene();
        TrailRenderer trail = MovingTrail(scene);
        Move(scene, trail, 10);

        Time.timeScale = 0f;
        // 120 frames would be two seconds, four times the trail's life, if time were running.
        // Standing still also adds no points.
        scene.runtime.RunFrames(120);
        Assert.Equal(10, trail.positionCount);

        Time.timeScale = 1f;
        trail.emitting = false;
        // The oldest point is now about 20 frames old, or 0.33 s, so none expires, and a count
        // still at 10 means that none was added either.
        Move(scene, trail, 10);
        Assert.Equal(10, trail.positionCount);
    }

    [Fact]
    public void A_colour_gradient_colours_the_trail_by_age_in_place_of_the_start_and_end_colours()
    {
        var scene = new RenderingScene();
        TrailRenderer trail = MovingTrail(scene);
        var gradient = new Gradient();
        // Keys are placed by age from 0 at the head to 1 at the tail. Before the first key its
        // colour holds, so the first quarter is plain green.
        gradient.SetKeys(new GradientColorKey(Color.green, 0.25f), new GradientColorKey(Tail, 0.75f));
        trail.colorGradient = gradient;

        Move(scene, trail, 60);

        // The newest quarter of the trail is flat in the first colour, not only its head.
        Vertex2D[] edges = scene.device.vertices.Where(v => v.color.a > 0f).ToArray();
        float head = edges.Max(v => v.position.X);
        float length = head - edges.Min(v => v.position.X);
        // A fifth of the visible length stays inside that first quarter, which leaves a margin
        // before blending begins.
        Vertex2D[] young = edges.Where(v => head - v.position.X < length * 0.2f).ToArray();
        Assert.True(young.Length > 4, $"{young.Length} vertices near the head");
        Assert.All(young, v => Assert.Equal(Color.green, v.color));
        Assert.DoesNotContain(edges, v => v.color == Head);
    }

    [Fact]
    public void A_trail_made_after_a_grown_one_was_destroyed_takes_its_room_and_records_as_long_a_tail_without_allocating()
    {
        var scene = new RenderingScene();
        // Without a renderer nothing is drawn, so the allocation count covers recording and not
        // vertex building.
        scene.runtime.renderer = null;

        long Recording(TrailRenderer trail)
        {
            // Four seconds outlast the 200 frames run here, about 3.3 s, so no point expires and
            // the ring must hold all 200.
            trail.time = 4f;
            // Two frames run before the count starts, which keeps first-frame costs out of it.
            Move(scene, trail, 2);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Move(scene, trail, 198);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        TrailRenderer first = MovingTrail(scene);
        Assert.True(Recording(first) > 0, "The first trail grows its ring.");
        EngineObject.Destroy(first.gameObject);
        // A frame runs after Destroy so that the first trail is gone before the second is made and
        // can take over its storage.
        scene.runtime.RunFrame();

        TrailRenderer second = MovingTrail(scene);
        Assert.Equal(0L, Recording(second));
        Assert.Equal(200, second.positionCount);
    }
}
