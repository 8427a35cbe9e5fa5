namespace Zorvik.Engine.UI;

/// <summary>
/// A list of actions run together, such as a button's click. Listeners added or removed while it runs take effect
/// from the next run. A failing listener stops the run; the event system logs it.
/// </summary>
public sealed class InterfaceEvent
{
    private Action[] listeners = [];

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    /// <summary>Removes every registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener) => listeners = Array.FindAll(listeners, l => !l.Equals(listener));

    public void RemoveAllListeners() => listeners = [];

    /// <summary>True when a listener is the method <paramref name="methodName"/>, as scripts name a control by its handler.</summary>
    public bool HasListener(string methodName) => Array.Exists(listeners, l => l.Method.Name == methodName);

    public void Invoke()
    {
        foreach (Action listener in listeners)
        {
            listener();
        }
    }
}
