using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// One pointer as the event system follows it: a finger, or the mouse, which is pointer 0 while the input reports
/// one. Positions are canvas units (origin bottom left, y up). Every handler receives it with its event.
/// </summary>
public sealed class PointerEventData
{
    // The objects told of this pointer's arrival and not yet of its leaving, deepest first.
    internal readonly List<GameObject> hovered = [];

    internal PointerEventData(int pointerId) => this.pointerId = pointerId;

    public int pointerId { get; }

    public Vector2 position { get; internal set; }

    /// <summary>The move since this pointer's previous position.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The wheel's turn in this frame, in notches: y positive away from the player, x to the right.</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The object of the frontmost graphic under the pointer; null over nothing.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that received the press (its down handler, else its click handler); null once a drag by another object took over.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object this press drags or would drag: the nearest with a drag handler.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>True while lifting the press would still click: it has not become a drag.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>False lets the drag begin with the first move; a potential-drag handler may clear it.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>True while the finger or the mouse button is down.</summary>
    public bool isDown { get; internal set; }
}
