namespace Zorvik.Engine.InputSystem;

/// <summary>The keys the engine reports; Escape is the back key.</summary>
public enum KeyCode
{
    Escape,
    Return,
    Space,
    Backspace,
    BackQuote,
    F1,
    F2,
    F3,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    PageUp,
    PageDown,
}
