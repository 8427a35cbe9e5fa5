namespace Zorvik.Engine.Hosting;

/// <summary>
/// A value each runtime holds on its own, behind a static name: a flag set in one runtime is never seen by
/// another, and a new runtime starts from <c>initial</c>.
/// </summary>
public sealed class RuntimeLocal<T>(T initial)
{
    public T Value
    {
        get => EngineRuntime.Current.services.TryGetLocal(this, out object? value) ? (T)value! : initial;
        set => EngineRuntime.Current.services.SetLocal(this, value);
    }

    /// <summary>Back to the initial value, as when the runtime started.</summary>
    public void Reset() => Value = initial;
}
