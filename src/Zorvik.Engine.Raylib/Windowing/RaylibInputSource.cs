using System.Text;
using Raylib_cs;
using Zorvik.Engine.InputSystem;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>
/// Input from the window: the mouse while the cursor is over the window, its left button as finger 0, and touch
/// points (where the platform reports any) as fingers 1 and up, all in view units through the letterbox. The
/// button, the wheel, the key queue and the character queue are sampled after every poll of raylib's input (the
/// frame clock polls while it waits), because each poll forgets the previous one's keys and wheel turns and a
/// press and release within one poll are lost: every click between two frames reaches the game, its press in one
/// frame and its release in the next, and every notch of the wheel counts once. Typed characters come from
/// raylib's character queue, which already applies the keyboard layout and shift; F11 toggles full screen
/// instead of reaching the game. Focus changes are reported as they happen.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private readonly RaylibWindow window;
    private readonly PointerQueue mouse = new();
    private readonly List<KeyboardKey> keys = [];
    private readonly StringBuilder typed = new();
    private Vector2 wheel;
    private bool focused;

    // Whether the clock sampled since the last frame; if not, the frame samples the last poll itself.
    private bool sampled;

    internal RaylibInputSource(RaylibWindow window)
    {
        this.window = window;
        focused = IsWindowFocused();
    }

    public void Poll(InputFrame frame)
    {
        if (!sampled)
        {
            Sample();
        }

        sampled = false;
        ViewTransform view = window.view;
        if (mouse.Next() is Vector2 pointer)
        {
            frame.AddPointer(0, view.WindowToView(pointer));
        }

        if (IsCursorOnScreen())
        {
            frame.SetMouse(view.WindowToView(GetMousePosition()));
        }

        frame.AddScroll(wheel);
        wheel = Vector2.Zero;

        int touches = GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            frame.AddPointer(1 + GetTouchPointId(i), view.WindowToView(GetTouchPosition(i)));
        }

        foreach (KeyboardKey key in keys)
        {
            if (key == KeyboardKey.F11)
            {
                window.ToggleFullscreen();
            }
            else if (Map(key) is KeyCode code)
            {
                frame.AddKey(code);
            }
        }

        keys.Clear();
        if (typed.Length > 0)
        {
            frame.AddText(typed.ToString());
            typed.Clear();
        }

        bool nowFocused = IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            frame.focusLost = !nowFocused;
        }
    }

    /// <summary>Takes in what the last poll of raylib's input saw; call it once after each poll.</summary>
    internal void Sample()
    {
        sampled = true;
        mouse.Sample(IsMouseButtonDown(MouseButton.Left), GetMousePosition());
        wheel += GetMouseWheelMoveV();
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            keys.Add((KeyboardKey)key);
        }

        for (int codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            if (Rune.TryCreate(codepoint, out Rune rune))
            {
                typed.Append(rune.ToString());
            }
        }
    }

    private static KeyCode? Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => KeyCode.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyCode.Return,
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Backspace => KeyCode.Backspace,
        KeyboardKey.Grave => KeyCode.BackQuote,
        KeyboardKey.F1 => KeyCode.F1,
        KeyboardKey.F2 => KeyCode.F2,
        KeyboardKey.F3 => KeyCode.F3,
        KeyboardKey.Left => KeyCode.LeftArrow,
        KeyboardKey.Right => KeyCode.RightArrow,
        KeyboardKey.Up => KeyCode.UpArrow,
        KeyboardKey.Down => KeyCode.DownArrow,
        KeyboardKey.PageUp => KeyCode.PageUp,
        KeyboardKey.PageDown => KeyCode.PageDown,
        _ => null,
    };
}
