namespace Zorvik.Engine.InputSystem;

/// <summary>Where touches, keys and focus come from: the window, a script or a test.</summary>
public interface IInputSource
{
    /// <summary>Called once per frame to fill in the current state.</summary>
    void Poll(InputFrame frame);
}
