using Zorvik.Engine.InputSystem;

namespace Zorvik.Desktop.Scripting;

/// <summary>
/// One scripted input event, applied just before the input poll of frame <see cref="Frame"/> (frames count from 1;
/// frame 0 plays with frame 1).
/// A press or move names either a point in interface units (<see cref="Position"/>) or a dot of the grid in play
/// (<see cref="Dot"/>), resolved when the event is played. A key event names its <see cref="Key"/>, a typing
/// event its <see cref="Text"/>, a tap the <see cref="Name"/> of what it presses.
/// </summary>
public sealed record ScriptEvent(
    int Frame,
    ScriptAction Action,
    int Finger = 0,
    Vector2 Position = default,
    int? Dot = null,
    int Line = 0,
    KeyCode? Key = null,
    string? Text = null,
    string? Name = null);
