/*
 * Checks when coroutines resume: after timed waits, on the next frame, after a condition, after a
 * nested routine, or not at all once stopped. Each test creates a runtime and a host object,
 * starts one of the iterator helpers at the bottom, and runs a fixed number of frames. The helpers
 * report through callbacks or lists. A routine runs up to its first yield inside StartCoroutine,
 * at frame count 0, so a recorded frame count is also the number of frames waited.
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
            // One frame of slack allows for rounding when many small scaled steps are summed; the
            // real-time wait must match exactly.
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

        // The 0 comes from StartCoroutine itself, and each of the three frames then adds one
        // entry.
        Assert.Equal([0, 1, 2, 3], frames);
    }

    [Fact]
    public void Conditions_and_nested_routines_are_waited_for()
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        bool open = false;
        var log = new List<string>();
        host.StartCoroutine(Outer(() => open, log));

        runtime.RunFrames(2);
        Assert.Equal(["outer"], log);
        // The waiting lambda captures this variable, so the change is seen when the condition is
        // next checked.
        open = true;
        runtime.RunFrames(3);

        Assert.Equal(["outer", "until", "inner", "after inner"], log);
    }

    [Fact]
    public void Stopping_a_routine_stops_the_routine_it_waits_for()
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        int ticks = 0;
        Coroutine outer = host.StartCoroutine(Wrap(Forever(() => ticks++)));

        host.StopCoroutine(outer);
        runtime.RunFrames(3);

        Assert.Equal(CoroutineState.Stopped, outer.state);
        // The single tick happened while starting, before the stop. More would mean that the inner
        // routine outlived the outer one.
        Assert.Equal(1, ticks);
    }

    /// <summary>
    /// Calls done in the frame in which the wait ends, so the callback can read that frame's count.
    /// </summary>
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
    /// Yields before logging, so an outer routine that did not wait would log "after inner" first.
    /// </summary>
    private static IEnumerator Inner(List<string> log)
    {
        yield return null;
        log.Add("inner");
    }

    /// <summary>
    /// Yielding an iterator makes the host run it as a nested routine, which the stop test needs.
    /// </summary>
    private static IEnumerator Wrap(IEnumerator inner)
    {
        yield return inner;
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
