/*
 * Covers what a runtime holds on behalf of game code: scene managers reached through Instance,
 * holders kept across scene loads, registered services, runtime-local values and the wall clock.
 * Most tests register a scene builder, load it and run frames, then look at which copy is current.
 * Instance, IfPresent, Time and the counter are static, yet they answer for the runtime the test
 * has just made, so a runtime must be constructed before they are used.
 */
using Microsoft.Extensions.Time.Testing;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Tests.Support;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Tests.Hosting;

public sealed class RuntimeServicesTests
{
    /// <summary>
    /// The 7 is the value read when the runtime has set nothing. It differs from int's default, so
    /// a reset can be told from a plain zero.
    /// </summary>
    private static readonly RuntimeLocal<int> counter = new(7);

    [Fact]
    public void A_missing_required_service_fails_naming_it_and_an_optional_one_reads_as_absent()
    {
        var runtime = new EngineRuntime();

        // Instance throws for a missing service while IfPresent returns null, so callers choose
        // between the two by whether they can do without it.
        var missing = Assert.Throws<InvalidOperationException>(() => SceneTracker.Instance);
        Assert.Contains(nameof(SceneTracker), missing.Message, StringComparison.Ordinal);
        Assert.Null(SceneTracker.IfPresent);
        Assert.Null(runtime.services.Find<IDisposable>());
    }

    [Fact]
    public void A_scene_manager_is_the_instance_from_waking_to_destruction_and_a_reload_hands_over_to_the_new_copy()
    {
        var runtime = new EngineRuntime();
        var built = new List<SceneTracker>();
        // Every load runs the builder again and appends a copy, so built[0] and built[1] are the
        // trackers of the first and second load.
        runtime.scenes.Register("Game", _ => built.Add(new GameObject("tracker").AddComponent<SceneTracker>()));

        runtime.scenes.Load("Game", LoadSceneMode.Single);
        runtime.RunFrame();
        Assert.Same(built[0], SceneTracker.Instance);

        runtime.scenes.Load("Game", LoadSceneMode.Single);
        runtime.RunFrames(2);
        Assert.True(built[0].isDestroyed);
        // Destroying the old tracker must not clear the instance that the new copy has taken over.
        Assert.Same(built[1], SceneTracker.Instance);

        EngineObject.Destroy(built[1].gameObject);
        // The frame lets the destruction take effect before the instance is checked.
        runtime.RunFrame();
        Assert.Null(SceneTracker.IfPresent);
    }

    [Fact]
    public void A_kept_holder_survives_scene_loads_and_every_later_copy_removes_itself_unwoken()
    {
        var runtime = new EngineRuntime();
        var log = new List<string>();
        int loads = 0;
        runtime.scenes.Register("Main", _ =>
        {
            var holder = new GameObject("holder");
            // The label is set after AddComponent and still appears in the log, so waking must
            // wait until the builder has finished.
            KeptHolder kept = holder.AddComponent<KeptHolder>();
            kept.log = log;
            kept.label = $"copy {++loads}";
            // Shares the holder's object, to show that a surplus copy takes its sibling components
            // with it before they wake.
            Recorder sibling = holder.AddComponent<Recorder>();
            sibling.log = log;
            sibling.label = $"sibling {loads}";
        });

        for (int i = 0; i < 3; i++)
        {
            runtime.scenes.Load("Main", LoadSceneMode.Single);
            runtime.RunFrames(2);
        }

        Assert.Equal("copy 1", KeptHolder.Instance.label);
        Assert.False(KeptHolder.Instance.isDestroyed);
        Assert.DoesNotContain(log, line => line.StartsWith("sibling 2", StringComparison.Ordinal) || line.StartsWith("sibling 3", StringComparison.Ordinal));
        // Three loads but one line: copies 2 and 3 never logged being kept, nor copy 1 being let
        // go.
        Assert.Equal(["copy 1 kept"], log.Where(line => line.StartsWith("copy", StringComparison.Ordinal)));
    }

    [Fact]
    public void Shutdown_destroys_the_kept_objects_and_empties_the_services_and_runtime_local_values()
    {
        var runtime = new EngineRuntime();
        var log = new List<string>();
        // Builds the object outside a scene load. The label has to be set before the holder wakes,
        // or the log would not read "holder kept".
        runtime.lifecycle.Construct(() =>
        {
            KeptHolder kept = new GameObject("holder").AddComponent<KeptHolder>();
            kept.log = log;
            kept.label = "holder";
        });
        runtime.services.Set<IDisposable>(new MemoryStream());
        counter.Value = 3;

        runtime.Shutdown();

        Assert.Equal(["holder kept", "holder let go"], log);
        Assert.Null(KeptHolder.IfPresent);
        Assert.Null(runtime.services.Find<IDisposable>());
        // The 3 set before the shutdown is gone and the initial value is back.
        Assert.Equal(7, counter.Value);
    }

    [Fact]
    public void Dates_come_from_the_hosts_wall_clock_and_a_headless_runtime_reads_a_standing_one()
    {
        _ = new EngineRuntime();
        DateTimeOffset standing = Time.wallClock.GetUtcNow();
        Assert.Equal(FixedWallClock.DefaultInstant, standing);
        // A second reading gives the same instant, so dates in headless runs are repeatable.
        Assert.Equal(standing, Time.wallClock.GetUtcNow());

        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 23, 59, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2"));
        var runtime = new EngineRuntime(new EngineOptions { wallClock = clock });
        clock.Advance(TimeSpan.FromMinutes(2));
        runtime.RunFrame();

        // 23:59 UTC plus two minutes is 00:01 on the next day, and the two-hour zone makes it
        // 02:01. Both the advance and the zone must count to get this result.
        Assert.Equal(new DateTime(2026, 3, 15, 2, 1, 0), Time.wallClock.GetLocalNow().DateTime);
    }
}
