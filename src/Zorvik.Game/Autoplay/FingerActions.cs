using Zorvik.Engine.InputSystem;

namespace Zorvik.Autoplay;

/// <summary>The player's fingers and back key: what it does goes to the input source and, when one is kept, to the recording.</summary>
internal sealed class FingerActions(VirtualInputSource fingers, InputRecording? recording)
{
    public void Press(int finger, Vector2 view)
    {
        fingers.Press(finger, view);
        recording?.Press(finger, view);
    }

    public void Move(int finger, Vector2 view)
    {
        fingers.Move(finger, view);
        recording?.Move(finger, view);
    }

    public void Release(int finger)
    {
        fingers.Release(finger);
        recording?.Release(finger);
    }

    /// <summary>The back key (Escape).</summary>
    public void Back()
    {
        fingers.PressKey(KeyCode.Escape);
        recording?.Back();
    }
}
