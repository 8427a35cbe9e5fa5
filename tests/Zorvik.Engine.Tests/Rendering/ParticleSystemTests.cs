/*
 * Checks when particles are born, how they fade and die, and which calls start, stop or empty a
 * system. Burst makes an inactive system, a test adjusts and activates it, and RunFrame then
 * advances it and draws it into the scene's recording device. Tests read either the particle count
 * or the recorded quads. The timing assumes 60 steps a second.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The object is deactivated before the component is added, so nothing can play with default
    /// settings; the caller must activate it once its own changes are made.
    /// </summary>
    private static ParticleSystem Burst(int count, float lifetimeMin = 0.5f, float lifetimeMax = 1f)
    {
        var obj = new GameObject("pop");
        obj.SetActive(false);
        ParticleSystem particles = obj.AddComponent<ParticleSystem>();
        particles.burstCount = count;
        particles.startLifetime = new FloatRange(lifetimeMin, lifetimeMax);
        particles.startSpeed = new FloatRange(100f, 300f);
        particles.startSize = new FloatRange(5f, 15f);
        particles.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
        particles.simulationSpace = ParticleSystemSimulationSpace.World;
        return particles;
    }

    [Fact]
    public void Activating_bursts_where_the_object_was_moved_that_frame_and_the_burst_dies_within_its_lifetimes()
    {
        var scene = new RenderingScene();
        ParticleSystem pop = Burst(12);
        pop.gameObject.SetActive(true);
        // Moved after activation but before the frame, so the burst must take its position when
        // the frame runs and not when it is activated.
        pop.transform.position = new Vector3(300f, 0f, 0f);

        scene.runtime.RunFrame();
        Assert.True(pop.isPlaying);
        Assert.Equal(12, pop.particleCount);
        Assert.Equal(12, scene.device.QuadColors().Count);
        // Born this frame, every particle is still at the burst's centre: view (840, 960).
        Assert.All(scene.device.vertices, v => Assert.InRange(Vector2.Distance(v.position, new Vector2(840f, 960f)), 0f, 15f));

        // 29 steps later every particle is at least 29/60 s into a life of at most 1 s.
        scene.runtime.RunFrames(29);
        Assert.InRange(pop.particleCount, 1, 12);
        // Alpha falls from 1 to 0 over a life. The longest life, 1 s, is at 1 - 29/60, about
        // 0.517, and shorter ones have faded further, so that is the upper bound.
        Assert.All(scene.device.QuadColors(), c => Assert.InRange(c.a, 0f, 1f - 29f / 60f + 1e-4f));

        // 29 + 31 = 60 steps make the full second, which is the longest life a particle can have.
        scene.runtime.RunFrames(31);
        Assert.Equal(0, pop.particleCount);
        Assert.False(pop.isPlaying);
        Assert.Empty(scene.device.calls);
    }

    [Fact]
    public void The_buffer_caps_emission_and_stop_clear_and_deactivation_behave()
    {
        var scene = new RenderingScene();
        ParticleSystem pop = Burst(50);
        pop.maxParticles = 20;
        pop.gameObject.SetActive(true);
        scene.runtime.RunFrame();
        Assert.Equal(20, pop.particleCount);

        // Stopping ends isPlaying but leaves the living particles; at two frames old they are far
        // from the shortest life of 0.5 s.
        pop.Stop();
        Assert.False(pop.isPlaying);
        scene.runtime.RunFrame();
        Assert.Equal(20, pop.particleCount);

        pop.Clear();
        // Emit works on a stopped system and adds its particles at once, without a frame.
        pop.Emit(3);
        Assert.Equal(3, pop.particleCount);

        pop.gameObject.SetActive(false);
        Assert.Equal(0, pop.particleCount);
        // Deactivation emptied the system, and activation starts it afresh, so the burst of 50 is
        // again capped at 20.
        pop.gameObject.SetActive(true);
        scene.runtime.RunFrame();
        Assert.Equal(20, pop.particleCount);
    }

    [Fact]
    public void A_stream_emits_its_rate_for_its_duration_and_loops_when_asked()
    {
        var scene = new RenderingScene();
        // A fixed life of 10 s outlasts the 240 frames (4 s) run here, so the count equals
        // everything emitted so far.
        ParticleSystem stream = Burst(0, 10f, 10f);
        stream.rateOverTime = 30f;
        stream.duration = 1f;
        stream.maxParticles = 1000;
        stream.gameObject.SetActive(true);

        scene.runtime.RunFrames(120);
        // 30 a second for 1 s gives 30 although 2 s have run; 29 allows for rounding at the end of
        // the duration.
        Assert.InRange(stream.particleCount, 29, 30);
        Assert.True(stream.isPlaying, "Particles are still alive.");
        Assert.False(stream.isEmitting);

        stream.loop = true;
        // The duration has run out, so Stop and Play begin a new run while keeping the first 30.
        // Two looped seconds add 60, for about 90.
        stream.Stop();
        stream.Play();
        scene.runtime.RunFrames(120);
        Assert.InRange(stream.particleCount, 88, 90);
    }

    [Fact]
    public void The_same_seed_gives_the_same_burst_and_bursts_leave_the_game_sequence_alone()
    {
        // Each call builds its own runtime with seed 7, so equal vertices mean the burst depends
        // on the seed and not on earlier runs.
        Vertex2D[] First()
        {
            var scene = new RenderingScene(seed: 7);
            ParticleSystem pop = Burst(30);
            pop.gameObject.SetActive(true);
            scene.runtime.RunFrames(10);
            return [.. scene.device.vertices];
        }

        Assert.Equal(First(), First());

        var withBurst = new RenderingScene(seed: 7);
        Burst(30).gameObject.SetActive(true);
        withBurst.runtime.RunFrames(10);
        // The next value of the shared sequence shows how many were drawn before it. It must match
        // the run with no particles, so a burst may not draw from that sequence.
        float afterBurst = Zorvik.Engine.Mathematics.Random.value;

        var withoutBurst = new RenderingScene(seed: 7);
        Burst(0).gameObject.SetActive(true);
        withoutBurst.runtime.RunFrames(10);
        Assert.Equal(afterBurst, Zorvik.Engine.Mathematics.Random.value);
    }
}
