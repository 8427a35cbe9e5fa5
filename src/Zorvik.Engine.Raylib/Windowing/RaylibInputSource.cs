using System.Numerics;
using System.Text;
using Raylib_cs;
using Zorvik.Engine.InputSystem;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>
/// Input from the window: the left mouse button is finger 0, touch points (where the platform reports any) are
/// fingers 1 and up, all in view units through the letterbox. Keys come from raylib's queue, which does not miss
/// short taps; F11 toggles full screen instead of reaching the game. Typed characters come from raylib's character
/// queue, which already applies the keyboard layout and shift. Focus changes are reported as they happen.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private readonly RaylibWindow window;
    private bool focused;

    internal RaylibInputSource(RaylibWindow window)
    {
        this.window = window;
        focused = IsWindowFocused();
    }

    public void Poll(InputFrame frame)
    {
        ViewTransform view = window.view;
        if (IsMouseButtonDown(MouseButton.Left))
        {
            frame.AddPointer(0, view.WindowToView(GetMousePosition()));
        }

        int touches = GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            frame.AddPointer(1 + GetTouchPointId(i), view.WindowToView(GetTouchPosition(i)));
        }

        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            if ((KeyboardKey)key == KeyboardKey.F11)
            {
                window.ToggleFullscreen();
            }
            else if (Map((KeyboardKey)key) is KeyCode code)
            {
                frame.AddKey(code);
            }
        }

        for (int codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            if (Rune.TryCreate(codepoint, out Rune typed))
            {
                frame.AddText(typed.ToString());
            }
        }

        bool nowFocused = IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            frame.focusLost = !nowFocused;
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
        _ => null,
    };
}
