namespace Zorvik.Engine.UI;

/// <summary>
/// A list of actions that receive an input field's text, such as its end of editing. Listeners added or removed
/// while it runs take effect from the next run.
/// </summary>
public sealed class InputFieldEvent
{
    private Action<string>[] listeners = [];

    public void AddListener(Action<string> listener) => listeners = [.. listeners, listener];

    /// <summary>Removes every registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<string> listener) => listeners = Array.FindAll(listeners, l => !l.Equals(listener));

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(string text)
    {
        foreach (Action<string> listener in listeners)
        {
            listener(text);
        }
    }
}
