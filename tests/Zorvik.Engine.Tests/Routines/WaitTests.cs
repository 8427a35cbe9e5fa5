/*
 * Checks when routines resume, by running an engine runtime for a set number of frames of 1/60 s
 * and recording the frame count at each step. The frame count is 0 before the first run, and
 * starting a routine runs its body at once up to its first yield, so many logs begin at frame 0.
 * Small iterator helpers supply the bodies for most tests, while reusable bodies, begun anew for
 * each run, cover restarting without allocation. Expected frames are seconds times 60, added to
 * the frame in which the wait was yielded.
 */
using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Tests.Support;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Tests.Routines;

public sealed class WaitTests
{
    // Frames of 1/60 s until a one-second wait ends, by time scale; null means it never ends within 600 frames.
    [Theory]
    [InlineData(1f, 60, 60)]
    [InlineData(0.1f, 600, 60)]
    [InlineData(0f, null, 60)]
    public void Scaled_waits_follow_the_time_scale_and_real_time_waits_do_not(float scale, int? scaledFrames, int realFrames)
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        // The scale is set before either wait starts, so the whole wait runs under it. At 0.1 a
        // scaled second takes 600 frames, and at 0 it never passes.
        Time.timeScale = scale;
        int? scaledDone = null, realDone = null;
        host.StartCoroutine(After(new WaitForSeconds(1f), () => scaledDone = Time.frameCount));
        host.StartCoroutine(After(new WaitForSecondsRealtime(1f), () => realDone = Time.frameCount));

        runtime.RunFrames(600);

        Assert.Equal(realFrames, realDone);
        if (scaledFrames is null)
        {
            Assert.Null(scaledDone);
        }
        else
        {
            // One frame of slack allows for rounding when many steps of 1/60 are added up.
            Assert.InRange(scaledDone!.Value, scaledFrames.Value, scaledFrames.Value + 1);
        }
    }

    [Fact]
    public void A_routine_resumes_on_the_next_frame_never_twice_in_one()
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        var frames = new List<int>();
        host.StartCoroutine(EveryFrame(frames));

        runtime.RunFrames(3);

        // The 0 is logged by the start itself and the rest by the three frames, one entry each.
        Assert.Equal([0, 1, 2, 3], frames);
    }

    [Fact]
    public void Conditions_and_nested_routines_are_waited_for()
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        bool open = false;
        var log = new List<string>();
        // The lambda captures the variable and not its value, so setting it to true later is seen
        // by the waiting routine.
        host.StartCoroutine(Outer(() => open, log));

        runtime.RunFrames(2);
        Assert.Equal(["outer"], log);
        open = true;
        // The condition passes in one frame, the nested routine needs another for its own yield,
        // and the outer one has resumed by the third at the latest.
        runtime.RunFrames(3);

        Assert.Equal(["outer", "until", "inner", "after inner"], log);
    }

    [Fact]
    public void Stopping_a_routine_stops_the_routine_it_waits_for()
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        int ticks = 0;
        // The nested routine starts within this call, so it has ticked once before it can be
        // stopped.
        Coroutine outer = host.StartCoroutine(Wrap(Forever(() => ticks++)));

        host.StopCoroutine(outer);
        runtime.RunFrames(3);

        Assert.Equal(CoroutineState.Stopped, outer.state);
        // Had the nested routine outlived its parent, three more frames would have brought this to
        // 4.
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void A_kept_wait_yielded_again_with_a_new_length_ends_each_yield_at_the_length_it_had_then()
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        // One wait object is shared by two routines that overlap, so each wait's end must be fixed
        // when it is yielded and not read from the object later.
        var scaled = new WaitForSeconds(0f);
        var real = new WaitForSecondsRealtime(0f);
        var done = new List<(string, int)>();

        IEnumerator Twice(string name, object wait, Action<float> setLength, float first, float second)
        {
            // The length is set directly before the yield; the other routine sharing the object
            // may change it as soon as this one is waiting.
            setLength(first);
            yield return wait;
            done.Add((name + " first", Time.frameCount));
            setLength(second);
            yield return wait;
            done.Add((name + " second", Time.frameCount));
        }

        // Ends at 60, then 60 + 15 = 75, although the next routine sets the shared length to 0.5
        // while this one is still in its first second.
        host.StartCoroutine(Twice("long", scaled, s => scaled.seconds = s, 1f, 0.25f));
        host.StartCoroutine(Twice("short", scaled, s => scaled.seconds = s, 0.5f, 1f));
        // Ends at 30, then 1.25 s or 75 frames later at 105. It ties with the short routine at 30
        // and is logged after it.
        host.StartCoroutine(Twice("real", real, s => real.seconds = s, 0.5f, 1.25f));
        runtime.RunFrames(120);

        // Frames of 1/60 s: both first short waits end at 30, the long ones at 60 and 75, then the later two at 90 and 105.
        Assert.Equal(["short first", "real first", "long first", "long second", "short second", "real second"], done.Select(d => d.Item1));
        Assert.All(done.Zip([30, 30, 60, 75, 90, 105]), d => Assert.InRange(d.First.Item2, d.Second, d.Second + 1));
    }

    [Fact]
    public void Routines_started_without_a_handle_reuse_ended_handles_and_never_touch_a_later_routine()
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        int ticks = 0, later = 0;

        // A routine with a handle waits on a nested routine, whose handle is the scheduler's own and is reused.
        Coroutine outer = host.StartCoroutine(Wrap(Inner([])));
        runtime.RunFrames(2);
        Assert.Equal(CoroutineState.Finished, outer.state);
        host.StartPooledCoroutine(Forever(() => later++));
        Coroutine held = host.StartCoroutine(Wrap(Forever(() => ticks++)));
        host.StopCoroutine(held);
        // This handle's routine is already over. Stopping it must do nothing, even if its nested
        // routine's handle now serves the pooled routine.
        host.StopCoroutine(outer);
        runtime.RunFrames(3);
        // One tick at the start and one in each of three frames; a stale stop that reached this
        // routine would leave it at 1.
        Assert.Equal(4, later);

        // Once ended, handles come back: starting as many routines again allocates nothing but their iterators.
        host.StopAllCoroutines();
        // Eight routines run to their end here, so eight ended handles are waiting when the
        // measured starts need them.
        for (int i = 0; i < 8; i++)
        {
            host.StartPooledCoroutine(Inner([]));
        }

        runtime.RunFrames(2);
        var log = new List<string>();
        // The iterators are made before the count begins, which leaves only the cost of starting
        // them inside it.
        IEnumerator[] bodies = [.. Enumerable.Range(0, 8).Select(_ => Inner(log))];
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (IEnumerator body in bodies)
        {
            host.StartPooledCoroutine(body);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        runtime.RunFrames(1);
        Assert.Equal(8, log.Count);
        // Still the single tick from its start: neither the stop nor the later reuse of handles
        // set it going again.
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void A_reusable_routine_runs_the_same_way_each_time_it_is_started_and_is_free_again_once_stopped()
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        var countdown = new Countdown();

        host.StartPooledCoroutine(countdown.Begin(3, 0.25f));
        runtime.RunFrames(40);
        Assert.False(countdown.isBusy);
        host.StartPooledCoroutine(countdown.Begin(2, 0.25f));
        runtime.RunFrames(40);

        // Each run: a step at the start, one after the quarter-second wait, then one a frame until the count is out.
        Assert.Equal([(3, 0), (2, 15), (1, 16), (0, 17), (2, 40), (1, 55), (0, 56)], countdown.log);

        // Stopped by its body, as a routine started without a handle is; a body not running stops nothing.
        host.StartPooledCoroutine(countdown.Begin(5, 0f));
        Coroutine other = host.StartCoroutine(Forever(() => { }));
        // A running body cannot be begun again, because its state belongs to the run in progress.
        Assert.Throws<InvalidOperationException>(() => countdown.Begin(1, 0f));
        host.StopCoroutine(countdown);
        Assert.False(countdown.isBusy);
        host.StopCoroutine(new Countdown());
        Assert.True(other.isRunning);

        // Started again in the frame it was stopped in, it runs once: the stopped routine never resumes it.
        countdown.log.Clear();
        host.StartPooledCoroutine(countdown.Begin(1, 0f));
        runtime.RunFrames(3);
        // A zero-second wait still lasts until the next frame. A stopped routine that went on
        // stepping this body would add or shift entries.
        Assert.Equal([(1, 80), (0, 81)], countdown.log);

        // Started again once its run is over, it allocates nothing.
        runtime.RunFrames(1);
        var fresh = new Countdown();
        // A first run from 0 ends in its first step. It warms up the body and leaves an ended
        // handle behind before allocation is measured.
        host.StartPooledCoroutine(fresh.Begin(0, 0f));
        runtime.RunFrames(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StartPooledCoroutine(fresh.Begin(1, 0f));
        runtime.RunFrames(3);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_delayed_call_and_an_every_frame_routine_keep_their_schedule_and_a_second_start_while_running_gets_its_own_body()
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        var calls = new List<(string, int)>();
        var delayed = new DelayedCallRoutine(() => calls.Add(("delayed", Time.frameCount)));
        var everyFrame = new EveryFrameRoutine(() => calls.Add(("frame", Time.frameCount)));

        host.StartPooledCoroutine(delayed.Begin(new WaitForSeconds(0.5f)));
        // Here a busy body hands back a different object instead of throwing, so both calls can be
        // pending together. With null as its wait, the call comes on the next frame.
        DelayedCallRoutine second = delayed.Begin(null);
        host.StartPooledCoroutine(second);
        host.StartPooledCoroutine(everyFrame.Begin());
        runtime.RunFrames(2);
        host.StopCoroutine(everyFrame);
        runtime.RunFrames(30);

        Assert.NotSame(delayed, second);
        // At frame 1 the delayed call precedes the every-frame one because its routine was started
        // earlier. The half-second call comes at frame 30, after the every-frame routine was
        // stopped at 2.
        Assert.Equal([("frame", 0), ("delayed", 1), ("frame", 1), ("frame", 2), ("delayed", 30)], calls);
        Assert.False(delayed.isBusy || second.isBusy || everyFrame.isBusy);
        // Idle again, the body returns itself, so a new object is made only when runs overlap.
        Assert.Same(delayed, delayed.Begin(null));
    }

    private static IEnumerator After(object wait, Action done)
    {
        yield return wait;
        done();
    }

    private static IEnumerator EveryFrame(List<int> frames)
    {
        while (true)
        {
            frames.Add(Time.frameCount);
            yield return null;
        }
    }

    private static IEnumerator Outer(Func<bool> open, List<string> log)
    {
        log.Add("outer");
        yield return new WaitUntil(open);
        log.Add("until");
        yield return Inner(log);
        log.Add("after inner");
    }

    /// <summary>
    /// Yields before it logs, so a routine waiting on this one is held for at least a frame.
    /// </summary>
    private static IEnumerator Inner(List<string> log)
    {
        yield return null;
        log.Add("inner");
    }

    private static IEnumerator Wrap(IEnumerator inner)
    {
        yield return inner;
    }

    /// <summary>
    /// Ticks before the first yield, so n frames after its start it has ticked n + 1 times.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>Counts down, one a frame, after a first wait; logs each count with its frame.</summary>
    private sealed class Countdown : ReusableRoutine
    {
        /// <summary>
        /// One wait object serves every run, so starting again creates none.
        /// </summary>
        private readonly WaitForSeconds wait = new(0f);
        private int left;

        public List<(int, int)> log { get; } = new(32);

        public Countdown Begin(int from, float seconds)
        {
            // Comes before the fields are changed: when the body is busy this throws, and the run
            // in progress keeps its count and wait.
            Restart();
            left = from;
            wait.seconds = seconds;
            return this;
        }

        protected override bool Step()
        {
            // Stops at the initial capacity, because growing the list would count as an allocation
            // in the measured run.
            if (log.Count < log.Capacity)
            {
                log.Add((left, Time.frameCount));
            }

            // Only the first step of a run waits the given time; null resumes on the next frame.
            Current = resumes == 0 ? wait : null;
            // Compares before it decrements, so the step that logs 0 is the last and a run from n
            // makes n + 1 steps.
            return left-- > 0;
        }
    }
}
