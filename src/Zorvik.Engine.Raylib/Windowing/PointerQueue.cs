namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>
/// The mouse button as polled between frames, handed to the frames one state at a time. Every press and every
/// release seen at a poll reaches a frame, even when both fall between the same two frames: the press then shows
/// in one frame and the release in the next. A press shows where the pointer last was while it stayed down.
/// </summary>
public sealed class PointerQueue
{
    // The states not yet handed out, oldest first, behind the one handed out last; null is up, else the position.
    // The last entry is the live state and is never dropped.
    private readonly List<Vector2?> states = [null];

    /// <summary>Records what one poll saw.</summary>
    public void Sample(bool down, Vector2 position)
    {
        if (down != states[^1].HasValue)
        {
            states.Add(down ? position : null);
        }
        else if (down)
        {
            states[^1] = position;
        }
    }

    /// <summary>The state for the next frame: null when up, else where the pointer is down.</summary>
    public Vector2? Next()
    {
        if (states.Count > 1)
        {
            states.RemoveAt(0);
        }

        return states[0];
    }
}
