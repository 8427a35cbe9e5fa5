namespace Zorvik.Engine.UI;

/// <summary>
/// A list of actions that receive a value, such as a toggle's new state. Listeners added or removed while it runs
/// take effect from the next run.
/// </summary>
public class InterfaceEvent<T>
{
    private Action<T>[] listeners = [];

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    /// <summary>Removes every registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener) => listeners = Array.FindAll(listeners, l => !l.Equals(listener));

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        foreach (Action<T> listener in listeners)
        {
            listener(value);
        }
    }
}
