using Zorvik.Engine.Core;
using Zorvik.Engine.Routines;

namespace Zorvik.Engine.Tweening;

/// <summary>
/// A handle to a running tween. It starts counting in the frame after it was created (like a wait), reads its
/// start value once its delay has passed, and ends exactly on its end value. Yielding it from a routine waits
/// until it has completed or been killed.
/// </summary>
public abstract class Tween : IWaitable
{
    private readonly float duration;
    private Ease ease = Ease.Linear;
    private float delay;
    private bool unscaledTime;
    private Action? completed;
    private double elapsed;
    private bool started;

    protected Tween(float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        this.duration = duration;
    }

    public TweenState state { get; private set; }

    public bool isActive => state == TweenState.Playing;

    public bool isComplete => state == TweenState.Complete;

    /// <summary>The object this tween belongs to, for <see cref="Tweener.Kill"/>; a destroyed target ends it.</summary>
    public object? target { get; private set; }

    bool IWaitable.keepWaiting => isActive;

    /// <summary>The frame in which the tween was created; it is first advanced in the next one.</summary>
    internal int createdFrame { get; set; }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Waits this many seconds (in the tween's own time) before it starts.</summary>
    public Tween SetDelay(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        delay = seconds;
        return this;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time, unaffected by the time scale.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        unscaledTime = unscaled;
        return this;
    }

    public Tween SetTarget(object value)
    {
        target = value;
        return this;
    }

    /// <summary>Sets the action run once when the tween completes (replacing any earlier one); not run on a plain kill.</summary>
    public Tween OnComplete(Action action)
    {
        completed = action;
        return this;
    }

    public IWaitable WaitForCompletion() => this;

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to its end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive)
        {
            return;
        }

        if (complete)
        {
            Finish();
        }
        else
        {
            state = TweenState.Killed;
        }
    }

    /// <summary>Moves the tween on by one frame; a tween whose target has been destroyed is killed instead.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (target is EngineObject { isDestroyed: true })
        {
            state = TweenState.Killed;
            return;
        }

        elapsed += unscaledTime ? unscaledDelta : scaledDelta;
        if (elapsed < delay)
        {
            return;
        }

        double playing = elapsed - delay;
        if (playing >= duration)
        {
            Finish();
            return;
        }

        StartOnce();
        Apply((float)(playing / duration));
    }

    /// <summary>Reads the start value; runs once, when the delay has passed.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Writes the value at elapsed fraction <paramref name="t"/>; at 1 it must be exactly the end value.</summary>
    protected abstract void Apply(float t);

    protected float Eased(float t) => EaseCurve.Evaluate(ease, t);

    private void StartOnce()
    {
        if (!started)
        {
            started = true;
            Begin();
        }
    }

    private void Finish()
    {
        StartOnce();
        Apply(1f);
        state = TweenState.Complete;
        completed?.Invoke();
    }
}
