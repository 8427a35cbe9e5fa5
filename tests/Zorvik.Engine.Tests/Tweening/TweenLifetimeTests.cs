/*
 * Covers how tweens end: by running out, by Kill on the tween or on its target, by destruction of
 * the target, or by an exception in a setter. Each test builds an EngineRuntime before any object
 * or tween, steps it by whole frames and compares the frame numbers noted by callbacks. Time runs
 * at 60 frames per second, so a one-second tween is expected to complete in frame 60. After is the
 * shared routine that notes when a wait lets go.
 */
using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Tests.Support;
using Zorvik.Engine.Timing;
using Zorvik.Engine.Tweening;

namespace Zorvik.Engine.Tests.Tweening;

public sealed class TweenLifetimeTests
{
    // Frame in which a one-second tween completes, by time scale; null: not within 600 frames.
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(0f, null)]
    public void Scaled_tweens_follow_the_time_scale_and_real_time_tweens_do_not(float scale, int? scaledFrame)
    {
        var runtime = new EngineRuntime();
        Time.timeScale = scale;
        float scaled = 0f, real = 0f;
        // These stay null when the callback never runs, which is the expected outcome for the
        // scaled tween at scale 0.
        int? scaledDone = null, realDone = null;
        Tweener.To(() => scaled, v => scaled = v, 1f, 1f).OnComplete(() => scaledDone = Time.frameCount);
        Tweener.To(() => real, v => real = v, 1f, 1f).SetUpdate(true).OnComplete(() => realDone = Time.frameCount);

        runtime.RunFrames(600);

        Assert.Equal(60, realDone);
        Assert.Equal(scaledFrame, scaledDone);
        // With time stopped the tween must not only fail to complete but leave its value at the
        // start.
        if (scale == 0f)
        {
            Assert.Equal(0f, scaled);
        }
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_seconds_of_scaled_or_real_time()
    {
        var runtime = new EngineRuntime();
        Time.timeScale = 0.5f;
        var scaledCalls = new List<int>();
        var realCalls = new List<int>();
        // Half a second at half speed takes a full real second, so this call is due in frame 60
        // and the real-time one in frame 30. Lists rather than single values expose a repeated
        // call in the remaining frames.
        Tweener.DelayedCall(0.5f, () => scaledCalls.Add(Time.frameCount), unscaledTime: false);
        Tweener.DelayedCall(0.5f, () => realCalls.Add(Time.frameCount), unscaledTime: true);

        runtime.RunFrames(200);

        Assert.Equal([60], scaledCalls);
        Assert.Equal([30], realCalls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_a_tween_where_it_is_or_completes_it_once(bool complete)
    {
        var runtime = new EngineRuntime();
        float value = 0f;
        int completions = 0;
        Tween tween = Tweener.To(() => value, v => value = v, 10f, 1f).OnComplete(() => completions++);
        runtime.RunFrames(30);
        float midway = value;

        tween.Kill(complete);
        // The second Kill must change nothing: a tween already killed stays at its midway value
        // and never completes, and one already completed does not run OnComplete again.
        tween.Kill(complete: true);
        runtime.RunFrames(60);

        Assert.Equal(complete ? 10f : midway, value);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(complete ? TweenState.Complete : TweenState.Killed, tween.state);
        Assert.False(tween.isActive);
        // An ended tween must also leave the runtime's collection, not merely stop changing the
        // value.
        Assert.Equal(0, runtime.tweens.count);
    }

    [Fact]
    public void OnComplete_runs_once_even_when_a_finished_tween_is_killed_afterwards()
    {
        var runtime = new EngineRuntime();
        float value = 0f;
        int completions = 0;
        Tween tween = Tweener.To(() => value, v => value = v, 1f, 0.1f).OnComplete(() => completions++);

        // The tween needs 6 frames, so it has long finished by itself when Kill asks for
        // completion.
        runtime.RunFrames(30);
        tween.Kill(complete: true);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void Killing_by_target_ends_only_that_targets_tweens()
    {
        var runtime = new EngineRuntime();
        Transform a = new GameObject("a").transform;
        Transform b = new GameObject("b").transform;
        Tween move = a.DOLocalMove(new Vector3(5f, 0f, 0f), 1f);
        Tween scale = a.DOScale(2f, 1f);
        Tween other = b.DOLocalMove(new Vector3(5f, 0f, 0f), 1f);
        runtime.RunFrames(10);

        // The result counts the tweens ended, here the move and the scale of a. The tween on b
        // keeps running and completes on its own within the 70 frames in total.
        Assert.Equal(2, Tweener.Kill(a, complete: true));
        runtime.RunFrames(60);

        Assert.Equal(new Vector3(5f, 0f, 0f), a.localPosition);
        Assert.Equal(new Vector3(2f), a.localScale);
        Assert.True(move.isComplete && scale.isComplete && other.isComplete);
        // Tweens that have ended are no longer counted for their target.
        Assert.Equal(0, Tweener.Kill(a));
    }

    // Frame in which a routine waiting on a half-second tween resumes; the tween is killed after killAfter frames.
    [Theory]
    [InlineData(null, 30)]
    [InlineData(10, 11)]
    public void A_routine_waiting_on_a_tween_resumes_in_the_frame_it_ends(int? killAfter, int resumeFrame)
    {
        var runtime = new EngineRuntime();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        float value = 0f;
        int? completedAt = null, resumedAt = null, handleResumedAt = null;
        Tween tween = Tweener.To(() => value, v => value = v, 1f, 0.5f).OnComplete(() => completedAt = Time.frameCount);
        // Two routines wait on the same tween, one yielding the tween itself and one its
        // WaitForCompletion handle; both must resume in the same frame.
        host.StartCoroutine(After(tween, () => resumedAt = Time.frameCount));
        host.StartCoroutine(After(tween.WaitForCompletion(), () => handleResumedAt = Time.frameCount));

        if (killAfter is int frames)
        {
            // The kill falls between frames 10 and 11, so the routines can notice it in frame 11
            // at the earliest.
            runtime.RunFrames(frames);
            tween.Kill();
        }

        runtime.RunFrames(60);

        Assert.Equal(resumeFrame, resumedAt);
        Assert.Equal(resumeFrame, handleResumedAt);
        // A plain Kill releases the waiting routines but does not run OnComplete, so completedAt
        // stays null in that case.
        Assert.Equal(killAfter is null ? resumeFrame : null, completedAt);
    }

    [Fact]
    public void A_tween_started_during_a_frame_ends_with_a_wait_of_the_same_length()
    {
        var runtime = new EngineRuntime();
        var starter = new GameObject("starter").AddComponent<UpdateStarter>();
        float value = 0f;
        int? tweenDone = null, waitDone = null;
        // Both are started inside the same Update, so they share whatever part of that frame
        // counts towards their half second.
        starter.onFirstUpdate = s =>
        {
            Tweener.To(() => value, v => value = v, 1f, 0.5f).OnComplete(() => tweenDone = Time.frameCount);
            s.StartCoroutine(After(new WaitForSeconds(0.5f), () => waitDone = Time.frameCount));
        };

        runtime.RunFrames(60);

        // Without this, two callbacks that never ran would compare equal as null.
        Assert.NotNull(waitDone);
        Assert.Equal(waitDone, tweenDone);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_is_killed_without_touching_it()
    {
        var runtime = new EngineRuntime();
        var obj = new GameObject("moved");
        int completions = 0;
        Tween tween = obj.transform.DOLocalMove(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completions++);
        // The delay of 0.1 seconds is 6 frames, so the object is gone by the end of the 10 frames
        // below. Left alive, the tween would have completed during the 60 after that.
        EngineObject.Destroy(obj, 0.1f);
        runtime.RunFrames(10);
        Vector3 reached = obj.transform.localPosition;

        runtime.RunFrames(60);

        Assert.Equal(TweenState.Killed, tween.state);
        Assert.Equal(0, completions);
        Assert.Equal(reached, obj.transform.localPosition);
    }

    [Fact]
    public void A_failing_tween_is_killed_and_the_others_carry_on()
    {
        var runtime = new EngineRuntime();
        float value = 0f;
        // The exception must stay inside the runtime: if it escaped RunFrames, the test would fail
        // before reaching its assertions.
        Tween failing = Tweener.To(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);
        Tween healthy = Tweener.To(() => value, v => value = v, 1f, 1f);

        runtime.RunFrames(60);

        Assert.Equal(TweenState.Killed, failing.state);
        Assert.True(healthy.isComplete);
        Assert.Equal(1f, value);
    }

    /// <summary>
    /// Yields whatever it is given, be it a tween, a completion handle or a timed wait, and calls
    /// then in the frame in which the routine resumes.
    /// </summary>
    private static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }
}
