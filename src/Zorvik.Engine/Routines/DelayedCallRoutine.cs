namespace Zorvik.Engine.Routines;

/// <summary>A reusable routine that waits once (for a frame when the wait is null) and then calls its action.</summary>
public sealed class DelayedCallRoutine(Action action) : ReusableRoutine
{
    private object? wait;

    /// <summary>
    /// Readies a run that waits on <paramref name="wait"/>, anything a routine may yield: this body, or a new one
    /// with the same action while this one is still running.
    /// </summary>
    public DelayedCallRoutine Begin(object? wait)
    {
        DelayedCallRoutine run = isBusy ? new DelayedCallRoutine(action) : this;
        run.Restart();
        run.wait = wait;
        return run;
    }

    protected override bool Step()
    {
        if (resumes == 0)
        {
            Current = wait;
            return true;
        }

        Current = null;
        action();
        return false;
    }
}
