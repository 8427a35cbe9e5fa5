namespace Zorvik.Engine.Routines;

/// <summary>A reusable routine that calls its action at once and then once every frame, until stopped.</summary>
public sealed class EveryFrameRoutine(Action action) : ReusableRoutine
{
    /// <summary>Readies a run: this body, or a new one with the same action while this one is still running.</summary>
    public EveryFrameRoutine Begin()
    {
        EveryFrameRoutine run = isBusy ? new EveryFrameRoutine(action) : this;
        run.Restart();
        return run;
    }

    protected override bool Step()
    {
        action();
        return true;
    }
}
