using System.Runtime.CompilerServices;

namespace Zorvik.Engine.Hosting;

/// <summary>
/// What one runtime holds for the game: services by type (the scene managers, the installation's settings, the
/// device ...) and runtime-local values (<see cref="RuntimeLocal{T}"/>). Emptied when the runtime shuts down, so
/// nothing of one runtime is seen by the next.
/// </summary>
public sealed class RuntimeServices
{
    private readonly Dictionary<object, object?> entries = [];

    /// <summary>The service of type <typeparamref name="T"/>; one that is required and missing fails with its name.</summary>
    public T Get<T>() where T : class => Find<T>()
        ?? throw new InvalidOperationException($"{typeof(T).Name} is required here, but this runtime has none (is it missing from the scene?).");

    /// <summary>The service of type <typeparamref name="T"/>, or null: for services that are optional where they are used.</summary>
    public T? Find<T>() where T : class => entries.TryGetValue(typeof(T), out object? found) ? (T?)found : null;

    /// <summary>The service of type <typeparamref name="T"/>, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (Find<T>() is { } found)
        {
            return found;
        }

        T made = create();
        entries[typeof(T)] = made;
        return made;
    }

    public void Set<T>(T service) where T : class => entries[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>Removes the service of type <typeparamref name="T"/> only while it is <paramref name="service"/>, so a later one stays.</summary>
    public void Remove<T>(T service) where T : class
    {
        if (ReferenceEquals(Find<T>(), service))
        {
            entries.Remove(typeof(T));
        }
    }

    /// <summary>The slot of a runtime-local value, or null while it has never been set in this runtime.</summary>
    internal StrongBox<T>? FindLocal<T>(object key) => entries.TryGetValue(key, out object? slot) ? (StrongBox<T>?)slot : null;

    /// <summary>The slot of a runtime-local value, made once per runtime so later writes do not allocate.</summary>
    internal StrongBox<T> LocalSlot<T>(object key, T initial)
    {
        if (FindLocal<T>(key) is { } slot)
        {
            return slot;
        }

        var made = new StrongBox<T>(initial);
        entries[key] = made;
        return made;
    }

    internal void Clear() => entries.Clear();
}
