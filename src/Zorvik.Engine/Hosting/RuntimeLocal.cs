namespace Zorvik.Engine.Hosting;

/// <summary>
/// A value each runtime holds on its own, behind a static name: a flag set in one runtime is never seen by
/// another, and a new runtime starts from <c>initial</c>.
/// </summary>
public sealed class RuntimeLocal<T>(T initial)
{
    public T Value
    {
        get => EngineRuntime.Current.services.FindLocal<T>(this) is { } slot ? slot.Value! : initial;
        set => EngineRuntime.Current.services.LocalSlot(this, initial).Value = value;
    }

    /// <summary>Back to the initial value, as when the runtime started.</summary>
    public void Reset() => Value = initial;
}
