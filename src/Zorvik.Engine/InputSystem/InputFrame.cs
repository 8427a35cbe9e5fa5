using System.Text;

namespace Zorvik.Engine.InputSystem;

/// <summary>
/// What an input source reports for one frame: the pointers that are down (position in view units, origin top
/// left, y down), the keys pressed and the characters typed since the last poll, and a change of window focus.
/// </summary>
public sealed class InputFrame
{
    internal readonly List<(int id, Vector2 viewPosition)> pointers = [];
    internal readonly List<int> canceled = [];
    internal readonly List<KeyCode> keys = [];
    internal readonly StringBuilder text = new();

    /// <summary>True when focus was lost, false when regained, null when unchanged.</summary>
    public bool? focusLost { get; set; }

    public void AddPointer(int id, Vector2 viewPosition) => pointers.Add((id, viewPosition));

    /// <summary>Ends a pointer as canceled instead of lifted (the platform took it away).</summary>
    public void CancelPointer(int id) => canceled.Add(id);

    public void AddKey(KeyCode key) => keys.Add(key);

    /// <summary>Characters typed, in order; Backspace and Return arrive as keys, not here.</summary>
    public void AddText(string typed) => text.Append(typed);

    internal void Clear()
    {
        pointers.Clear();
        canceled.Clear();
        keys.Clear();
        text.Clear();
        focusLost = null;
    }
}
