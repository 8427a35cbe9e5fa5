using System.Text;

namespace Zorvik.Engine.InputSystem;

/// <summary>
/// Input pushed by code: scripted runs and tests drive fingers, the mouse and its wheel, keys, typing and focus
/// through it, and the engine turns them into touches exactly as it does for the window. A finger pressed and
/// lifted before the next poll still shows one frame down. While a mouse is placed, finger 0 is its button:
/// pressing or moving finger 0 moves the mouse too.
/// </summary>
public sealed class VirtualInputSource : IInputSource
{
    private readonly Dictionary<int, Vector2> down = [];
    private readonly HashSet<int> pressedSincePoll = [];
    private readonly List<int> deferredLifts = [];
    private readonly List<KeyCode> keys = [];
    private readonly StringBuilder typed = new();
    private bool? focusLost;
    private Vector2? mouse;
    private Vector2 scroll;

    /// <summary>Puts a finger down at a point in view units (origin top left, y down).</summary>
    public void Press(int finger, Vector2 viewPosition)
    {
        down[finger] = viewPosition;
        pressedSincePoll.Add(finger);
        deferredLifts.Remove(finger);
        FollowWithMouse(finger, viewPosition);
    }

    public void Move(int finger, Vector2 viewPosition)
    {
        if (down.ContainsKey(finger))
        {
            down[finger] = viewPosition;
            FollowWithMouse(finger, viewPosition);
        }
    }

    /// <summary>Puts the mouse over the window at a point in view units, or moves it there; it stays until removed.</summary>
    public void MoveMouse(Vector2 viewPosition) => mouse = viewPosition;

    /// <summary>Takes the mouse off the window.</summary>
    public void RemoveMouse() => mouse = null;

    /// <summary>Turns the wheel by notches (y positive away from the player); the turns add up until the next poll.</summary>
    public void Scroll(Vector2 notches) => scroll += notches;

    public void Release(int finger)
    {
        if (pressedSincePoll.Contains(finger))
        {
            deferredLifts.Add(finger);
        }
        else
        {
            down.Remove(finger);
        }
    }

    public void PressKey(KeyCode key) => keys.Add(key);

    /// <summary>Types characters; they all arrive in the next poll.</summary>
    public void Type(string text) => typed.Append(text);

    /// <summary>Reports the window losing (true) or regaining (false) focus.</summary>
    public void SetFocusLost(bool lost) => focusLost = lost;

    public void Poll(InputFrame frame)
    {
        foreach ((int id, Vector2 position) in down)
        {
            frame.AddPointer(id, position);
        }

        foreach (KeyCode key in keys)
        {
            frame.AddKey(key);
        }

        if (typed.Length > 0)
        {
            frame.AddText(typed.ToString());
        }

        if (mouse is Vector2 at)
        {
            frame.SetMouse(at);
        }

        frame.AddScroll(scroll);
        scroll = Vector2.Zero;

        frame.focusLost = focusLost;
        keys.Clear();
        typed.Clear();
        focusLost = null;
        pressedSincePoll.Clear();
        foreach (int finger in deferredLifts)
        {
            down.Remove(finger);
        }

        deferredLifts.Clear();
    }

    private void FollowWithMouse(int finger, Vector2 viewPosition)
    {
        if (finger == 0 && mouse.HasValue)
        {
            mouse = viewPosition;
        }
    }
}
