using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.InputSystem;

/// <summary>Touches and keys of this frame.</summary>
public static class Input
{
    private static InputState State => EngineRuntime.Current.input;

    public static int touchCount => State.activeTouches.Count;

    public static Touch GetTouch(int index) => State.activeTouches[index];

    public static IReadOnlyList<Touch> touches => State.activeTouches;

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    /// <summary>The characters typed this frame, in order; empty when none.</summary>
    public static string inputString => State.inputString;

    /// <summary>True when a mouse is over the window this frame; finger 0 is then its left button.</summary>
    public static bool mousePresent => State.mousePresent;

    /// <summary>Where the mouse is, or was last seen, in screen units with the origin at the bottom left.</summary>
    public static Vector2 mousePosition => State.mousePosition;

    /// <summary>The wheel's turn since the last frame in notches: y positive away from the player, x to the right.</summary>
    public static Vector2 mouseScrollDelta => State.mouseScrollDelta;
}
