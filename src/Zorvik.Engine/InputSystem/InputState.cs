namespace Zorvik.Engine.InputSystem;

/// <summary>Turns the polled pointer states into touches with phases, frame by frame.</summary>
public sealed class InputState
{
    private readonly InputFrame frame = new();
    private readonly Dictionary<int, Vector2> previous = [];
    private readonly Dictionary<int, Vector2> current = [];
    private readonly List<Touch> touches = [];
    private readonly List<KeyCode> keysDown = [];

    public IInputSource? source { get; set; }

    public IReadOnlyList<Touch> activeTouches => touches;

    /// <summary>True when focus was lost this frame, false when regained, null otherwise.</summary>
    public bool? focusChange => frame.focusLost;

    public bool GetKeyDown(KeyCode key) => keysDown.Contains(key);

    /// <summary>The characters typed this frame, in order; empty when none.</summary>
    public string inputString { get; private set; } = "";

    /// <summary>True when a mouse is over the window this frame.</summary>
    public bool mousePresent { get; private set; }

    /// <summary>Where the mouse is, or was last seen, in screen units with the origin at the bottom left.</summary>
    public Vector2 mousePosition { get; private set; }

    /// <summary>The wheel's turn since the last frame in notches: y positive away from the player, x to the right.</summary>
    public Vector2 mouseScrollDelta { get; private set; }

    internal void Poll(float screenHeight)
    {
        frame.Clear();
        source?.Poll(frame);
        touches.Clear();
        keysDown.Clear();
        keysDown.AddRange(frame.keys);
        inputString = frame.text.Length == 0 ? "" : frame.text.ToString();
        mousePresent = frame.mouse.HasValue;
        mouseScrollDelta = frame.scroll;
        if (frame.mouse is Vector2 mouse)
        {
            mousePosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        }

        current.Clear();
        foreach ((int id, Vector2 view) in frame.pointers)
        {
            current[id] = new Vector2(view.X, screenHeight - view.Y);
        }

        foreach ((int id, Vector2 pos) in previous)
        {
            if (!current.ContainsKey(id))
            {
                TouchPhase phase = frame.canceled.Contains(id) ? TouchPhase.Canceled : TouchPhase.Ended;
                touches.Add(new Touch(id, phase, pos, Vector2.Zero));
            }
        }

        foreach ((int id, Vector2 pos) in current)
        {
            if (previous.TryGetValue(id, out Vector2 last))
            {
                touches.Add(new Touch(id, pos == last ? TouchPhase.Stationary : TouchPhase.Moved, pos, pos - last));
            }
            else
            {
                touches.Add(new Touch(id, TouchPhase.Began, pos, Vector2.Zero));
            }
        }

        previous.Clear();
        foreach ((int id, Vector2 pos) in current)
        {
            previous[id] = pos;
        }
    }
}
