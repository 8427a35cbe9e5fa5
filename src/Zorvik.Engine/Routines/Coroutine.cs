using System.Collections;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Routines;

/// <summary>A handle to a running routine, owned by the component that started it.</summary>
public sealed class Coroutine : IWaitable
{
    internal Coroutine(Behaviour owner, IEnumerator body, bool pooled)
    {
        this.owner = owner;
        this.body = body;
        this.pooled = pooled;
    }

    public Behaviour owner { get; private set; }

    public CoroutineState state { get; private set; }

    public bool isRunning => state == CoroutineState.Running;

    bool IWaitable.keepWaiting => isRunning;

    internal IEnumerator body { get; private set; }

    /// <summary>No one outside the scheduler holds this handle, so it is reused for another routine once it has ended.</summary>
    internal bool pooled { get; }

    internal WaitKind waitKind { get; set; }

    /// <summary>Time (scaled or real, by <see cref="waitKind"/>) at which a timed wait ends.</summary>
    internal double waitUntil { get; set; }

    internal IWaitable? waitingOn { get; set; }

    /// <summary>The frame of the last yield: a routine never resumes twice in one frame.</summary>
    internal int yieldFrame { get; set; }

    /// <summary>The routine that yielded this one as a nested routine and resumes when it ends.</summary>
    internal Coroutine? parent { get; set; }

    internal Coroutine? child { get; set; }

    /// <summary>Stops the routine and any nested routine it is waiting for.</summary>
    public void Stop()
    {
        if (state != CoroutineState.Running)
        {
            return;
        }

        state = CoroutineState.Stopped;
        owner.Release(this);
        (body as ReusableRoutine)?.OnStopped();
        child?.Stop();
    }

    /// <summary>Makes an ended pooled handle new for <paramref name="newBody"/> on <paramref name="newOwner"/>.</summary>
    internal Coroutine Reuse(Behaviour newOwner, IEnumerator newBody)
    {
        owner = newOwner;
        body = newBody;
        state = CoroutineState.Running;
        waitKind = WaitKind.NextFrame;
        waitUntil = 0;
        waitingOn = null;
        yieldFrame = 0;
        parent = null;
        child = null;
        return this;
    }

    internal void Finish()
    {
        state = CoroutineState.Finished;
        owner.Release(this);
    }

    internal enum WaitKind
    {
        NextFrame,
        EndOfFrame,
        ScaledTime,
        RealTime,
        Waitable,
    }
}
