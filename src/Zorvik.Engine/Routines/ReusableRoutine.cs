using System.Collections;

namespace Zorvik.Engine.Routines;

/// <summary>
/// A routine body written out as steps, so one object serves run after run where an iterator would be made anew
/// for each: a routine started often then allocates nothing. <see cref="Step"/> does the work up to the next wait,
/// sets <see cref="Current"/> to what to wait for (null for the next frame) and says whether there is more.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    /// <summary>True from <see cref="Restart"/> until the body has run to its end or its routine was stopped: a busy body is not to be started again.</summary>
    public bool isBusy { get; private set; }

    public object? Current { get; protected set; }

    /// <summary>How many times the body has been resumed in this run: 0 for the first step, when it is started.</summary>
    protected int resumes { get; private set; }

    public bool MoveNext()
    {
        bool more = Step();
        resumes++;
        isBusy = more;
        return more;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();

    /// <summary>Its routine was stopped: it is never resumed again, so the body is free for a new run.</summary>
    internal void OnStopped() => isBusy = false;

    /// <summary>Readies the body for a new run, before its fields are set for it; it is started on a component right after.</summary>
    protected void Restart()
    {
        if (isBusy)
        {
            throw new InvalidOperationException($"{GetType().Name} is still running and cannot start again.");
        }

        isBusy = true;
        resumes = 0;
        Current = null;
    }

    protected abstract bool Step();
}
