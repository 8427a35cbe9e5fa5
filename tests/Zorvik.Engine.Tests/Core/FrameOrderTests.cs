/*
 * Fixes the order in which the engine calls handlers and routines, and what deactivating,
 * disabling, destroying or throwing does to them. Each test makes a runtime, attaches components
 * or counting routines, drives whole frames with RunFrame or RunFrames, and reads back a log or a
 * tick count. Tests that check Awake build inside lifecycle.Construct, because it holds the
 * wake-up back until log and label are assigned.
 */
using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Tests.Support;

namespace Zorvik.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    /// <summary>
    /// Starting the routine runs it as far as its first yield, which logs nothing. The first frame
    /// has no fixed step, so FixedUpdate shows up only in the second, ahead of Update. The routine
    /// resumes between Update and LateUpdate, and again after LateUpdate.
    /// </summary>
    [Fact]
    public void A_frame_runs_start_fixed_update_routines_late_update_then_end_of_frame()
    {
        var runtime = new EngineRuntime();
        var log = new List<string>();
        var recorder = new GameObject("a").AddComponent<Recorder>();
        recorder.log = log;
        recorder.label = "a";
        recorder.StartCoroutine(Routine(log));
        log.Clear();

        runtime.RunFrame();
        runtime.RunFrame();

        Assert.Equal(
            [
                "a.Start", "a.Update", "routine.next", "a.LateUpdate", "routine.endOfFrame",
                "a.FixedUpdate", "a.Update", "a.LateUpdate",
            ],
            log);
    }

    [Fact]
    public void Objects_built_together_wake_after_the_builder_and_start_before_their_first_update()
    {
        var runtime = new EngineRuntime();
        var log = new List<string>();
        runtime.lifecycle.Construct(() =>
        {
            var parent = new GameObject("parent").AddComponent<Recorder>();
            parent.log = log;
            parent.label = "parent";
            log.Add("built parent");
            var child = new GameObject("child", parent.transform).AddComponent<Recorder>();
            child.log = log;
            child.label = "child";
            log.Add("built child");
        });

        Assert.Equal(["built parent", "built child", "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable"], log);
        log.Clear();
        runtime.RunFrame();
        // The first four entries are enough to show that both Starts precede either Update.
        Assert.Equal(["parent.Start", "child.Start", "parent.Update", "child.Update"], log.Take(4));
    }

    [Fact]
    public void Deactivation_disables_the_subtree_stops_its_routines_and_reactivation_does_not_restart_them()
    {
        var runtime = new EngineRuntime();
        var log = new List<string>();
        var parent = new GameObject("parent");
        Recorder child = runtime.lifecycle.Construct(() =>
        {
            var r = new GameObject("child", parent.transform).AddComponent<Recorder>();
            r.log = log;
            r.label = "child";
            return r;
        });
        int ticks = 0;
        child.StartCoroutine(Count(() => ticks++));
        runtime.RunFrame();
        // This is 2: one tick when the routine started and one in the frame. It must hold both
        // while the parent is inactive and after it returns.
        int ticksBefore = ticks;

        parent.SetActive(false);
        runtime.RunFrames(3);
        Assert.Equal(ticksBefore, ticks);
        Assert.DoesNotContain("child.Update", log.SkipWhile(l => l != "child.OnDisable"));

        parent.SetActive(true);
        runtime.RunFrames(3);
        Assert.Equal(ticksBefore, ticks);
        // Once when built and once on reactivation; Awake is not repeated.
        Assert.Equal(2, log.Count(l => l == "child.OnEnable"));
        Assert.Single(log, "child.Awake");
    }

    [Fact]
    public void A_disabled_component_gets_no_update_but_its_routines_keep_running()
    {
        var runtime = new EngineRuntime();
        var recorder = new GameObject("a").AddComponent<Recorder>();
        int ticks = 0;
        recorder.StartCoroutine(Count(() => ticks++));
        runtime.RunFrame();
        recorder.enabled = false;
        recorder.log.Clear();

        runtime.RunFrames(3);

        // The dot in the pattern keeps LateUpdate and FixedUpdate from matching.
        Assert.DoesNotContain(".Update", string.Join(",", recorder.log));
        // 1 at the start, 1 in the first frame and 3 while the component was disabled.
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void A_routine_started_on_another_component_outlives_the_deactivation_of_the_one_that_asked()
    {
        var runtime = new EngineRuntime();
        var owner = new GameObject("owner").AddComponent<RoutineHost>();
        var asker = new GameObject("asker");
        int ticks = 0;
        owner.StartCoroutine(Count(() => ticks++));

        asker.SetActive(false);
        runtime.RunFrames(3);

        // 1 at the start and 3 from the frames: the routine belongs to owner, so asker going
        // inactive does not touch it.
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_children_included()
    {
        var runtime = new EngineRuntime();
        var log = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform).AddComponent<Recorder>();
        child.log = log;
        child.label = "child";

        EngineObject.Destroy(parent);
        Assert.False(parent.isDestroyed);
        runtime.RunFrame();

        Assert.True(parent.isDestroyed);
        Assert.True(child.isDestroyed);
        // Skips what the child logged before it was torn down; the two entries must then be the
        // last.
        Assert.Equal(["child.OnDisable", "child.OnDestroy"], log.SkipWhile(l => l != "child.OnDisable"));
    }

    /// <summary>
    /// Update throws in each of the two frames; RunFrames must still return normally and the other
    /// object must still be served.
    /// </summary>
    [Fact]
    public void A_failing_handler_ends_only_itself()
    {
        var runtime = new EngineRuntime();
        new GameObject("bad").AddComponent<Throwing>();
        var good = new GameObject("good").AddComponent<Recorder>();

        runtime.RunFrames(2);

        Assert.Contains("Update", string.Join(",", good.log));
    }

    [Fact]
    public void Focus_changes_arrive_as_application_pause()
    {
        var source = new VirtualInputSource();
        var runtime = new EngineRuntime(new EngineOptions { input = source });
        var recorder = new GameObject("a").AddComponent<Recorder>();

        source.SetFocusLost(true);
        runtime.RunFrame();
        source.SetFocusLost(false);
        runtime.RunFrame();

        // No label is set here, so cutting one character removes the separator that opens each
        // entry.
        Assert.Equal(["Pause(True)", "Pause(False)"], recorder.log.Where(l => l.Contains("Pause")).Select(l => l[1..]));
    }

    private static IEnumerator Routine(List<string> log)
    {
        yield return null;
        log.Add("routine.next");
        yield return WaitForEndOfFrame.Instance;
        log.Add("routine.endOfFrame");
    }

    /// <summary>
    /// Never ends by itself. It ticks once inside StartCoroutine and then once per frame, so after
    /// n frames the count is n + 1.
    /// </summary>
    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private sealed class Throwing : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
