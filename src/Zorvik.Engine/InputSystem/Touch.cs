namespace Zorvik.Engine.InputSystem;

/// <summary>One finger on the screen this frame. Positions are screen units with the origin at the bottom left.</summary>
public readonly record struct Touch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition);
