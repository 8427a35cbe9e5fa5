using System.Text;

namespace Zorvik.Engine.InputSystem;

/// <summary>
/// What an input source reports for one frame: the pointers that are down and the mouse over the window (positions
/// in view units, origin top left, y down), the turn of the mouse wheel, the keys pressed and the characters typed
/// since the last poll, and a change of window focus.
/// </summary>
public sealed class InputFrame
{
    internal readonly List<(int id, Vector2 viewPosition)> pointers = [];
    internal readonly List<int> canceled = [];
    internal readonly List<KeyCode> keys = [];
    internal readonly StringBuilder text = new();
    internal Vector2? mouse;
    internal Vector2 scroll;

    /// <summary>True when focus was lost, false when regained, null when unchanged.</summary>
    public bool? focusLost { get; set; }

    public void AddPointer(int id, Vector2 viewPosition) => pointers.Add((id, viewPosition));

    /// <summary>Reports a mouse over the window, its button up or down; without a call there is none this frame.</summary>
    public void SetMouse(Vector2 viewPosition) => mouse = viewPosition;

    /// <summary>Adds a turn of the wheel in notches: y positive away from the player, x to the right.</summary>
    public void AddScroll(Vector2 notches) => scroll += notches;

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
        mouse = null;
        scroll = Vector2.Zero;
        focusLost = null;
    }
}
