/*
 * Steps iterator bodies along with the engine's frames. Start runs a body up to its first yield;
 * ResumeFrame and ResumeEndOfFrame then pick routines that are due, and Advance runs one step and
 * hands the yielded object to Wait, which records what must happen before the next step. A yielded
 * iterator becomes a child routine whose normal end advances its parent. Ended routines stay
 * listed until ResumeEndOfFrame sweeps them out, so only that call shrinks the list.
 */
using System.Collections;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Routines;

/// <summary>Runs routines: starts them synchronously, resumes them once per frame, and keeps their waits.</summary>
public sealed class CoroutineScheduler
{
    private static readonly ILogger Log = GameLog.For("Routines");
    private readonly List<Coroutine> running = [];

    /// <summary>Ended handles of routines started without one being handed out, for the next such start.</summary>
    private readonly Stack<Coroutine> spare = new();
    private readonly FrameTime time;

    internal CoroutineScheduler(FrameTime time) => this.time = time;

    /// <summary>
    /// Includes routines that have ended since the last sweep.
    /// </summary>
    public int count => running.Count;

    /// <summary>
    /// Starts <paramref name="body"/> on <paramref name="owner"/>. A <paramref name="pooled"/> start hands its handle
    /// to no one outside, so the handle is taken from the ended ones and goes back once the routine has ended.
    /// </summary>
    internal Coroutine Start(Behaviour owner, IEnumerator body, bool pooled = false)
    {
        Coroutine routine = pooled && spare.TryPop(out Coroutine? reused) ? reused.Reuse(owner, body) : new Coroutine(owner, body, pooled);
        if (!owner.gameObject.activeInHierarchy || owner.isDestroyed)
        {
            Log.LogWarning("Routine not started: {Object} is inactive.", owner.gameObject.name);
            routine.Stop();
            if (pooled)
            {
                spare.Push(routine);
            }

            return routine;
        }

        // Owning and listing come before the first step, because that step may already end the
        // routine and so call Release on the owner.
        owner.Own(routine);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Resumes every routine whose wait is over, except those waiting for the end of the frame.</summary>
    internal void ResumeFrame()
    {
        // Routines started during the loop land past n; they have just had their first step.
        // Nothing is removed here, so the indexes hold.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            Coroutine r = running[i];
            if (r.isRunning && r.waitKind != Coroutine.WaitKind.EndOfFrame && r.yieldFrame < time.frameCount && IsDue(r))
            {
                Advance(r);
            }
        }
    }

    /// <summary>
    /// There is no yieldFrame test, so a wait for the end of the frame can end in the frame it
    /// began.
    /// </summary>
    internal void ResumeEndOfFrame()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            Coroutine r = running[i];
            if (r.isRunning && r.waitKind == Coroutine.WaitKind.EndOfFrame)
            {
                Advance(r);
            }
        }

        // Packs running routines to the front in start order: A running, B ended, C running leaves
        // A, C and cuts one entry.
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            Coroutine r = running[i];
            if (r.isRunning)
            {
                running[kept++] = r;
            }
            else if (r.pooled)
            {
                spare.Push(r);
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private bool IsDue(Coroutine r) => r.waitKind switch
    {
        Coroutine.WaitKind.ScaledTime => time.time >= r.waitUntil,
        Coroutine.WaitKind.RealTime => time.unscaledTime >= r.waitUntil,
        Coroutine.WaitKind.Waitable => !r.waitingOn!.keepWaiting,
        _ => true,
    };

    private void Advance(Coroutine r)
    {
        bool more;
        try
        {
            more = r.body.MoveNext();
        }
        catch (Exception e)
        {
            Log.LogError(e, "Routine of {Object} failed.", r.owner.gameObject.name);
            r.Stop();
            return;
        }

        // The step may have stopped its own routine; going on would turn Stopped into Finished or
        // record a new wait.
        if (!r.isRunning)
        {
            return;
        }

        if (!more)
        {
            r.Finish();
            if (r.parent is { isRunning: true } parent && parent.child == r)
            {
                // The child's handle is pooled, so a leftover reference could let the parent's
                // Stop hit its next run.
                parent.child = null;
                Advance(parent);
            }

            return;
        }

        Wait(r, r.body.Current);
    }

    private void Wait(Coroutine r, object? instruction)
    {
        r.yieldFrame = time.frameCount;
        r.waitingOn = null;
        switch (instruction)
        {
            case null:
                r.waitKind = Coroutine.WaitKind.NextFrame;
                break;
            case WaitForEndOfFrame:
                r.waitKind = Coroutine.WaitKind.EndOfFrame;
                break;
            case WaitForSeconds w:
                r.waitKind = Coroutine.WaitKind.ScaledTime;
                // At time 10 a wait of 0.5 is due in the first frame at 10.5 or later; a wait of 0
                // still lasts until the next frame.
                r.waitUntil = time.time + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                r.waitKind = Coroutine.WaitKind.RealTime;
                r.waitUntil = time.unscaledTime + w.seconds;
                break;
            // Tested before IWaitable, so an object that is both is run as a nested routine.
            case IEnumerator nested:
                Coroutine child = Start(r.owner, nested, pooled: true);
                if (child.isRunning)
                {
                    child.parent = r;
                    r.child = child;
                    WaitOn(r, child);
                }
                else
                {
                    // The child ended in its first step or could not start. Its parent was not yet
                    // set, so Advance could not resume r; that happens here, within the same
                    // frame.
                    Advance(r);
                }

                break;
            case IWaitable waitable:
                WaitOn(r, waitable);
                break;
            default:
                r.waitKind = Coroutine.WaitKind.NextFrame;
                break;
        }
    }

    private static void WaitOn(Coroutine r, IWaitable waitable)
    {
        r.waitKind = Coroutine.WaitKind.Waitable;
        r.waitingOn = waitable;
    }
}
